/*
 * Turns a fight result into changed hit points and into what the player sees. OnFightResult drops
 * results of other scenes, sets play_hit and from_server, ties the result to the skill being
 * played, and hands each target that was found to ApplyHit. ApplyHit changes the record at once
 * and then starts the PlayFightAppear routine, which waits for the moment of the hit. The two
 * flags must be set first, because the later steps choose by them.
 */
using System.Collections;
using entity;
using obj;

// A preview plays the reactions at once; the server's result brings the hit points and the numbers.
public partial class ObjectControl
{
    private const int DetailsPerSkill = 100;
    private const float LongestHitWait = 3;

    public void OnFightResult(FightResults result)
    {
        SceneModel scene = PluginMM.scene.model;
        if (!scene.is_ready || result.scene_ins_id != scene.scene_ins_id)
            return;

        // A preview of the own fight sets only play_hit, its result from the server only
        // from_server, and the result of another's fight both, so the own reactions are not played
        // twice.
        result.play_hit = result.calc_type is FightDefs.CALC_TYPE_SELF_PRE_FIGHT or FightDefs.CALC_TYPE_OTHER_FIGHT_DONE;
        result.from_server = result.calc_type is FightDefs.CALC_TYPE_SELF_FIGHT_DONE or FightDefs.CALC_TYPE_OTHER_FIGHT_DONE;
        FightUtils.AddObjects(result);
        if (result.att != null)
            BindSkillContext(result);
        // A detail id holds its skill id in the hundreds: 1203 / 100 gives skill 12. If that row
        // is missing, the comparison with null is false.
        if (result.sdetail_id > 0 && DB.SkillBase[result.sdetail_id / DetailsPerSkill]?.doharm_cnt > 1)
            FightUtils.AddFightIndex(result);

        foreach (FightTargetInfo entry in result.target_infos ?? [])
        {
            if (entry.obj != null)
                ApplyHit(result, entry);
        }
    }

    private static void BindSkillContext(FightResults result)
    {
        // A merged result also starts the skill, and does so before the look-up below searches for
        // that play.
        if (result.from_server && result.result_reason == FightDefs.RESULT_REASON_DOFIGHT_MERGED)
            result.att.DoFight_PlaySkill(result);
        if (result.result_reason is FightDefs.RESULT_REASON_DOFIGHT or FightDefs.RESULT_REASON_DOFIGHT_MERGED)
            result.ctx = PlaySkillCache.Find(result.attacker_aoi_id, result.play_id);
    }

    private static void ApplyHit(FightResults result, FightTargetInfo entry)
    {
        ObjBehaviour target = entry.obj;
        if (result.from_server)
        {
            target.Data.hp = entry.now_hp;
            if (target.Data.hp == 0)
                (entry.is_dead, target._dead_fight) = (true, entry);
        }

        // A beat that the preview has played is not repeated, except when the server reports a
        // death.
        if (entry.beat_move_type != FightDefs.BEAT_MOVE_TYPE_NONE && (result.play_hit || (result.from_server && entry.is_dead)))
            target.PlayBeat(entry);
        SceneTask.Run(PlayFightAppear(result, entry));
    }

    private static IEnumerator PlayFightAppear(FightResults result, FightTargetInfo entry)
    {
        float deadline = AppTime.time + LongestHitWait;
        // Without a context there is nothing to wait for. The deadline of 3 seconds frees the
        // routine if the skill never reports this hit.
        while (result.ctx != null && !result.ctx.IsFightOccured(entry.index) && AppTime.time < deadline)
            yield return null;

        entry.occured = true;
        // The target may have ended during the wait.
        if (!IsLive(entry.obj))
            yield break;

        entry.obj.PlayBeAttack(result, entry);
        if (result.from_server)
            FightTextPanel.ShowBeAttack(result, entry);
    }
}
