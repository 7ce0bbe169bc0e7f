/*
 * Shows the outcome of one arena fight. SetInfo stores the server's result and OnShow draws it
 * through UpdateUI, which does nothing while no result is held. RankChange and ScoreLine are pure
 * text builders, and SetHead draws both fighters with the same code. The stored result is needed
 * after drawing too, since the detail button reads the damage figures from it.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The end of an arena fight: win or loss, the rank and its change, both scores with their changes, and a win's rewards.</summary>
public class TiantiResultPanel : MyPanel
{
    private M2C_TIANTI_PK_RESULT _result;

    public TiantiResultPanel() : base("high_ladder_war/high_ladder_result") => _bg_mode = BackgroundMode.Screenshot;

    /// <summary>
    /// Only stores the result: nothing is redrawn here, so a result set after OnShow has run
    /// appears at the next show.
    /// </summary>
    public void SetInfo(M2C_TIANTI_PK_RESULT data) => _result = data;

    protected override void OnShow() => UpdateUI();

    private void UpdateUI()
    {
        if (_result is not { } result)
            return;
        bool won = result.is_win >= 1;
        SetActive("title_win", won);
        SetActive("title_lose", !won);
        // The heading gives the rank before the fight and the change stands next to it, so 12 to 9
        // reads as 12 with a green 3. An old rank of 0 means there was none: the new rank is shown
        // instead and RankChange returns an empty text.
        SetText("middle_panel/title/text", Lang.GetString("tianti_pm") + (result.my_rank_old == 0 ? result.my_rank : result.my_rank_old));
        SetText("middle_panel/title/num", RankChange(result.my_rank, result.my_rank_old));

        Character role = PluginMM.role.model.role;
        SetHead(FindChild("middle_panel/role_info/head1"), role.nick, role.level, role.social_picture, result.old_score, result.add_score);
        // Without a target the second head is drawn from an empty view, while its scores still
        // come from the result itself.
        TiantiChView target = result.target ?? new TiantiChView();
        SetHead(FindChild("middle_panel/role_info/head2"), target.nick, target.level, target.social_picture, result.old_score_target,
            result.add_score_target);

        SetActive("middle_panel/reward_info", result.is_win > 0);
        FindChild<List>("middle_panel/reward_info/item_group")
            .UpdateItems(SomeUtils.FormatEquipItems(result.reward_equips ?? []), EquipUtils.SetEquipItemNoType);
    }

    /// <summary>How far the rank moved, with an arrow: up (a smaller number) in green, down in red; nothing for a first fight.</summary>
    public static string RankChange(int rank, int old_rank)
    {
        // Equal ranks, or no earlier rank to compare with, leave the text empty.
        if (rank == old_rank || old_rank <= 0)
            return "";
        // A smaller number is the better rank, so 9 after 12 is a rise. Only the colour and arrow
        // tell the direction, because the number is made absolute below.
        string lead = rank < old_rank ? "#586<color=green1>" : "#588<color=red1>";
        return lead + Math.Abs(rank - old_rank) + "</color>";
    }

    /// <summary>The score before the fight, and its change in colour.</summary>
    public static string ScoreLine(int old_score, int add_score) => ValueText.Format("#671{0}({1})", old_score,
        (add_score > 0 ? "<color=green1>+" : "<color=red1>") + add_score + "</color>");

    public void SetHead(UINode go, string name, int level, int head, int old_score, int add_score)
    {
        UINodeHelper.SetText(go, "Text", PlayerText.Plain(name));
        // A loss brings its own minus sign and only a gain has a plus added: 1200 with 15 gives
        // 1200(+15), 1200 with -15 gives 1200(-15).
        UINodeHelper.SetText(go, "Text2", ScoreLine(old_score, add_score));
        UINodeHelper.SetText(go, "level/Text", level.ToString());
        LoadTexture(go.FindChild("icon"), DBUtils.GetHeadResId(head));
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_detail" && _result != null)
        {
            UIManager.ShowPanel<DamagePanel>().SetInfo(_result.harm_stats ?? []);
        }
        else if (id == "btn_ok")
        {
            // Set before the panel hides and the move is requested, so whatever those two calls
            // set off already finds the flag.
            PluginMM.tianti.click_exit = true;
            PlayHide();
            PluginMM.scene.model.SendMoveToLast();
        }
        // Checked apart from the button ids: a reward cell is recognised by the item it carries as
        // data.
        if (cur_event_data.sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }
}
