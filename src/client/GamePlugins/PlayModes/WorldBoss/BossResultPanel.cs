using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The rewards of a world boss fight, one chest for each kind of reward, opened one after the other.</summary>
public class BossResultPanel : MyPanel
{
    private const int FirstPauseMs = 500;
    private const int ItemPauseMs = 500;

    private B2C_WORLD_BOSS_SEND_REWARD _reward;

    public BossResultPanel() : base("boss/boss_result_panel_win")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_flag = HideFlag.HideUI;
    }

    public void SetInfo(B2C_WORLD_BOSS_SEND_REWARD data) => _reward = data;

    protected override void OnShow()
    {
        SetActive("title_lose", false);
        SetActive("title_win", true);
        EquipUtils.SetBossHead(FindChild("title_win/boss_head2"), DB.MonsterBase[_reward?.monster_id ?? 0]?.pic_id);
        ShowRewards(this, _reward?.boss_rewards);
    }

    /// <summary>Lists the rewards as chests and starts opening them, or says that there are none.</summary>
    public static void ShowRewards(MyPanel panel, WorldBossReward[] rewards)
    {
        // The list stays in place when it is empty: its note says so only while the list is there to be seen.
        List content = panel.FindChild<List>("info/content");
        content.UpdateItems(rewards ?? [], EquipUtils.SetBossEquip);
        if (rewards is { Length: > 0 })
            panel.StartTask("OpenBoxs", OpenBoxes([.. rewards], content));
    }

    public static void SetBossEquip(UINode node, WorldBossReward wbr) => EquipUtils.SetBossEquip(node, wbr);

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
        SomeUtils.ShowEquipTip(cur_event_data.sender?.data);
    }

    /// <summary>Hides every chest and item, then shows and bursts them in turn.</summary>
    public static IEnumerator OpenBoxes(List<WorldBossReward> itms, List cnt_lt)
    {
        // The list fills on a later frame. Cells are waited for only where some reward has items, or the wait would never end.
        bool has_items = itms.Any(reward => reward.rewards is { Count: > 0 });
        while (!HideAll(cnt_lt, has_items))
            yield return 0;

        for (int i = 0; i < itms.Count; i++)
        {
            UINode row = cnt_lt.FindItem(itms[i]);
            if (row == null)
                continue;
            UINodeHelper.SetAlpha(row, 1);
            if (i == 0)
                yield return FirstPauseMs;
            UIEffectManager.PlayEffect(row.FindChild("icon_chest", false), EffectDefs.BOSS_OPEN_CHEST);
            if (row.FindChild("item_group", false)?.list is { } cells)
                yield return Task.Call(OpenEquips(cells));
            yield return 0;
        }
    }

    public static IEnumerator OpenEquips(List itm_lt)
    {
        List<UINode> cells = [.. itm_lt.ItemList];
        for (int i = 0; i < cells.Count; i++)
        {
            UINodeHelper.SetAlpha(cells[i], 1);
            if (i == 0)
                yield return ItemPauseMs;
            UIEffectManager.PlayEffect(cells[i], EffectDefs.BOSS_OPEN_EQUIP);
            yield return ItemPauseMs;
        }
    }

    /// <summary>One hiding pass; false while the rows, or the cells that are to come, are not there yet.</summary>
    private static bool HideAll(List cnt_lt, bool wait_for_cells)
    {
        bool has_cell = false;
        foreach (UINode row in cnt_lt.ItemList)
        {
            foreach (UINode cell in row.FindChild("item_group", false)?.list?.ItemList ?? [])
            {
                UINodeHelper.SetAlpha(cell, 0);
                has_cell = true;
            }

            UINodeHelper.SetAlpha(row, 0);
        }

        return cnt_lt.HasItem && (has_cell || !wait_for_cells);
    }
}
