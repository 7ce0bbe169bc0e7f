/*
 * Draws the right side of the panel for _sel_tg and _sel_scene_id and handles the clicks made
 * there. UpdateRight is the single entry to the drawing: it looks up the stage and boss rows and
 * hands them to the Show methods. StepDifficulty moves _sel_scene_id within the tollgate and
 * redraws through UpdateRight, while the remaining buttons open other panels or ask the server for
 * a reward. ShowRewards also stores what it drew, so the next redraw can mark what has improved.
 */
using entity;
using fast_ui;
using mygui;
using room;

// The chosen tollgate's boss, stage, rewards and first-pass reward.
public partial class SublineMainPanel
{
    private const string NewRewardEffect = "520086";
    private const int TicketExchange = 101;
    /// <summary>
    /// Bounds on the player's power as shares of the stage's tj_power. With tj_power 1000, a power
    /// of 850 is red, 1000 is gold and 1200 keeps the plain colour.
    /// </summary>
    private const float WeakBelow = 0.9f;
    private const float CloseUpTo = 1.1f;

    private void UpdateRight()
    {
        // The scene id is 0 when the tollgate has no stages, and the server's record may not have
        // arrived yet. In either case the right side keeps what it showed before.
        if (Model.subline_info is not { } info || _sel_tg == null || !DB.SceneBase.HasKey(_sel_scene_id))
            return;

        SceneBase stage = DB.SceneBase[_sel_scene_id];
        MonsterBase boss = DB.MonsterBase[_sel_tg.boss_id];
        ShowBoss(info, boss);
        ShowPower(stage);
        ShowDifficulty(stage);
        ShowRewards(stage);
        ShowFirstPass(stage);
        int tickets = SublineControl.Tickets(_sel_tg);
        SetText("btn_challenge/Text", Lang.GetString("subline_start") + "(" + tickets + ")");
        SetText("price/Text", SomeUtils.GetEquipIconRichTxt(EquipDefs.VIRTUAL_EQUIP_ID_PET_EXP) + stage.reward_pet_exp);
        SetText("price1/Text", SomeUtils.GetEquipIconRichTxt(EquipDefs.VIRTUAL_EQUIP_ID_SILVER) + stage.reward_silver);
    }

    private void ShowBoss(M2C_TOLLGATE_GET_INFO info, MonsterBase boss)
    {
        if (boss == null)
            return;
        SetText("name_info/name", boss.nick);
        _room.Adjust.angle_y = BossAngle;
        RoomUtils.SetAppear(_room, boss.res_id);
        RoomUtils.PlayIdle(_room);

        // A missing map and a boss without an entry both count as level 0 with 0 experience.
        // GetLevelStr also yields the rate that fills the bar, so it has to run before SetValues.
        int level = info.boss_id2tjlev?.GetValueOrDefault(boss.id) ?? 0;
        int exp = info.boss_id2tjexp?.GetValueOrDefault(boss.id) ?? 0;
        SetText("name_info/level", PluginMM.tujian.model.GetLevelStr(boss.id, level, exp, out float rate, true));
        FindChild<ClipSlider>("progress_bar_orange/img").SetValues(0, rate);
    }

    private void ShowPower(SceneBase stage)
    {
        int own = PluginMM.role.model.role.fight_capacity;
        float wanted = stage.tj_power;
        string text = own.ToString();
        if (wanted * WeakBelow > own)
            text = "<color=red2>" + own + "</color>";
        else if (wanted * WeakBelow < own && wanted * CloseUpTo >= own)
            text = "<color=gold2>" + own + "</color>";
        SetText("mypower_info/title", Lang.GetString("subline_my_fight"));
        SetText("mypower_info/Text", text);
        SetText("referralpower_info/title", Lang.GetString("subline_tj_fight"));
        SetText("referralpower_info/Text", stage.tj_power.ToString());
    }

    private void ShowDifficulty(SceneBase stage)
    {
        SetText("diff_select/num/text", Lang.GetString("subline_dif") + stage.difficulty);
        SetBtnGray(FindChild("diff_select/btn_red"), stage.difficulty == 1);
        // Grey at the best open stage, the same limit at which StepDifficulty refuses to go up.
        SetBtnGray(FindChild("diff_select/btn_add"), _sel_scene_id == Model.GetBestSceneIdByTolId(_sel_tg.id));
    }

    private void ShowRewards(SceneBase stage)
    {
        List<EquipItem> items = SomeUtils.FormatEquipItems(stage.show_reward_equips);
        // Rewards are marked only when the previous redraw showed a lower difficulty. Going from 3
        // to 4 compares the two lists; drawing 4 again or going back to 3 passes null and marks
        // nothing.
        bool steppedUp = _last_dif > 0 && _last_dif < stage.difficulty && _last_itms != null;
        // Held in a local because _last_itms is overwritten at the end of this method, and the
        // callback must compare with the earlier list whenever it runs.
        List<EquipItem> before = _last_itms;
        FindChild<List>("reward_info/reward_list").UpdateItems(items, (node, item) => SetRewardInfo(node, item, steppedUp ? before : null));
        (_last_itms, _last_dif) = (items, stage.difficulty);
    }

