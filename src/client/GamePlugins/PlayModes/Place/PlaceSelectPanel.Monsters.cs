/*
 * Draws the monsters of the selected scene, shows the chosen one's details, and handles the taps
 * and selection changes of the whole panel. The selection itself lives in the toggle groups: the
 * chapter's entry holds the scene list, whose selected scene decides the monsters. A change
 * therefore has to be applied from chapter to scene to monster before anything is redrawn. Monster
 * books collect in _books as they arrive and decide which monsters are locked.
 */
using entity;
using fast_ui;
using mygui;

// The monsters of the chosen scene and the details of the chosen one.
public partial class PlaceSelectPanel
{
    private ToggleGroup Monsters => FindChild<ToggleGroup>("monster_list/slide_range/content2");

    /// <summary>
    /// An unknown scene, including the 0 that stands for no selection, and a scene without ids both
    /// give an empty array, so callers needn't test for null.
    /// </summary>
    private int[] SceneMonsters => DB.SceneBase.HasKey(GetSelSceneId()) ? DB.SceneBase[GetSelSceneId()].monster_ids ?? [] : [];

    private MonsterBase SelectedMonster => Monsters.GetSelectedData() is int id && DB.MonsterBase.HasKey(id) ? DB.MonsterBase[id] : null;

    private MonsterBook BookOf(MonsterBase mb) => _books.Find(book => book.id == mb.tujian_id);

    /// <summary>
    /// The default monster is open without a book. Until info arrives the comparison with null is
    /// false, so no monster counts as default.
    /// </summary>
    private bool IsDefault(MonsterBase mb) => mb.id == Model.info?.default_monster_id;

    public void UpdateList() => FindChild<List>("monster_list/slide_range/content2").UpdateItems(SceneMonsters, SetMonster);

    private void SetMonster(UINode node, int monster_id)
    {
        if (!DB.MonsterBase.HasKey(monster_id))
            return;
        MonsterBase mb = DB.MonsterBase[monster_id];
        UINodeHelper.SetActive(node, "select", true);
        PlaceUtils.SetMonsterItem(node, mb);
        // A book that hasn't arrived counts as level 0, so the monster shows as locked until
        // OnGetBooks redraws the list.
        UINodeHelper.SetActive(node, "lock", !IsDefault(mb) && (BookOf(mb)?.level ?? 0) == 0);
    }

    public void UpdateDetail()
    {
        MonsterBase mb = SelectedMonster;
        SetActive("right_info", mb != null);
        if (mb == null)
            return;

        int level = BookOf(mb)?.level ?? 0;
        PlaceUtils.SetMonsterItem(FindChild("right_info/monster_icon"), mb);
        SetText("right_info/lev", "Lv." + mb.level);
        SetText("right_info/name", mb.nick);
        string power = Lang.GetString("place_tj", mb.tj_defence);
        SetText("right_info/power", PluginMM.role.model.role.defence < mb.tj_defence ? ColorDefs.AddRed1(power) : power);
        SetActive("btn_dete", level > 0);
        float coeff = Model.GetCoeff(mb.id);
        SetActive("right_info/declinc_info", coeff < 1);
        SetText("right_info/declinc_info/declinc_text", PlaceUtils.DeclineText(coeff));
        bool locked = !IsDefault(mb) && level == 0;
        SetActive("condition_text", locked);
        SetActive("btn_tujian", locked);
        SetText("condition_text", Lang.GetString("place_js"));
        FindChild<List>("right_info/reward_list").UpdateItems(PlaceUtils.KillRewards(mb, coeff), PlacePanel.SetReward);
    }

    /// <summary>Asks for the books of the scene's monsters, unless they have come already; a scene without monsters asks nothing.</summary>
    public void SendGetInfo()
    {
        int[] monsters = SceneMonsters;
        if (monsters.Length == 0 || !DB.MonsterBase.HasKey(monsters[0]))
            return;
        // The first monster's book stands for the whole scene, since a scene's books are requested
        // together.
        int first_book = DB.MonsterBase[monsters[0]].tujian_id;
        if (!_books.Exists(book => book.id == first_book))
            PluginMM.tujian.model.SendGetBooks(monsters);
    }

