using randmap;

namespace Vorl.Sandbox;

/// <summary>A feature that puts something in the rooms of dungeons.</summary>
public interface IRoomKeeper
{
    /// <summary>A room was entered for the first time. True if the keeper takes it on, and will finish it.</summary>
    bool Guard(SceneInstance instance, BlockPlacement room);
}

/// <summary>Lays out the random dungeons and keeps the states of their rooms.</summary>
public sealed class DungeonFeature : Feature, ISceneListener
{
    private const float EmptyRoomSeconds = 3;

    private string? nextLayoutText;

    /// <summary>
    /// Opens the room's doors. With the boss room, the dungeon is passed: a trial's run shows its result screen, which has its own
    /// way out, and anyone else is told to leave when ready.
    /// </summary>
    public void Finish(SceneInstance instance, BlockPlacement room)
    {
        SetState(instance, room.bid, SceneDefs.ROOM_STATE_FINISHED);
        if (room.type != (int)BlockType.Room_Boss)
            return;

        foreach (Player player in instance.Players)
        {
            Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_PASS_TOLLGATE, instance.Scene.id);
            if (!Get<TollgateFeature>().Passed(player, instance))
                player.SendTip(SceneErrors.Passed);
        }
    }

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        if (instance.Dungeon != null)
            player.Send(StatesOf(instance));
    }

    internal Dungeon LayOut(SceneInstance instance)
    {
        var dungeon = new Dungeon(DungeonPlanner.Plan(new Random(instance.Id)));
        dungeon.LayoutText = nextLayoutText ?? dungeon.LayoutText;
        nextLayoutText = null;
        return dungeon;
    }

    [Handler]
    private void EnterRoom(Player player, C2M_RAND_MAP_ENTER_NEW_ROOM request)
    {
        if (player.Instance is not { Dungeon: { } dungeon } instance || instance.Id != request.scene_ins_id)
            return;
        if (!dungeon.States.TryGetValue(request.room_id, out int state) || state != SceneDefs.ROOM_STATE_UNEXPLORE)
            return;

        BlockPlacement block = dungeon.Blocks.First(block => block.bid == request.room_id);
        SetState(instance, block.bid, SceneDefs.ROOM_STATE_EXPLORED);
        Get<TollgateFeature>().BlockEntered(player, instance);
        if (BlockHelper.GetCategory(block.type) == BlockCategory.Room
            && !World.All<IRoomKeeper>().Any(keeper => keeper.Guard(instance, block)))
        {
            World.Clock.After(EmptyRoomSeconds, () => Finish(instance, block));
        }
    }

    [GmCommand("finish_room", "finishes the explored rooms of the dungeon, which opens their doors")]
    private void FinishRooms(Player player)
    {
        if (player.Instance is not { Dungeon: { } dungeon } instance)
            return;
        foreach (BlockPlacement block in dungeon.Blocks.Where(block => dungeon.States[block.bid] == SceneDefs.ROOM_STATE_EXPLORED))
            Finish(instance, block);
    }

    [GmCommand("dungeon_layout", "sends this text as the layout of the next dungeon")]
    private void SetNextLayout(string text) => nextLayoutText = text;

    private static void SetState(SceneInstance instance, int blockId, int state)
    {
        instance.Dungeon!.States[blockId] = state;
        instance.Broadcast(StatesOf(instance));
    }

    private static M2C_RAND_MAP_UPDATE_BLOCK_ROOMS StatesOf(SceneInstance instance) =>
        new() { scene_ins_id = instance.Id, scene_id = instance.Scene.id, states = instance.Dungeon!.States };
}
