/*
 * Draws a scene's icons and the dots of a path as children of map_root. InitMapItems gathers table
 * rows, server markers and the quest goal into items, and UpdateItems compares that list with the
 * nodes already there: it reuses or clones one per item and destroys the rest. The node's name, a
 * prefix and an id, is the key for this. Dots carry another prefix, so that clearing the path
 * leaves the icons alone and the reverse. WorldToMapPos places both kinds.
 */
using entity;
using fast_ui;
using mygui;
using static entity.AoiObjectType;
using static entity.SmallMapItemDefs;

// The icons and the path's dots on the picture.
public sealed partial class MapAreaLogic
{
    /// <summary>
    /// The space at the end matters: the template item0 lies under the same parent, and without the
    /// space the cleanup in UpdateItems would take it for an old icon.
    /// </summary>
    private const string IconPrefix = "item ";
    private const string DotPrefix = "path_";
    private const int DotSpacing = 10;

    private readonly List<SmallMapItem> items = [];

    /// <summary>The id of the next icon made from a table row. It counts downwards, away from the server's ids.</summary>
    private int _index = -1;

    public void InitMapItems()
    {
        if (!has_show)
            return;

        items.Clear();
        // Gatherables are collected apart first, because IsNewPlant compares a row with those
        // already taken: of several rows with one look only the first gets an icon.
        List<SceneAoi> plants = [];
        foreach (SceneAoi row in Rows)
        {
            if (row.type == AOI_OBJECT_TYPE_ID_TRANSMIT || (row.type == AOI_OBJECT_TYPE_ID_NPC && PluginMM.scene.IsAoiVisible(row)))
                AddMapItem(items, row);
            else if (IsNewPlant(plants, row))
                plants.Add(row);
        }

        plants.ForEach(plant => AddMapItem(items, plant));
        items.AddRange(GetServerMarkers());

        Vector3 goal = PluginMM.autoPlay.GetMapTaskPGuideDstPos(_sb.id);
        // A goal at the origin counts as no goal. Rows keep the ground plane in x and y, so the
        // goal's Z goes into y: (120, 5, 80) becomes x 120, y 80.
        if (goal != Vector3.Zero)
            AddMapItem(items, new SceneAoi { type = SORT_ID_TASK_GUIDE, x = goal.X, y = goal.Z });
        UpdateItems(items);
    }

    /// <summary>
    /// Coordinates lose their fraction, so 12.7 becomes 12. The id is new at every call, so after
    /// another InitMapItems the icons of table rows are made afresh, while server markers keep
    /// their ids and their nodes.
    /// </summary>
    public void AddMapItem(List<SmallMapItem> items, SceneAoi aoi) =>
        items.Add(new SmallMapItem { aoi_id = _index--, sort_id = aoi.type, x = (int)aoi.x, y = (int)aoi.y, base_id = aoi.class_id });

    /// <summary>
    /// The list must be complete, since an icon that is on the map but not in it gets destroyed.
    /// </summary>
    public void UpdateItems(List<SmallMapItem> items)
    {
        if (!has_show)
            return;

        HashSet<UINode> drawn = [];
        foreach (SmallMapItem item in items)
        {
            // The character has the arrow instead of an icon, and monsters appear only in the
            // lists.
            if (item.aoi_id == PluginMM.mainRole.GetMainRoleAoiId() || item.sort_id == AOI_OBJECT_TYPE_ID_MONSTER)
                continue;

            if (GetIcon(item) is { Length: > 0 } icon)
                drawn.Add(DrawIcon(item, icon));
            else
                Log.LogError("UpdateItems, 未知的小地图类型, sort_id:{0}", item.sort_id);
        }

        // Destroying and moving icons changes the children being walked, hence the copy.
        foreach (UINode icon in map_root.Children.Where(child => child.name.StartsWithEx(IconPrefix)).ToList())
        {
            if (!drawn.Contains(icon))
                icon.Destroy();
            else if (icon.data is SmallMapItem { sort_id: SORT_ID_TREASURE_MONSTER })
                MoveToTop(icon);
        }
    }

    public UINode AddItem(string name, UINode parent)
    {
        UINode icon = _item0.Clone();
        icon.SetInteractable(false);
        icon.SetName(name);
        icon.SetActive(true);
        if (icon.GetComponent<ClipPlayer>() is { } animation)
            animation.Enabled = false;
        MoveToTop(icon, parent);
        // The arrow goes last, so that it stays above the new node.
        MoveToTop(_item_role);
        return icon;
    }

