/*
 * Holds the texts, items and state given to SetInfo until OnShow draws them. The state picks
 * between the confirm button and the collected mark, and a click either closes the panel or opens
 * the tip of the clicked item.
 */
using entity;
using mygui;

/// <summary>Shows what a chest or the like holds. Collecting it is the caller's business.</summary>
public sealed class RewardsTipPanel : MyPanel
{
    private const int CanFetch = 1;
    private const int Fetched = 2;

    private string _title;
    private string _tip;
    private List<EquipItem> _itms;
    private int _state;

    public RewardsTipPanel() : base("daytask/daytask_reward_tips") => _bg_mode = BackgroundMode.SolidColor;

    public static void Show(string title, string tip, List<EquipItem> itms, int state) =>
        UIManager.ShowPanel<RewardsTipPanel>().SetInfo(title, tip, itms, state);

    public void SetInfo(string title, string tip, List<EquipItem> itms, int state) =>
        (_title, _tip, _itms, _state) = (title, tip, itms, state);

    protected override void OnShow()
    {
        SetText("title/Text", _title);
        SetText("text_tip", _tip);
        FindChild("info").list.UpdateItems(_itms, EquipUtils.SetEquipItemNoType);
        // 1 shows the button and hides the mark, 2 does the reverse; any other state leaves both
        // as they already are.
        if (_state is CanFetch or Fetched)
        {
            SetActive("btn_yes", _state == CanFetch);
            SetActive("icon_get", _state == Fetched);
        }
    }

    protected override void OnClick(string id)
    {
        // Confirming only closes the panel; no request is sent and no callback is run.
        if (id == "btn_yes")
            PlayHide();
        else if (cur_event_data.sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }
}
