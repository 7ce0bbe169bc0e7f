/*
 * Writes two accounts of a fight to the engine log so that they can be compared: the server's
 * lines as they arrive, and the request as Describe lays it out for SendFight.
 */
using System.Text;
using entity;

// Both sides' accounts of a hit, for testers.
public partial class FightModel
{
    /// <summary>
    /// For a skill_id below 1 the title stays empty and the table is not asked.
    /// </summary>
    public void OnRecvFightLogs(M2C_FIGHT_LOGS data) => EngineLog.Warning(string.Format(
        "------------------------------------------------server: {0} 技能：{1}/{2}/{3} \n{4}",
        data.nick, data.skill_id, data.skill_id < 1 ? "" : DB.SkillBase[data.skill_id]?.title, data.skill_level,
        string.Join("\n", data.logs ?? [])));

    /// <summary>
    /// Without an sdetail, chnum is printed as -1.
    /// </summary>
    private static string Describe(FightParams fparams, SkillDetail sdetail)
    {
        SkillBase sbase = DB.SkillBase[fparams.skill_id];
        var text = new StringBuilder().AppendFormat(
            "---------client:DoFight skill:{0},{1}, is_merged_play:{2}, x:{3},y:{4}, camp_type:{5},can_jidao:{6},jitui_dist:{7}," +
            "title:{8},play_id:{9},chnum:{10}\n",
            fparams.skill_id, fparams.skill_level, fparams.is_merged_play, fparams.target_pos_x, fparams.target_pos_y,
            sbase.camp_type, sbase.beat_move_type, sbase.jitui_dist, sbase.title, fparams.play_id, sdetail?.ch_num ?? -1);

        // Hits on objects that have gone or hold no data are left out. Destinations are printed as
        // sent, in hundredths: 1250 means 12.5.
        foreach (FightParamTarget hit in fparams.targets)
        {
            if (Find(hit.aoi_id) is not { Data: { } target })
                continue;

            text.AppendFormat("\t VS {0},{1} move_type:{2}, dst_x:{3},dst_y:{4}",
                hit.aoi_id, target.appear?.nick, hit.beat_move_type, hit.dst_x, hit.dst_y);
            if (target.IsMonster && target.xbase is MonsterBase monster)
            {
                text.AppendFormat(",BeatMoveExpire:{0}, can_be_beatmove:{1}, can_be_jiting:{2}",
                    FightUtils.IsFreeFor(target, sbase.beat_move_type), monster.can_be_beatmove, monster.can_be_jiting);
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}
