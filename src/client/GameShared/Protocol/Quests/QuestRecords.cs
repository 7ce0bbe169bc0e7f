using protobuf;

namespace entity;

/// <summary>A quest that the character holds; <c>status</c> is one of <see cref="TaskDefs"/>.</summary>
public sealed class ChTask
{
    public int task_id;
    public int sort_id;
    public int status;
    public int cur_pro;
    public int max_pro;
    public int expire;
    public int wait_expire;
    [ClientOnly] public TaskBase _tkb;

    public TaskBase task_base => task_id > 0 ? DB.TaskBase?[task_id] : null;
}

/// <summary>The stars earned by today's daily quests and the state of each reward box.</summary>
public sealed class DailyInfo
{
    public int star_cur;
    public int[] boxs;
}
