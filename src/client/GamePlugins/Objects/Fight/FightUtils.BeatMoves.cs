using entity;

// Beat moves: how a hit throws its target about.
public static partial class FightUtils
{
    private const int StunImmunityMs = 5000;
    private const int ThrowImmunityMs = 20000;

    /// <summary>How long a target is immune ("mianyi") after a beat move, in milliseconds.</summary>
    public static int GetBeatMoveMianyiSec(int type) => type switch
    {
        FightDefs.BEAT_MOVE_TYPE_JITING => StunImmunityMs,
        FightDefs.BEAT_MOVE_TYPE_TUIHOU => 0,
        _ => ThrowImmunityMs,
    };

    /// <summary>Proposes the beat move of one hit, and starts the target's immunity to it.</summary>
    public static void BeatMoveCalc(ObjBehaviour attack, ObjBehaviour target, SkillBase sbase, FightParamTarget hit)
    {
        ObjData data = target.Data;
        int type = sbase.beat_move_type;
        bool is_stunned = data.hp > 0 && data.buffer_data.HasBuffSortId(BufferDefs.SORT_ID_EFFECT_XUANYUN);
        hit.beat_move_type = FightDefs.BEAT_MOVE_TYPE_NONE;
        if (is_stunned || sbase.camp_type != SkillDefs.CAMP_TYPE_ENEMY || !IsFreeFor(data, type) || !YieldsTo(data, type))
            return;

        Vector3? landing = type switch
        {
            FightDefs.BEAT_MOVE_TYPE_JITUI or FightDefs.BEAT_MOVE_TYPE_JIFEI or FightDefs.BEAT_MOVE_TYPE_TUIHOU =>
                GetJituiPos(attack, target, sbase.jitui_dist),
            FightDefs.BEAT_MOVE_TYPE_JIDAO or FightDefs.BEAT_MOVE_TYPE_FUKONG or FightDefs.BEAT_MOVE_TYPE_JITING => data.pos,
            _ => null,
        };
        if (landing is not { } pos)
            return;

        hit.dst_x = (int)MathF.Ceiling(pos.X * 100);
        hit.dst_y = (int)MathF.Ceiling(pos.Z * 100);
        hit.beat_move_type = type;
        data.AppendBeatMoveExpire(type, GetBeatMoveMianyiSec(type));
    }

    /// <summary>Where a knock-back ("jitui") lands: straight away from the attacker, and short of any wall.</summary>
    public static Vector3 GetJituiPos(ObjBehaviour attacker, ObjBehaviour target, float max_dist)
    {
        Vector3 from = target.Transform.Position;
        Vector3 to = from + (from - attacker.Transform.Position);
        MathUtils.GetPosByDistance(from.X, from.Z, ref to.X, ref to.Z, max_dist);
        PluginMM.scene.GetFarestPassable(from.X, from.Z, ref to.X, ref to.Z);
        return to;
    }

    internal static bool IsFreeFor(ObjData target, int type) =>
        type <= 0 || type >= target.beat_move_expires.Length || TimeUtils.GetServerTimeMs() >= target.beat_move_expires[type];

    private static bool YieldsTo(ObjData target, int type) => target.IsMonster
        ? target.xbase is MonsterBase { can_be_beatmove: 1 } row && (type != FightDefs.BEAT_MOVE_TYPE_JITING || row.can_be_jiting == 1)
        : type is not (FightDefs.BEAT_MOVE_TYPE_JITING or FightDefs.BEAT_MOVE_TYPE_TUIHOU);
}
