/*
 * Fills one quest card of the panel at a time, in SetYwTask, called for each task by UpdateUI. A
 * task with no id yields a locked card that shows only a title. A weekly quest gets a progress
 * count in the card's foot, while any other gets a foot chosen by its status and a three-step
 * phase bar. All the foot variants go through ShowFoot, which sets the buttons and the note
 * together so that nothing from an earlier fill remains.
 */
using entity;
using fast_ui;
using static entity.TaskDefs;

public sealed partial class YwTaskPanel
{
    private const int SecondPhase = 2;
    private const int LastPhase = 3;

    private static void SetYwTask(UINode card, ChTask task)
    {
        // Stored before the locked case returns, because the panel's OnClick finds the clicked
        // quest by searching for this data.
        card.SetData(task);
        bool isLocked = task.task_id < 1;
        UINodeHelper.SetActive(card, "root", !isLocked);
        UINodeHelper.SetActive(card, "state_lock", isLocked);
        if (isLocked)
        {
            // A locked task has no quest row of its own, so its sort_id is matched against
            // sub_sort_id to borrow the title of a quest in that outdoor line. If no row matches,
            // a text built from the number is used.
            TaskBase first = DB.TaskBase.Find(row => row.sort_id == SORT_ID_OUTDOOR && row.sub_sort_id == task.sort_id);
            UINodeHelper.SetText(card, "title", first?.title ?? Lang.GetString("yw_sort_tip", task.sort_id));
            return;
        }

        bool isWeekly = task.sort_id == SORT_ID_WEEKLY;
        UINodeHelper.SetText(card, "title", task.task_base.title);
        UINodeHelper.SetText(card, "tips", isWeekly ? task.task_base.intro : Quests.GetTaskDesc(task));
        SetFirstReward(card.FindChild("itembox"), task.task_base);
        UINodeHelper.SetActive(card, "progress_bar", !isWeekly);
        if (isWeekly)
        {
            SetWeeklyState(card, task);
        }
        else
        {
            SetState(card, task.status);
            SetPhases(card.FindChild("progress_bar"), task);
        }
    }

    private static void SetFirstReward(UINode cell, TaskBase row)
    {
        // Only the first reward is shown. With none, the cell is hidden and its data set to null,
        // so a refilled card keeps no old item.
        EquipItem reward = SomeUtils.FormatEquipItems2(row.reward_equips)?.FirstOrDefault();
        cell.SetActive(reward != null);
        cell.SetData(reward);
        if (reward != null)
            EquipUtils.SetEquipItemNoType(cell, reward);
    }

    private static void SetWeeklyState(UINode card, ChTask task)
    {
        bool isFull = task.cur_pro >= task.max_pro;
        // Collecting needs both a full count and the deliverable status. At 5/5 with another
        // status the button stays hidden and the note reads as completed with "5/5"; at 3/5 it
        // reads as unfinished.
        bool canCollect = isFull && task.status == STATUS_CAN_DELIVER;
        string progress = $"{Lang.GetString(isFull ? "yw_completed" : "yw_unfinished")}\n{task.cur_pro}/{task.max_pro}";
        ShowFoot(card, go: false, collect: canCollect, note: canCollect ? null : progress);
    }

    private static void SetState(UINode card, int status)
    {
        // A status outside these cases leaves the foot as the previous fill set it.
        switch (status)
        {
            case STATUS_CAN_ACCEPT or STATUS_HAD_ACCEPTED:
                ShowFoot(card, go: true, collect: false, note: null);
                UINodeHelper.SetText(card, "btn_go/Text", Lang.GetString(status == STATUS_CAN_ACCEPT ? "task_accepted" : "task_forward"));
                break;
            case STATUS_CAN_DELIVER:
                ShowFoot(card, go: false, collect: true, note: null);
                break;
            case STATUS_HAD_DELIVERED:
                ShowFoot(card, go: false, collect: false, Lang.GetString("yw_completed"));
                break;
        }
    }

    private static void ShowFoot(UINode card, bool go, bool collect, string note)
    {
        UINodeHelper.SetActive(card, "btn_go", go);
        UINodeHelper.SetActive(card, "btn_get", collect);
        UINodeHelper.SetActive(card, "state_finish", note != null);
        UINodeHelper.SetText(card, "state_finish", note ?? "");
    }

    private static void SetPhases(UINode bar, ChTask task)
    {
        TaskBase row = task.task_base;
        SetFirstReward(bar.FindChild("itembox_100/itembox"), DB.TaskBase[Giver.last_task_ids[row.sub_sort_id - 1]]);
        bool isLast = row.phase_id == LastPhase;
        bool isOver = isLast && task.status == STATUS_HAD_DELIVERED;
        // Phase 1 lights nothing and phase 2 only dot1. Phase 3 adds progress_bar1 and dot2, and
        // the rest lights once that last quest is delivered.
        UINodeHelper.SetActive(bar, "dot1/on", isLast || row.phase_id == SecondPhase);
        UINodeHelper.SetActive(bar, "progress_bar1/on", isLast);
        UINodeHelper.SetActive(bar, "dot2/on", isLast);
        UINodeHelper.SetActive(bar, "progress_bar2/on", isOver);
        UINodeHelper.SetActive(bar, "dot3/on", isOver);
    }
}
