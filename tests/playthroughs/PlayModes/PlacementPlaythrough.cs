using entity;

namespace Vorl.Tests.PlayModes;

public sealed class PlacementPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Wolf = 2005;

    [Fact]
    public void A_new_monster_a_free_then_priced_quick_patrol_and_the_income_of_an_absence() => Play(
        () =>
        {
            LogIn();
            Gm("level 12");
            Gm("book 2005 1");
            GoTo(Town);
            Tap("btn_meum");
            WaitFor<MenuPanel>();
            Tap("btn_12");
            WaitFor<PlacePanel>();
            WaitUntil(() => PluginMM.place.model.info != null);
            Wait(1);
            TakePicture("place_main");

            Tap<PlacePanel>("btn_replace");
            WaitFor<PlaceSelectPanel>();
            TapText("Lv.8");
            WaitForText("Grey Wolf");
            WaitUntil(() => IsShown("btn_dete"));
            TakePicture("place_choose");
            Tap<PlaceSelectPanel>("btn_dete");
            WaitUntil(() => PluginMM.place.model.GetSelMonsterId() == Wolf);
            WaitForText("Mistpine Hollow-Grey Wolf");

            long silver = PluginMM.role.model.role.silver;
            Tap<PlacePanel>("btn_fast");
            WaitFor<PlaceQuickPanel>();
            WaitForText("Free");
            TakePicture("place_quick");
            Tap<PlaceQuickPanel>("btn_yes");
            WaitFor<PlaceQuickResultPanel>();
            WaitUntil(() => PluginMM.role.model.role.silver > silver);
            TakePicture("place_quick_done");
            Tap<PlaceQuickResultPanel>("btn_dete");
            WaitUntilGone<PlaceQuickResultPanel>();

            Tap<PlacePanel>("btn_fast");
            WaitFor<PlaceQuickPanel>();
            WaitForText($"{GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT1} gold");
            Tap<PlaceQuickPanel>("btn_no");
            WaitUntilGone<PlaceQuickPanel>();

            Tap("toggle_switch");
            WaitUntil(() => PluginMM.place.model.info.is_open_offplace == 1);
            Gm("patrol_away 3600");
        },
        () =>
        {
            LogIn();
            Wait(1.5f);
            Assert.False(IsOpen<PlaceResultPanel>());
            WaitFor<PlaceResultPanel>(3);
            WaitForText("While you were away");
            TakePicture("place_away");
            Tap<PlaceResultPanel>("btn_dete");
        });

    private static bool IsShown(string path) => Nodes(path).Any();
}
