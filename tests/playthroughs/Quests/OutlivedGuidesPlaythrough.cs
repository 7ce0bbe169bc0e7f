using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>A guide whose moment has passed by a road of the player's own does not come back.</summary>
public sealed class OutlivedGuidesPlaythrough : GuideWalk
{
    private const int Trials = 10;
    private const int FirstStage = 20301;

    /// <summary>
    /// A new player holds seals for two trial runs. Led to the trials' screen, they tap Challenge rather than Get Trial Seals, as
    /// the seals they hold allow, and run a trial: back in town the trials' guide has had its moment, and no longer says "Trials are
    /// open. Open the menu." over the HUD.
    /// </summary>
    [Fact]
    public void A_trial_run_ends_the_trials_guide() => Play(() =>
    {
        Begin(Trials);
        CloseAnnouncements();
        Gm($"guide {(int)GuideId.drb} 0");
        WaitForText(Lang.GetString("taskguide_89"));
        Tap("btn_meum");
        WaitForText(Lang.GetString("taskguide_90"));
        TapText("Trials");
        WaitFor<SublineMainPanel>();
        WaitUntil(IsOpen<GirlTipPanel>);
        Tap("guide_prompt");
        WaitForText(Lang.GetString("taskguide_92"));

        Tap<SublineMainPanel>("btn_challenge");
        WaitFor<SublineTzPanel>();
        Tap<SublineTzPanel>("btn_start");
        WaitUntil(() => SceneId == FirstStage && IsInWorld && IsOpen<SublineMainUIPanel>(), 20);
        Gm("tollgate_win");
        WaitFor<SublineResultPanel>();
        Tap<SublineResultPanel>("btn_quit");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);

        for (float end = Clock.Time + 5; Clock.Time < end; Frame())
            Assert.False(Shows(Lang.GetString("taskguide_89")), "the trials' guide asked for the menu again after a trial run");
        AssertTheGuideStaysDone(GuideId.drb);
        TakePicture("town_after_a_trial_run");

    });
}