    public void UpdatePath(SceneAoi aoi)
    {
        // Row id 0 is the filler of an empty list. Leaving here keeps the dots of the former path,
        // whereas a failed search further down has already cleared them.
        if (aoi == null || aoi.id == 0)
            return;

        ClearPath();
        if (PluginMM.mainRole.GetMainRole() is not { } role)
            return;

        Vector3 from = role.Data.pos;
        if (PluginMM.scene.FindPath(from.X, from.Z, aoi.x, aoi.y) is not { } path)
        {
            Log.LogError("寻路失败~" + string.Join("~", from.X, from.Z, aoi.x, aoi.y));
            return;
        }

        // The path is a flat run of x and z, so pairs are cut from it: 3, 4, 13, 4 gives path_0 at
        // (3, 4) and path_1 at (13, 4).
        foreach ((int i, float[] point) in SomeUtils.MergePathByLine(path, DotSpacing).Chunk(2).Index())
        {
            UINode dot = AddItem(DotPrefix + i, map_root);
            UINodeHelper.SetSprite(dot, "image", "map/sm_white_dot");
            dot.rt.AnchoredPosition = WorldToMapPos(new Vector3(point[0], 0, point[1]));
        }
    }

    private static string GetIcon(SmallMapItem item) => item.sort_id switch
    {
        SORT_ID_MAP_PET => DB.PetBase[item.base_id]?.pic_id.ToString(),
        SORT_ID_WORLD_BOSS => "map/monsterpic",
        _ => SmallMapPanel.GetSpriteName(PluginMM.mainRole.GetMainRoleZhenYing(), item),
    };

    /// <summary>Whether the icon is a whole picture rather than a sprite.</summary>
    private static bool HasPicture(SmallMapItem item) => item.sort_id == SORT_ID_MAP_PET
        || (item.sort_id == AOI_OBJECT_TYPE_ID_NPC && !string.IsNullOrEmpty(DB.NpcBase[item.base_id]?.map_icon));

    private static void MoveToTop(UINode icon, UINode parent = null)
    {
        // The node and its transform each have a parent of their own, so both trees are changed
        // together. The last sibling is drawn on top.
        parent ??= icon.parent;
        icon.parent.RemoveChild(icon);
        icon.Transform.SetParent(parent.Transform, false);
        icon.Transform.SetAsLastSibling();
        parent.AddChild(icon);
    }

    private static void MakeButton(UINode image, SmallMapItem item)
    {
        // Icons are reused between updates, so the button is added only where none exists yet. The
        // item is stored on the image because that is the node OnClick receives.
        if (image.input == null)
            image.AddComp<Button>();
        image.data = item;
        if (item.sort_id == SORT_ID_QUEST_TARGET)
            image.graphic.show_type = GraphicShowType.Default;
    }

    private IEnumerable<SmallMapItem> GetServerMarkers()
    {
        SmallMapModel minimap = PluginMM.small_map.model;
        // Markers of another scene count only if the temporary set was loaded for that scene.
        // Until then there are none, rather than those of a scene viewed earlier.
        OrderedDictionary<int, SmallMapItem> markers = IsCurrentScene ? minimap.map_items
            : minimap.tmp_scene_id == _sb.id ? minimap.tmp_map_items
            : null;
        return markers?.Values.Where(item => minimap.IsSmallIconAddSort(item.sort_id)) ?? [];
    }

    private UINode DrawIcon(SmallMapItem item, string icon_id)
    {
        string name = IconPrefix + item.aoi_id;
        UINode icon = map_root.FindFast(name) ?? AddItem(name, map_root);
        icon.data = item;
        icon.rt.AnchoredPosition = WorldToMapPos(new Vector3(item.x, 0, item.y));
        icon.Transform.LocalRotation = Quaternion.Identity;

        // Every other icon lets a tap through to the picture.
        icon.SetInteractable(item.sort_id == SORT_ID_WORLD_BOSS);

        bool has_picture = HasPicture(item);
        UINode image = icon.FindChild("image");
        image.SetActive(!has_picture);
        UINodeHelper.SetActive(icon, "rawImage", has_picture);
        if (has_picture)
            UINodeHelper.SetTexture(icon, "rawImage", icon_id);
        else
            UINodeHelper.SetSprite(image, icon_id);

        if (item.sort_id is SORT_ID_WORLD_BOSS or SORT_ID_TASK_GUIDE or SORT_ID_QUEST_TARGET)
            MakeButton(image, item);
        return icon;
    }

    private void ClearPath()
    {
        // Counting down keeps the remaining indexes valid when a destroyed dot leaves the list of
        // children.
        for (int i = map_root.ChildCount - 1; i >= 0; i--)
        {
            if (map_root.GetChild(i).name.StartsWithEx(DotPrefix))
                map_root.GetChild(i).Destroy();
        }
    }
}
