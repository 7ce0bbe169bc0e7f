/*
 * Lists a player's skills and handles opening, upgrading and awakening them. Open and Upgrade
 * share Advance, which checks, takes the cost and stores the new level through Grant; Awaken has
 * its own checks and calls Grant directly. A failed check throws a Refusal, so the reply that
 * follows is not sent.
 */
namespace Vorl.Sandbox;

// What the skill screen asks for.
public sealed partial class SkillFeature
{

    private static bool IsWithinReach(Player player, SkillBase row, SkillDetail next)
    {
        // For an awakened skill the first level is left to Awaken: from level 0 the next level is
        // 1 and this is false. Career and parent rules do not apply to it.
        if (row.awake_src_skill_id > 0)
            return next.skill_level > 1;

        // Levels add up within one career: skills at 3 and 2 make 5.
        int total = Owned(player)
            .Where(skill => skill.skill_base is { } other && other.career == row.career && !SkillRules.IsNormalAttack(other))
            .Sum(skill => skill.level);
        return row.career > 0 && player.Role.level >= next.ch_level && total >= next.career_skilllev_total
            && LevelOf(player, row.parent_skill_id) >= next.parent_skill_level;
    }

    [Handler]
    private static void ShowSkills(Player player, C2M_SKILL_INFO_GET request) => player.Send(new M2C_SKILL_INFO_GET
    {
        skills = new Skills
        {
            career2ch_skills = Owned(player).GroupBy(skill => skill.skill_base?.career ?? 0)
                .ToDictionary(career => career.Key, career => career.ToDictionary(skill => skill.skill_id)),
            career2dress_skill_ids = Bars(player),
        },
    });

    [Handler]
    private void Open(Player player, C2M_SKILL_OPEN request)
    {
        Advance(player, request.skill_id, isNew: true);
        player.Send(new M2C_SKILL_OPEN { skill_id = request.skill_id });
    }

    [Handler]
    private void Upgrade(Player player, C2M_SKILL_UPGRADE request)
    {
        Advance(player, request.skill_id, isNew: false);
        player.Send(new M2C_SKILL_UPGRADE { skill_id = request.skill_id });
    }

    [Handler]
    private void Awaken(Player player, C2M_SKILL_AWAKE request)
    {
        if (LevelOf(player, request.skill_id) == 0 || DB.SkillBase[request.skill_id] is not { awake_skill_id: > 0 } row
            || LevelOf(player, row.awake_skill_id) > 0 || !Get<GateFeature>().Meets(player, row.awake_condition_id))
        {
            throw new Refusal(SkillErrors.NotReady);
        }

        Grant(player, row.awake_skill_id);
        player.Send(new M2C_SKILL_AWAKE { skill_id = row.awake_skill_id });
    }

    private void Advance(Player player, int skillId, bool isNew)
    {
        int level = LevelOf(player, skillId);
        // Opening needs level 0 and upgrading needs at least 1. The row read is that of the level
        // to come, so an upgrade from 3 looks for 4, and a missing row ends the climb.
        if (isNew != (level == 0) || DBUtils.GetSkillDetail(skillId, level + 1) is not { } next
            || !IsWithinReach(player, DB.SkillBase[skillId], next))
        {
            throw new Refusal(SkillErrors.NotReady);
        }

        Get<BagFeature>().Take(player, next.need_equips_val);
        Grant(player, skillId, level + 1);
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_SKILL_UPGRADE, skillId);
    }
}
