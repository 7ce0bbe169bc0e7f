/*
 * Shows the notices as tabs, with the text and picture of the chosen one. Opening the panel and
 * changing the tab both lead to UpdateInfo, which fills the tabs, selects one and lets UpdateRight
 * show the notice and mark it as read. The chosen notice is kept in _sel_data, and has_set_img
 * tells OnUpdate whether it still has to look for the picture.
 */
using fast_ui;
using mygui;

/// <summary>The notice board in front of the login screen.</summary>
public class LoginNoticePanel : MyPanel
{
    private const string Tabs = "scroll_rect_tap/content";
    /// <summary>
    /// Also the default for a notice without a saved mark, so a new one counts as unread until
    /// UpdateRight saves 0 for it.
    /// </summary>
    private const int Unread = 1;

    private NoticeData _sel_data;
    private UINode _bg_img;
    private bool has_set_img;

    public LoginNoticePanel() : base("login_notice/login_notice2") => _bg_mode = BackgroundMode.SolidColor;

    protected override void OnInit() => _bg_img = FindChild("tittle_bg");

    protected override void OnShow() => UpdateInfo();

    // A picture may arrive after the panel has opened.
    protected override void OnUpdate()
    {
        if (!has_set_img && _sel_data != null && GameLoaderControl.ShowNoticePicture(_sel_data) != null)
            ShowPicture();
    }

    protected override void OnChanged(string id)
    {
        // This id is the last part of the Tabs path, the node that holds the toggles.
        if (id != "content")
            return;

        _sel_data = FindChild(Tabs).ToggleGroup.GetSelectedData<NoticeData>();
        UpdateInfo();
    }

    protected override void OnClick(string id)
    {
        if (id == "text")
            Host.OpenUrl(cur_event_data.sender.text?.LastHitLinkId);
    }

    private static string ReadMarkKey(NoticeData notice) => "LoginNoticePanel" + notice.id;

    private static void SetDataInfo(UINode item, NoticeData notice)
    {
        UINodeHelper.SetActive(item, "pic_new", MyPlayerPrefs.GetInt(ReadMarkKey(notice), Unread) == Unread);
        UINodeHelper.SetActive(item, "select", true);
        UINodeHelper.SetText(item, "Text", notice.title);
    }

    private void UpdateInfo()
    {
        // A missing and an empty list both end here, so _sel_data may stay null; OnUpdate allows
        // for that.
        if (App.notice_url?.datas is not [var first, ..] notices)
            return;

        // Keeps a choice already made, and takes the first notice when nothing is selected.
        _sel_data ??= first;
        UINode tabs = FindChild(Tabs);
        // The tabs are filled before the selection, which looks for the one that belongs to the
        // notice.
        tabs.list.UpdateItems(notices, SetDataInfo);
        tabs.ToggleGroup.SelectItemByData(_sel_data);
        UpdateRight();
    }

    private void UpdateRight()
    {
        ShowPicture();
        SetText("scroll_rect_info/text", _sel_data.content);
        MyPlayerPrefs.SetInt(ReadMarkKey(_sel_data), 0);
        MyPlayerPrefs.Save();
    }

    private void ShowPicture()
    {
        Texture picture = GameLoaderControl.ShowNoticePicture(_sel_data);
        // Set anew for each notice, so after a switch to one whose picture hasn't arrived OnUpdate
        // starts looking again. Until then the picture node is hidden.
        has_set_img = picture != null;
        _bg_img.SetTexture(picture);
        _bg_img.SetActive(has_set_img);
    }
}
