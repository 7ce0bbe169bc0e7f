/*
 * Fills the reward list of the dungeon panel and handles its input. ShowRewards remembers the list
 * and difficulty it drew, so that a later step up can mark new and increased items through
 * ComparedWith and GainOf. Changing the difficulty or the number of runs leads back to
 * UpdateRight, which redraws the right side from the selected scene. StartRun sends the number of
 * runs and hands the entry to TeamSublineControl.
 */
using entity;
using fast_ui;
using mygui;

public sealed partial class TeamSublineMainPanel
{
    private void ShowRewards(SceneBase scene)
    {
        List<EquipItem> items = SomeUtils.FormatEquipItems(scene.show_reward_equips);

        // Stepping up a difficulty marks what it adds; the marks go on as the cells are filled, since a cell that the list has
        // just added is built only in the next layout pass.
        _gains_from = ComparedWith(_last_dif, _last_itms, scene.difficulty);
        FindChild("reward_info/reward_list").list.UpdateItems<EquipItem>(items, SetEquipInfo);
        // Only the field is replaced: _gains_from still refers to the earlier list, so cells
        // filled later compare correctly. A redraw at the same difficulty compares with nothing,
        // because 2 < 2 is false, and so drops the marks that the step from 1 to 2 showed.
        _last_itms = items;
        _last_dif = scene.difficulty;
    }

    private void SetEquipInfo(UINode cell, EquipItem item)
    {
        UINode box = cell.FindChild("itembox");
        EquipUtils.SetEquipItem(box, item);
        box.data = item;
        UINodeHelper.SetData(box, "icon", item);
        // A refilled cell may still show the mark of its last item, so it is cleared before
        // MarkGain decides.
        UINodeHelper.SetActive(cell, "reward_info", false);
        MarkGain(cell, box, item);
    }

    // Items new to a harder difficulty flash, and those that grew in number say so.
    private void MarkGain(UINode cell, UINode box, EquipItem item)
    {
        switch (GainOf(item, _gains_from))
        {
            case RewardGain.New:
                UIEffectManager.PlayEffect(box, NewItemEffect);
                break;
            case RewardGain.Grown:
                UINodeHelper.SetActive(cell, "reward_info", true);
                break;
        }
    }

    internal enum RewardGain { None, New, Grown }

    /// <summary>The rewards that a difficulty's are set against: those last shown, when it is the harder one; otherwise none.</summary>
    internal static List<EquipItem> ComparedWith(int last_dif, List<EquipItem> last_itms, int difficulty) =>
        last_dif > 0 && last_dif < difficulty ? last_itms : null;

    /// <summary>
    /// Items are matched by equip_id. Against an earlier stack of 2, a stack of 3 is Grown, while 2
    /// or 1 is None; an item missing from the earlier list is New. Without a list to compare with,
    /// the answer is None, so the first display marks nothing.
    /// </summary>
    internal static RewardGain GainOf(EquipItem item, List<EquipItem> compared)
    {
        if (compared == null)
            return RewardGain.None;
        EquipItem earlier = compared.Find(other => other.equip_id == item.equip_id);
        if (earlier == null)
            return RewardGain.New;
        return item.stack_num > earlier.stack_num ? RewardGain.Grown : RewardGain.None;
    }

    protected override void OnChanged(string id)
    {
        // The cost depends on the number of runs, so it is worked out again.
        if (id == "input_bar")
            UpdateRight();
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (from.name == "role_img" && _room != null)
            room.RoomUtils.RotateY(_room, from, ti);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_list":
                PluginMM.team_subline.ShowBossTargetsPanel();
                break;
            case "btn_search":
                PluginMM.team_subline.ShowBossDetailPanel(Target?.monster_id ?? 0);
                break;
            case "btn_red2":
                StepDifficulty(-1);
                break;
            case "btn_add2":
                StepDifficulty(1);
                break;
            case "btn_go":
                StartRun();
                break;
            case "btn_tips":
                SimpleAlert.Show(Lang.GetString("subline_times_tip2"));
                break;
            // Item boxes have no case of their own; they are known by the item that SetEquipInfo
            // put in their data.
            case var _ when cur_event_data.sender.data is EquipItem item:
                PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
                break;
        }
    }

    private void StepDifficulty(int step)
    {
        int[] order = Target?.sort_scene_ids ?? [];
        // With three scenes, index 2 plus 1 gives 3 and the step is ignored. A selection missing
        // from the order gives -1, so a step up lands on the first scene and a step down does
        // nothing.
        int index = Array.IndexOf(order, _sel_scene_id) + step;
        if (index < 0 || index >= order.Length)
            return;
        _sel_scene_id = order[index];
        UpdateRight();
    }

    private void StartRun()
    {
        SceneBase scene = DB.SceneBase[_sel_scene_id];
        if (scene == null)
            return;
        // The entry request carries no number of runs, so the number has to be sent ahead of it.
        Dungeons.SetTimes(_sel_scene_id, FindChild<NumberInput>("input_bar").Value);
        if (Role.fight_capacity < scene.tj_power)
        {
            BaseMM.notice.ShowTip(Lang.GetString("subline_no_enghou2"));
            return;
        }
        // EnterTeam finds the target from the scene itself. Close runs once the player has been
        // routed, so the panel stays open behind the question about a team that is not full.
        PluginMM.team_subline.EnterTeam(null, _sel_scene_id, Close);
    }

    private void Close() => UIManager.HidePanel(this);
}
