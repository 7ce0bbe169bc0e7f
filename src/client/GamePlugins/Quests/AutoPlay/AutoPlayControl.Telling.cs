using System.Collections;
using mygui;
using task_guide;
using static entity.TaskDefs;

// Auto-battle fights on until it is switched off, and comes back after a log-in, or in the next play, when it was left on; the player is told.
public sealed partial class AutoPlayControl
{
    private const int TipReadMs = 3000;
    private const int TipCheckMs = 100;

    private readonly Task _telling = new(true);

    // The quest whose goal auto-battle was switched on to fight for, until its goal is met or auto-battle ends.
    private int _hunted_task_id;
    private bool _is_first_entry;

    /// <summary>
    /// A quest that auto-battle fights for is not handed in by it: once the goal is met the fight goes on, and the tracker's
    /// "(hand in)" was all that showed it, while the character fought on for minutes.
    /// </summary>
    private void TellGoalMet()
    {
        if (_hunted_task_id == 0)
            return;
        if (!_scene_play_task.IsRunning || PluginMM.task.model.GetTask(_hunted_task_id) is not { } quest)
        {
            _hunted_task_id = 0;
            return;
        }

        if (quest.status != STATUS_CAN_DELIVER)
            return;
        _telling.Start(TellOnceQuiet(_hunted_task_id));
        _hunted_task_id = 0;
    }

    /// <summary>The word waits for the gains of the last blows and for a guide that speaks, so as to come between them, not over them.</summary>
    private IEnumerator TellOnceQuiet(int task_id)
    {
        while (UIManager.FindPanel<NoticePanel>() is { HasTips: true } || GuideManager.IsPlaying)
            yield return 0;

        if (_scene_play_task.IsRunning && PluginMM.task.model.GetTask(task_id) is { status: STATUS_CAN_DELIVER })
            BaseMM.notice.ShowTip(Lang.GetString("autoplay_goal_met"), checkSameTip: true);
    }

    public override void OnPostFirstEnterScene() => _is_first_entry = true;

    /// <summary>
    /// Auto-battle left on in one play comes back by itself in the next that fights on its own, however long the player spent in
    /// the world between them, where it is off: the character set off fighting on entering the shadow zone without a word.
    /// </summary>
    private void TellBackInPlay()
    {
        if (_scene_play_task.IsRunning)
            BaseMM.notice.ShowTip(Lang.GetString("autoplay_play_resumed"), checkSameTip: true);
    }

    /// <summary>Auto-battle left on before a log-in starts again by itself at the first scene entry, and says so.</summary>
    private void TellResumed()
    {
        if (!_is_first_entry)
            return;
        _is_first_entry = false;
        if (_scene_play_task.IsRunning)
            _telling.Start(TellResumedInView());
    }

    /// <summary>
    /// The pop-ups that the server sends once the world is entered stand over it for as long as the player reads them, and the word
    /// ran out under them: it is said again once they are closed, when they come while it is still to be read.
    /// </summary>
    private IEnumerator TellResumedInView()
    {
        while (true)
        {
            while (ActivityControl.IsPopUpShowing)
                yield return 0;
            if (!_scene_play_task.IsRunning)
                yield break;

            BaseMM.notice.ShowTip(Lang.GetString("autoplay_resumed"), checkSameTip: true);
            for (int waited = 0; waited < TipReadMs && !ActivityControl.IsPopUpShowing; waited += TipCheckMs)
                yield return TipCheckMs;
            if (!ActivityControl.IsPopUpShowing)
                yield break;
        }
    }
}
