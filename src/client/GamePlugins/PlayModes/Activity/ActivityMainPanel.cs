/*
 * Draws the activity panel from ActivityModel and keeps the player's choice of tab and activity
 * across server updates. OnShow clears the choice, and UpdateLeftInfo draws the tabs, picks one
 * and calls UpdateUI, which settles the activity and passes it to the items logic. Taps arrive in
 * OnChanged, which changes the choice and asks the server for items; the reply raises a model
 * event that leads back to UpdateUI. Tab indexes start at 0 and activity types at 1, so lookups
 * add one.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The activities in three columns: their types as tabs, the activities of the chosen type, and the chosen one's items.</summary>
public class ActivityMainPanel : MyPanel
{
    private const int RedDotLevels = 6;

    /// <summary>The chosen tab: the activity type less one; -1 before any.</summary>
    private int _sel_type = -1;

    /// <summary>
    /// Null lets UpdateUI fall back to the first activity of the tab.
    /// </summary>
    private ChActivity _sel_act;

    public ActivityItemsTyLogic items_logic;

    public ActivityMainPanel() : base("activity/activity_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
        // The handlers stay subscribed while the panel is hidden, so both begin by checking
        // has_show.
        Model.ActivitySortsChangeEvent.AddLisenter(UpdateLeftInfo);
        Model.ActivityItemsChangeEvent.AddLisenter(UpdateUI);
        Model.ActivityInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static ActivityModel Model => PluginMM.activity.model;

    private ToggleGroup Tabs => FindChild<ToggleGroup>("tap_list/content");

    private ToggleGroup Activities => FindChild<ToggleGroup>("menu_list/content");

    protected override void OnInit() => items_logic = AddLogic<ActivityItemsTyLogic>("info");

    protected override void OnShow()
    {
        // The model keeps the last type list, so the tabs can be drawn below without waiting; the
        // reply redraws them through ActivitySortsChangeEvent.
        Model.RequestActSortInfo();
        _sel_act = null;
        _sel_type = -1;
        items_logic.ForgetPlaces();
        UpdateLeftInfo();
    }

    public void UpdateLeftInfo()
    {
        if (!has_show || Model.type_infos is not { } types)
            return;

        string[] pics = types.pics ?? [];
        FindChild<List>("tap_list/content").UpdateItems(SomeUtils.GetLtByCount(pics.Length), (node, index) => SetTab(node, index, types));
        // Picks the first tab that has activities: if types 1 and 2 are empty and 3 is not, the
        // index is 2. With no activities at all it stays -1 and nothing further is drawn. A tab
        // already chosen is kept when the types arrive again.
        if (_sel_type == -1)
            _sel_type = Enumerable.Range(0, pics.Length).FirstOrDefault(index => HasActivities(index), -1);
        if (_sel_type == -1)
            return;

        Tabs.SelectItemByIndex(_sel_type);
        // Must come before the request, because UpdateUI is what sets _sel_act.
        UpdateUI();
        if (_sel_act != null)
            Model.RequestActivityItems(_sel_act.id);
    }

    private static void SetTab(UINode node, int index, M2C_ACTIVITY_GET_ACTIVITY_TYPES types)
    {
        UINodeHelper.SetActive(node, "select", true);
        UINodeHelper.SetSprite(node, "img", "activity/" + types.pics[index]);
        // A missing list or one shorter than the pictures gives id 0 instead of an exception.
        int err_id = types.err_ids?.ElementAtOrDefault(index) ?? 0;
        UINodeHelper.SetText(node, "text", PluginMM.announce.model.GetContentById(err_id));
        UINodeHelper.SetData(node, "red_dot_with_number", index);
    }

    private static bool HasActivities(int index) => Model.GetActivitysByType(index + 1).Count > 0;

    public void UpdateUI()
    {
        if (!has_show || _sel_type < 0)
            return;

        List<ChActivity> acts = Model.GetActivitysByType(_sel_type + 1);
        if (acts.Count == 0)
            return;

        FindChild<List>("menu_list/content").UpdateItems(acts, SetActivity);
        // A list refreshed from the server holds new records: keep the choice by id.
        _sel_act = acts.Find(act => act.id == _sel_act?.id) ?? acts[0];
        // _sel_act is already set here, so a change event for this selection finds the same id in
        // OnChanged and sends no request.
        Activities.SelectItemByData(_sel_act);
        ShowRight();
    }

    private static void SetActivity(UINode node, ChActivity act)
    {
        UINodeHelper.SetActive(node, "select", true);
        UINodeHelper.SetText(node, "Text", ActivityTexts.Title(act));
        UINodeHelper.SetActive(node, "pic_hot", false);
        UINodeHelper.SetData(node, "red_dot", act);
    }

    private void ShowRight()
    {
        bool has_bg = !string.IsNullOrEmpty(_sel_act.background2);
        SetActive("bg", has_bg);
        if (has_bg)
            SetImage("bg", _sel_act.background2);
        // The logic draws from this record and returns on null, so it is set first. Setting it at
        // each redraw also replaces a record left from an earlier list.
        items_logic.ch_activity = _sel_act;
        items_logic.UpdateUI();
        SetActive("info", true);
    }

    protected override void OnPreChange(string id)
    {
        // Only tab data is an int, so activity rows pass through. An empty tab is refused before
        // the change happens, and the old tab stays chosen.
        if (cur_event_data.sender.data is int index && !HasActivities(index))
        {
            BaseMM.notice.ShowTip(Lang.GetString("huodong_tip"));
            cur_event_data.canceled = true;
        }
    }

    protected override void OnChanged(string id)
    {
        if (cur_event_data.sender.IsChildOf("tap_list", RedDotLevels))
        {
            if (Tabs.GetSelectedData() is not int index || index == _sel_type)
                return;
            _sel_type = index;
            // Without a choice, UpdateUI takes the new tab's first activity; if it finds none, the
            // null also stops the request below.
            _sel_act = null;
            UpdateUI();
            if (_sel_act != null)
                Model.RequestActivityItems(_sel_act.id);
        }
        else if (Activities.GetSelectedData() is ChActivity act && act.id != _sel_act?.id)
        {
            _sel_act = act;
            // The right side is not redrawn here: RecvGetItems stores the reply and raises
            // ActivityItemsChangeEvent, which runs UpdateUI.
            Model.RequestActivityItems(act.id);
        }
    }

    protected override void OnRedFlag(UINode node)
    {
        if (node.IsChildOf("tap_list", RedDotLevels) && node.FindData<object>(RedDotLevels) is int index)
        {
            // The number counts activities in the red-dot state within the tab's type, so index 2
            // counts type 3; at zero the dot is hidden.
            int count = Model.GetActivitysByType(index + 1).Count(act => act.state == ActivityDefs.ACT_STATE_RED_DOT);
            node.SetActive(count > 0);
            UINodeHelper.SetText(node, "Text", count.ToString());
        }
        else if (node.IsChildOf("menu_list", RedDotLevels))
        {
            node.SetActive(node.FindData<ChActivity>(RedDotLevels) is { state: ActivityDefs.ACT_STATE_RED_DOT });
        }
    }
}
