using entity;
using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// The game's own guides, each walked to its end as a player follows it: tap the control that the arrow points at, tap each bubble
/// away, and leave a screen when the guide waits on the one behind it. Every other guide is done, so only the one walked can run.
/// </summary>
public abstract class GuideWalk : QuestSteps
{
    private const float Patience = 5;
    private const int MostTaps = 30;
    private const float StaysDoneSeconds = 8;

    // Steps on these lead to the feature; the picture of a guide is taken on its feature's own screen.
    private static readonly string[] WayIn = [nameof(MainUIPanel), nameof(MenuPanel)];

    private List<int> shownSteps = [];
    private GuideId walked;
    private string lastPanel;
    private UINode lastTarget;
    private Dictionary<int, string> panels;

    protected GuideWalk() => SeesGuides = true;

    protected static ArrowTipPanel Arrow => UIManager.FindPanel<ArrowTipPanel>() is { has_show: true, IsPointing: true } arrow ? arrow : null;

    protected static bool IsDone(GuideId id) => PluginMM.task_guide.model.IsGuideComplete((int)id);

    /// <summary>The strongest armour of the character's career that its level allows: a better piece than a new character wears.</summary>
    protected static int BetterArmour() => DB.EquipBase.Values
        .Where(row => row.base_sort_id == EquipDefs.BASE_SORT_ID_ARMOR && row.career == PluginMM.role.model.role.career)
        .Where(row => row.level <= PluginMM.role.model.role.level)
        .MaxBy(row => row.base_fight_capacity).id;

    /// <summary>
    /// The level at which a function opens, from the function table, so that a change of levels needs no change here. One that opens
    /// with a main quest taken on opens at the level that the main line has reached by then: each main quest before it pays one, and
    /// so does the quest handed in that opens one.
    /// </summary>
    protected static int LevelOf(int func_id) => DB.ConditionBase[DB.FunctionOpenBase[func_id].condition_id] switch
    {
        { sort_id: ConditionDefs.CONDITION_SORT_ID_LEVEL } row => row.num,
        { sort_id: ConditionDefs.CONDITION_SORT_ID_ACCEPT_TASK } row => DB.TaskBase[row.param1].order_by,
        { sort_id: ConditionDefs.CONDITION_SORT_ID_DELIVER_TASK } row => DB.TaskBase[row.param1].order_by + 1,
        _ => 1,
    };

    /// <summary>
    /// Logs in with every guide done, at the level that opens the function (or at least <paramref name="level"/>), in town: the guides
    /// are built anew there, with that level's functions open and announced.
    /// </summary>
    protected void Begin(int function, int level = 1)
    {
        LogIn();
        Gm("guide 0 1");
        Gm("money 100000 100000 100000");
        Gm($"level {Math.Max(level, function > 0 ? LevelOf(function) : 1)}");

        // Some functions open with a main quest taken on rather than with a level.
        if (function > 0)
            Gm($"condition {DB.FunctionOpenBase[function].condition_id}");

        // Entering the town builds the guides anew. The way out to the meadows and back also sets the time of day and the poses of
        // every picture that follows, which a shorter way in would change.
        GoTo(Meadows);
        GoTo(Town);
    }

    /// <summary>
    /// Clears the guide's flag, lets <paramref name="start"/> do what brings its first screen up, and follows it to its end. Every step
    /// that shows something has to be met on the way, but those <paramref name="passed"/> over, each arrow has to sit on its control,
    /// and only the guide's own flag is set.
    /// </summary>
    protected void Walk(GuideId id, Action start = null, params int[] passed)
    {
        int[] before = [.. PluginMM.role.model.role.guides];
        before[(int)id - 1] = 0;
        (walked, shownSteps, lastPanel, lastTarget) = (id, [], null, null);
        (panels, int[] shown) = ReadSteps(id);
        int[] expected = [.. shown.Except(passed)];
        PanelClick.PanelClickEvent += OnShown;
        GuideManager.KeepsTrace = true;
        try
        {
            Gm($"guide {(int)id} 0");
            start?.Invoke();
            Follow(id);
        }
        catch (Exception failure) when (failure is not GuideWalkFailure)
        {
            throw new GuideWalkFailure($"{failure.Message}\nThe guides' trace:\n  {string.Join("\n  ", GuideManager.GetLogs().TakeLast(100))}");
        }
        finally
        {
            PanelClick.PanelClickEvent -= OnShown;
        }

        int[] after = PluginMM.role.model.role.guides;
        Assert.Equal([.. Enumerable.Range(0, before.Length).Where(index => before[index] != after[index])], [(int)id - 1]);
        Assert.Equal(expected, shownSteps.Distinct());
    }

