/*
 * Edits a working copy of the captain's team settings and sends it on confirmation. OnShow copies
 * the team's values into fields, fills the target menu and both level wheels, and asks the server
 * for the offered targets, whose arrival redraws the menu. The wheels are filled in UpdateLevels
 * but positioned later in OnPostLayout; until then _is_init_level keeps scroll events from
 * overwriting the levels. Choices in the menu and on the wheels change the fields, and the confirm
 * button turns them into requests through TeamModel.
 */
using System.Globalization;
using entity;
using fast_ui;
using mygui;

/// <summary>The captain's settings: target and scene, the level range on two wheels, automatic matching and agreement.</summary>
public sealed class TeamSetPanel : MyPanel
{
    private const string Menu = "scroll_rect/content";
    private const string MinWheel = "infor/right/left_panle/scroll_rect2";
    private const string MaxWheel = "infor/right/left_panle/scroll_rect3";
    private const int Padding = 4;
    /// <summary>
    /// Marks a blank wheel entry. It must stay outside the range of real levels, because SetLevel
    /// and CentreOn recognise blanks by this value.
    /// </summary>
    private const int Empty = -1;

    public int min_level;
    public int max_level;
    public List<int> levels = [];

    private bool _is_auto_pipei;
    private int _sel_scene_id;
    private int _sel_target_id;
    private ScrollRect _sr;
    private ScrollRect _sr2;
    private bool _is_init_level;
    private bool _is_set_dirty;

