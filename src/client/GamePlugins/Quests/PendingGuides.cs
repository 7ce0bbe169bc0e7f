/*
 * Gives the quest code types to call that do nothing of their own yet: method bodies are empty,
 * and the panels all pass MyPanel the same path.
 */
using entity;
using mygui;

[Unbuilt]
public static class TaskTitlePanel
{
    public static void show(TaskBase task_base) { }
}

[Unbuilt]
public class TaskSelectCareerPanel() : MyPanel("task/task_event_tips")
{
    public static readonly int[][] _default_clothes = [];
}

[Unbuilt]
public class TaskSelectProRePanel() : MyPanel("task/task_event_tips");

[Unbuilt]
public class YwTaskPanel() : MyPanel("task/task_event_tips");

[Unbuilt]
public class TaskDailyPanel() : MyPanel("task/task_event_tips")
{
    public void SetSelectTap(int sel_idx) { }
}
