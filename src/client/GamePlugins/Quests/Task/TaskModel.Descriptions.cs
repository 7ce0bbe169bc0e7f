/*
 * Turns a quest into the text and rewards shown to the player. GetTaskDesc starts from the row's
 * intro and, for a quest that can't be accepted yet, puts what is still missing in its place.
 * Level, career and conditions are read from the role and condition plug-ins at each call, so
 * results age as the character grows.
 */
using System.Collections;
using entity;
using static entity.TaskDefs;

// What the player is told of a quest.
public sealed partial class TaskModel
{
    public string GetTaskStatusStr(ChTask tk) =>
        tk.status == STATUS_CAN_DELIVER ? SomeUtils.AddColor("(" + Lang.GetString("task_can_deliver") + ")", "green2") : "";

    public string GetTaskDesc(ChTask ct)
    {
        if (ct.task_base is not { } row)
            return "";

        string desc = row.intro;
        if (ct.max_pro > 0 && ct.status != STATUS_CAN_DELIVER)
            desc += " " + string.Format("({0}/{1})", ct.cur_pro, ct.max_pro);
        if (ct.status != STATUS_CANT_ACCEPT)
            return desc;

        // Too low a level wins over the condition, and id 0 has no condition to name, so both give
        // the level text; a negative id keeps the intro.
        if (PluginMM.role.model.role.level < row.character_level_min || row.pre_condition_id == 0)
            return Lang.GetString("task_need_level", row.character_level_min);
        return row.pre_condition_id < 0 ? desc : PluginMM.condition.model.GetConditionIntroProgress(row.pre_condition_id, true);
    }

    /// <summary>The rewards for the character's career; null when the quest has none at all.</summary>
    public List<EquipItem> GetTaskRewards(TaskBase tbase)
    {
        ArrayList by_career = tbase.reward_equips;
        if (by_career is not { Count: > 0 })
            return null;

        // Careers count from 1, so career 3 reads index 2; a single entry serves every career, and
        // career 0 falls back to the first.
        int index = by_career.Count == 1 ? 0 : Math.Max(PluginMM.role.model.role.career - 1, 0);
        if (index >= by_career.Count)
            return [];
        return SomeUtils.FormatEquipItems(by_career[index] as Hashtable).FindAll(item => item.stack_num >= 1);
    }
}
