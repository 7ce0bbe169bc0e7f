using entity;
using mygui;

namespace Vorl.Tests.Items;

public sealed class IdentifyAndExchangePlaythrough : Playthrough
{
    private const int AmberBelt = 12050001;
    private const int Beaconbrand = 11030101;
    private const int Whetstone = 21010101;
    private const int FineWhetstone = 21010102;
    private const int Gloves = 12040001;

    private static EquipModel Bag => PluginMM.equip.model;

    [Fact]
    public void Items_are_identified_one_a_second_fetched_from_overflow_and_exchanged() => Play(() =>
    {
        LogIn();
        GoTo(SceneDefs.MCITY_SCENE_ID);
        Gm("level 8");
        Gm($"item {AmberBelt} 3");
        Gm($"item {Beaconbrand} 1");
        Gm($"item {Whetstone} 7");
        WaitUntil(() => PluginMM.equipment.model.GetUnidentifyEquips().Count == 4);
        Tap("btn_bag");
        WaitFor<PackageMainPanel>();

        IdentifyAndStop();
        ExchangeStones();
        FetchFromOverflow();
    });

    private void IdentifyAndStop()
    {
        Tap("btn_jianding");
        WaitFor<EquipIdentifyPanel>();
        Wait(1);
        TakePicture(nameof(EquipIdentifyPanel));
        Tap("btn_jianding");
        WaitFor<EquipIdentifyResultPanel>();
        WaitUntil(() => PluginMM.equipment.model.GetUnidentifyEquips().Count == 2, 10);
        Tap("btn_stop");
        WaitForText("Tap anywhere to close");
        Wait(2);
        Assert.Equal(2, PluginMM.equipment.model.GetUnidentifyEquips().Count);
        TakePicture(nameof(EquipIdentifyResultPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<EquipIdentifyResultPanel>();
    }

    private void ExchangeStones()
    {
        Tap(Node("scroll_rect_item/content").Children.First(cell => cell.data is EquipItem { equip_id: Whetstone }));
        WaitFor<ItemTipsPanel>();
        TapText("Exchange");
        WaitFor<ExChangeTipPanel>();
        WaitForText("You have 7");
        Wait(1);
        TakePicture(nameof(ExChangeTipPanel));
        Tap("btn_start");
        WaitFor<ExchangeResultPanel>();
        WaitUntil(() => Bag.GetEquipNumByTableId(FineWhetstone) == 2 && Bag.GetEquipNumByTableId(Whetstone) == 1);
        WaitForText("Fine Whetstone*2");
        Wait(1);
        TakePicture(nameof(ExchangeResultPanel));
        Tap(new Vector2(40, 40));
        WaitUntilGone<ExchangeResultPanel>();
    }

    private void FetchFromOverflow()
    {
        PressBack();
        WaitUntilGone<PackageMainPanel>();
        Gm($"item {Gloves} 90");
        WaitUntil(() => Bag.tmp_info?.items is { Length: > 0 });
        Tap("btn_ls_bag");
        WaitFor<TmpBagPanel>();
        Wait(1);
        TakePicture(nameof(TmpBagPanel));
        Gm("clear_bag");
        Tap("btn_all_get");
        WaitUntil(() => Bag.tmp_info.items is []);
    }
}
