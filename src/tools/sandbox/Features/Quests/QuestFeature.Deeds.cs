using static entity.TaskDefs;

namespace Vorl.Sandbox;

// The deeds that can be seen in the world, and so need no reporting.
public sealed partial class QuestFeature : IKillListener, IObjectListener, ISceneListener
{
    public void OnKill(Player player, MonsterObject monster) => Advance(player, OPR_SORT_ID_KILL_MONSTER, monster.Row.id);

    public void OnCollected(Player player, PlantBase plant) => Advance(player, OPR_SORT_ID_PLANT, plant.id);

    public void OnDropped(Player player, IReadOnlyList<SceneDropItem> items)
    {
        foreach (SceneDropItem item in items)
            Advance(player, OPR_SORT_ID_EQUIP_COLLECT, item.equip_id, item.equip_num);
    }

    public void OnStateStarted(WorldObject sender, C2M_GAMEOBJ_SEND_STATE state)
    {
        if (sender is PlayerObject own && state.state_id == GameObjDefs.STATE_ID_PLAY_SKILL)
            Advance(own.Player, OPR_SORT_ID_PLAY_SKILL);
    }

    public void OnSceneLoaded(Player player, SceneInstance instance)
    {
        int? goal = instance.Scene.scene_sort_id switch
        {
            SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE => OPR_SORT_ID_ENTER_MUTI_TOLLGATE,
            SceneDefs.SCENE_SORT_ID_ANYING_ZONE => OPR_SORT_ID_ANYING_ZONE,
            _ => null,
        };
        if (goal != null)
            Reach(player, goal.Value, instance.Scene.id);
    }

    /// <summary>Counts a deed done where no tracker shows that the goal is met, and says so. False when no quest asked for it.</summary>
    public bool Reach(Player player, int goal, int target)
    {
        if (!Count(player, goal, target, 1))
            return false;
        SendChanges(player);
        player.SendTip(QuestErrors.GoalReached);
        return true;
    }

    /// <summary>Whether an accepted quest still waits for this deed.</summary>
    public bool Awaits(Player player, int goal, int target)
    {
        Dictionary<int, HeldQuest> quests = LogOf(player).Quests;
        return quests.Keys.Any(id => quests[id].Status == STATUS_HAD_ACCEPTED
            && DB.TaskBase[id] is { } row && row.special_dst_id == goal && IsAimedAt(row, target));
    }
}
