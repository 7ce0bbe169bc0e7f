using System.Collections;
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>A monster strolls about its home, chases whoever hurts it or comes too near, strikes, and gives up when led too far.</summary>
public sealed class MonsterMind(MonsterObject monster)
{

    private const float StrollRadius = 3;

    /// <summary>How near a monster may stand to another of those that fight its foe: closer, their names lie on one another.</summary>
    private const float PackSpacing = 1.5f;
    private const int ShortestRestMs = 4000;
    private const int LongestRestMs = 10000;

    /// <summary>How long it stands after starting a skill, and the least pause before the next.</summary>
    private const int StrikeMs = 1400;

    /// <summary>How far the foe may move before the way to it is planned anew.</summary>
    private const float ReplanDistance = 1;

    private const float FoeBodySize = 0.4f;

    private static readonly float[] SidesInDegrees = [0, 72, -72, 144, -144];

    /// <summary>The row's {skill, level} pairs; the first that is ready is used.</summary>
    private readonly SkillDetail[] skills = [.. (monster.Row.skills_conf ?? []).Cast<IList>()
        .Select(pair => DBUtils.GetSkillDetail(Convert.ToInt32(pair[0]), Convert.ToInt32(pair[1])))];

    private readonly Dictionary<int, long> readyMs = [];
    private FighterObject? foe;
    private Vector2 chasedTo;
    private Vector2 stand;
    private bool isGoingHome;
    private long busyUntilMs;
    private long? strollMs;

    /// <summary>The number of its last cast.</summary>
    public int PlayId { get; private set; }

    public SkillDetail PlainSkill => skills[^1];

    private long Now => monster.World.Clock.ElapsedMs;

    private bool CanWalk => monster.Speed > 0 && !BuffFeature.Has(monster, BufferDefs.SORT_ID_EFFECT_DINGSHEN);

    private bool IsTooFarFromHome =>
        monster.Row.follow_dist > 0 && Vector2.Distance(monster.Position, monster.Home.Position) > monster.Row.follow_dist;

    /// <summary>Ends the stare, which would turn even a dead body towards its foe.</summary>
    public void Disengage()
    {
        foe = null;
        monster.SetState(GameObjDefs.STATE_GROUP_FIGHT, GameObjDefs.STATE_ID_CLEAR);
    }

    public void OnHit(FighterObject attacker, int beatMove)
    {
        busyUntilMs = Math.Max(busyUntilMs, Now + ReelingMs(beatMove));

        // Pets can't be attacked, so their masters answer for them.
        if (foe == null && !isGoingHome)
            Engage(attacker.Master as FighterObject ?? attacker);
    }

    public void Think()
    {
        if (BuffFeature.Has(monster, BufferDefs.SORT_ID_EFFECT_XUANYUN))
        {
            monster.Stop();
            return;
        }

        if (Now < busyUntilMs)
            return;

        if (isGoingHome)
            ArriveHome();
        else if (foe == null)
            Idle();
        else if (foe.IsDead || !foe.IsPresent || IsTooFarFromHome)
            GiveUp();
        else
            Pursue(foe);
    }

    /// <summary>How long the clients play each beat move.</summary>
    private static int ReelingMs(int beatMove) => beatMove switch
    {
        FightDefs.BEAT_MOVE_TYPE_NONE => 0,
        FightDefs.BEAT_MOVE_TYPE_TUIHOU => 900,
        FightDefs.BEAT_MOVE_TYPE_JIDAO => 2000,
        FightDefs.BEAT_MOVE_TYPE_JIFEI => 3000,
        _ => 1300,
    };

    private void Idle()
    {
        if (monster.Watchers.Count == 0)
            return;

        PlayerObject? near = monster.Watchers.Select(player => player.Object!).Where(own => !own.IsDead).MinBy(monster.DistanceTo);
        if (near != null && monster.DistanceTo(near) < monster.Row.attack_view_dist)
        {
            Engage(near);
            return;
        }

        strollMs ??= Now + Dice.Range(ShortestRestMs, LongestRestMs);
        if (Now < strollMs)
            return;

        strollMs = null;
        Vector2 goal = monster.Home.Position + Dice.InsideUnitCircle * StrollRadius;
        if (CanWalk && monster.Row.walk_speed > 0 && monster.Instance.IsWalkable(goal))
            monster.WalkTo(goal, monster.Row.walk_speed);
    }

