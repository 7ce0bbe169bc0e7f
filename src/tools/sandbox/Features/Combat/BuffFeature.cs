/*
 * Keeps the timed buffs on fighters and answers what they do to speed, attack and state. Lay puts
 * a buff on the fighter's list, announces it, and books its ticks and its removal on the world
 * clock. Each tick runs Work, which settles harm or healing through the fight feature like any
 * other hit. Booked timers are not cancelled; they find out for themselves whether their buff is
 * still on the list.
 */
using System.Collections;

namespace Vorl.Sandbox;

/// <summary>Lays buffs, and works those that hurt or heal over time. Clients end a buff by its expiry.</summary>
public sealed class BuffFeature : Feature
{
    /// <summary>
    /// The expiry is checked here as well, so a buff stops counting on time even if its removal has
    /// yet to run.
    /// </summary>
    public static IEnumerable<BufferBase> RowsOn(FighterObject fighter) =>
        fighter.Buffs.Where(buff => buff.expire_ms > fighter.World.Clock.NowMs).Select(buff => DB.BufferBase[buff.buffer_id]);

    public static bool Has(FighterObject fighter, int sort) => RowsOn(fighter).Any(row => row.sort_id == sort);

    /// <summary>
    /// Several speed buffs multiply: 0.5 and 0.8 leave 0.4 of the speed. Without any the share is
    /// 1.
    /// </summary>
    public static float SpeedShareOf(FighterObject fighter) =>
        RowsOn(fighter).Where(row => row.sort_id == BufferDefs.SORT_ID_EFFECT_SPEED).Aggregate(1f, (share, row) => share * row.value1);

    public static void Clear(FighterObject fighter)
    {
        if (fighter.Buffs.Count == 0)
            return;

        // Clients end a buff by its expiry, so it is set to 0 and announced before the list is
        // emptied.
        fighter.Buffs.ForEach(buff => buff.expire_ms = 0);
        Announce(fighter, [.. fighter.Buffs]);
        fighter.Buffs.Clear();
    }

    /// <summary>Laying a buff again starts it anew.</summary>
    /// <param name="durationMs">0 for the row's own.</param>
    public void Lay(FighterObject target, BufferBase row, FighterObject caster, int durationMs = 0)
    {
        // Such a monster is immune to this sort: those around are told so, and no buff is laid.
        if (target is MonsterObject { Row.can_be_jiting: 0 } && row.sort_id == BufferDefs.SORT_ID_EFFECT_XUANYUN)
        {
            target.Broadcast(new M2C_SCENES_OBJ_BUFFER_MIANYI
            {
                scene_ins_id = target.Instance.Id,
                aoi_id = target.AoiId,
                buffer_sort_id = row.sort_id,
            });
            return;
        }

        durationMs = durationMs > 0 ? durationMs : row.duration_ms;
        // Each laying makes a new instance. Timers of an earlier laying hold the old one, no
        // longer find it on the list, and so neither tick nor remove the new buff.
        var buff = new BufferInsClient { buffer_id = row.id, expire_ms = World.Clock.NowMs + durationMs };
        target.Buffs.RemoveAll(other => other.buffer_id == row.id);
        target.Buffs.Add(buff);
        Announce(target, [buff]);

        // Ticks fall strictly before the end: with 5000 ms and a tick each 1000 ms there are four,
        // at 1 to 4 seconds. The test of do_cd_ms keeps a buff without ticks from looping for
        // ever.
        for (int ms = row.do_cd_ms; row.do_cd_ms > 0 && ms < durationMs; ms += row.do_cd_ms)
            World.Clock.After(ms / 1000f, () => Work(target, buff, caster));
        World.Clock.After(durationMs / 1000f, () => target.Buffs.Remove(buff));
    }

    /// <summary>The buffs that a skill's "special_effects" name.</summary>
    public void LayEffects(SkillDetail skill, FighterObject caster, IEnumerable<Hit> hits)
    {
        Hashtable? effects = null;
        effects = Helper.Convert(skill.special_effects, ref effects);
        // The caster's own buff is laid even when the skill hit nobody.
        if (effects?["self"] is { } own)
            Lay(caster, DB.BufferBase[Convert.ToInt32(own)], caster);
        if (effects?["target"] is not { } laid)
            return;

        // Relies on the hits having been settled before, so that those who died of them get no
        // buff.
        foreach (Hit hit in hits.Where(hit => hit.Kind != FightDefs.ResultTypeMiss && !hit.Target.IsDead))
            Lay(hit.Target, DB.BufferBase[Convert.ToInt32(laid)], caster);
    }

    private static void Announce(FighterObject fighter, BufferInsClient[] buffs) =>
        fighter.Broadcast(new M2C_SCENES_OBJ_BUFFER_UPDATE { scene_ins_id = fighter.Instance.Id, aoi_id = fighter.AoiId, buffers = buffs });

    private void Work(FighterObject target, BufferInsClient buff, FighterObject caster)
    {
        // The caster must still be in the world, as its attack sets the amount, but it may be
        // dead.
        if (!target.IsPresent || !caster.IsPresent || !target.Buffs.Contains(buff))
            return;

        BufferBase row = DB.BufferBase[buff.buffer_id];
        // Attack is read at each tick, so it follows the caster's present buffs. An attack of 55
        // with value1 0.5 gives 27.5, rounded up to 28.
        int amount = (int)MathF.Ceiling(DamageRule.AttackOf(caster) * row.value1);
        // Harm below zero heals, so a buff that is no debuff gets the negative amount.
        var tick = new Hit(target, row.is_debuffer == 1 ? amount : -amount);
        Get<FightFeature>().Settle(new Strike(caster, FightDefs.RESULT_REASON_BUFFER), [tick]);
    }

    /// <summary>
    /// Seconds left at 0 mean the row's own duration; 2.5 gives 2500 ms.
    /// </summary>
    [GmCommand("buff", "lays a buff on the character")]
    private void LayOnPlayer(Player player, int buffId, float seconds = 0) =>
        Lay(player.Object!, DB.BufferBase[buffId] ?? throw new ArgumentException("no such buff"), player.Object!, (int)(seconds * 1000));
}
