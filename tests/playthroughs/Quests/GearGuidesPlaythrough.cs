using entity;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides of gear: a better piece, strengthening, quality, identifying and crystals.</summary>
public sealed class GearGuidesPlaythrough : GuideWalk
{
    private const int Whetstone = 21010101;
    private const int Iron = 60000002;
    private const int Amber = 60000003;
    private const int Beaconbrand = 11030101;
    private const int EmberChip = 22010101;
    private const int StrengthenFunction = 20;
    private const int QualityFunction = 21;
    private const int IdentifyFunction = 53;
    private const int CrystalFunction = 23;

    [Fact]
    public void A_better_piece_is_put_on_and_a_wardrobe_chest_opened_from_their_offers() => Play(() =>
    {
        Begin(0, level: 5);
        Walk(GuideId.Better, () => Gm($"item {BetterArmour()} 1"));
        Walk(GuideId.Better2, () => Gm($"item {EquipDefs.YICHU_GUIDE_ID} 1"));
    });

    [Fact]
    public void Strengthening_leads_from_the_spirit_to_a_stronger_weapon() => Play(() =>
    {
        Begin(StrengthenFunction);
        Gm($"item {Whetstone} 80");
        Gm("growth_luck 1");
        Walk(GuideId.Zbqh);
    });

    [Fact]
    public void Quality_shows_itself_once_a_worn_piece_can_be_raised() => Play(() =>
    {
        Begin(QualityFunction);
        Gm("grow 1 0 4");
        Gm($"item {Iron} 40");
        Gm($"item {Amber} 4");
        Walk(GuideId.Zbsj);
    });

    [Fact]
    public void Identifying_starts_from_the_bag() => Play(() =>
    {
        Begin(IdentifyFunction);
        Gm($"item {Beaconbrand} 1");
        Walk(GuideId.Zbjd);
    });

    [Fact]
    public void Crystals_are_set_and_then_composed() => Play(() =>
    {
        Begin(CrystalFunction);
        Gm($"item {EmberChip} 9");
        Walk(GuideId.Jiejing);
        Walk(GuideId.Jiejing2);
    });

    /// <summary>The strongest armour of the character's career that its level allows.</summary>
    private static int BetterArmour() => DB.EquipBase.Values
        .Where(row => row.base_sort_id == EquipDefs.BASE_SORT_ID_ARMOR && row.career == PluginMM.role.model.role.career)
        .Where(row => row.level <= PluginMM.role.model.role.level)
        .MaxBy(row => row.base_fight_capacity).id;
}
