using entity;
using fast_ui;
using mygui;

/// <summary>Choosing where to place: an outdoor chapter, one of its scenes, and a monster whose book has a level.</summary>
public partial class PlaceSelectPanel : MyPanel
{
    private readonly List<MonsterBook> _books = [];
    private bool _default_select = true;

    public PlaceSelectPanel() : base("place/place_choice")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        PluginMM.tujian.model.GetBooksEvent.AddLisenter(OnGetBooks);
        PluginMM.prompt.model.PromptChangeEvent.AddLisenter(OnPromptChange);
    }

    private static PlaceModel Model => PluginMM.place.model;

    private int PlacedScene => Model.info?.sel_scene_id ?? 0;

    protected override void OnShow() => UpdateUI();

    /// <summary>The chapter with the lowest id is the town's and is never offered.</summary>
    public void UpdateUI()
    {
        List<OutdoorChapterBase> chapters = [.. DB.OutdoorChapterBase.Values.OrderBy(row => row.id).Skip(1)];
        FindChild<List>("left_info/content").UpdateItems(chapters, SetChapter);
        if (!_default_select)
            return;
        int index = chapters.FindIndex(row => row.scene_ids?.Contains(PlacedScene) == true);
        Chapters.SelectItemByIndex(Math.Max(0, index));
        if (index < 0 && chapters.Count > 0)
            SelectScene(chapters[0], 0, 0);
    }

    private ToggleGroup Chapters => FindChild<ToggleGroup>("left_info/content");

    private void SetChapter(UINode node, OutdoorChapterBase chapter)
    {
        UINodeHelper.SetText(node, "title/Text", chapter.title);
        UINodeHelper.SetActive(node, "title/info/lock", !Model.IsChapterUnlock(chapter.id));
        UINodeHelper.SetActive(node, "infro_list", chapter.scene_ids is { Length: > 0 });
        ChPrompt prompt = PluginMM.prompt.model.FindRedDot(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR);
        UINodeHelper.SetActive(node, "red_dot", prompt != null && prompt.val1 == chapter.id);
        node.FindChild<List>("infro_list").UpdateItems(chapter.scene_ids ?? [], SetScene);

        if (!_default_select || chapter.scene_ids?.Contains(PlacedScene) != true)
            return;
        _default_select = false;
        int[] monsters = DB.SceneBase[PlacedScene]?.monster_ids ?? [];
        node.FindChild<ToggleGroup>("infro_list", raise_error: false)?.SelectItemByIndex(Array.IndexOf(chapter.scene_ids, PlacedScene));
        SelectScene(chapter, Array.IndexOf(chapter.scene_ids, PlacedScene), Math.Max(0, Array.IndexOf(monsters, Model.GetSelMonsterId())));
    }

    private static void SetScene(UINode node, int scene_id)
    {
        UINodeHelper.SetText(node, "info/Text", DB.SceneBase[scene_id]?.title);
        UINodeHelper.SetActive(node, "select", true);
    }

    private void SelectScene(OutdoorChapterBase chapter, int scene_index, int monster_index)
    {
        _selected_chapter = chapter;
        _selected_scene = chapter.scene_ids.ElementAtOrDefault(scene_index);
        UpdateList();
        SendGetInfo();
        if (SceneMonsters.Length > monster_index)
            Monsters.SelectItemByIndex(monster_index);
        UpdateDetail();
    }
}
