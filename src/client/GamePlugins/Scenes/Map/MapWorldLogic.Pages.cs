/*
 * Fills the world map's pages, scene slots and chapter tabs from the chapter and scene tables.
 * UpdatePages hides the page of each chapter that is not in chapters and has SetChapterInfo draw
 * the others, so UpdateUI must have filled that list first. Each node's data keeps the chapter,
 * scene or scene id it was drawn from, and the click and change handlers read it back.
 */
using entity;
using fast_ui;
using mygui;

// Drawing the chapters' pages and tabs.
public sealed partial class MapWorldLogic
{
    private const string HereSprite = "map/map_coordinate";
    private const string QuestSprite = "map/map_peril";

    // The chapter that comes first in order has the "root" layout, and every other the "trunk".
    private const int RootOrder = 1;
    /// <summary>
    /// Both counts must agree with the numbered small_0 nodes of their layouts, since the lookup of
    /// a slot does not tolerate a missing one.
    /// </summary>
    private const int RootSlots = 2;
    private const int TrunkSlots = 3;

    /// <summary>
    /// Zero stands for no quest, so callers can test for a destination with a plain comparison.
    /// </summary>
    private int TaskSceneId => _tk != null ? PluginMM.task.model.GetTaskDirectDstSceneId(_tk) : 0;

    public void SetChapterInfo(UINode node_t, OutdoorChapterBase chapter)
    {
        bool is_root = chapter.order_by == RootOrder;
        UINode layout = node_t.FindChild(is_root ? "map_root" : "map_trunk");
        layout.SetActive(true);
        // A page may lack the layout it does not use, so a missing one is no error here.
        node_t.FindChild(is_root ? "map_trunk" : "map_root", raise_error: false)?.SetActive(false);

        for (int number = 1; number <= (is_root ? RootSlots : TrunkSlots); number++)
        {
            UINode slot = layout.FindChild(SlotName(number));
            bool is_used = number <= chapter.scene_ids.Length;
            slot.SetActive(is_used);
            // Scenes are taken from the end of the list: with three, small_01 gets scene_ids[2]
            // and small_03 gets scene_ids[0]. The test on the length keeps the index in range.
            if (is_used)
                DrawSlot(slot, DB.SceneBase[chapter.scene_ids[^number]], has_picture: !is_root);
        }

        // FindItem recognises a page by this chapter, so a page that was never drawn cannot be
        // found.
        node_t.data = chapter;
    }

    public void SetChapterLtInfo(UINode node, OutdoorChapterBase chapter)
    {
        int destination = TaskSceneId;
        UINodeHelper.SetSprite(node, "icon_coordinate", chapter.scene_ids.Contains(destination) ? QuestSprite : HereSprite);
        UINodeHelper.SetActive(node, "icon_coordinate", destination > 0 || chapter.scene_ids.Contains(PluginMM.scene.model.scene_base.id));
        UINodeHelper.SetText(node, "text", chapter.title);
        UINodeHelper.SetActive(node, "lock", Map.HasChapterLock(chapter));
    }

    private static string SlotName(int number) => "small_0" + number;

    private void UpdatePages()
    {
        foreach (OutdoorChapterBase chapter in DB.OutdoorChapterBase.Values)
        {
            UINode page = _map_lt.FindChild("map_chapter_" + chapter.id);
            bool is_open = chapters.Contains(chapter);
            page.SetActive(is_open);
            if (is_open)
                SetChapterInfo(page, chapter);
        }
    }

    private void DrawSlot(UINode slot, SceneBase scene, bool has_picture)
    {
        slot.data = scene;
        slot.toggle.IsOn = _sel_sb?.id == scene.id;
        UINodeHelper.SetText(slot, "text", scene.title);
        UINodeHelper.SetText(slot, "tj_level_intro", scene.tj_level_intro);
        UINodeHelper.SetActive(slot, "tj_level_intro", !string.IsNullOrEmpty(scene.tj_level_intro));
        UINodeHelper.SetSprite(slot, "position_icon", _tk != null ? QuestSprite : HereSprite);
        UINodeHelper.SetActive(slot, "position_icon", scene.id == (_tk != null ? TaskSceneId : PluginMM.scene.model.scene_base.id));
        // The buttons carry the bare id, which OnClick casts to int, while the slot itself carries
        // the SceneBase that OnChanged looks for.
        UINodeHelper.SetData(slot, "btn_see", scene.id);
        UINodeHelper.SetData(slot, "btn_go", scene.id);
        if (has_picture)
            UINodeHelper.SetTexture(slot, "map", scene.pic_id);
    }
}
