/*
 * Keeps the chapter tabs, the scrolled page and the painting behind them in step, with _sel_cb as
 * the chapter they share. UpdateUI redraws everything and sets _is_dirty, and the next
 * OnPostLayout scrolls to the chosen chapter, once the pages have their places. From then on
 * either side can lead: a chosen tab scrolls the view through OnChanged, and a finished scroll
 * picks the tab in OnScrollStop. Clicks open a scene's area map, start the journey there, or tell
 * what a locked chapter still needs.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The world map: a page of scenes for each open chapter, over one painting, and a tab for every chapter.</summary>
public sealed partial class MapWorldLogic : UILogic
{
    /// <summary>How far the painting follows the pages: all but the view's height of it.</summary>
    private const float BackgroundTravel = 1080;

    private OutdoorChapterBase _sel_cb;

    /// <summary>The open chapters, newest first.</summary>
    private List<OutdoorChapterBase> chapters;

    private bool _is_dirty;
    private SceneBase _sel_sb;
    private ChTask _tk;
    private List _chapter_lt;
    private UINode _map_lt;
    private UINode _map_bg;

    public MapWorldLogic() => Map.OutDoorInfoChangeEvent.AddLisenter(UpdateNew);

    private static MapModel Map => PluginMM.map.model;

    private ScrollRect View => FindChild<ScrollRect>("scroll_rect");

    /// <summary>The quest whose destination is marked in place of the player's scene.</summary>
    public void SetTask(ChTask tk) => _tk = tk;

    /// <summary>
    /// MapControl answers the same event with the same call. The second does no harm, because
    /// nothing new starts while an announcement is running.
    /// </summary>
    public void UpdateNew() => PluginMM.map.ShowNewChapters();

    public void UpdateUI()
    {
        chapters = Map.GetOpenChapters();
        chapters.Reverse();
        // A chapter chosen earlier survives the redraw. Otherwise it is the one that holds the
        // player's scene or, if none does, the first open one in the list just reversed, which is
        // the newest.
        _sel_cb ??= Map.GetOwnChapter() ?? Map.GetUnLockOutDoor(chapters);
        UpdatePages();
        _is_dirty = true;
        _chapter_lt.UpdateItems(Enumerable.Reverse(DB.OutdoorChapterBase.Values).ToList(), SetChapterLtInfo);
        SelectTab();
    }

    public void UpdateSelInfo(bool is_select)
    {
        if (!is_select)
            return;

        View.MoveToTarget(FindItem(_sel_cb), MoveFlags.AlignCenter);
        ModifyCntPos();
    }

    /// <summary>
    /// Null if the page has not been drawn, or if no chapter is given, since no id equals null.
    /// </summary>
    public UINode FindItem(OutdoorChapterBase sel_cb) =>
        _map_lt.Children.FirstOrDefault(page => page.data is OutdoorChapterBase chapter && chapter.id == sel_cb?.id);

    /// <summary>
    /// The painting follows the content's height down to -1080 and stops there: content at -700
    /// puts it at -700, and content at -1500 at -1080.
    /// </summary>
    public void ModifyCntPos() =>
        _map_bg.rt.AnchoredPosition = _map_bg.rt.AnchoredPosition with { Y = Math.Max(_map_lt.rt.AnchoredPosition.Y, -BackgroundTravel) };

    /// <summary>The first chapter's tab.</summary>
    public UINode GetCy() => has_show ? _chapter_lt.FindItem(DB.OutdoorChapterBase[MapControl.FirstChapterId]) : null;

    /// <summary>The slot of the first chapter's first scene.</summary>
    public UINode GetCy2()
    {
        OutdoorChapterBase first = DB.OutdoorChapterBase[MapControl.FirstChapterId];
        // Slots are filled from the end of scene_ids, so the first scene sits in the slot numbered
        // by the list's length, such as small_02 for two scenes.
        return has_show ? FindItem(first)?.FindChild(SlotName(first.scene_ids.Length), raise_error: false) : null;
    }

    protected override void OnInit()
    {
        _map_lt = FindChild("scroll_rect/content");
        _chapter_lt = FindChild<List>("map_tap/content");
        _map_bg = FindChild("map_bg");
        View._page_mode = true;
    }

    protected override void OnShow()
    {
        PluginMM.map.ShowNewChapters();
        UpdateUI();
    }

    protected override void OnPostLayout()
    {
        // Only the first layout after a redraw moves the view. Without the flag each later layout
        // would pull it back to the chosen chapter.
        UpdateSelInfo(_is_dirty);
        _is_dirty = false;
    }

    protected override void OnScrollChange(string id) => ModifyCntPos();

    protected override void OnScrollStop(string id)
    {
        if (id != "scroll_rect")
            return;

        // The view's own page number would count the hidden pages of locked chapters too.
        RectTransform view = View.rt;
        // Picks the open chapter whose page centre is nearest in height to the view's centre: with
        // the view at 0 and pages at -900, 20 and 1100, the second. Each open chapter needs a
        // drawn page here, which UpdatePages provides.
        _sel_cb = chapters.MinBy(chapter => Math.Abs(TransformUtils.GetBounds(view, FindItem(chapter).rt).Center.Y - view.Rect.Center.Y));
        SelectTab();
        ModifyCntPos();
    }

    protected override void OnClick(string id)
    {
        UINode sender = cur_event_data.sender;
        if (cur_event_data.inner_id == "lock")
            ShowIfLocked(sender.FindData<OutdoorChapterBase>());
        else if (id == "btn_see")
            PluginMM.map.ShowMapMainPanel(DB.SceneBase[(int)sender.data], MapMainPanel.AreaTab, 0, 0, 0, null);
        else if (id == "btn_go")
            TravelTo((int)sender.data);
        else if (id == "btn_bottom")
            View.MoveToLast();
        else
            ShowIfLocked(sender.data as OutdoorChapterBase);
    }

    protected override void OnPreChange(string id)
    {
        // Runs before the tab changes, so cancelling keeps the former tab and _sel_cb does not
        // move to the locked chapter.
        if (id == "content" && ShowIfLocked(cur_event_data.node.data as OutdoorChapterBase))
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        UINode sender = cur_event_data.sender;
        // Two kinds of toggle report here, the chapter tabs and the scene slots, and the data of
        // the slots is a scene.
        if (id == "content" && sender.IsChildOf("map_tap") && sender.ToggleGroup.GetSelectedData() is OutdoorChapterBase chapter)
        {
            _sel_cb = chapter;
            UpdateSelInfo(true);
        }
        else if (sender.data is SceneBase scene)
        {
            // The redraw turns on the slot whose scene matches _sel_sb and turns off the others on
            // all open pages.
            _sel_sb = scene;
            UpdatePages();
        }
    }

    /// <summary>Tells a locked chapter's conditions, and whether it did.</summary>
    private static bool ShowIfLocked(OutdoorChapterBase chapter)
    {
        if (chapter == null || !Map.HasChapterLock(chapter))
            return false;

        ConditionsPanel.Show(chapter.condition_ids);
        return true;
    }

    private static void TravelTo(int scene_id)
    {
        // A scene that belongs to no chapter has no lock to test, and the journey starts.
        if (Map.GetChapterBySceneId(scene_id) is { } chapter && Map.HasChapterLock(chapter))
        {
            BaseMM.notice.ShowTip(Lang.GetString("scene_lock"));
            return;
        }

        UIManager.HidePanel<MapMainPanel>();
        PluginMM.autoPlay.StartDirectMoveToScene(scene_id, null);
    }

    private void SelectTab()
    {
        // The player may turn pages faster than the group expects code to change its mind.
        ToggleGroup tabs = _chapter_lt.node.ToggleGroup;
        tabs.ResetFreqCheck();
        tabs.SelectItemByData(_sel_cb);
    }
}
