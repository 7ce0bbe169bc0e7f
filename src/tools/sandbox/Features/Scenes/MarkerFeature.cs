/*
 * Keeps map markers by scene and sends them to players in three ways: on entering a scene, when
 * the client asks for a scene's list, and at once to the instance where a game master places a new
 * one. All of them read or change the same dictionary through In.
 */
namespace Vorl.Sandbox;

/// <summary>The markers that the server puts on the maps, which here only a game master does.</summary>
public sealed class MarkerFeature : Feature, ISceneListener
{
    /// <summary>
    /// Scene id first, then marker id. The key is the scene and not the instance, so the lines of
    /// an open scene share their markers.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, SmallMapItem>> placed = [];

    public void OnSceneEntered(Player player, SceneInstance instance) =>
        player.Send(new M2C_SCENE_SMALL_MAP_ITEM_GET { scene_ins_id = instance.Id, small_map_items = In(instance.Scene.id) });

    /// <summary>
    /// Stores an empty dictionary for a scene seen for the first time, so that Place can add
    /// straight into what it returns.
    /// </summary>
    private Dictionary<int, SmallMapItem> In(int sceneId) => placed.TryGetValue(sceneId, out var markers) ? markers : placed[sceneId] = [];

    [Handler]
    private void List(Player player, C2M_SCENE_GET_SMALLMAP_ITEMS request) => player.Send(
        new M2C_SCENE_GET_SMALLMAP_ITEMS { scene_id = request.scene_id, line_id = request.line_id, small_map_items = In(request.scene_id) });

    [GmCommand("marker", "puts a marker of a sort (102 world boss, 104 treasure, 108 boss ...) at x and z on this scene's maps, of the monster given last")]
    private void Place(Player player, int sort, int x, int z, int monster = 0)
    {
        SceneInstance instance = player.Object!.Instance;
        int id = instance.NewAoiId();
        var marker = new SmallMapItem { aoi_id = id, sort_id = sort, base_id = monster, x = x, y = z, now_state = SmallMapItemDefs.NOW_STATE_IDLE };
        In(instance.Scene.id)[id] = marker;
        instance.Broadcast(new M2C_SCENE_SMALL_MAP_ITEM_UPDATE { scene_ins_id = instance.Id, small_map_items = new() { [id] = marker } });
    }
}