    public TeamSetPanel() : base("team/team_adjust")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
    }

    private static TeamModel Teams => PluginMM.team.model;

    public void SetAutoPiPei(bool is_auto) => _is_auto_pipei = is_auto;

    protected override void Created()
    {
        base.Created();
        Teams.TeamTargetIdsChangeEvent.AddLisenter(UpdateMenu);
    }

    protected override void OnInit()
    {
        _sr = FindChild<ScrollRect>("scroll_rect2");
        _sr2 = FindChild<ScrollRect>("scroll_rect3");
    }

    protected override void OnShow()
    {
        _is_auto_pipei = false;
        Teams.RequestTeamIds();
        if (Teams.team is not { } team)
            return;

        int choice = MyPlayerPrefs.GetInt(TeamControl.SetPanelPreference);
        // The stored choice is 1 for on and 2 for off, as OnAutoMatchToggled writes it. With
        // neither stored, the toggle follows the team: on if it has a target, otherwise off.
        SetToggle("bottom/auto_pipei", choice == 1 || (choice < 1 && team.target_id > 0));
        SetToggle("bottom/auto_pipei2", team.auto_agree > 0);
        (_sel_scene_id, _sel_target_id, min_level, max_level) = (team.scene_id, team.target_id, team.min_level, team.max_level);
        UpdateMenu();
        UpdateLevels();
    }

    private void SetToggle(string path, bool on) => FindChild(path).Set(on, false);

    private bool IsOn(string path) => FindChild(path).is_on;

    public void UpdateMenu()
    {
        // target_ids is null until the server's first answer, and SortedTargets would fail on it.
        // The menu is then filled by TeamTargetIdsChangeEvent.
        if (!has_show || Teams.target_ids == null)
            return;
        List<int> ids = TeamTargetMenu.SortedTargets();
        // Filling the rows can also change _sel_scene_id, since SetMenuInfo gives a chosen target
        // without a scene its first one.
        FindChild(Menu).list.UpdateItems(ids, SetMenuInfo);
        FindChild(Menu).ToggleGroup?.SelectItemByData(_sel_target_id);
    }

    private void SetMenuInfo(UINode item, int id)
    {
        // A team without a scene takes the first of its target's.
        if (id >= 1 && id == _sel_target_id && _sel_scene_id == 0)
            _sel_scene_id = TeamTargetMenu.FirstScene(id);
        TeamTargetMenu.SetTarget(item, id, _sel_target_id, _sel_scene_id);
    }

    /// <summary>The entries of both wheels: the usual steps, tens up to the server's maximum, and blanks at both ends.</summary>
    public static List<int> LevelEntries(int server_max)
    {
        // With a server maximum of 130 the list is four blanks, 1, 50, 80, 100, 110, 120, 130 and
        // four blanks: 15 entries, with real levels at indexes 4 to 10. Changing Padding moves
        // those indexes, and both LevelAt and CentreOn rely on it.
        List<int> entries = [.. Enumerable.Repeat(Empty, Padding), 1, 50, 80, 100];
        for (int level = 110; server_max > 109 && level <= server_max; level += 10)
            entries.Add(level);
        entries.AddRange(Enumerable.Repeat(Empty, Padding));
        return entries;
    }

    /// <summary>The entry a wheel stands on; the blanks that pad its ends count as the nearest level.</summary>
    public static int LevelAt(List<int> entries, int index) => entries[Math.Clamp(index, Padding, entries.Count - Padding - 1)];

    private void UpdateLevels()
    {
        // Raised before the lists are filled, so that a scroll stop caused by the rebuild is not
        // taken for the player's choice; OnPostLayout lowers it again.
        _is_init_level = true;
        if (_sel_scene_id > 0)
            min_level = TeamSublineModel.GetMinLevelByScene(_sel_scene_id);
        levels = LevelEntries(Teams.GetServerMaxLevelByShi());
        max_level = Teams.GetServerMaxLevelByShi();
        FindChild(MinWheel + "/content").list.UpdateItems(levels, SetLevel);
        FindChild(MaxWheel + "/content").list.UpdateItems(levels, SetLevel);
        _is_set_dirty = true;
    }

    private static void SetLevel(UINode item, int level) =>
        UINodeHelper.SetText(item, "text", level == Empty ? "" : level.ToString(CultureInfo.InvariantCulture));

    protected override void OnPostLayout()
    {
        // Layout can run many times while the panel is open. The dirty flag limits the centring to
        // once per UpdateLevels, or the wheels would jump back while the player turns them.
        if (!_is_set_dirty)
            return;

        Team team = Teams.team;
        CentreOn(_sr, team?.min_level ?? min_level);
        CentreOn(_sr2, team?.max_level ?? max_level);
        _is_init_level = false;
        _is_set_dirty = false;
    }

    private void CentreOn(ScrollRect wheel, int level)
    {
        int index = levels.IndexOf(level);
        // A level that is not an entry falls back to the nearest one below: 60 lands on 50, at
        // index 5. If nothing is low enough, as with 0, the search gives -1 and the clamp moves it
        // to index 4, level 1.
        if (index < 0)
            index = levels.FindLastIndex(entry => entry != Empty && entry <= level);
        wheel?.MoveToIndex(Math.Clamp(index, Padding, levels.Count - Padding - 1), MoveFlags.AlignCenter);
    }

    protected override void OnScrollStop(string id)
    {
        // Both wheels are read whichever one stopped, so both must exist and have been positioned
        // first.
        if (_is_init_level || _sr == null || _sr2 == null)
            return;
        _sr.GetPageInfo(out int low, out _);
        _sr2.GetPageInfo(out int high, out _);
        min_level = LevelAt(levels, low);
        max_level = LevelAt(levels, high);
    }

    protected override void OnPreChange(string id)
    {
        // Runs before the selection changes, so a locked scene is refused here and OnChanged does
        // not have to test for it.
        if (id == "infro_list" && TeamTargetMenu.RefuseLocked(cur_event_data.node))
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            case "content" when cur_event_data.sender.IsChildOf("left_panle"):
                // The old scene belongs to the previous target. Clearing it before UpdateMenu lets
                // SetMenuInfo pick the first scene of the new target.
                _sel_scene_id = 0;
                _sel_target_id = FindChild(Menu).ToggleGroup.GetSelectedData<int>();
                UpdateMenu();
                break;
            case "infro_list":
                _sel_scene_id = cur_event_data.sender.ToggleGroup.GetSelectedData<int>();
                UpdateMenu();
                if (_sel_target_id < 1)
                    SetToggle("bottom/auto_pipei", false);
                break;
            case "auto_pipei":
                OnAutoMatchToggled();
                break;
        }
    }

    private void OnAutoMatchToggled()
    {
        bool on = IsOn("bottom/auto_pipei");
        MyPlayerPrefs.SetInt(TeamControl.SetPanelPreference, on ? 1 : 2);
        // Automatic matching needs a particular target; with "all" chosen the player gets a tip
        // and the toggle goes back off.
        if (on && _sel_target_id < 1)
        {
            BaseMM.notice.ShowTip(Lang.GetString("team_wfpp"));
            SetToggle("bottom/auto_pipei", false);
        }
    }

    protected override void OnClick(string id)
    {
        if (id != "btn_blue2")
            return;

        // The wheels turn independently and can cross, for example 100 as minimum and 80 as
        // maximum. The panel then stays open and nothing is sent; equal levels are accepted.
        if (max_level < min_level)
        {
            BaseMM.notice.ShowTip(Lang.GetString("team_level_tip"));
            return;
        }

        // Matching uses 1 for start and 2 for stop, while agreement uses 1 and 0. TeamModel drops
        // either request when the team already has that setting.
        Teams.RequestTeamAutoMatch(IsOn("bottom/auto_pipei") ? 1 : 2);
        Teams.RequestAutoAgree(IsOn("bottom/auto_pipei2") ? 1 : 0);
        if (_sel_target_id < 1)
            _sel_scene_id = 0;
        Teams.RequestTeamTargetUpdate(_sel_target_id, _sel_scene_id, min_level, max_level);
        UIManager.HidePanel(this);
    }
}
