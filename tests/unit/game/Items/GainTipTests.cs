/*
 * Follows a message of gained items from the bag's model to the tips on the notice panel. The
 * notices and controls have to exist before the message arrives, because the tips are then shown
 * over several frames, which the test runs while collecting their texts.
 */
using entity;
using mygui;

namespace Vorl.Tests.Items;

public sealed class GainTipTests : PanelTest
{
    private const int Ore = 1;
    private const int Herb = 2;

    [Fact]
    public void A_message_of_several_gains_tips_each_of_them_in_order()
    {
        BaseMM.notice = StartNotices();
        DB.EquipBase = new();
        DB.EquipBase.Add(Ore, new EquipBase { id = Ore, title = "Ore", quality = 1 });
        DB.EquipBase.Add(Herb, new EquipBase { id = Herb, title = "Herb", quality = 1 });
        var bag = new EquipModel { bagEquip = [], weaponEquip = [], fjEquip = [], chEquipt = [] };
        PluginMM.chat = new ChatControl { model = new ChatModel() };
        PluginMM.equip = new EquipControl { model = bag };
        PluginMM.equip.OnAppInit();
        // The tips wait while the news of a function or a region shows, which these two tell.
        PluginMM.task_guide = (TaskGuideControl)ModuleBase.InitControl(typeof(TaskGuideControl));
        PluginMM.map = (MapControl)ModuleBase.InitControl(typeof(MapControl));

        // The entry with id 0 names no item, so it gives no tip and must not hold up the herb
        // behind it.
        bag.RecvShowFont(new M2C_PACKAGE_ADD_EQUIP_TIPS { equips = new() { [Ore] = 2, [0] = 5, [Herb] = 3 } });

        List<string> seen = [];
        RunUntil(() =>
        {
            // Tips needn't be visible together; Union keeps texts already seen, in the order of
            // their first sight.
            seen = [.. seen.Union(Tips())];
            return seen.Count == 2;
        });
        Assert.Equal(["Ore + 2", "Herb + 3"], seen);
    }

    private static IEnumerable<string> Tips() =>
        UIManager.FindPanel<NoticePanel>().FindChild("notice_alert").Children.Where(tip => tip.GetActive()).Select(tip => tip.FindChild("text").text.text);
}
