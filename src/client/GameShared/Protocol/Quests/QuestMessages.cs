/*
 * Carries quest and daily box actions as request and reply pairs, with one update message that has
 * the same fields as the full quest reply.
 */
using protobuf;

namespace entity;

// Quests ("tasks") and the daily reward boxes.

public sealed class C2M_TASKS_GET_TASKS;

public sealed class M2C_TASKS_GET_TASKS
{
    public Dictionary<int, ChTask> ch_tasks;
    public DailyInfo daily_info;
    public int outdoor_npc_id;
}

public sealed class C2M_TASKS_ACCEPT_TASK
{
    public int task_id;
}

public sealed class M2C_TASKS_ACCEPT_TASK
{
    public int task_id;
}

public sealed class C2M_TASKS_DELIVER_TASK
{
    public int task_id;
    public int career;
    public int wepon_idx;
}

public sealed class M2C_TASKS_DELIVER_TASK
{
    public int task_id;
}

[UpdateMessage]
public sealed class M2C_TASKS_UPDATE_TASKS
{
    /// <summary>
    /// Shares its fields with M2C_TASKS_GET_TASKS but not a base type, so a new field must be added
    /// to both.
    /// </summary>
    public Dictionary<int, ChTask> ch_tasks;
    public DailyInfo daily_info;
    public int outdoor_npc_id;
}

public sealed class C2M_TASKS_OPEN_BOX
{
    public int idx;
}

public sealed class M2C_TASKS_OPEN_BOX
{
    /// <summary>
    /// Holds box states without star_cur, so DailyInfo cannot be rebuilt from it.
    /// </summary>
    public int[] daily_boxs;
}

public sealed class C2M_TASKS_SELECT_CAREER
{
    public int career;
}

public sealed class M2C_TASKS_SELECT_CAREER
{
    public int career;
}