    private static void SetRewardInfo(UINode node, EquipItem item, List<EquipItem> before)
    {
        EquipUtils.SetEquipItemNoType(node, item);
        // Hidden first, so that a node filled before does not keep its mark when the method
        // returns early or finds no gain.
        UINodeHelper.SetActive(node, "reward_info", false);
        if (before == null)
            return;
        // Matched by equip_id: an item absent before gets the effect, one that rose from 5 to 8
        // gets the reward_info mark, and an equal or smaller stack gets neither.
        EquipItem old = before.Find(each => each.equip_id == item.equip_id);
        if (old == null)
            UIEffectManager.PlayEffect(node.FindChild("itembox", raise_error: false) ?? node, NewRewardEffect);
        else if (old.stack_num < item.stack_num)
            UINodeHelper.SetActive(node, "reward_info", true);
    }

    private void ShowFirstPass(SceneBase stage)
    {
        // A reward waiting to be fetched takes precedence over the selected stage's. With
        // difficulty 2 fetched and 4 passed, the cell shows the reward of difficulty 3, even while
        // stage 5 is selected.
        int fetchable = Model.FindCanFetchRewardScene(_sel_tg.id);
        SceneBase shown = fetchable > 0 && DB.SceneBase.HasKey(fetchable) ? DB.SceneBase[fetchable] : stage;
        (int item, int count) = shown.first_pass_rewards_val?.Count > 0
            ? FirstEntry(shown.first_pass_rewards_val)
            : (0, 0);

        SetActive("btn_first", fetchable == 0);
        SetActive("btn_first1", fetchable > 0);
        SetActive("viewstack/num", fetchable == 0);
        UINode cell = FindChild("viewstack/item");
        if (fetchable == 0)
        {
            SetText("btn_first/Text", Lang.GetString("subline_dif2"));
            // Drawn with a stack of 1 because the real count is written beside it in
            // viewstack/num. The data set on the cell carries the real count, which OnClick passes
            // to the item tip.
            EquipItem shownItem = new() { equip_id = item, stack_num = 1 };
            EquipUtils.SetEquipItemNoType(cell, shownItem);
            cell.SetData(new EquipItem { equip_id = item, stack_num = count });
            SetText("viewstack/num", "x" + count);
        }
        else
        {
            SetText("btn_first1/Text", Lang.GetString("subline_dif") + shown.difficulty);
            EquipUtils.SetEquipItem(cell, item);
            cell.SetData(new EquipItem { equip_id = item, stack_num = count });
        }
    }

    /// <summary>
    /// Reads one entry only. A Hashtable promises no order, so with several entries the one
    /// returned is not determined by the order in which they were added.
    /// </summary>
    private static (int Item, int Count) FirstEntry(System.Collections.Hashtable rewards)
    {
        foreach (System.Collections.DictionaryEntry entry in rewards)
            return (Convert.ToInt32(entry.Key), Convert.ToInt32(entry.Value));
        return (0, 0);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_red" || id == "btn_add")
        {
            StepDifficulty(id == "btn_add" ? 1 : -1);
            return;
        }
        // Reward cells are recognised by the EquipItem they carry, so they are answered before the
        // button ids are compared.
        if (cur_event_data.sender.data is EquipItem item)
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item);
            return;
        }
        switch (id)
        {
            case "btn_first" or "btn_first1" when Model.subline_info != null:
                // Looked up again at the click, so the request names the stage that is fetchable
                // now. With nothing to fetch, the list of first-pass rewards opens instead.
                int fetchable = Model.FindCanFetchRewardScene(_sel_tg.id);
                if (fetchable > 0)
                    Model.RequestThroughRewards(fetchable);
                else
                    PluginMM.subline.ShowTgRewardsPanel(_sel_tg);
                break;
            case "btn_challenge" when _sel_tg != null:
                Challenge();
                break;
            case "btn_exchange":
                ShowExchange();
                break;
            case "btn_search" when _sel_tg != null:
                PluginMM.subline.ShowMbKnowTip(_sel_tg.boss_id);
                break;
        }
    }

    private void StepDifficulty(int step)
    {
        if (_sel_tg?.scene_ids is not { Length: > 0 } stages)
            return;
        // The clamp keeps the step inside the array: in five stages, index 4 plus 1 stays 4. An id
        // that is not found gives -1, and a step either way then lands on the first stage.
        int index = Math.Clamp(Array.IndexOf(stages, _sel_scene_id) + step, 0, stages.Length - 1);
        int best = Model.GetBestSceneIdByTolId(_sel_tg.id);
        // Only steps up are limited. If the best open stage has difficulty 4, a step to 5 leaves
        // the selection alone, while steps down need no check.
        if (step > 0 && SublineModel.Difficulty(stages[index]) > SublineModel.Difficulty(best))
            return;
        _sel_scene_id = stages[index];
        UpdateRight();
    }

    private void Challenge()
    {
        // Without a ticket the stage panel stays closed, and the player is shown the needed item
        // and its source instead.
        if (SublineControl.Tickets(_sel_tg) > 0)
        {
            PluginMM.subline.ShowTzPanel(_sel_tg, _sel_scene_id);
            return;
        }
        BaseMM.notice.ShowTip(Lang.GetString("subline_no_enghou"));
        PluginMM.equipment.ShowTipsAndSource(_sel_tg.need_equip_id);
    }

    private static void ShowExchange() => PluginMM.exchange.ShowExchangePanel(TicketExchange);
}
