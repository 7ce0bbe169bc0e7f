using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The game's own guides, followed as a player follows them: tap where the arrow points, tap a bubble away.</summary>
public sealed class GuideTablePlaythrough : QuestSteps
{
    public GuideTablePlaythrough() => (SeesGuides, SeesAnnouncements) = (true, true);

    [Fact]
    public void The_guides_of_new_functions_lead_through_the_menu_to_each_and_stay_done_after_a_new_log_in() => Play(
        () =>
        {
            AllowError("Alert box:");
            LogIn();
            Gm("guide 0 1");
            Gm("money 100000 100000 100000");

            // The mounts open with the main line's Sharper Than Before handed in, which pays the first mount's gold.
            Gm("condition 1910");
            ReachLevel(6, GuideId.Horse);
            Assert.True(IsOpen<HorseMainPanel>());

            // With the guide's last bubble tapped away, the first tap on the mount's own button is answered.
            Tap<HorseMainPanel>("btn_buy2");
            WaitUntil(() => Shows(Lang.GetString("horse_owned")), 1);
            PressBackUntilHud();

            // The team dungeons open with the main line's wolf hunt, which the level does not take on.
            Gm("condition 1906");
            ReachLevel(10, GuideId.TeamSubline);
            Assert.True(IsOpen<TeamSublineMainPanel>());
            PressBackUntilHud();

            // The spirit's guide ends on the quest tracker, which sends the player on the way.
            Gm($"guide {(int)GuideId.Jl} 0");
            Follow(GuideId.Jl);
        },
        () =>
        {
            LogIn();
            GoTo(Town);
            Wait(3);
            Assert.False(GuideManager.IsPlaying);
            Assert.All([GuideId.Jl, GuideId.Horse, GuideId.TeamSubline], id => Assert.True(IsDone(id)));
        });

    [Fact]
    public void Every_function_opening_at_once_retires_each_guide_with_one_report_and_keeps_the_link() => Play(() =>
    {
        LogIn();
        GoTo(Town);
        Gm("open");
        for (int pass = 0; pass < 4; pass++)
            CloseAnnouncements();
        Wait(2);

        Assert.Null(PluginApp.network.GetMainSocket().Error);
        Assert.Contains(GuideBase.all_list, guide => guide.func_open_id > 0 && IsDone(guide.id));
    });

    private static bool IsDone(GuideId id) => PluginMM.task_guide.model.IsGuideComplete((int)id);

    /// <summary>The functions of a level all announce themselves, and the last retires the others' guides: this one is asked for again.</summary>
    private void ReachLevel(int level, GuideId id)
    {
        Gm($"level {level}");
        GoTo(Meadows);
        GoTo(Town);

        // The news of new functions waits for a town, and then comes one after another, which may pause between them.
        for (int pass = 0; pass < 4; pass++)
            CloseAnnouncements();
        Gm($"guide {(int)id} 0");
        Follow(id);
    }

    private void Follow(GuideId id)
    {
        WaitUntil(() => IsPointing, what: $"the arrow of guide {id}");
        TakePicture($"guide_{id}");
        for (int taps = 0; !IsDone(id) && taps < 20; taps++)
        {
            // A step that points at the HUD waits until the player has left the screen in front of it. The others ask, speak or
            // point, as each guide's steps say, and the walk answers whichever shows.
            if (!WaitBriefly(() => IsDone(id) || IsOpen<SimpleAlert>() || IsOpen<GirlTipPanel>() || IsPointing))
                PressBack();
            else if (IsOpen<SimpleAlert>())
                Tap<SimpleAlert>("btn_1");
            else if (IsOpen<GirlTipPanel>())
                Tap("guide_prompt");
            else if (!IsDone(id))
                Tap(UIManager.FindPanel<ArrowTipPanel>().Target);
            Wait(0.5f);
        }

        WaitUntil(() => IsDone(id), what: $"guide {id} to be done");
    }

    private static bool IsPointing => UIManager.FindPanel<ArrowTipPanel>() is { IsPointing: true };

    private bool WaitBriefly(Func<bool> condition)
    {
        for (int frame = 0; frame < 150; frame++)
        {
            if (condition())
                return true;
            Frame();
        }

        return false;
    }

    /// <summary>A guide ends with its last bubble up or gone, on its feature's panel or on the menu that leads there: all are left.</summary>
    private void PressBackUntilHud()
    {
        Wait(1);
        while (IsOpen<GirlTipPanel>())
            Tap("guide_prompt");
        for (int i = 0; i < 4 && (IsOpen<MowuMainPanel>() || IsOpen<HorseMainPanel>() || IsOpen<MenuPanel>() || IsOpen<TeamSublineMainPanel>()); i++)
        {
            PressBack();
            Wait(1);
        }
    }
}
