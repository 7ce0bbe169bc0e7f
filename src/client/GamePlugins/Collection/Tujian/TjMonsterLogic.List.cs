/*
 * Builds the list of monster books grouped by scene and handles choosing among them. UpdateList
 * fills the groups for the current sub-tab; its first run also picks the sub-tab and hands over to
 * DoSelect, which opens a scene and scrolls to it. A tap passes through OnPreChange, which may
 * cancel it, and then OnChanged, which records _selected and _book_id and shows the detail.
 * Scrolling and effects run as tasks that wait between steps, since they need nodes that the lists
 * have already filled. PlayActEffect uses the same groups to light up books just activated.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

// The books by scene, the preselected book and the lights on newly activated books.
public partial class TjMonsterLogic
{
    private const string MoveTask = "TjMonsterLogic.MoveToSelect";
    private const string DelayMoveTask = "TjMonsterLogic.DelayMove";
    private const string EffectTask = "TjMonsterLogic.PlayActEffect";
    /// <summary>
    /// The wait yielded between changing the groups and scrolling to them or using their contents.
    /// </summary>
    private const int SettleMs = 100;
    private const string ActivatedEffect = "520075";
    private const string ProgressEffect = "520076";
    private const string GroupsPath = "right_info/scroll_rect_monster/content";

    private UINode Groups => FindChild(GroupsPath);

    private ToggleGroup SubTabs => FindChild<ToggleGroup>("right_info/tap_bar");

    private ScrollRect GroupScroll => FindChild<ScrollRect>("right_info/scroll_rect_monster");

    /// <summary>1 for the common monsters' sub-tab, 2 for the bosses'.</summary>
    private int Sort => SubTabs.GetSelectedIndex() + 1;

    public void UpdateList(bool is_refresh)
    {
        // True only for the first fill of this instance, so later refreshes neither change the
        // sub-tab nor move the view to a preselected book.
        if (_default_select)
        {
            _select_id = FindUpLogic<TujianPanel>()?.GetSelectId() ?? 0;
            // With no book asked for, the boss sub-tab opens if it has something to activate or
            // collect; otherwise the book's own sort decides, and an unknown id falls to the
            // common monsters.
            bool boss = _select_id <= 0 ? Model.HasActOrReward(MonsterBookDefs.SORT_ID_BOSS)
                : DB.MonsterBookBase.HasKey(_select_id) && DB.MonsterBookBase[_select_id].sort_id == MonsterBookDefs.SORT_ID_BOSS;
            // This must come before the list is filled, because Sort reads the selected sub-tab.
            SubTabs.SelectItemByIndex(boss ? 1 : 0);
        }

        FindChild<List>(GroupsPath).UpdateItems(Model.GetMonsterSceneIds(Sort), SetGroup);
        if (is_refresh)
            GroupScroll.MoveToFirst();
        if (!_default_select)
            return;
        // Cleared before DoSelect, so an UpdateList call that follows from the selection takes the
        // ordinary path.
        _default_select = false;
        DoSelect();
    }

    private void SetGroup(UINode group, int scene_id)
    {
        List<MonsterBookBase> books = [.. Model.GetMonstersBySceneId(scene_id, Sort)];
        string title = DB.SceneBase.HasKey(scene_id) ? DB.SceneBase[scene_id].title : "";
        UINodeHelper.SetActive(group, "info_list", group.is_on);
        UINodeHelper.SetText(group, "title/name", ValueText.Format("{0}({1}/{2})", title, Model.GetMonsterActCount(books), books.Count));
        // The highest badge is tested first: five books all active but only three at their maximum
        // get img_completed. The count check matters because an empty scene would otherwise pass
        // as 0 of 0.
        string badge = books.Count > 0 && Model.GetMonsterMaxCount(books) == books.Count ? "tujian/img_perfect"
            : books.Count > 0 && Model.GetMonsterActCount(books) == books.Count ? "tujian/img_completed" : null;
        UINodeHelper.SetActive(group, "title/img", badge != null);
        if (badge != null)
            UINodeHelper.SetSprite(group, "title/img", badge);
        UINodeHelper.SetActive(group, "title/red_dot", books.Any(Model.HasActOrReward));
        group.FindChild<List>("info_list").UpdateItems(books, SetItem);
    }

    private void SetItem(UINode item, MonsterBookBase row)
    {
        MonsterBook book = Model.GetMonsterBook(row.id);
        bool active = Model.IsActive(row);
        UINodeHelper.SetActive(item, "head/red_dot", Model.HasActOrReward(row));
        UINodeHelper.SetActive(item, "select", true);
        UINodeHelper.SetActive(item, "head/icon", active);
        // Exactly one of the two heads is shown, so a book that isn't active hides its monster's
        // picture.
        UINodeHelper.SetActive(item, "head/pic_unknown", !active);
        if (active && DB.MonsterBase.HasKey(row.monster_id))
            UINodeHelper.SetTexture(item, "head/icon", DB.MonsterBase[row.monster_id].pic_id);
        int level = book?.level ?? 0;
        string max = Model.IsMax(row.monster_id, level) ? "(max)" : "";
        UINodeHelper.SetText(item, "name", MonsterName(row.monster_id) + " Lv." + level + max);
        UINodeHelper.SetText(item, "text", Model.GetBookEffect(row.id, level));
    }

    /// <summary>Opens the scene of the preselected book, or the first scene with something to do, and scrolls to it.</summary>
    private void DoSelect()
    {
        List<int> scenes = Model.GetMonsterSceneIds(Sort);
        int select_scene = _select_id >= 1 && DB.MonsterBookBase.HasKey(_select_id) ? DB.MonsterBookBase[_select_id].scene_id : 0;
        // Either search gives -1 when nothing fits, which Math.Max below turns into the first
        // scene.
        int index = _select_id >= 1 ? scenes.IndexOf(select_scene) : scenes.FindIndex(scene => Model.HasActOrRewardInScene(scene, Sort));
        // With no scenes there is no group to select or scroll to, and _select_id keeps its value.
        if (scenes.Count == 0)
            return;
        FindChild<ToggleGroup>(GroupsPath).SelectItemByIndex(Math.Max(0, index));
        StartTask(MoveTask, MoveToSelect());
    }

    private IEnumerator MoveToSelect()
    {
        yield return SettleMs;
        UINode group = SelectedGroup();
        if (group != null)
            GroupScroll.MoveToTarget(group, MoveFlags.AlignMax);
        // With no preselected book the work ends at the scene, and no tip is opened.
        if (_select_id <= 0)
            yield break;
        // The second wait comes after the scroll and before the group's items are read.
        yield return SettleMs;

        // The item list is ordered by the books' own order, so the book is found by its row, not by its monster's place in the scene.
        if (group != null && group.FindChild("info_list", raise_error: false) is { } items && HasMonsterOfBook(_select_id))
        {
            for (int i = 0; i < items.ChildCount; i++)
            {
                // Setting _selected is enough for the frame, because OnUpdate puts it on the
                // matching node in its next pass.
                if (items.GetChild(i).data is MonsterBookBase row && row.id == _select_id)
                    _selected = items.GetChild(i);
            }
        }
        // The tip opens even if no item was found for the book.
        ShowTip(_select_id);
        // The preselection is spent, so a later MoveToSelect only scrolls to the scene.
        _select_id = 0;
    }

    /// <summary>Whether the book's monster is one of its scene's monsters.</summary>
    private static bool HasMonsterOfBook(int book_id)
    {
        MonsterBookBase row = DB.MonsterBookBase[book_id];
        // A missing scene row or a null monster list counts as no monsters, which makes the result
        // false.
        int[] monsters = DB.SceneBase.HasKey(row.scene_id) ? DB.SceneBase[row.scene_id].monster_ids ?? [] : [];
        return monsters.Any(id => DB.MonsterBase.HasKey(id) && DB.MonsterBase[id].tujian_id == book_id);
    }

    private UINode SelectedGroup() => FindChild<ToggleGroup>(GroupsPath).GetSelectedItem();

    private static void ShowTip(int book_id)
    {
        // An open tip is closed first, then the panel is shown again and given the new book;
        // baseId is assigned only after ShowPanel returns.
        UIManager.HidePanel<TjMonsterTipsPanel>();
        UIManager.ShowPanel<TjMonsterTipsPanel>().baseId = book_id;
    }

    protected override void OnPreChange(string id)
    {
        // Sub-tabs and scene groups pass unhindered; only a tap on a book is judged here.
        if (id != "info_list" || cur_event_data.node?.data is not MonsterBookBase row)
            return;
        UINode item = cur_event_data.node;
        if (item == _selected)
        {
            // A second tap on the chosen book is cancelled, so it stays chosen.
            cur_event_data.canceled = true;
        }
        else if (Model.CanActive(row))
        {
            // This tap is spent on activating the book. Cancelling it leaves _selected and
            // _book_id as they were.
            Model.SendActive(row.id);
            cur_event_data.canceled = true;
        }
        else if (!Model.IsActive(row))
        {
            // A book that can't be activated yet has no detail to show, so the overview returns
            // and the tip opens. The change is not cancelled, so OnChanged still frames the item.
            UpdateOverview();
            ShowTip(row.id);
        }
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            case "info_list" when cur_event_data.node?.data is MonsterBookBase row:
                _selected = cur_event_data.node;
                // Recorded for inactive books too, because the buttons and UpdateUI work from
                // _book_id.
                _book_id = row.id;
                if (Model.IsActive(row))
                    ShowMonster(row.id);
                break;
            case "content":
                // A scene was opened or closed, so the scroll waits until the change has had time
                // to take effect.
                StartTask(DelayMoveTask, DelayMove());
                break;
            case "tap_bar":
                // The other sub-tab has its own scenes, so its list starts from the top.
                UpdateList(true);
                break;
        }
    }

    private IEnumerator DelayMove()
    {
        yield return SettleMs;
        // Closing the last open scene leaves no selected group, and the view then stays where it
        // is.
        if (SelectedGroup() is { } group)
            GroupScroll.MoveToTarget(group, MoveFlags.AlignMax);
    }

    public void OnActMonster(List<int> ids) => StartTask(EffectTask, PlayActEffect(ids));

    private IEnumerator PlayActEffect(List<int> ids)
    {
        if (ids.Count == 0 || !DB.MonsterBookBase.HasKey(ids[0]))
            yield break;
        // Only the first id decides the sub-tab and scene; the others are lit only if their items
        // lie in that same group.
        MonsterBookBase first = DB.MonsterBookBase[ids[0]];
        SubTabs.SelectItemByIndex(first.sort_id == MonsterBookDefs.SORT_ID_COMMON ? 0 : 1);
        UpdateList(false);

        // Checks again after each yield until the list has made its groups, since there is nothing
        // to search before that.
        while (Groups.ChildCount == 0)
            yield return 0;
        // The other scenes are closed, so the one opened below is the only one left open.
        FindChild<ToggleGroup>(GroupsPath).SelectAll(false);
        yield return SettleMs;

        // A group's data is its scene id, the value UpdateItems was given for it.
        UINode group = UINodeHelper.FindChildByData(Groups, first.scene_id);
        if (group == null)
            yield break;
        GroupScroll.MoveToTarget(group, MoveFlags.AlignMax);
        group.Set(true, false);
        // Shown at once instead of waiting for OnUpdate, which sets the same visibility from is_on
        // only in its next pass.
        UINodeHelper.SetActive(group, "info_list", true);
        yield return SettleMs;

        UINode items = group.FindChild("info_list");
        // The group may exist before its items do, so the effects wait until the first book's item
        // is there.
        while (!Enumerable.Range(0, items.ChildCount).Any(i => items.GetChild(i).data is MonsterBookBase row && row.id == first.id))
            yield return 0;
        for (int i = 0; i < items.ChildCount; i++)
        {
            if (items.GetChild(i).data is MonsterBookBase row && ids.Contains(row.id))
                UIEffectManager.PlayEffect(items.GetChild(i), ActivatedEffect);
        }
        PlayEffect("overview/info1/progress_bar", ProgressEffect);
    }

    /// <summary>
    /// The first book that can be activated or collected, centred in view. The list opens on the first scene that has one, which need
    /// not be the first scene of the list.
    /// </summary>
    public UINode GetGuideNode()
    {
        // Groups without an item list are skipped, and null comes back when no filled item
        // qualifies.
        for (int g = 0; g < Groups.ChildCount; g++)
        {
            if (Groups.GetChild(g).FindChild("info_list", raise_error: false) is not { } items)
                continue;
            for (int i = 0; i < items.ChildCount; i++)
            {
                if (items.GetChild(i).data is MonsterBookBase row && Model.HasActOrReward(row))
                {
                    GroupScroll.MoveToTarget(items.GetChild(i), MoveFlags.AlignCenter);
                    return items.GetChild(i);
                }
            }
        }

        return null;
    }
}
