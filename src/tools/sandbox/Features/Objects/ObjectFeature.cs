/*
 * Carries scene objects from arrival to removal. Add numbers an object, tells the listeners and
 * refreshes the views; Tick moves the walkers; Remove takes an object out together with its
 * followers. Each object's Watchers set records which players see it: UpdateView compares that set
 * with the distances and sends only the differences, after each Add and again every quarter of a
 * second.
 */
namespace Vorl.Sandbox;

/// <summary>Keeps the objects of every scene instance, and tells each client of those around its player.</summary>
public sealed partial class ObjectFeature : Feature, ISceneListener
{
    // An object goes out of view farther away than it comes in, so that one at the edge does not flicker.
    private const float ViewRange = 48;
    private const float OutOfViewRange = 54;
    private const float ViewSeconds = 0.25f;

    /// <summary>The player's object has to be there when other features hear of the scene entry.</summary>
    public override int Order => -50;

    public override void Start()
    {
        Get<GrowthFeature>().AttributesChanged += OnAttributesChanged;
        Get<ProfileFeature>().Changed += player => player.Object?.RefreshLook();
        UpdateViewsRegularly();
    }

    public override void Tick(float seconds)
    {
        foreach (SceneInstance instance in Get<SceneFeature>().Instances)
        {
            foreach (WorldObject walker in instance.Objects)
                walker.Advance(seconds);
            // Noted after the walk, so that the whereabouts hold this tick's position; the next
            // scene entry places the figure from them.
            instance.Players.ForEach(NoteWhereabouts);
        }
    }

    public T Add<T>(SceneInstance instance, T added)
        where T : WorldObject
    {
        (added.World, added.Instance, added.IsPresent) = (World, instance, true);
        added.AoiId = added is PlayerObject own ? own.Player.AoiId : instance.NewAoiId();
        instance.State<Population>().ById.Add(added.AoiId, added);
        // Listeners hear of it while it is already findable by its id but before the views are
        // refreshed, so what they change on it is in the first record that goes out.
        Tell(listener => listener.OnObjectAdded(added));
        instance.Players.ForEach(UpdateView);
        return added;
    }

    /// <summary>Takes it out of its scene, with everything that it is the master of.</summary>
    public void Remove(WorldObject removed)
    {
        if (!removed.IsPresent)
            return;

        // Cleared first, so that a second call for the same object returns at once.
        removed.IsPresent = false;
        // The list is a copy, because each nested call takes an entry out of the population being
        // read.
        removed.Instance.Objects.Where(other => other.Master == removed).ToList().ForEach(Remove);
        removed.Instance.State<Population>().ById.Remove(removed.AoiId);
        removed.Broadcast(new M2C_SCENE_OBJ_DISAPPEAR { scene_ins_id = removed.Instance.Id, aoi_ids = [removed.AoiId] });
        removed.Watchers.Clear();
        Tell(listener => listener.OnObjectRemoved(removed));
    }

    /// <summary>Wounds go along from scene to scene, but nobody arrives dead.</summary>
    public void OnSceneEntered(Player player, SceneInstance instance)
    {
        // The old figure is still at hand here, as leaving a scene does not clear it. One with 40
        // hit points arrives with 40; a dead one, or a first entry, gets the full number.
        long hp = player.Object is { IsDead: false } before ? before.Hp : player.Role.max_hp;
        var own = new PlayerObject(player) { Position = player.Whereabouts.Position, Heading = player.Whereabouts.Heading, Hp = hp };
        // Set before Add, whose listeners and view refresh reach the figure through player.Object.
        player.Live<View>().Own = own;
        Add(instance, own);
    }

    public void OnSceneLeft(Player player, SceneInstance instance)
    {
        foreach (WorldObject seen in instance.Objects)
            seen.Watchers.Remove(player);
        Remove(player.Object!);
    }

    public void OnSceneClosed(SceneInstance instance) => instance.Objects.ToList().ForEach(Remove);

    internal void Tell(Action<IObjectListener> hook)
    {
        foreach (IObjectListener listener in World.All<IObjectListener>())
            SandboxLog.Guard(() => hook(listener));
    }

    public override void OnLevelUp(Player player)
    {
        if (player.Object is not { IsDead: false } own)
            return;

        own.Hp = own.MaxHp;
        own.SendHp();
    }

    private static void NoteWhereabouts(Player player) =>
        (player.Whereabouts.Position, player.Whereabouts.Heading) = (player.Object!.Position, player.Object!.Heading);

    private static void OnAttributesChanged(Player player)
    {
        if (player.Object is not { } own)
            return;

        // Only ever lowers: 80 hit points become 60 under a new maximum of 60, and stay 80 under
        // one of 120.
        own.Hp = Math.Min(own.Hp, own.MaxHp);
        own.RefreshLook();
    }

    private static void UpdateView(Player player)
    {
        SceneInstance instance = player.Instance!;
        // At a distance of 50, an object stays in view for a player who already watches it, but
        // does not come into view for another. What the player controls is in view at any
        // distance.
        bool IsInView(WorldObject other) => other.Controller == player
            || other.DistanceTo(player.Object!) <= (other.Watchers.Contains(player) ? OutOfViewRange : ViewRange);

        // Remove is true only for a player who was watching, so this both updates the set and
        // picks out what the client must be told, once for each object.
        List<WorldObject> gone = [.. instance.Objects.Where(other => !IsInView(other) && other.Watchers.Remove(player))];
        if (gone.Count > 0)
            player.Send(new M2C_SCENE_OBJ_DISAPPEAR { scene_ins_id = instance.Id, aoi_ids = [.. gone.Select(other => other.AoiId)] });

        List<WorldObject> come = [.. instance.Objects.Where(other => IsInView(other) && other.Watchers.Add(player))];
        come.ForEach(player.Live<View>().ForgetIfStale);
        if (come.Count > 0)
            SendList(player, OpCodes_S2C.M2C_SCENE_OBJ_APPEAR, come, (other, writer) => other.WriteRecord(writer));
    }

    private static void SendList(Player player, OpCodes_S2C opcode, List<WorldObject> objects, Action<WorldObject, BinaryWriter> write) =>
        player.SendBinary(opcode, writer =>
        {
            writer.Varints(player.Instance!.Id, objects.Count);
            objects.ForEach(listed => write(listed, writer));
        });

    private void UpdateViewsRegularly()
    {
        // The next round is booked before the work, so an exception below does not end the series.
        World.Clock.After(ViewSeconds, UpdateViewsRegularly);
        foreach (SceneInstance instance in Get<SceneFeature>().Instances)
            instance.Players.ForEach(UpdateView);
    }
}
