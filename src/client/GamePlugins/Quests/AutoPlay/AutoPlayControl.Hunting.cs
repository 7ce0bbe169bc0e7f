/*
 * Plays the character in rounds for as long as the scene's behaviour stays the same.
 * _ScenePlay_Main starts a round only when the character is alive and idle, and either guards or
 * goes to _ScenePlay_KillEnemy. That attacks an enemy already present, otherwise asks the server
 * for a target and walks there, or under local AI watches the character's own movement. The
 * routines yield between steps, and the character can vanish meanwhile, so they fetch or check it
 * again after a wait.
 */
using System.Collections;
using entity;
using randmap;

// The routines of auto-battle: fight what is there, or else go and find something.
public sealed partial class AutoPlayControl
{
    private const int RoundPauseMs = 300;
    private const int PollMs = 100;
    private const int LocalAIRestMs = 1000;
    private const int ReliveWaitMs = 10_000;
    private const float AnyDistance = 0;
    private const float ArrivalDistance = 1;
    private const int BossRoomType = 11;
    private const float BossRoomArrivalDistance = 10;

    private bool _find_enemy_ok;

    // The scene entry during which this run last asked for a target. An answer from before it is of no use.
    private int? _asked_entry_index;

    public IEnumerator _ScenePlay_MoveToTransport(ScenePlayInfo info)
    {
        yield break;
    }

    private static bool HasEnemy(ObjBehaviour self) => self != null && PluginMM.obj.HasEnemy(self, AnyDistance);

    /// <summary>
    /// Pauses before the first idle test, so that the attack just started has a moment to take
    /// hold.
    /// </summary>
    private static IEnumerator AttackUntilIdle(ObjBehaviour self)
    {
        self.StartSmartAttack();
        do
            yield return PollMs;
        while (self != null && !self.IsIdle);
    }

    private static IEnumerator _ScenePlay_Guard(ObjBehaviour self) => AttackUntilIdle(self);

    /// <summary>Attacks, or in a tollgate collects; false when there is nothing for either.</summary>
    private static bool TryEngage(ObjBehaviour self, bool is_tollgate, bool is_free)
    {
        // Plants count only in a tollgate without enemies. A player following the team gets
        // StartSmartAttack even for a plant; only a free one collects it.
        bool has_enemy = HasEnemy(self);
        ObjBehaviour plant = is_tollgate && !has_enemy ? FightUtils.FindNearestPlant(self, AnyDistance, 0) : null;
        if (!has_enemy && plant == null)
            return false;

        if (has_enemy || !is_free)
            self.StartSmartAttack();
        else if (!plant.IsDead)
            self.StartCollect(plant, false);
        return true;
    }

    /// <summary>Walks into each room of a random dungeon that is still shut and can be reached.</summary>
    private static IEnumerator Explore(ObjBehaviour self, RandmapBehaviour map)
    {
        // The filter is evaluated as the loop advances, so a room that was opened on the way to an
        // earlier one is skipped.
        foreach (BlockBehaviour block in map.block_arr.Where(block => block.status == SceneDefs.ROOM_STATE_UNEXPLORE))
        {
            // Centre of the room in world units: bx 2, bw 3 and block_size 10 give (2 + 1.5) * 10
            // = 35.
            float x = (block.bx + block.bw / 2f) * map.block_size;
            float z = (block.by + block.bh / 2f) * map.block_size;
            if (self == null || PluginMM.scene.FindPath(self.Data.pos.X, self.Data.pos.Z, x, z) == null)
                continue;

            float distance = block.type == BossRoomType ? BossRoomArrivalDistance : ArrivalDistance;
            Vector3 goal = PluginMM.scene.GetPos(x, z);
            self.StartMoveTo(goal.X, goal.Z, distance);
            // Movement may not have begun right after StartMoveTo; without this wait the next loop
            // could end at once and the walk be given up.
            while (IsAboutToMove(self))
                yield return null;
            while (self != null && self.IsMoving && !self.IsNearBy(goal, distance))
                yield return null;
            if (self != null && self.IsNearBy(goal, distance))
                self.StopNow();
        }
    }

