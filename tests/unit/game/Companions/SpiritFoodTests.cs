using entity;

namespace Vorl.Tests.Companions;

/// <summary>
/// What the spirit's feeding list offers, as the sample content ships the items: the list holds the items that give the spirit
/// experience, and the hint of spare gear and the feeding screen's filter both speak of items that the list must then hold.
/// </summary>
public sealed class SpiritFoodTests : ClientTest
{
    private const int FeedingFunction = 44;
    private const int SpareHint = 1045;
    private const int AllTab = 0;
    private const int EquipmentTab = 1;

    // The kinds of item that the filter of the feeding screen names: its quality boxes and its spirit food and books boxes.
    private static readonly int[] FilterQualities = [2, 3, 4];
    private static readonly int[] FilterSorts = [3008, 3006];

    public SpiritFoodTests()
    {
        ContentTables.Load([.. Directory.EnumerateFiles(Path.Combine(Repo.Content, "tables"), "EquipBase.csv", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Path.Combine(Repo.Content, "tables"), file))]);
        PluginApp.network = new RecordingNetwork();
        PluginMM.role = new RoleControl { model = new RoleModel { role = new Character { open_funcs = new int[FeedingFunction] } } };
        PluginMM.role.model.role.open_funcs[FeedingFunction - 1] = 1;
        PluginMM.equip = (EquipControl)ModuleBase.InitControl(typeof(EquipControl));
        PluginMM.equip.model.bagEquip = [];
        PluginMM.equipment = (EquipmentControl)ModuleBase.InitControl(typeof(EquipmentControl));
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.task.model.tasks = [];
        PluginMM.notice = (NoticeControl)ModuleBase.InitControl(typeof(NoticeControl));
        PluginMM.mowu = (MowuControl)ModuleBase.InitControl(typeof(MowuControl));
        DB.NoticeBase = new();
        DB.NoticeBase.Add(SpareHint, new NoticeBase { id = SpareHint });
    }

    private static Dictionary<int, EquipItem> Bag => PluginMM.equip.model.bagEquip;

    /// <summary>The rows that a bag holds: the parts of a figure, its hair and face, belong to no bag tab.</summary>
    private static IEnumerable<EquipBase> BagItems => DB.EquipBase.Values.Where(row => row.package_type > 0);

    // The hint "Your companion can eat spare gear." came while the list offered none of that gear and said nothing could feed the spirit.
    [Fact]
    public void Every_piece_of_gear_that_the_spare_hint_counts_is_in_the_list_and_its_equipment_tab()
    {
        List<string> hinted = [];
        foreach (EquipBase row in BagItems)
        {
            Bag.Clear();
            for (int position = 1; position <= 4; position++)
                Bag[position] = new EquipItem { order_by = position, equip_id = row.id, ch_equip_id = 100 + position, stack_num = 1, quality = row.quality };
            if (!PluginMM.mowu.model.CanUpgrade2())
                continue;

            hinted.Add(row.title);
            Assert.True(MowuModel.GetMaterials(AllTab).Count == 4, $"{row.title} is spare gear to the hint but not in the feeding list");
            Assert.True(MowuModel.GetMaterials(EquipmentTab).Count == 4, $"{row.title} is spare gear to the hint but not under Equipment");
        }
        Assert.Contains("Watchman's Sword", hinted);
    }

    // The filter's boxes choose among what the list shows; a box for items that the list never holds chose nothing.
    [Fact]
    public void Every_kind_of_item_that_the_filter_names_is_in_the_list()
    {
        List<EquipBase> named = [.. BagItems.Where(row =>
            (EquipmentUtils.IsEquip(row.id) && FilterQualities.Contains(row.quality)) || FilterSorts.Contains(row.sort_id))];
        foreach (EquipBase row in named)
            Bag[Bag.Count + 1] = new EquipItem { order_by = Bag.Count + 1, equip_id = row.id, ch_equip_id = Bag.Count + 1, stack_num = 1, quality = row.quality };

        List<int> listed = [.. MowuModel.GetMaterials(AllTab).Select(item => item.equip_id)];
        Assert.Empty(named.Where(row => !listed.Contains(row.id)).Select(row => row.title));
        Assert.Contains(named, row => row.sort_id == 3006);
    }

    // Choose all fed the 17 Books of Forms that skills are raised with, a rare item, while the filter's box of books stood unticked.
    [Theory]
    [InlineData("2,3", "3008", new[] { "Spirit Berry", "Moon Nectar", "Guard Helm", "Watchman's Sword" })]
    [InlineData("2,3", "3008,3006", new[] { "Spirit Berry", "Moon Nectar", "Guard Helm", "Watchman's Sword", "Book of Forms" })]
    [InlineData("", "3006", new[] { "Book of Forms" })]
    [InlineData("1", "", new[] { "Shore Blade" })]
    public void Choose_all_takes_gear_by_its_quality_and_other_items_only_by_their_ticked_kind(string qualities, string sorts, string[] taken)
    {
        string[] kept = ["Spirit Berry", "Moon Nectar", "Guard Helm", "Watchman's Sword", "Shore Blade", "Book of Forms"];
        foreach (EquipBase row in kept.Select(title => BagItems.First(row => row.title == title)))
            Bag[Bag.Count + 1] = new EquipItem { order_by = Bag.Count + 1, equip_id = row.id, ch_equip_id = Bag.Count + 1, stack_num = 1, quality = row.quality };

        string[] quality = qualities.Split(',', StringSplitOptions.RemoveEmptyEntries), sort = sorts.Split(',', StringSplitOptions.RemoveEmptyEntries);
        List<string> chosen = [.. Bag.Values.Where(item => MowuUpgradePanel.IsTakenByChooseAll(item, quality, sort)).Select(item => DB.EquipBase[item.equip_id].title)];
        Assert.Equal(taken.Order(), chosen.Order());
    }
}
