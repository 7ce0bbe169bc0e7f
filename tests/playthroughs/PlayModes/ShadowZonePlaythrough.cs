using entity;

namespace Vorl.Tests.PlayModes;

public sealed class ShadowZonePlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Zone = 20801;
    private const int Drink = 30000001;
    private const int DrainPerTick = 40;

    private static AnyingModel Model => PluginMM.anying.model;

    private static int Sunlight => Model.ay_info?.sunning ?? -1;

    private static bool IsHunting => PluginMM.mainRole.GetMainRoleAppear() is { pvp_model: 1 };

    [Fact]
    public void Over_the_pk_link_the_gauge_drains_a_drink_refills_it_the_hunt_locks_and_both_exits_lead_out() => Play(() =>
    {
        LogIn();
        Gm("level 16");
        Gm($"item {Drink} 3");
        GoTo(Town);
        OpenZone();
        WaitForText("The Shadow Zone: The Gloaming");
        WaitForText("Sunwine in your bag: 3");
        TakePicture("shadow_zone_entry");

        EnterZone();
        Assert.Contains(" pk:", Assert.Single(SandboxLog, line => line.EndsWith("> C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA")));
        int full = Sunlight;
        WaitUntil(() => Sunlight <= full - 2 * DrainPerTick, 15);
        Assert.Equal(0, (full - Sunlight) % DrainPerTick);

        // A drink asks first, then refills the gauge.
        int before = Sunlight;
        Tap<AnyingMainUIPanel>("btn_add");
        WaitForText("Drink one Sunwine for 10000 sunlight?");
        TapText("OK");
        WaitUntil(() => Sunlight > before);
        Assert.Equal(2, PluginMM.equip.model.GetEquipNumByTableId(Drink));

        // Before the elite is up there is no place to walk to, only the time until it comes.
        WaitForText("Next elite in 0");
        Tap<AnyingMainUIPanel>("monster_info");
        Frames(5);
        Assert.Equal(AutoPlayControl.PlayState.None, PluginMM.autoPlay.Play_State);

        Gm("elite");
        WaitForText("An elite has appeared! Go there");
        TakePicture("shadow_zone_hud");

        // What the stay gains is tallied, and the gains box lists it.
        Gm("kill 55");
        Tap<AnyingMainUIPanel>("btn_box");
        WaitFor<AnyingRewardsPanel>();
        WaitUntil(() => Model.get_total?.get_equips?.ContainsKey(EquipDefs.VIRTUAL_EQUIP_ID_SILVER) == true);
        Wait(1);
        TakePicture("shadow_zone_gains");
        Tap<AnyingRewardsPanel>("btn_close");
        WaitUntilGone<AnyingRewardsPanel>();

        // The hunt, once on, is locked for 60 s and keeps the player in the zone.
        Tap<AnyingMainUIPanel>("btn_shadow");
        WaitForText("Hunt other players?");
        TapText("OK");
        WaitUntil(() => IsHunting && TextOf("btn_shadow/text").StartsWith("Stop the hunt(00:"));
        TakePicture("shadow_zone_hunting");
        Tap<AnyingMainUIPanel>("btn_exit");
        WaitForText("Stop the hunt before you leave the zone.");
        Tap<AnyingMainUIPanel>("btn_shadow");
        WaitForText("The hunt was changed a moment ago.");
        Assert.True(IsHunting);

        Wait(61);
        Tap<AnyingMainUIPanel>("btn_shadow");
        WaitUntil(() => !IsHunting);

        Tap<AnyingMainUIPanel>("btn_exit");
        WaitForText("Leave the Shadow Zone?");
        TapText("OK");
        WaitFor<AnyingResultPanel>();
        Wait(1.5f);
        TakePicture("shadow_zone_result");
        LeaveAndExpectTheZoneToLetGo();
    });

    [Fact]
    public void A_gauge_that_runs_dry_casts_the_player_out() => Play(() =>
    {
        LogIn();
        Gm("level 16");
        GoTo(Town);
        OpenZone();
        EnterZone();

        // With no Sunwine in the bag a drink is refused in words true of it, and the drink's tips show where to get one.
        int full = Sunlight;
        WaitUntil(() => Sunlight < full, 15);
        Tap<AnyingMainUIPanel>("btn_add");
        WaitForText("You don't have enough of the item this takes: Sunwine.");
        WaitFor<ItemTipsPanel>();
        Wait(0.5f);
        TakePicture("shadow_zone_no_drink");
        Tap(new Vector2(40, 40));
        WaitUntilGone<ItemTipsPanel>();

        AllowError("Your sunlight has run out");
        Gm("sunlight 60");
        WaitForText("Your sunlight has run out, and the shadows cast you from the zone.", 15);
        TapText("OK");
        WaitFor<AnyingResultPanel>();
        Tap<AnyingResultPanel>("leave");
        Assert.True(IsOpen<AnyingResultPanel>(), "a tap in the result's first second does nothing");
        Wait(1.2f);
        Tap<AnyingResultPanel>("leave");

        // Taken elsewhere during the farewell, the player is not sent back from there.
        GoTo(Town);
        Wait(6);
        Assert.DoesNotContain(SandboxLog, line => line.EndsWith("> C2PKB_SCENE_MOVE_SCENE_TO_LAST"));

        // Without sunlight the zone refuses entry, in the panel before the server.
        OpenZone();
        WaitUntil(() => Sunlight == 0);
        Tap<AnyingMainPanel>("btn_go");
        WaitForText("You have no sunlight left. Drink some Sunwine first.");
        Assert.Single(SandboxLog, line => line.EndsWith("> C2PKB_GLOBAL_PK_ENTRY_NOTIEM_WANFA"));
    });

    /// <summary>
    /// Taps the result away and expects the zone's HUD and the HUD's inputs to close while its farewell plays, and the gauge to stand
    /// still from the tap until the player is back in town.
    /// </summary>
    private void LeaveAndExpectTheZoneToLetGo()
    {
        int left = Sunlight;
        Tap<AnyingResultPanel>("leave");
        WaitUntil(() => !IsOpen<AnyingMainUIPanel>() && !Nodes("btn_aut").Any() && !Nodes("move_bar").Any(), what: "the zone's HUD closed");
        Assert.Equal(Zone, SceneId);
        WaitUntilGone<AnyingResultPanel>();
        if (SceneId == Zone)
            TakePicture("shadow_zone_leaving");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        Assert.Equal(left, Sunlight);
        WaitUntil(() => Nodes("btn_meum").Any(), what: "the town's HUD");
    }

    private void OpenZone()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Shadow Zone");
        WaitFor<AnyingMainPanel>();
        WaitUntil(() => Model.ay_info != null);
    }

    private void EnterZone()
    {
        Tap<AnyingMainPanel>("btn_go");
        WaitUntil(() => SceneId == Zone && IsInWorld, 20);
        WaitFor<AnyingMainUIPanel>();
        Assert.NotNull(PluginApp.network.GetPkSocket());
    }
}
