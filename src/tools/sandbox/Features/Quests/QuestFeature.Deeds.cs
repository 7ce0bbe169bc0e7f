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
            SceneDefs.SCENE_SORT_ID_TOLLGATE => OPR_SORT_ID_ENTER_TOLLGATE,
            SceneDefs.SCENE_SORT_ID_TEAM_SUBLINE => OPR_SORT_ID_ENTER_MUTI_TOLLGATE,
            SceneDefs.SCENE_SORT_ID_TIANTI_SCENE => OPR_SORT_ID_TIANTI,
            SceneDefs.SCENE_SORT_ID_ANYING_ZONE => OPR_SORT_ID_ANYING_ZONE,
            _ => null,
        };
        if (goal == null || !Count(player, goal.Value, instance.Scene.id, 1))
            return;

        // These scenes have no tracker to show that the goal is met.
        SendChanges(player);
        player.SendTip(GoalReachedTip);
    }
}
