using System.Collections;
using entity;
using mygui;
using task_guide;

// A tap on a quest while a new level or a new function is still to be shown: the quest goes on once the news has been seen.
public sealed partial class TaskTeamLogic
{
    /// <summary>Long enough for a guide that follows the news to take the screen, however slowly the frames come.</summary>
    private const float CalmSeconds = 0.5f;
    private const int CalmFrames = 10;

    private static readonly Task s_held_tap = new(true);

    /// <summary>
    /// The news comes a few seconds after a hand-in, just when a player reaches for the next quest, and the held tap's tip says that
    /// the quest goes on once the news has been shown: it did not, and the quest stood still until it was tapped again. So the tap
    /// is kept, and carried out once the news, and the bubble that it brings, are gone. Listed in docs/departures.md.
    /// </summary>
    private static void HoldTap(ChTask task)
    {
        BaseMM.notice.ShowAnswer(Lang.GetString("task_after_news"));
        s_held_tap.Start(GoOnAfterNews(task.task_id, PluginMM.scene.model.scene_id));
    }

    private static IEnumerator GoOnAfterNews(int task_id, int scene_id)
    {
        (float calm, int frames) = (Clock.RealTime, 0);
        while (Clock.RealTime - calm < CalmSeconds || frames < CalmFrames)
        {
            if (IsNewsAhead())
                (calm, frames) = (Clock.RealTime, 0);
            frames++;
            yield return 0;
        }

        // What the player has set going meanwhile, or a journey, outranks a tap made before; and a guide that keeps the screen to
        // one control keeps it from the tracker, as it would have kept the tap itself, which the player is told is to be made again.
        if (PluginMM.scene.model.scene_id != scene_id || PluginMM.autoPlay.IsGamePlayRunning)
            yield break;
        if (PluginMM.task.model.GetTask(task_id) is not { } task || task.status == TaskDefs.STATUS_HAD_DELIVERED)
            yield break;
        if (UIManager.IsInputLocked)
        {
            BaseMM.notice.ShowAnswer(Lang.GetString("guide_quest_waits"));
            yield break;
        }

        GoOnWithTask(task);
    }

    private static bool IsNewsAhead() =>
        PluginMM.scene.model.state != SceneEntryState.Ready
        || PluginMM.role.IsNoContinueTk()
        || PluginMM.task_guide.HasFunctionNews()
        || UIManager.FindPanel<GirlTipPanel>() != null;
}
