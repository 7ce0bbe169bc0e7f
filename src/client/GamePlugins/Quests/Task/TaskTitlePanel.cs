using System.Collections;
using entity;
using mygui;

/// <summary>The title of a chapter of the story, which plays over the screen and goes by itself.</summary>
public sealed class TaskTitlePanel() : MyPanel("task/chapter_stage_panel")
{
    private const int ShowMs = 5000;

    private TaskBase task_base;
    private float _start_time;

    public static void show(TaskBase task_base) => UIManager.ShowPanel<TaskTitlePanel>().task_base = task_base;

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
