/*
 * Checks the static calculations of PetUtils on pets built by the fixture: what a reset returns,
 * how attributes grow, and which texts and skill levels a kind yields. Each theory row hands a
 * pet's level, quality or breakthrough count to one call and compares the result with amounts
 * worked out from the fixture's content rows, so changing those rows shifts the expected numbers
 * here.
 */
using entity;

namespace Vorl.Tests.Companions;

public sealed class PetUtilsTests : PetFixture
{
    [Theory]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(5, 1, 14, 140, 0)]                      // levels 2 to 5; the first breakthrough is not given back
    [InlineData(5, 3, 24, 390, 5)]                      // breakthroughs 2 and 3 add their costs and their shards, 2 + 3
    public void A_reset_gives_back_the_levels_and_the_breakthroughs_from_the_second_on(int level, int tupo_cnt, int exp, int silver, int shards)
    {
        // From the second row to the third only the breakthroughs differ, so breakthroughs 2 and 3
        // together return 10 experience, 250 silver and 5 shards.
        Dictionary<int, int> returns = PetUtils.CalUpradeConsume(Pet(1, Ember, level: level, tupo_cnt: tupo_cnt));

        Assert.Equal(exp, returns.GetValueOrDefault(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP));
        Assert.Equal(silver, returns.GetValueOrDefault(EquipDefs.VIRTUAL_EQUIP_ID_SILVER));
        Assert.Equal(shards, returns.GetValueOrDefault(Shard));
        // A missing key reads as 0 above, so this check is what demands an empty result for an
        // untouched pet.
        Assert.Equal(level == 1, returns.Count == 0);
    }

    [Theory]
    [InlineData(2, 5, 0, 10 + 2 * 5, 100)]              // the base quality: factor 1; level 5 scales growth alone
    [InlineData(3, 5, 0, 10 * 2 / 1.5f + 2 * 5, 100 * 2 / 1.5f)]
    [InlineData(2, 12, 1, 10 + 2 * (12 + 100), 100)]    // a breakthrough adds its factor to the level's
    public void Attributes_scale_the_base_by_quality_and_the_growth_by_level_and_breakthroughs(int quality, int level, int tupo_cnt, float attack, float max_hp)
    {
        // At quality 3 the base attack is 10 * 2 / 1.5 = 13.33, and level 5 adds 2 * 5 for 23.33;
        // at level 12 with one breakthrough it is 10 + 2 * 112 = 234.
        Dictionary<string, float> attrs = PetUtils.CalPetAttrs(Pet(1, Ember, quality, level, tupo_cnt));

        Assert.Equal(attack, attrs["attack"], 3);
        Assert.Equal(max_hp, attrs["max_hp"], 3);
    }

    [Fact]
    public void Names_and_skill_levels_are_looked_up_by_kind()
    {
        Assert.Equal("<color=q3>Pet1002</color>", PetUtils.GetQualityNick(Ember, 3));
        Assert.Equal("<color=t4>Q4</color>", PetUtils.GetQualityTitle2(4));
        Assert.Equal("pet/icon_attris2", PetUtils.GetPetAttrSort(2));

        CharacterPet cp = Full(Pet(1, Ember));
        // A skill that the pet does not have gives level 0 instead of throwing.
        Assert.Equal((1, 2, 0), (PetUtils.GetSkillLevel(cp, Bite), PetUtils.GetSkillLevel(cp, Aura), PetUtils.GetSkillLevel(cp, 4242)));
    }
}
