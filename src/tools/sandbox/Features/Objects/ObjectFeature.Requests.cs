namespace Vorl.Sandbox;

// What clients ask and tell about objects. A request may cross a scene change or a removal on its way; then it is dropped.
public sealed partial class ObjectFeature
{
    private const int LongestPath = 1024;

    /// <summary>Death, a skill cast by the server, staring, and a monster's entrance.</summary>
    private static readonly int[] ServerStates = [1, 5, 6, 8];

    private static WorldObject? FindControlled(Player player, int instanceId, int aoiId) =>
        player.Instance?.Find(aoiId) is { } found && found.Instance.Id == instanceId && found.Controller == player ? found : null;

    [Handler]
    private static void ShowAppearances(Player player, C2M_SCENE_GET_OBJ_APPEARANCE request)
    {
        if (player.Instance?.Id != request.scene_ins_id)
            return;

        List<WorldObject> found = [.. (request.aoi_ids ?? []).Select(id => player.Instance!.Find(id)).OfType<WorldObject>()];
        found.ForEach(player.Live<View>().NoteAppearance);
        SendList(player, OpCodes_S2C.M2C_SCENE_GET_OBJ_APPEARANCE, found, (shown, writer) => shown.WriteAppearance(writer));

        // Hit points are no part of the appearance, and an update of them may have been held back.
        foreach (FighterObject fighter in found.Where(seen => seen.Version > 1 && seen.Watchers.Contains(player)).OfType<FighterObject>())
            fighter.SendUpdate(fields => fields.hp = fighter.Hp, [player]);
    }

    [Handler(OpCodes_C2S.C2M_SCENE_START_MOVE_TO_DEST)]
    private static void Move(Player player, BinaryReader body)
    {
        var move = ClientMoveData.Read(body);
        int points = move.pos_arr.Length / 2;
        if (points is < 1 or > LongestPath)
            throw new InvalidDataException($"a move of {points} points");

        // A move would end the death state on the clients that see it.
        WorldObject? walker = FindControlled(player, move.scene_ins_id, move.aoi_id);
        if (walker is null or FighterObject { IsDead: true })
            return;

        walker.States.Remove(GameObjDefs.STATE_GROUP_MAIN);
        Vector2[] path = [.. move.pos_arr.Chunk(2).Take(points).Select(pair => new Vector2(pair[0], pair[1]))];
        walker.Walk(path, move.speed, move.ssid, move.move_type);
    }

    [Handler]
    private void PassStateOn(Player player, C2M_GAMEOBJ_SEND_STATE request)
    {
        if (FindControlled(player, request.scene_ins_id, request.aoi_id) is not { } sender)
            return;

        if (sender is FighterObject { IsDead: true } || ServerStates.Contains(request.state_id)
            || !World.All<IObjectListener>().All(listener => listener.AllowsState(sender, request)))
        {
            player.Send(Records.Copy<M2C_GAMEOBJ_SEND_STATE_FAIL>(request));
            return;
        }

        sender.SetState(request.group, request.state_id, request.state_param ?? "", isLasting: request.flag >= GameObjDefs.STATE_FLAG_PERSISTENT);
        Tell(listener => listener.OnStateStarted(sender, request));
    }

    /// <summary>The sandbox puts no items on the ground, so there is nothing to touch.</summary>
    [Handler]
    private static void Touch(Player player, C2M_SCENES_TOUCH_OBJ request) { }

    [GmCommand("goto", "puts the character at a point of its scene")]
    private static void GoTo(Player player, float x, float z) => player.Object!.Teleport(new Vector2(x, z));
}
