/*
 * Fills the list of play modes, keeps the lock and the red dot of each entry, and opens the play
 * that is tapped. UpdateBtnsVisible hands each PlayBase to SetWanfaInfo, and OnClick passes a
 * tapped one to ClickPlay. Lock, dot and tap all ask IsOpen, so a change to that rule reaches all
 * three.
 */
using entity;
using fast_ui;
using mygui;

// The list of play modes.
public partial class MenuPanel
{
    private const int ItemLevels = 5;
    private const int DailyQuestPlay = 10;

    private List wanfa_lt;

    public void SetWanfaInfo(UINode node, PlayBase pb)
    {
        UINodeHelper.SetSprite(node, "icon", "main_ui/" + pb.res_id);
        UINodeHelper.SetText(node, "Text", pb.name);
        UINodeHelper.SetActive(node, "lock", !IsOpen(pb));
        // The dot carries its play, which OnRedFlag looks for to choose the count.
        UINodeHelper.SetData(node, "red_dot_with_number", pb);
    }

    /// <summary>The entry of the single-player dungeons ("danrenben").</summary>
    public UINode GetDrb() => GetWanfa(PlayDefs.WANFA_ID_TOLLGATE);

    public UINode GetWanfa(int play_id) =>
        has_show ? wanfa_lt.ItemList.Find(item => item.data is PlayBase play && play.id == play_id) : null;

    protected override void OnRedFlag(UINode node)
    {
        if (node.FindData<PlayBase>(ItemLevels) is not { } play)
            return;

        if (!IsOpen(play))
        {
            node.SetActive(false);
        }
        else if (play.id == PlayDefs.WANFA_ID_WORLDBOSS && PluginMM.play_count.model.GetPlayCntState(play.id) is { } counter)
        {
            // Visibility follows left_whole_num, while the number shown is left_cnt.
            node.SetActive(counter.left_whole_num > 0);
            UINodeHelper.SetText(node, "Text", counter.left_cnt.ToString());
        }
        else
        {
            FunctionButtons.ShowCount(node, CountLeft(play.id));
        }
    }

    /// <summary>
    /// A func_id below 1 ties the play to no function, so it is open without asking the role.
    /// </summary>
    private static bool IsOpen(PlayBase play) => play.func_id < 1 || PluginMM.role.IsFuncOpen(play.func_id);

    private static int CountLeft(int play_id) => play_id switch
    {
        PlayDefs.WANFA_ID_TIANTI => PluginMM.tianti.GetTiantiFreeCnt(),
        PlayDefs.WANFA_ID_OUTDOOR_TASK => PluginMM.task.model.GetYwNum(),
        DailyQuestPlay => PluginMM.task.model.GetDailyNoComNum(),
        _ => 0,
    };

    private void ClickPlay(PlayBase play)
    {
        // A locked entry still takes taps: it answers with a tip and the menu stays open.
        if (!IsOpen(play))
        {
            BaseMM.notice.ShowTip(Lang.GetString("func_no_open"));
            return;
        }

        PlayHide();
        PluginMM.play.OpenPlay(play.id);
    }
}