    private IEnumerator _ScenePlay_Main()
    {
        _is_wanfa_play |= IsInWanFa();
        _is_scene_play = true;
        // Null equals no entry index, so the first round of a run discards whatever answer is
        // lying there.
        _asked_entry_index = null;
        ScenePlayChangeEvent.Invoke();
        Task.SetLeave(_ScenePlay_Leave);
        ISceneBehavior behavior = PluginMM.scene.CurrentBehavior;
        GetSelf()?.StopNow();

        while (PluginMM.scene.CurrentBehavior == behavior)
        {
            if (GetSelf() is { IsDead: false, IsIdle: true } self)
            {
                // No attack configuration ends the whole run, not just this round.
                if (behavior.GetSmartAttackConfig(self) is not { } config)
                    yield break;
                yield return Task.Call(config.is_guard ? _ScenePlay_Guard(self) : _ScenePlay_KillEnemy(self));
            }

            yield return RoundPauseMs;
        }
    }

    private IEnumerator _ScenePlay_KillEnemy(ObjBehaviour self)
    {
        if (HasEnemy(self))
        {
            Task.SetLeave(() => GetSelf()?.StopNow());
            yield return Task.Call(AttackUntilIdle(self));
        }
        else if (!Scene.is_local_ai)
        {
            yield return Task.Call(_ScenePlay_FindTargets());
        }
        else
        {
            do
                yield return PollMs;
            while (IsSelfMoving && !HasEnemy(GetSelf()));

            // Still moving here means the loop above ended because an enemy came up, so the walk
            // turns into an attack.
            if (IsSelfMoving)
                GetSelf().StartSmartAttack();
            yield return LocalAIRestMs;
        }
    }

    private IEnumerator _ScenePlay_FindTargets()
    {
        Vector2 target = AskForTarget();
        bool is_tollgate = Scene.scene_base.scene_sort_id == SceneDefs.SCENE_SORT_ID_TOLLGATE;
        if (GetSelf() == null)
            yield break;
        // Zero means no target, and the character stays put. The target's Y is the scene's Z.
        if (target != Vector2.Zero)
            GetSelf().StartMoveTo(target.X, target.Y, ArrivalDistance);

        // Set once the round has found its work. A free player gets one try at engaging, then one
        // at exploring, and afterwards only waits to become idle; a follower tries again at every
        // poll until something can be engaged.
        bool has_started = false;
        do
        {
            yield return PollMs;
            if (GetSelf() is not { } self)
                yield break;

            bool is_free = !PluginMM.team.IsFollow;
            has_started = has_started || TryEngage(self, is_tollgate, is_free);
            if (!has_started && is_free)
            {
                // Exploring starts only from a room that is itself already open.
                if (PluginMM.scene.randmap is { } map && map.cur_block != null && map.cur_block.status != SceneDefs.ROOM_STATE_UNEXPLORE)
                    yield return Task.Call(Explore(self, map));
                has_started = true;
            }

            // A free player who is dead waits ten seconds before asking to be revived; a follower
            // never asks here.
            if (is_free && GetSelf() is { IsDead: true })
            {
                yield return ReliveWaitMs;
                PluginMM.relive.model.RequestRelive(false);
            }
        }
        while (GetSelf() is { IsIdle: false });
    }

    /// <summary>Takes the answer to the last round's question, since asking again wipes it. Zero when there is none.</summary>
    private Vector2 AskForTarget()
    {
        // An answer counts only if the question was asked in the same scene entry: asked in entry
        // 4 and read in entry 5, it yields Zero. The old index must be compared before the next
        // line overwrites it. Each question thus serves the following round.
        _find_enemy_ok = Scene.TakeFoundTarget(out Vector2 target) && _asked_entry_index == Scene.entry_index;
        _asked_entry_index = Scene.entry_index;
        Scene.SendFindTarget(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER);
        return _find_enemy_ok ? target : Vector2.Zero;
    }
}
