/*
 * Lists the season's score targets and lets the player claim those reached. Showing the panel and
 * each change of the model's info both lead to UpdateUI, which writes the current score and
 * refills the list. StateOf decides a target's place in the list as well as its button or text, so
 * the two agree. A claim only sends a request; the row changes when the model next raises its info
 * event.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The season's score targets: those reached and not yet taken first, then those still ahead, then those taken.</summary>
public class TiantiScorePanel : MyPanel
{
    /// <summary>
    /// These three values are also the sort key in Sorted, so renumbering them reorders the list.
    /// </summary>
    private const int Claimable = 0;
    private const int Ahead = 1;
    private const int Taken = 2;

    public TiantiScorePanel() : base("high_ladder_war/high_ladder_reward_jifen")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        // Subscribed once for the panel's lifetime, not per show, so the event can arrive while
        // the panel is hidden; UpdateUI checks has_show for that reason.
        Model.TiantiInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static TiantiModel Model => PluginMM.tianti.model;

    protected override void OnInit()
    {
        // Clears the score up front, because UpdateUI leaves the text alone until the model has an
        // info.
        SetText("Text_score", "");
        SetActive("tips", false);
    }

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show || Model.info is not { } info)
            return;
        SetText("Text_score", ValueText.Format(Lang.GetString("tianti_dq"), RecordOf(info).score));
        FindChild<List>("scroll_rect/content").UpdateItems(Sorted(info), SetScoreInfo);
    }

    // An info made by a reply or an update may lack either part: no record reads as none, no list as nothing taken.
    private static ChTianTi RecordOf(B2C_TIANTI_GET_INFO info) => info?.ch_tian_ti ?? new ChTianTi();

    private static int[] TakenOf(B2C_TIANTI_GET_INFO info) => info?.fetched_target_scores ?? [];

    /// <summary>The targets in the order they are listed in.</summary>
    public static List<TianTiRewardBase> Sorted(B2C_TIANTI_GET_INFO info) =>
    [
        .. Model.GetRankRewards(TianTiDefs.REWARD_SORT_TARGET)
            .OrderBy(row => StateOf(row, RecordOf(info).top_score, TakenOf(info))).ThenBy(row => row.id),
    ];

    /// <summary>
    /// Taken is tested first, since a taken target has been reached as well. With a top score of
    /// 1500 and 1000 already taken, 1000 is Taken, 1500 Claimable and 2000 Ahead, listed as 1500,
    /// 2000, 1000. The top score counts here, not the current one shown above the list.
    /// </summary>
    private static int StateOf(TianTiRewardBase row, int top_score, int[] taken) =>
        taken.Contains(row.reach_score) ? Taken : top_score >= row.reach_score ? Claimable : Ahead;

    public void SetScoreInfo(UINode go, TianTiRewardBase rb)
    {
        int state = StateOf(rb, RecordOf(Model.info).top_score, TakenOf(Model.info));
        UINodeHelper.SetText(go, "score", rb.reach_score.ToString());
        UINodeHelper.SetActive(go, "btn_get", state == Claimable);
        UINodeHelper.SetActive(go, "Text", state != Claimable);
        // The button carries its target score as data, which is how OnClick knows what to claim.
        if (state == Claimable)
            UINodeHelper.SetData(go, "btn_get", rb.reach_score);
        else
            UINodeHelper.SetText(go, "Text", Lang.GetString(state == Taken ? "tianti_ylq" : "tianti_swdc"));
        go.FindChild<List>("item_group").UpdateItems(TiantiSeasonLogic.Rewards(rb), EquipUtils.SetEquipItemNoType);
    }

    protected override void OnClick(string id)
    {
        // The type of the sender's data tells the taps apart: an int is a target score, an
        // EquipItem is a reward cell.
        if (id == "btn_get" && cur_event_data.sender.data is int reach_score)
            Model.RequestFetchTargetReward(reach_score);
        if (cur_event_data.sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }
}