    public void OnGetBooks(MonsterBook[] books)
    {
        // Null entries are dropped because the searches through _books read fields of each entry.
        // Books are kept even while the panel is hidden; only the drawing is skipped.
        _books.AddRange((books ?? []).Where(book => book != null));
        if (!has_show)
            return;
        UpdateList();
        UpdateDetail();
    }

    public void OnPromptChange()
    {
        // Redraws the chapter entries, as SetChapter is where their red dots and locks are set.
        if (has_show)
            FindChild<List>(ChapterList).UpdateItems(OfferedChapters(), SetChapter);
    }

    /// <summary>
    /// Clears the new-chapter prompt only when it names the selected chapter; a prompt for another
    /// one stays until that is selected.
    /// </summary>
    public void DelRed()
    {
        if (Chapters.GetSelectedData<OutdoorChapterBase>() is { } chapter
            && PluginMM.prompt.model.FindRedDot(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR)?.val1 == chapter.id)
            PluginMM.prompt.model.SendDelPrompt(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR, false);
    }

    protected override void OnPreChange(string id)
    {
        // Runs before the chapter selection changes, so a locked chapter can still be refused.
        if (id == "content" && cur_event_data.sender.FindData<OutdoorChapterBase>() is { } chapter)
            CheckUnlocked(chapter);
    }

    private void CheckUnlocked(OutdoorChapterBase chapter)
    {
        if (Model.IsChapterUnlock(chapter.id))
            return;
        // Stops the change, and also tells ChooseSceneElsewhere that the chapter was refused.
        cur_event_data.canceled = true;
        BaseMM.notice.ShowTip(Lang.GetString("place_wjs"));
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            case "content" when ScenesOf(Chapters.GetSelectedItem()) is { } scenes:
                // A chapter not opened before has no scene selected, and RefreshScene would find
                // no monsters; a scene chosen earlier is kept.
                if (!scenes.HasSelection())
                    scenes.SelectItemByIndex(0);
                RefreshScene();
                break;
            case SceneList:
                RefreshScene();
                break;
            case "content2":
                UpdateDetail();
                break;
        }
    }

    // Every chapter keeps its own chosen scene on screen, so a scene tapped in a chapter that is not chosen chooses that chapter too,
    // under its lock; taken as an ordinary tap, it would leave the other chapter's scene the one shown and sent. A deliberate
    // departure, listed in docs/departures.md.
    private bool ChooseSceneElsewhere()
    {
        // An int alone doesn't prove a scene was tapped, as reward cells store one too, so a
        // chapter has to be found as well. Taps within the selected chapter take the ordinary way.
        if (cur_event_data.sender.data is not int scene || cur_event_data.sender.FindData<OutdoorChapterBase>() is not { } chapter
            || chapter == Chapters.GetSelectedData<OutdoorChapterBase>())
            return false;

        CheckUnlocked(chapter);
        if (cur_event_data.canceled)
            return true;
        // The tap's own handling is cancelled because the selection is made here instead. The
        // chapter must be selected first: the next line finds the scene list through the selected
        // chapter.
        cur_event_data.canceled = true;
        Chapters.SelectItemByData(chapter);
        ScenesOf(Chapters.GetSelectedItem())?.SelectItemByData(scene);
        RefreshScene();
        return true;
    }

    /// <summary>
    /// The list is filled before its first monster is selected, and the details read that
    /// selection, so the order matters. Books that are still missing are asked for last; their
    /// arrival redraws both through OnGetBooks.
    /// </summary>
    private void RefreshScene()
    {
        UpdateList();
        if (SceneMonsters.Length > 0)
            Monsters.SelectItemByIndex(0);
        UpdateDetail();
        SendGetInfo();
        DelRed();
    }

    protected override void OnClick(string id)
    {
        // Comes before the ids are looked at, so a tap that moves to another chapter, or is
        // refused by its lock, does nothing else.
        if (ChooseSceneElsewhere())
            return;
        switch (id)
        {
            // Without a selected monster the tap is ignored and the panel stays open; otherwise
            // scene and monster are sent together.
            case "btn_dete" when SelectedMonster is { } mb:
                Model.SendOfflineSet(GetSelSceneId(), mb.id);
                PlayHide();
                break;
            case "btn_details":
                SimpleAlert2.ShowHelp(Lang.GetString("place_bz3"));
                break;
            case "btn_tujian" when SelectedMonster is { } mb:
                PluginMM.tujian.ShowMonsterPanel(mb.tujian_id);
                break;
        }
    }
}
