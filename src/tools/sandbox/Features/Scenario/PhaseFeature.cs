/*
 * Spawns objects on request of the clients' scripts and tracks, per scene instance, which phase
 * each belongs to. The handlers hand Call a spawning function; Call drops stale or repeated
 * requests, runs it and records the results in Standing. Deaths and removals both lead to Forget,
 * which announces a phase once nothing of it stands.
 */
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>Spawns the phases that scripts ask for, and tells the scene when the last object of one is dead or gone.</summary>
public sealed class PhaseFeature : Feature, IKillListener, IObjectListener
{
    private const int MostInARequest = 50;

    private SpawnFeature Spawner => Get<SpawnFeature>();

    /// <summary>In the order in which they were cleared.</summary>
    public static IReadOnlyList<int> FinishedIn(SceneInstance instance) => instance.State<Phases>().Finished;

    public void OnDied(FighterObject victim) => Forget(victim);

    public void OnObjectRemoved(WorldObject removed) => Forget(removed);

    private static void Forget(WorldObject gone)
    {
        // An object can both die and be removed later; Remove succeeds only the first time, so it
        // counts once. With three objects of phase 7, the first two leave ContainsValue true and
        // only the third gets past this check.
        Phases phases = gone.Instance.State<Phases>();
        if (!phases.Standing.Remove(gone, out int phase) || phases.Standing.ContainsValue(phase))
            return;
        // Recorded as well as broadcast, because ScenarioFeature sends the finished phases to
        // clients that ask for the story later.
        phases.Finished.Add(phase);
        gone.Instance.Broadcast(new M2C_SCENARIO_FINISH_PHASE { scene_ins_id = gone.Instance.Id, phase_ids = [phase] });
    }

    /// <summary>In a shared scene every client asks for a whole phase, and only the first is served.</summary>
    private static void Call(
        Player player, int instanceId, int phase, Func<SceneInstance, IEnumerable<WorldObject>> spawn, bool whole = true)
    {
        if (ScenarioFeature.InstanceOf(player, instanceId) is not { } instance)
            return;
        Phases phases = instance.State<Phases>();
        // Phase 0 and partial calls skip the check and are never recorded in Called. In a scene
        // that is not shared, a whole phase may be called again.
        if (phase != 0 && whole && !phases.Called.Add(phase) && ScenarioRules.IsShared(instance.Scene))
            return;
        // The spawning function may be lazy, and ToList runs it to the end before anything is
        // recorded. Objects of phase 0 are spawned but not tracked, and a phase that spawns
        // nothing never reaches Forget.
        foreach (WorldObject spawned in spawn(instance).ToList().Where(_ => phase != 0))
            phases.Standing[spawned] = phase;
    }

    [Handler]
    private void AddObjects(Player player, C2M_SCENARIO_ADD_OBJS request)
    {
        bool whole = request.type == ScenarioDefs.CALL_M_PHASE_TYPE_NORMAL;
        Call(player, request.scene_ins_id, request.phase_id, whole ? All : Some, whole);
        // Runs even if Call returned early, so the prologue hears of the phase whether or not
        // anything was spawned.
        PrologueFeature.OnPhaseCalled(player, request.phase_id);

        IEnumerable<WorldObject> All(SceneInstance instance) => Spawner.SpawnPhase(instance, request.phase_id);

        // Equal keys keep the table's order, since OrderBy is stable; random keys shuffle the
        // rows. Take counts rows, not the objects that a row spawns.
        IEnumerable<WorldObject> Some(SceneInstance instance) => (DB.SceneAoiBySceneId[instance.Scene.id] ?? [])
            .Where(row => row.phase_id == request.phase_id)
            .OrderBy(_ => request.type == ScenarioDefs.CALL_M_PHASE_TYPE_SIT_RAND ? Dice.Value : 0)
            .Take(request.num)
            .SelectMany(row => Spawner.Spawn(instance, row));
    }

    [Handler]
    private void AddAtPoint(Player player, C2M_SCENARIO_ADD_DYN_OBJ request) =>
        Call(player, request.scene_ins_id, request.phase_id, instance =>
            [Spawn(instance, request.phase_id, request.aoi_type, request.base_id, new Spot(new Vector2(request.x, request.y)))]);

    [Handler]
    private void AddInArea(Player player, C2M_SCENARIO_ADD_DYN_OBJS request)
    {
        // The radius is that of the largest circle that fits in the rectangle: an area of 10 by 6
        // gives 3.
        Rect area = Rect.FromEdges(request.x1, request.y1, request.x2, request.y2);
        (float radius, int count) = (Math.Min(area.Width, area.Height) / 2, Math.Min(request.num, MostInARequest));
        Call(player, request.scene_ins_id, request.phase_id, instance => SpawnFeature
            .Scatter(instance, new Spot(area.Center), radius, count)
            .Select(spot => Spawn(instance, request.phase_id, request.aoi_type, request.base_id, spot)));
    }

    [Handler]
    private void KillAll(Player player, C2M_SCENARIO_KILL_ALL_MONSTER request)
    {
        if (ScenarioFeature.InstanceOf(player, request.scene_ins_id) is not { } instance)
            return;
        // Listed first, so that a kill which changes the instance's objects cannot disturb the
        // loop.
        foreach (MonsterObject monster in instance.Objects.OfType<MonsterObject>().Where(monster => !monster.IsDead).ToList())
            Get<LifeFeature>().Kill(monster);
    }

    private WorldObject Spawn(SceneInstance instance, int phase, int kind, int row, Spot spot)
    {
        // It has no row of its own, but a placement is what carries the phase to the clients.
        var placement = new SceneAoi { phase_id = phase };
        return kind == AoiObjectType.AOI_OBJECT_TYPE_ID_PLANT
            ? Spawner.Spawn(instance, DB.PlantBase[row] ?? throw new ArgumentException("no such plant"), spot, placement)
            : Spawner.Spawn(instance, DB.MonsterBase[row] ?? throw new ArgumentException("no such monster"), spot, placement);
    }

    private sealed class Phases
    {
        public HashSet<int> Called { get; } = [];

        public Dictionary<WorldObject, int> Standing { get; } = [];

        public List<int> Finished { get; } = [];
    }
}
