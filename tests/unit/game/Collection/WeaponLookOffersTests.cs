using entity;

namespace Vorl.Tests.Collection;

/// <summary>Which weapon look the book offers, as the sample content ships the looks, to a character of each career.</summary>
public sealed class WeaponLookOffersTests : ClientTest
{
    private readonly TujianModel books = new() { avatar_books = new AvatarBooks { ch_avatar_books = [] } };

    public WeaponLookOffersTests()
    {
        ContentTables.Load("collection/AvatarBookBase.csv", "collection/EquipBase.csv", "collection/ConditionBase.csv");
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        // Every condition met, as for a character past every level the looks ask for.
        PluginMM.condition = new ConditionControl { model = new ConditionModel() };
        PluginMM.condition.model.RecvGetInfo(new M2C_CONDITION_GET_INFO
        {
            conditions = DB.ConditionBase.Values.ToDictionary(row => row.id, row => new Condition { id = row.id, locked = 0 }),
        });
    }

    // A condition knows no career, and the hint leads to the first weapon look that can be unlocked: a look of one career that a
    // level unlocks led a Ranger to a Knight's sword. A mould is held only by a player who took it for that weapon.
    [Fact]
    public void Without_a_mould_in_the_bag_no_weapon_look_is_offered_to_any_career()
    {
        Assert.NotEmpty(DB.ConditionBase.Values);
        List<string> offered = [.. DB.AvatarBookBase.Values
            .Where(row => row.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON && books.CanAvatarActive(row.id))
            .Select(row => $"{DB.EquipBase[row.equip_id].title} (career {DB.EquipBase[row.equip_id].career})")];

        Assert.True(offered.Count == 0, $"offered to every career with no mould held: {string.Join(", ", offered)}");
        Assert.Equal(0, books.CanAvatarActiveBySort(EquipDefs.AVATAR_SORT_ID_WEAPON));
    }

    [Fact]
    public void A_mould_offers_the_weapon_look_it_makes()
    {
        foreach (AvatarBookBase row in DB.AvatarBookBase.Values.Where(row => row.sort_id == EquipDefs.AVATAR_SORT_ID_WEAPON))
        {
            PluginMM.equip.model.bagEquip.Clear();
            PluginMM.equip.model.bagEquip[1] = new EquipItem { order_by = 1, equip_id = row.unlock_equip_id, stack_num = 1 };

            Assert.Equal(row.id, books.CanAvatarActiveBySort(EquipDefs.AVATAR_SORT_ID_WEAPON));
        }
    }
}