    /// <summary>Clears the guide's flag, so that it starts as if it had never run, and waits for its arrow on <paramref name="first"/>.</summary>
    protected void StartTheGuide(GuideId id, string first)
    {
        Gm($"guide {(int)id} 0");
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == first, what: $"the guide's arrow on {first}");
    }

    /// <summary>Back on the HUD, where the guide would start over from its first step, it stays done.</summary>
    protected void AssertTheGuideStaysDone(GuideId id)
    {
        BackToHud();
        for (float end = Clock.Time + StaysDoneSeconds; Clock.Time < end; Frame())
            Assert.False(GuideBase.current?.id == id, $"The guide {id} started over");
        Assert.True(IsDone(id), $"The guide {id} is still to be done");
        Assert.Null(Arrow);
    }

    /// <summary>Leaves the screens that a guide left open, back to the HUD.</summary>
    protected void BackToHud()
    {
        for (int presses = 0; presses < 8 && !IsOnHud; presses++)
        {
            // Each guide ends on a screen of its own: a bubble still up, a talk, or its feature's panels.
            if (IsOpen<GirlTipPanel>())
                Tap("guide_prompt");
            else if (UIManager.FindTopActive() is NpcDailogPanel)
                TapOutsideTheDialogue();
            else
                PressBack();
            Wait(0.5f);
        }
    }

    /// <summary>The HUD is the screen in front: nothing that the back key would close is open over it, only the catcher of the key.</summary>
    private static bool IsOnHud => UIManager.FindTopActive() is null or MainUIPanel or BackInputPanel;

    /// <summary>An NPC who has nothing more to say waits with the buttons of his functions; a tap beside them leaves him.</summary>
    private void TapOutsideTheDialogue() => Tap(new Vector2(Display.Width / 2, Display.Height - 20));

    private void Follow(GuideId id)
    {
        bool pictured = false;
        for (int taps = 0; !IsDone(id); taps++)
        {
            Assert.True(taps < MostTaps, $"guide {id} does not end");

            // A step that points at the HUD waits until the player has left the screen in front of it.
            // A question that the guide does not point at is answered; one that it does is left to its arrow.
            if (!WaitBriefly(() => IsDone(id) || IsOpen<GirlTipPanel>() || Arrow != null))
            {
                if (IsOpen<SimpleAlert>())
                    Tap<SimpleAlert>("btn_1");
                else if (GuideManager.IsPlaying && !IsOnHud)
                    PressBack();
            }
            // Each step speaks in a bubble or points with the arrow, as the guide's own steps say; the walk answers whichever shows.
            else if (IsOpen<GirlTipPanel>())
                pictured |= TapBubble(id, pictured);
            else if (Arrow is { } arrow)
                pictured |= TapArrow(id, arrow, pictured);
            Frames(5);
        }
    }

    /// <summary>Taps where the arrow points, once it has come to rest on its control. True when it took the guide's picture.</summary>
    private bool TapArrow(GuideId id, ArrowTipPanel arrow, bool pictured)
    {
        UINode target = arrow.Target;
        Wait(0.5f);
        if (Arrow?.Target != target)
            return false;

        Assert.InRange(Vector2.Distance(CentreOf(Node("guide_arrow_tips/arrow_effect")), CentreOf(target)), 0, 2);
        GuideWords.AssertNamesItsTarget(id, arrow);
        GuideRings.AssertLeavesItsTargetReadable(id, arrow, () => Frame());
        GuideCover.AssertWordsLeaveClear(id, arrow, GuideCover.AssertHandLeavesClear(id, arrow, () => Frame()));
        GuideCover.AssertWordsLeaveFiguresClear(arrow);
        if (Array.Find(PicturedWords, words => GuideWords.Of(arrow) == Lang.GetString(words)) is { } pictured_words)
            TakePicture($"guide_{id}_{pictured_words}");
        WhilePointing(arrow);
        bool takes = Picture(id, pictured);
        lastTarget = target;
        Tap(target);
        return takes;
    }

    /// <summary>The words, by their string ids, whose steps are pictured beside their targets, each as guide_ID_STRING.</summary>
    protected virtual string[] PicturedWords => [];

    /// <summary>What the test checks while the companion's bubble of a guide shows, before the player taps it away.</summary>
    protected virtual void WhileSpeaking(GuideId id)
    {
    }

    /// <summary>What the test checks while the arrow rests on its control, before the player taps it.</summary>
    protected virtual void WhilePointing(ArrowTipPanel arrow)
    {
    }

    private bool TapBubble(GuideId id, bool pictured)
    {
        Wait(0.5f);
        GuideCover.AssertSpeakerLeavesClear(id, lastTarget);
        WhileSpeaking(id);
        bool takes = Picture(id, pictured);
        Tap("guide_prompt");
        return takes;
    }

    /// <summary>The guide's picture is taken once, on the first step on the feature's own screen.</summary>
    private bool Picture(GuideId id, bool pictured)
    {
        // A guide that stays on the HUD is pictured there.
        if (pictured || (WayIn.Contains(lastPanel) && !panels.Values.All(WayIn.Contains)))
            return false;

        TakePicture($"guide_{id}");
        return true;
    }

    private static Vector2 CentreOf(UINode node) =>
        UIManager.RootCamera.WorldToScreen(node.Transform.TransformPoint(node.rt.Rect.Center.WithZ(0))).XY;

    private bool WaitBriefly(Func<bool> condition)
    {
        for (float end = Clock.Time + Patience; Clock.Time < end; Frame())
        {
            if (condition())
                return true;
        }

        return false;
    }

    private void OnShown(string message)
    {
        // "id:ID/STEP, cmd:COMMAND", from this guide or another that runs meanwhile
        string[] parts = message.Split(':', '/', ',');
        if (parts[1] != walked.ToString())
            return;

        int step = int.Parse(parts[2]);
        shownSteps.Add(step);
        lastPanel = panels[step];
    }

    /// <summary>
    /// The panels of the guide's steps, by their numbers, and those of the steps that point or speak. A step that only completes the
    /// guide shows nothing. They are read before the walk, because a feature opened on the way cuts the steps that lead to it.
    /// </summary>
    private static (Dictionary<int, string> Panels, int[] Shown) ReadSteps(GuideId id)
    {
        PanelClick[] steps = [.. ((GuideGroup)GuideManager.FindGuide((int)id)).GetSubGuideBases().OfType<PanelClick>()];
        int[] shown = [.. steps
            .Where(step => step.Commands.Any(command => command.cmd is PanelClick.Command.Click or PanelClick.Command.Tip))
            .Select(step => step.child_index)];
        return (steps.ToDictionary(step => step.child_index, step => step.panel_id), shown);
    }
}

/// <summary>A guide that did not reach its end, with what the guides traced on the way.</summary>
public sealed class GuideWalkFailure(string message) : Exception(message);
