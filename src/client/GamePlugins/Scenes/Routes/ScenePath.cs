using System.Collections;
using entity;

/// <summary>Through which scenes, and which transfer points, the player gets from one scene to another.</summary>
public static class ScenePath
{
    internal static Dictionary<int, SceneNode> _scene_node_info;

    /// <summary>Builds the graph from the tables, once, spread over frames.</summary>
    public static IEnumerator InitInfo()
    {
        if (_scene_node_info != null || DB.SceneAoi == null || DB.TransferDotBase == null)
            yield break;

        // Published only when whole, so that a build which is stopped midway is done again.
        Dictionary<int, SceneNode> graph = [];
        foreach (SceneAoi row in DB.SceneAoi.Values)
        {
            if (row.type == AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT)
                AddTransfer(graph, row);
            if (FrameTime.IsFrameTimeout)
                yield return null;
        }

        _scene_node_info = graph;
    }

    public static SceneNode GetNode(int scene_id) => GetNode(_scene_node_info ?? [], scene_id);

    /// <summary>The route with the fewest scene changes, both ends included; null when there is none.</summary>
    public static List<int> FindPath(int src_scene_id, int dst_scene_id)
    {
        if (_scene_node_info?.GetValueOrDefault(src_scene_id) is not { } source)
            return null;

        foreach (SceneNode node in _scene_node_info.Values)
            (node.parent, node.used) = (null, node == source);

        var open = new Queue<SceneNode>([source]);
        while (open.TryDequeue(out SceneNode node))
        {
            if (node.scene_id == dst_scene_id)
                return RouteTo(node);

            foreach (SceneNode next in node.link_list.Where(next => !next.used))
            {
                (next.parent, next.used) = (node, true);
                open.Enqueue(next);
            }
        }

        return null;
    }

    public static bool IsPassable(int src_scene_id, int dst_scene_id) => FindPath(src_scene_id, dst_scene_id) != null;

    public static bool IsCanArrive(Character self, int my_scene_id, SceneBase dst_scenebase) =>
        self.level >= dst_scenebase.level && IsPassable(my_scene_id, dst_scenebase.id);

    /// <summary>The transfer point that leads straight to a scene, and which of its destinations that is.</summary>
    public static bool FindTransfer(int src_scene_id, int dst_scene_id, out SceneAoi out_aoi, out int out_idx)
    {
        out_aoi = GetNode(src_scene_id).trans_list.Find(row => DestinationsOf(row).Contains(dst_scene_id));
        out_idx = out_aoi == null ? -1 : Array.IndexOf(DestinationsOf(out_aoi), dst_scene_id);
        return out_aoi != null;
    }

    /// <summary>Roughly how far the player has to walk to a placed object; 0 when no route leads there.</summary>
    public static int GetDist(SceneAoi dist_aoi)
    {
        int here = PluginMM.scene.model.scene_id;
        List<int> route = here == dist_aoi.scene_id ? [here] : FindPath(here, dist_aoi.scene_id) ?? [];
        Vector3 player = PluginMM.mainRole.GetMainRolePos();
        int sum = 0;
        for (int i = 0; i < route.Count; i++)
        {
            // One arrives near the point that leads back. Where there is none, that scene's stretch is not counted.
            Vector2? from = i == 0 ? new Vector2(player.X, player.Z) : PlaceOf(DBUtils.GetTransferBySceneId(route[i], route[i - 1]));
            Vector2? to = PlaceOf(i == route.Count - 1 ? dist_aoi : DBUtils.GetTransferBySceneId(route[i], route[i + 1]));
            if (from != null)
                sum += (int)Vector2.Distance(from.Value, to ?? Vector2.Zero);
        }

        return sum;
    }

    private static Vector2? PlaceOf(SceneAoi row) => row == null ? null : new Vector2(row.x, row.y);

    private static int[] DestinationsOf(SceneAoi row) => DB.TransferDotBase[row.class_id]?.Destinations ?? [];

    private static SceneNode GetNode(Dictionary<int, SceneNode> graph, int scene_id)
    {
        if (!graph.TryGetValue(scene_id, out SceneNode node))
            graph[scene_id] = node = new SceneNode { scene_id = scene_id };
        return node;
    }

    private static void AddTransfer(Dictionary<int, SceneNode> graph, SceneAoi row)
    {
        SceneNode node = GetNode(graph, row.scene_id);
        int[] destinations = DestinationsOf(row);
        foreach (SceneNode next in destinations.Select(id => GetNode(graph, id)).Where(next => !node.link_list.Contains(next)))
            node.link_list.Add(next);
        if (destinations.Length > 0)
            node.trans_list.Add(row);
    }

    private static List<int> RouteTo(SceneNode last)
    {
        List<int> route = [];
        for (SceneNode node = last; node != null; node = node.parent)
            route.Insert(0, node.scene_id);
        return route;
    }

    /// <summary>A scene, its transfer points and the scenes that they lead to.</summary>
    public class SceneNode
    {
        public int scene_id;
        public List<SceneAoi> trans_list = [];
        public List<SceneNode> link_list = [];

        // The search's own notes.
        public SceneNode parent;
        public bool used;
    }
}