    private void Engage(FighterObject enemy)
    {
        if (monster.Row.is_can_attack == 0 || skills.Length == 0)
            return;

        foe = enemy;
        monster.Stop();
        monster.SetState(GameObjDefs.STATE_GROUP_FIGHT, GameObjDefs.STATE_ID_FIGHT_STARE, $"{enemy.AoiId}", isLasting: true);

        // It opens with its last skill, the plain one.
        foreach (SkillDetail heavy in skills.SkipLast(1))
            readyMs[heavy.id] = Now + heavy.cool_msec / 2;
    }

    private void Pursue(FighterObject enemy)
    {
        SkillDetail? skill = Array.Find(skills, skill => Now >= readyMs.GetValueOrDefault(skill.id));
        float reach = monster.Row.body_size + FoeBodySize + DB.SkillBase[(skill ?? PlainSkill).skill_id].distance;
        if (monster.DistanceTo(enemy) > reach)
            Approach(enemy, reach);
        else if (monster.IsMoving && IsCrowding(enemy))
            return;
        else if (skill != null && !BuffFeature.Has(monster, BufferDefs.SORT_ID_EFFECT_CHENGMO))
            Cast(skill, enemy);
    }

    /// <summary>
    /// Whether another monster fighting the same foe stands close by. Within reach, one that came the same way as another would stop
    /// behind it, their names on one another; it walks on to its own side of the foe instead.
    /// </summary>
    private bool IsCrowding(FighterObject enemy) => monster.Instance.Objects.OfType<MonsterObject>().Any(other => other != monster
        && !other.IsDead && MonsterFeature.MindOf(other).foe == enemy && monster.DistanceTo(other) < PackSpacing);

    private void Approach(FighterObject enemy, float reach)
    {
        if (!CanWalk || monster.IsMoving && Vector2.Distance(chasedTo, enemy.Position) < ReplanDistance)
            return;

        chasedTo = enemy.Position;
        stand = FreeStandBy(enemy, 0.75f * reach);
        if (!monster.WalkTo(stand, monster.Speed * BuffFeature.SpeedShareOf(monster)))
            GiveUp();
    }

    /// <summary>The nearest side of the foe that no other monster has taken, so that a pack surrounds it rather than piles up.</summary>
    private Vector2 FreeStandBy(FighterObject enemy, float distance)
    {
        Vector2 nearSide = (monster.Position - enemy.Position) * (distance / monster.DistanceTo(enemy));
        Vector2[] taken = [.. monster.Instance.Objects.OfType<MonsterObject>()
            .Where(other => other != monster && MonsterFeature.MindOf(other).foe == enemy)
            .Select(other => other.IsMoving ? MonsterFeature.MindOf(other).stand : other.Position)];

        return SidesInDegrees
            .Select(side => enemy.Position + Vector2.Transform(nearSide, Matrix3x2.CreateRotation(float.DegreesToRadians(side))))
            .Where(monster.Instance.IsWalkable)
            .OrderBy(place => taken.Count(other => Vector2.Distance(other, place) < distance))
            .FirstOrDefault(enemy.Position);
    }

    /// <summary>Only starts the skill. The client of whoever it then touches reports the hit.</summary>
    public void Cast(SkillDetail skill, FighterObject enemy)
    {
        monster.Stop();
        monster.Face(enemy.Position);
        object[] arguments = [skill.id, enemy.AoiId, enemy.Position.X, enemy.Position.Y, ++PlayId];
        monster.SetState(GameObjDefs.STATE_GROUP_MAIN, GameObjDefs.STATE_ID_PLAY_SKILL, ReflectionUtils.Args2String(arguments));
        readyMs[skill.id] = Now + skill.cool_msec;
        busyUntilMs = Now + StrikeMs;
    }

    private void GiveUp()
    {
        Disengage();
        isGoingHome = true;
        if (!CanWalk || !monster.WalkTo(monster.Home.Position, monster.Speed))
            monster.Teleport(monster.Home.Position);
    }

    private void ArriveHome()
    {
        if (monster.IsMoving)
            return;

        isGoingHome = false;

        // Where the way is barred until it falls, it keeps its wounds, so that a weak character gets through by rising again.
        if (MonsterFeature.StaysCleared(monster.Instance.Scene))
            return;

        monster.Hp = monster.MaxHp;
        monster.SendHp();
    }
}
