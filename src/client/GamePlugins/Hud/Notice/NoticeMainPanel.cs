using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The list of hints, where one is run or deleted; its settings view switches kinds of them off for good.</summary>
public class NoticeMainPanel : MyPanel
{
    private const int OfferMs = 6000;
    private const int LastBeginnerLevel = 10;

    // The scroll bar's foot, and the room between the list and a beginner's note under it, as the template sets them.
    private const float BarFoot = 14;
    private const float NoteGap = 4;

    /// <summary>The hints that lead into the skills: an upgrade, and the two of a skill's awakening.</summary>
    public static readonly List<int> SkillNotices = [1001, 1002, 1003];

    /// <summary>The settings view is on.</summary>
    public bool is_set;

    /// <summary>The list opened by itself, and will close by itself.</summary>
    public bool is_first;

    // The list's heights in the normal and in the settings view.
    private float low;
    private float hight;
    private bool is_dirty;
    private List skill_lt;

    public NoticeMainPanel() : base("mainui/mainui_notice_list")
    {
        _hide_when_click_outside = true;
        Hints.NoticesChangeEvent.AddLisenter(UpdateData);
        PluginMM.role.model.OpenFuncChangeEvent.AddLisenter(UpdateData);
        PluginMM.role.model.LevelUpdateEvent.AddLisenter(UpdateData);
        PluginMM.role.model.LevelUpdateEvent.AddLisenter(UpdateLevel);
    }

    private static NoticeModel Hints => PluginMM.notice.model;

    /// <summary>Beginners cannot get rid of hints, since the guides point at them.</summary>
    private static bool MayDismiss => PluginMM.role.model.role.level > LastBeginnerLevel;

    /// <summary>
    /// A beginner's hints stay until each is done, and the count on the button only grows as functions open: the list says so, and
    /// when they may be dismissed. Its bar ends with the list, above the words.
    /// </summary>
    public void UpdateLevel()
    {
        SetActive("notice_set", MayDismiss);
        SetActive("beginner_note", !MayDismiss);
        if (!has_show)
            return;

        RectTransform bar = FindChild("notice_bar").rt;
        bar.OffsetMin = bar.OffsetMin with { Y = MayDismiss ? BarFoot : BarFoot + FindChild("beginner_note").rt.Size.Y + NoteGap };
    }

    public void UpdateData() => UpdateUI(!is_set);

    public void UpdateUI(bool is_filter)
    {
        if (has_show)
            skill_lt.UpdateItems(Hints.GetNoticesLt(is_filter), SetNoticeInfo);
    }

    public void SetNoticeInfo(UINode node, int notice_id)
    {
        NoticeBase row = DB.NoticeBase[notice_id];
        UINodeHelper.SetSprite(node, "icon", "main_ui/" + row.icon);
        UINodeHelper.SetText(node, "title", row.title);
        UINodeHelper.SetText(node, "Text", row.intro);
        UINodeHelper.SetData(node, "on_off", notice_id);
        UINodeHelper.SetSprite(node, "on_off", "main_ui/" + (Hints.IsSwitchedOn(notice_id) ? "icon_notice_on" : "icon_notice_off"));
        UINodeHelper.SetActive(node, "on_off", is_set);
        UINodeHelper.SetData(node, "btn_del", notice_id);
        UINodeHelper.SetActive(node, "btn_del", !is_set && MayDismiss);
    }

    public UINode GetSkillNode() => GetNode(SkillNotices);

    public UINode GetNode(List<int> ids) => skill_lt?.ItemList.Find(item => item.data is int id && ids.Contains(id));

    public UINode GetNode(int id) => skill_lt?.FindItem(id);

    public override void OnClickBelow(string id)
    {
        // That button's own click closes the list.
        if (id != "btn_mission")
            base.OnClickBelow(id);
    }

    protected override void OnInit() => skill_lt = FindChild<List>("scroll_rect_list/content");

    protected override void OnShow()
    {
        is_dirty = true;
        if (is_first)
            StartTask("NoticeMainPanel.OnShow", _show_first());
        ShowView(settings: false);
        UpdateLevel();
    }

    protected override void OnHide()
    {
        is_first = false;
        PluginMM.main_ui.RestoreSourceMode();
    }

    protected override void OnPostLayout()
    {
        if (!is_dirty)
            return;

        low = FindChild("list_high1").rt.Rect.Height;
        hight = FindChild("list_high2").rt.Rect.Height;
        is_dirty = low <= 0 || hight <= 0;
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        if (id == "btn" && sender.IsChildOf("notice_set"))
            SwitchView();
        else if (sender.data is int notice_id and > 0)
            ClickNotice(id, notice_id);
    }

    private void ClickNotice(string id, int notice_id)
    {
        switch (id)
        {
            case "btn_del":
                Delete(notice_id);
                break;
            case "on_off":
                SwitchOnOff(notice_id);
                break;
            default:
                PluginMM.notice.ShowCallBack(notice_id);
                PlayHide();
                break;
        }
    }

    private void SwitchView()
    {
        if (Hints.GetNoticeNum() == 0)
        {
            PlayHide();
            return;
        }

        ShowView(!is_set);
        RectTransform view = FindChild("scroll_rect_list").rt;
        view.Size = view.Size with { Y = is_set ? hight : low };
    }

    private void ShowView(bool settings)
    {
        is_set = settings;
        PluginMM.main_ui.UpdateMainUIMode(settings ? MainUIMode.NoticeMode2 : MainUIMode.NoticeMode, false);
        UpdateData();
    }

    private void Delete(int notice_id)
    {
        Hints.AddToCache(notice_id);
        if (Hints.GetNoticeNum() > 0)
            UpdateUI(true);
        else
            PlayHide();
    }

    private void SwitchOnOff(int notice_id)
    {
        bool was_on = Hints.IsSwitchedOn(notice_id);
        Hints.AddNoticeState(notice_id, !was_on);
        MyPlayerPrefs.Save();
        if (was_on)
            BaseMM.notice.ShowTip(Lang.GetString("role_notice2", DB.NoticeBase[notice_id].title));
        UpdateUI(false);
    }

    private IEnumerator _show_first()
    {
        yield return OfferMs;
        PlayHide();
    }
}
