using vorl_scene;

namespace Vorl.Sandbox;

/// <summary>Keeps the scene instances and moves players between them.</summary>
public sealed partial class SceneFeature : Feature
{
    /// <summary>The lines of each open scene, numbered from 1.</summary>
    public const int LineCount = 3;

    private readonly List<SceneInstance> instances = [];
    private int lastInstanceId;

    public IReadOnlyList<SceneInstance> Instances => instances;

    /// <summary>An open scene is shared by all, line by line, and a character is still there at its next log-in.</summary>
    public static bool IsOpenScene(SceneBase scene) => scene.sort_id == SceneDefs.BASE_SORT_ID_NORMAL;

    public override void EnterWorld(Player player)
    {
        Whereabouts where = player.Whereabouts;
        if (FindScene(where.SceneId) is { } scene && (IsOpenScene(scene) || where.LastSceneId == 0))
            Move(player, scene.id, new Spot(where.Position, where.Heading));
        else if (where.SceneId == 0)
            Move(player, SceneDefs.BORN_SCENE_ID);
        else
            MoveBack(player);
    }

    public override void OnLogOut(Player player) => Leave(player);

    /// <summary>Takes the player to a scene, asking no rule; without a spot, to its entrance. Line 0 is the first.</summary>
    public void Move(Player player, int sceneId, Spot? spot = null, int line = 0) =>
        MoveTo(player, InstanceOf(FindScene(sceneId) ?? throw new Refusal(SceneErrors.NoSuchScene), line), spot);

    /// <summary>Lets the player out of an instance, to where it came from or else to the town.</summary>
    public void MoveBack(Player player)
    {
        Whereabouts where = player.Whereabouts;
        if (FindScene(where.LastSceneId) != null)
            Move(player, where.LastSceneId, new Spot(where.LastPosition));
        else
            Move(player, SceneDefs.MCITY_SCENE_ID);
    }

    public void MoveTo(Player player, SceneInstance instance, Spot? spot = null)
    {
        bool isLogIn = player.Instance == null;
        Leave(player, keepOpen: instance);

        Spot arrival = spot is { } asked && instance.IsWalkable(asked.Position) ? asked : instance.Entrance;
        Whereabouts where = player.Whereabouts;
        (where.SceneId, where.Position, where.Heading) = (instance.Scene.id, arrival.Position, arrival.Heading);
        Presence presence = player.Live<Presence>();
        (presence.Instance, presence.AoiId) = (instance, instance.NewAoiId());
        instance.Players.Add(player);

        player.Send(EntryOf(player, instance, isLogIn));
        Tell(listener => listener.OnSceneEntered(player, instance));
    }

    /// <summary>A new instance of a scene. Unless the scene is an open one, it is closed when its last player leaves.</summary>
    public SceneInstance Open(SceneBase scene, int line = 1)
    {
        var instance = new SceneInstance(++lastInstanceId, scene, line);
        MapMask? mask = LoadMask(scene);
        if (Dungeon.IsRandom(scene))
        {
            instance.Dungeon = Get<DungeonFeature>().LayOut(instance);
            mask = mask == null ? null : instance.Dungeon.AssembleMask(mask);
        }

        if (mask != null)
        {
            instance.Grid = new AStar();
            instance.Grid.LoadMask(mask.width, mask.height, mask.masks);
        }

        instances.Add(instance);
        Tell(listener => listener.OnSceneOpened(instance));
        return instance;
    }

    private static SceneBase? FindScene(int id) => DB.SceneBase.HasKey(id) ? DB.SceneBase[id] : null;

    /// <summary>The instance to enter on a line, which is opened if need be.</summary>
    public SceneInstance InstanceOf(SceneBase scene, int line)
    {
        line = IsOpenScene(scene) ? Math.Clamp(line, 1, LineCount) : 1;
        bool isShared = IsOpenScene(scene) || scene.if_trigger_share > 0;
        return instances.Find(open => isShared && open.Scene.id == scene.id && open.Line == line) ?? Open(scene, line);
    }

    private void Leave(Player player, SceneInstance? keepOpen = null)
    {
        if (player.Instance is not { } instance)
            return;

        instance.Players.Remove(player);
        Tell(listener => listener.OnSceneLeft(player, instance));
        if (IsOpenScene(instance.Scene))
        {
            Whereabouts where = player.Whereabouts;
            (where.LastSceneId, where.LastPosition) = (instance.Scene.id, ClearOfTransfers(instance, where.Position).Position);
        }
        else if (instance.Players.Count == 0 && instance != keepOpen)
        {
            instances.Remove(instance);
            Tell(listener => listener.OnSceneClosed(instance));
        }
    }

    private M2C_SCENE_ENTRY EntryOf(Player player, SceneInstance instance, bool isLogIn) => new()
    {
        scene_id = instance.Scene.id,
        scene_ins_id = instance.Id,
        line_id = instance.Line,
        aoi_id = player.AoiId,
        x = (int)player.Whereabouts.Position.X,
        y = (int)player.Whereabouts.Position.Y,
        is_local_ai = instance.Scene.is_local_ai,
        is_login = isLogIn ? 1 : 0,
        server_time = World.Clock.NowMs,
        block_arr = instance.Dungeon?.LayoutText,
    };

    private MapMask? LoadMask(SceneBase scene)
    {
        var mask = new MapMask();
        return World.Files.TryRead(MapMaskUtils.GetMaskSaveName(scene.res_name) + ".shield") is { } bytes && mask.Load(bytes) ? mask : null;
    }

    private void Tell(Action<ISceneListener> hook)
    {
        foreach (ISceneListener listener in World.All<ISceneListener>())
            SandboxLog.Guard(() => hook(listener));
    }
}
