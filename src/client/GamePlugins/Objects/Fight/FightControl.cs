/*
 * Takes the targets that an attack has hit on this client and sends them to the server as one
 * request. DoFight lets TakeHits cut the list to what the play may still report, builds
 * FightParams and passes them to FightModel, which sends them and, for a controlled attacker,
 * announces a preview. The count of reported hits lives in the attacker's ObjData, by skill.
 * UseSkill goes straight to the network and neither counts nor previews.
 */
using entity;

/// <summary>Turns the hits that this client has judged into fight requests, and previews those of its own objects.</summary>
public class FightControl : Control
{
    public FightModel model;

    public void DoFight(DoFightParam param)
    {
        if (PluginMM.scene.model.is_ready)
            DoFight(param.attacker, param.target_pos, param.target_objs, param.sdetail, param.from == FightFrom.DoFight, param.play_id);
    }

    /// <param name="is_merged_play">The swing plays only once the server answers, so the request goes out even if it hit nothing.</param>
    public void DoFight(
        ObjBehaviour attacker, Vector3 target_pos, List<ObjBehaviour> targets, SkillDetail sdetail, bool is_merged_play, int play_id)
    {
        SkillBase sbase = DB.SkillBase[sdetail.skill_id];
        if (!is_merged_play && targets.Count == 0)
            return;

        List<FightParamTarget> hits = TakeHits(attacker, targets, sbase, sdetail, play_id);
        // Null means that the play is used up, and stops even a merged play; an empty list goes
        // on.
        if (hits == null)
            return;

        // The request is flat: its target_pos_y is the world's Z.
        var fparams = new FightParams
        {
            play_id = play_id,
            scene_ins_id = PluginMM.scene.model.scene_ins_id,
            attacker_aoi_id = attacker.Data.aoi_id,
            skill_id = sdetail.skill_id,
            skill_level = sdetail.skill_level,
            target_pos_x = target_pos.X,
            target_pos_y = target_pos.Z,
            targets = hits,
            is_merged_play = is_merged_play ? 1 : 0,
        };
        model.SendFight(fparams, sdetail);
        // FightModel.Confirm relies on the same test to mark the server's answer as one already
        // previewed.
        if (attacker.IsControlled)
            model.PreDoFight(fparams, sdetail, sbase);
    }

    /// <summary>Uses a skill whose whole outcome the server works out.</summary>
    public void UseSkill(ObjData attacker, SkillDetail sdetail, ObjData master, List<ObjData> targets)
    {
        if (attacker.hp <= 0)
        {
            Log.LogError("UseSkill, aoi_id={0}, nick={1}, skill_id={2}, hp is 0", attacker.aoi_id, attacker.appear?.nick, sdetail.skill_id);
            return;
        }

        PluginApp.network.SendProto(new C2M_FIGHT_PLAY_SKILL_NO_FIGHT_CALC
        {
            scene_ins_id = PluginMM.scene.model.scene_ins_id,
            aoi_id = attacker.aoi_id,
            skill_id = sdetail.skill_id,
            skill_level = sdetail.skill_level,
            target_aoi_ids = targets.ConvertAll(target => target.aoi_id),
        });
    }

    /// <summary>As many of the targets as this play may still report; null when it has used up its hits.</summary>
    private List<FightParamTarget> TakeHits(
        ObjBehaviour attacker, List<ObjBehaviour> targets, SkillBase sbase, SkillDetail sdetail, int play_id)
    {
        const int PlayId = 0, Count = 1;
        Dictionary<int, int[]> tallies = attacker.Data.fskillid_targets_infos;
        if (!tallies.TryGetValue(sbase.id, out int[] tally))
            tallies[sbase.id] = tally = [0, 0];

        // The tally holds one play per skill, so another play_id starts again from 0.
        int reported = tally[PlayId] == play_id ? tally[Count] : 0;
        int per_strike = Math.Max(sdetail.ch_num, 1);
        int strikes = Math.Max(sbase.lianxu_fight_cnt, 1);
        if (reported >= per_strike * strikes)
        {
            WarnTester($"攻击人数已满:{sdetail.id},{sbase.title},now_chnum={reported},base_chnum={per_strike},lianxu_fight_cnt={strikes}");
            return null;
        }

        var hits = new List<FightParamTarget>();
        // With ch_num 3 and lianxu_fight_cnt 2 the limit is 6: after 4 hits, a list of 5 yields
        // its first 2, and the next call returns null.
        foreach (ObjBehaviour target in targets.Take(per_strike * strikes - reported))
        {
            var hit = new FightParamTarget { aoi_id = target.Data.aoi_id };
            FightUtils.BeatMoveCalc(attacker, target, sbase, hit);
            hits.Add(hit);
        }

        tally[PlayId] = play_id;
        tally[Count] = reported + hits.Count;
        return hits;
    }

    private void WarnTester(string text)
    {
        if (!BaseApp.IsTestServer)
            return;

        // The text goes in as an argument, because a brace in a skill title would be read as part
        // of the format.
        Log.LogError("{0}", text);
        BaseMM.notice.ShowTip(text);
    }
}
