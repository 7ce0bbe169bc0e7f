using System.Collections;
using entity;
using mygui;

/// <summary>The title of a chapter of the story, which plays over the screen and goes by itself.</summary>
public sealed class TaskTitlePanel() : MyPanel("task/chapter_stage_panel")
{
    private const int ShowMs = 5000;

    private TaskBase task_base;
    private float _start_time;

    private static readonly Task s_waiting = new(true);
    private static TaskBase s_held;

    /// <summary>
    /// The title stands high in the middle, clear of the buttons beside the hero, where "New Quest" is written; so it waits until the
    /// pop-ups that come with its quest have played. A deliberate departure from showing it at once, listed in docs/departures.md.
    /// </summary>
    public static void show(TaskBase task_base)
    {
        s_held = task_base;
        if (!s_waiting.IsRunning)
            s_waiting.Start(ShowOnceClear());
    }

    private static IEnumerator ShowOnceClear()
    {
        // The quest's own pop-up is queued by the answer that comes with the quest's news.
        yield return 0;
        while (PluginMM.role.IsPlayingPopUps() || PluginMM.main_ui.IsPlayingScreenEffect())
            yield return 0;
        UIManager.ShowPanel<TaskTitlePanel>().task_base = s_held;
    }

    protected override void OnShow()
    {
        _start_time = AppTime.unscaledTime;
        string[] lines = task_base.chapter_title.Split('\n');
        SetText("title", lines[0]);
        SetText("title2", lines.Length > 1 ? lines[1] : "");
        StartTask("ChapterStagePanel_hide", Delay());
    }

    protected override void OnClick(string id)
    {
        var animation = FindChild("chapter_stage_panel").GetComponent<TimelinePlayer>();
        if (animation != null && animation.Timeline != null && AppTime.unscaledTime - _start_time >= animation.Duration)
            PlayHide();
    }

    private IEnumerator Delay()
    {
        yield return ShowMs;
        PlayHide();
    }
}
