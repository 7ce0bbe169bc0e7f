using entity;
using fast_ui;
using mygui;

/// <summary>Choosing where to place: an outdoor chapter, one of its scenes, and a monster whose book has a level.</summary>
public partial class PlaceSelectPanel : MyPanel
{
    private const string ChapterList = "left_info/content";
    private const string SceneList = "infro_list";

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

    private ToggleGroup Chapters => FindChild<ToggleGroup>(ChapterList);

    /// <summary>The chapters offered: the one with the lowest id is the town's and is never offered.</summary>
    private static List<OutdoorChapterBase> OfferedChapters() => [.. DB.OutdoorChapterBase.Values.OrderBy(row => row.id).Skip(1)];

    protected override void OnShow() => UpdateUI();

    // The list draws its entries later, so the chapter is selected here and the placed scene and monster when its entry is drawn.
    public void UpdateUI()
    {
        List<OutdoorChapterBase> chapters = OfferedChapters();
        FindChild<List>(ChapterList).UpdateItems(chapters, SetChapter);
        if (_default_select)
            Chapters.SelectItemByIndex(Math.Max(0, chapters.FindIndex(HoldsPlacedScene)));
    }

    private bool HoldsPlacedScene(OutdoorChapterBase chapter) => chapter.scene_ids?.Contains(PlacedScene) == true;

    private void SetChapter(UINode node, OutdoorChapterBase chapter)
    {
        UINodeHelper.SetText(node, "title/Text", chapter.title);
        UINodeHelper.SetActive(node, "title/info/lock", !Model.IsChapterUnlock(chapter.id));
        UINodeHelper.SetActive(node, SceneList, chapter.scene_ids is { Length: > 0 });
        ChPrompt prompt = PluginMM.prompt.model.FindRedDot(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR);
        UINodeHelper.SetActive(node, "red_dot", prompt != null && prompt.val1 == chapter.id);
        node.FindChild<List>(SceneList).UpdateItems(chapter.scene_ids ?? [], SetScene);

        // A placed scene that no offered chapter holds leaves the chapter selected in its stead to open on its first scene.
        bool opens_here = HoldsPlacedScene(chapter) || (!OfferedChapters().Exists(HoldsPlacedScene) && Chapters.IsNodeOn(node));
        if (_default_select && opens_here)
            SelectPlacement(node, chapter);
    }

    private static void SetScene(UINode node, int scene_id)
    {
        UINodeHelper.SetText(node, "info/Text", DB.SceneBase[scene_id]?.title);
        UINodeHelper.SetActive(node, "select", true);
    }

    /// <summary>Opens on the placed scene and monster, the monster brought to the middle of its list.</summary>
    private void SelectPlacement(UINode entry, OutdoorChapterBase chapter)
    {
        _default_select = false;
        ScenesOf(entry)?.SelectItemByIndex(Math.Max(0, Array.IndexOf(chapter.scene_ids ?? [], PlacedScene)));
        UpdateList();
        SendGetInfo();
        int monster_index = Math.Max(0, Array.IndexOf(SceneMonsters, Model.GetSelMonsterId()));
        if (SceneMonsters.Length > monster_index)
        {
            Monsters.SelectItemByIndex(monster_index);
            FindChild<ScrollRect>("monster_list/slide_range").MoveToIndex(monster_index, MoveFlags.AlignCenter);
        }
        UpdateDetail();
    }

    private static ToggleGroup ScenesOf(UINode entry) => entry?.FindChild<ToggleGroup>(SceneList, raise_error: false);

    /// <summary>The scene held by the selected entry of the selected chapter's scene list; 0 when none is.</summary>
    public int GetSelSceneId() => ScenesOf(Chapters.GetSelectedItem())?.GetSelectedData<int>() ?? 0;
}
