namespace Vorl.Sandbox;

/// <summary>Settles the hits that clients report. They judge whom a skill reaches; the sandbox says what it does.</summary>
public sealed class FightFeature : Feature
{
    /// <summary>After each strike has been settled, for features that count the damage.</summary>
    public event Action<Strike, IReadOnlyList<Hit>>? Settled;

    /// <summary>Changes the targets' hit points and tells everyone who sees the fight.</summary>
    public void Settle(Strike strike, IReadOnlyList<Hit> hits)
    {
        foreach (Hit hit in hits)
        {
            hit.Target.Hp = Math.Clamp(hit.Target.Hp - hit.Harm, 0, hit.Target.MaxHp);
            if (hit.BeatMove != FightDefs.BEAT_MOVE_TYPE_NONE)
                hit.Target.PlaceAt(hit.Landing);
        }

        foreach (Player watcher in strike.Attacker.Watchers.Union(hits.SelectMany(hit => hit.Target.Watchers)))
            watcher.SendBinary(OpCodes_S2C.M2C_FIGHT_ONE_FIGHT, writer => strike.Write(writer, hits));

        foreach (Hit hit in hits.Where(hit => hit.Harm >= 0))
        {
            LifeFeature.NoteHurt(hit.Target, strike.Attacker);
            if (hit.Target.IsDead)
                Get<LifeFeature>().Kill(hit.Target);
            else if (hit.Target is MonsterObject monster)
                MonsterFeature.MindOf(monster).OnHit(strike.Attacker, hit.BeatMove);
        }
        Settled?.Invoke(strike, hits);
    }

    /// <summary>A client reports the hits of its own objects, and those that monsters land on its own objects.</summary>
    private static bool MayReport(Player player, FighterObject attacker, FighterObject target) =>
        attacker.Controller == player || attacker is MonsterObject && target.Controller == player;

    private static bool MayAffect(FighterObject attacker, FighterObject target, SkillBase skill)
    {
        // Fighters that both have a camp are enemies when their camps differ; otherwise monsters fight everyone else.
        bool areEnemies = attacker.Camp != 0 && target.Camp != 0
            ? attacker.Camp != target.Camp && !IsHunterAndPasserBy(attacker.Camp, target.Camp)
            : attacker is MonsterObject != target is MonsterObject;
        return !target.IsDead && areEnemies == (skill.camp_type != SkillDefs.CAMP_TYPE_FRIEND);
    }

    // A hunter of the shadow zone is a camp of its own and fights only other hunters and monsters: it and a player who is
    // not hunting leave each other alone, as the client judges them.
    private static bool IsHunterAndPasserBy(int attacker, int target) =>
        (attacker, target) is (Statics.DEFAULT_ZHENYING_PLAYER, >= Statics.WANFA_DIY_ZHENYING_START)
            or (>= Statics.WANFA_DIY_ZHENYING_START, Statics.DEFAULT_ZHENYING_PLAYER);

    [Handler]
    private void Fight(Player player, C2M_FIGHT_ONE_FIGHT request)
    {
        // A request may cross a death or a scene change on its way.
        FightParams asked = request.fparams;
        if (player.Instance is not { } instance || instance.Id != asked.scene_ins_id
            || instance.Find(asked.attacker_aoi_id) is not FighterObject { IsDead: false } attacker)
        {
            return;
        }

        SkillDetail skill = DBUtils.GetSkillDetail(asked.skill_id, asked.skill_level) ?? throw new InvalidDataException("no such skill");
        List<Hit> hits = [.. RollHits(player, attacker, skill, asked.targets ?? [])];
        int reason = asked.is_merged_play == 1 ? FightDefs.RESULT_REASON_DOFIGHT_MERGED : FightDefs.RESULT_REASON_DOFIGHT;
        var strike = new Strike(attacker, reason)
        {
            PlayId = asked.play_id,
            DetailId = skill.id,
            ReporterAoiId = player.AoiId,
            Centre = new Vector2(asked.target_pos_x, asked.target_pos_y),
        };

        // Even without a hit: a merged swing plays only on this answer.
        Settle(strike, hits);
        Get<BuffFeature>().LayEffects(skill, attacker, hits);
    }

    private static IEnumerable<Hit> RollHits(Player player, FighterObject attacker, SkillDetail skill, List<FightParamTarget> targets)
    {
        foreach (FightParamTarget asked in targets.DistinctBy(target => target.aoi_id))
        {
            if (attacker.Instance.Find(asked.aoi_id) is not FighterObject target
                || !MayReport(player, attacker, target) || !MayAffect(attacker, target, DB.SkillBase[skill.skill_id]))
            {
                continue;
            }

            Hit hit = DamageRule.Roll(attacker, target, skill);
            Vector2 landing = new Vector2(asked.dst_x, asked.dst_y) / 100;
            yield return hit.Harm <= 0 ? hit : hit with { BeatMove = asked.beat_move_type, Landing = landing };
        }
    }
}
