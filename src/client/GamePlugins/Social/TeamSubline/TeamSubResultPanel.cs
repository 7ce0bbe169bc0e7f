/*
 * Presents the end of a team dungeon run, read from the model's result_subline and the scene the
 * player still stands in. The constructor picks the layout by whether the run counted any reward
 * times, and OnShow fills the texts. A run without reward times gets its rewards listed at once,
 * while others go to the OpenBoxes task, which adds them one at a time. Either way btn_sign, the
 * way out, stays hidden until the rewards are out. Cells carry their item in data, which OnClick
 * reads to open its tip.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The end of a team dungeon run: the rewards opened one by one, the way out, and the way in again.</summary>
public sealed class TeamSubResultPanel : MyPanel
{
    private const string CellEffect = "520085";
    private const string ChestEffect = "520084";

    /// <summary>
    /// The layout is fixed at construction, so the model must hold the result before the panel is
    /// created; RecvResult stores it before raising the event. No result or 0 times gives the plain
    /// layout.
    /// </summary>
    public TeamSubResultPanel() : base(PluginMM.team_subline.model.result_subline?.times > 0 ? "mulit_stage/mulit_result_win" : "mulit_stage/mulit_result")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
    }

    private static SceneBase Scene => PluginMM.scene.model.scene_base;

    protected override void OnInit()
    {
        SetActive("price2", true);
        if (Scene == null)
            return;
        // Tickets held over tickets needed: 3 held with 2 needed ends in "3/2".
        SetText("price2/Text", TeamSublineModel.TicketText(Scene.ticket_equip_id) + PluginMM.equip.model.GetEquipNumByTableId(Scene.ticket_equip_id)
            + "/" + Scene.ticket_equip_num);
    }

    protected override void OnShow()
    {
        M2C_TEAM_SUBLINE_FINISH result = PluginMM.team_subline.model.result_subline;
        int times = result?.times ?? 0;
        string ticket = Scene != null && Scene.ticket_equip_id > 0 ? DB.EquipBase[Scene.ticket_equip_id]?.title : "";
        SetText("info/text_odds", times < 1 ? Lang.GetString("subline_result2", ticket) : Lang.GetString("subline_reward_times", times));
        SetText("icon_chest/text", Scene?.title + " " + Lang.GetString("subline_rewards") + "\n" + (times == 0 ? 1 : times));
        SetActive("btn_again", true);
        SetActive("btn_sign", false);
        SetActive("close_tips", false);

        List<EquipItem> rewards = SomeUtils.FormatEquipItems(result?.rewards);
        if (times < 1)
        {
            FindChild("img_group").list.UpdateItems(rewards, SetCell);
            SetActive("btn_sign", true);
            return;
        }
        StartTask("OpenBoxes", OpenBoxes(rewards));
    }

    private static void SetCell(UINode cell, EquipItem item)
    {
        EquipUtils.SetEquipItem(cell, item);
        cell.data = item;
    }

    private IEnumerator OpenBoxes(List<EquipItem> rewards)
    {
        yield return 1000;
        List<EquipItem> shown = [];
        UINode group = FindChild("img_group");
        foreach (EquipItem item in rewards)
        {
            shown.Add(item);
            group.list.UpdateItems(shown, SetCell);
            // A cell just added is otherwise built only in the next layout pass, and the effect
            // below needs the newest one, ItemList[^1], now.
            group.list.RebuildAllItems();
            if (group.list.ItemList.Count > 0)
                UIEffectManager.PlayEffect(group.list.ItemList[^1], CellEffect);
            PlayEffect("icon_chest", ChestEffect);
            yield return 500;
        }
        // An empty reward list comes here straight after the first pause, so the way out still
        // appears.
        SetActive("btn_sign", true);
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            case "btn_sign":
                PluginMM.scene.model.SendMoveToLast();
                UIManager.HidePanel(this);
                break;
            case "btn_again":
                // EnterTeamScene turns a non-captain away too, but with another tip. Without scene
                // data the id is 0, which EnterTeamSubline rejects.
                if (PluginMM.team.model.IsCaptain())
                    PluginMM.team_subline.EnterTeamScene(PluginMM.scene.model.scene_data?.scene_id ?? 0, true);
                else
                    BaseMM.notice.ShowTip(Lang.GetString("team_start_mem"));
                break;
            // Reached by senders that match no button above; only those whose data holds an item,
            // as SetCell stores it, open a tip.
            case var _ when cur_event_data.sender.data is EquipItem item:
                SomeUtils.ShowEquipTip(item);
                break;
        }
    }
}
