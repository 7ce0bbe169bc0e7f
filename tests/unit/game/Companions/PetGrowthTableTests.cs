using entity;

namespace Vorl.Tests.Companions;

/// <summary>
/// The sample pets' growth: the Ember Fox (flame, fine, up to epic), the Cinder Cub (flame, rare, up to divine), the Ash Kit
/// (flame, normal) and the Puddle Pup (tide, normal). Fine pets stop at level 20 and rare ones at 30; breakthroughs are due at 10,
/// 20, 30 and so on; an advance to rare eats two normal pets of the element, one to heroic two fine pets of the kind.
/// </summary>
public sealed class PetGrowthTableTests : ClientTest
{
    private const int Ember = 1001;
    private const int Cinder = 1002;
    private const int Ash = 1003;
    private const int Puddle = 1006;
    private const int Glow = 1010;
    private const int Shard = 99000107;

    public PetGrowthTableTests() =>
        ContentTables.Load("pets/PetBase.csv", "pets/PetQualityBase.csv", "pets/PetLevelBase.csv", "pets/PetTupoBase.csv");

    [Theory]
    [InlineData(Ember, 2, 19, 1, false, false, false)]
    [InlineData(Ember, 2, 20, 1, true, false, true)]        // the top of fine: it must advance
    [InlineData(Ember, 2, 20, 2, true, false, true)]
    [InlineData(Ember, 6, 60, 5, true, true, false)]        // epic is the fox's cap: nothing is left to advance to
    [InlineData(Cinder, 9, 90, 8, true, false, true)]
    [InlineData(Cinder, 10, 100, 9, true, true, false)]
    [InlineData(Ash, 1, 1, 0, true, true, false)]           // a normal pet never grows
    public void A_pet_levels_to_its_qualitys_top_and_advances_up_to_its_kinds_cap(int pet, int quality, int level, int tupo, bool topLevel, bool topQuality, bool mustAdvance)
    {
        var sp = new SimpleChPet { pet_id = pet, quality = quality, level = level, tupo_cnt = tupo };
        Assert.Equal((topLevel, topQuality, mustAdvance), (PetRules.IsMaxLevel(sp), PetRules.IsMaxQuality(pet, quality), PetRules.NeedShengjie(sp)));
    }

    [Theory]
    [InlineData(10, 0, true)]
    [InlineData(10, 1, false)]  // broken through at 10: the next is due at 20
    [InlineData(20, 1, true)]
    [InlineData(20, 0, false)]
    [InlineData(11, 1, false)]
    [InlineData(110, 10, false)]    // ten is the most
    public void A_breakthrough_is_due_at_the_level_of_its_row(int level, int tupo, bool due) => Assert.Equal(due, PetRules.NeedTupo(level, tupo));

    [Fact]
    public void A_noble_ember_fox_at_level_12_after_one_breakthrough_has_its_base_at_one_and_a_half_and_thirteen_growths()
    {
        Dictionary<string, float> attrs = PetRules.CalPetAttrs(new SimpleChPet { pet_id = Ember, quality = 4, level = 12, tupo_cnt = 1 });

        // Base 24, 12, 260 at 1.5 / 1.0; growth 3, 2, 30 at level 12's 11 and the first breakthrough's 2.
        Assert.Equal(new Dictionary<string, float> { ["attack"] = 36 + 39, ["defence"] = 18 + 26, ["max_hp"] = 390 + 390 }, attrs);
    }

    [Fact]
    public void A_reset_at_level_four_after_two_breakthroughs_gives_back_levels_two_to_four_and_the_second_breakthrough()
    {
        Dictionary<int, int> back = PetRules.CalUpradeConsume(new SimpleChPet { pet_id = Ember, quality = 2, level = 4, tupo_cnt = 2 });

        Assert.Equal(new Dictionary<int, int>
        {
            [EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP] = 40 + 60 + 80 + 200,
            [EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = 100 + 150 + 200 + 800,
            [Shard] = 2,
        }, back);
    }

    [Theory]
    [InlineData(3, Ash, 1, 0, true)]        // rare eats normal pets of the element
    [InlineData(3, Ash, 1, 1, false)]       // not one that fights
    [InlineData(3, Puddle, 1, 0, false)]    // nor one of another element
    [InlineData(3, Ember, 2, 0, false)]     // nor one of another quality
    [InlineData(5, Ember, 2, 0, true)]      // heroic eats fine pets of the kind
    [InlineData(5, Glow, 2, 0, false)]      // a fox of the same element is another kind
    public void An_advance_eats_pets_of_the_quality_and_element_or_kind_that_its_row_names(int next, int food, int quality, int fighting, bool eats)
    {
        var fox = new SimpleChPet { id = 1, pet_id = Ember, quality = next - 1 };
        var other = new SimpleChPet { id = 2, pet_id = food, quality = quality, is_fight = fighting };
        Assert.Equal(eats, PetRules.IsMaterialFor(fox, other, DB.PetQualityBase[next]));
    }
}
