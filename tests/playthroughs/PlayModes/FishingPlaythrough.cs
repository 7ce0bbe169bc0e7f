using mygui;

namespace Vorl.Tests.PlayModes;

/// <summary>Nothing in the game opens the fishing panels yet, so this opens them as a fishing rod would.</summary>
public sealed class FishingPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Pond = 1;
    private const int Silverfin = 31000021;

    private int fails;

    [Fact]
    public void A_pull_at_the_bite_lands_a_fish_once_and_a_late_one_lands_nothing() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        FishingModel fishing = PluginMM.fishing.model;
        fishing.FishingFailEvent.AddLisenter(CountFail);

        Gm($"cast {Pond}");
        WaitUntil(() => fishing.last_progress_time > 0);
        FishingManualPanel panel = FishingManualPanel.Show(Pond, fishing.last_progress_time);
        WaitFor<FishingManualPanel>();
        Wait(0.5f);
        TakePicture("fishing_manual");
        WaitUntil(() => panel._state == FishingManualPanel.Bite, 10);
        Tap<FishingManualPanel>("btn_fisnhing");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Silverfin) == 1);
        Assert.Equal(FishingManualPanel.Done, panel._state);

        // A second pull reports nothing more: the server would take it for another catch.
        Tap<FishingManualPanel>("btn_fisnhing");
        Wait(1);
        Assert.Equal((0, 1), (fails, PluginMM.equip.model.GetEquipNumByTableId(Silverfin)));

        // Left alone, the bite passes and the cast is reported lost.
        Gm($"cast {Pond}");
        panel = FishingManualPanel.Show(Pond, fishing.last_progress_time);
        WaitUntil(() => panel._state == FishingManualPanel.Done, 15);
        WaitUntil(() => fails == 1);
        UIManager.HidePanel<FishingManualPanel>();

        UIManager.ShowPanel<FishingNormalPanel>();
        WaitFor<FishingNormalPanel>();
        Wait(0.5f);
        TakePicture("fishing_normal");
        Tap<FishingNormalPanel>("auto_setting");
        WaitFor<ItemTipsPanel>();
        WaitForText("Fisher's Bell");
        Assert.False(FishingNormalPanel_IsOn());
        UIManager.HidePanel<ItemTipsPanel>();
        UIManager.HidePanel<FishingNormalPanel>();

        // Leaving a scene forgets the summary of fishing by itself.
        fishing.RecvAutoFishingInfo(new entity.M2C_FISHING_UPDATE_STATUS { status = new() { exp = 3, rewards = new() { [Silverfin] = 2 } } });
        GoTo(209001);
        Assert.Null(fishing.AutoFishingInfo);
        UIManager.ShowPanel<FishingAutoInfoPanel>();
        WaitFor<FishingAutoInfoPanel>();
        WaitForText("Nothing has been caught yet.");
        Wait(0.5f);
        TakePicture("fishing_auto_info");
    });

    private static bool FishingNormalPanel_IsOn() => UIManager.FindPanel<FishingNormalPanel>().FindChild<fast_ui.Toggle>("auto_setting").IsOn;

    private void CountFail() => fails++;
}
