/*
 * Keeps a character's skills and bars in Role.active_skills and derives attributes and client
 * messages from them. Changes go through Store: log-in adds the free skills without a message,
 * while Grant also sends the update and refreshes the attributes. OnStateStarted notes when a
 * skill was used, and OnEntered sends those times back. Pets store no skills here; their list is
 * built from their table row shortly after they are added.
 */
using System.Collections;

namespace Vorl.Sandbox;

/// <summary>The characters' skills: their levels, awakenings and bars, and the cool times that outlast a log-out.</summary>
public sealed partial class SkillFeature : Feature, IObjectListener
{
    /// <summary>
    /// A skill that is not owned counts as level 0, which callers use as the test for ownership.
    /// </summary>
    public static int LevelOf(Player player, int skillId) => Array.Find(Owned(player), skill => skill.skill_id == skillId)?.level ?? 0;

    public override void OnCreate(Player player) => OnLogIn(player);

    /// <summary>Whatever the table gives for free, also to characters that were saved before it did.</summary>
    public override void OnLogIn(Player player)
    {
        foreach (SkillBase row in DB.SkillBase.Values.Where(row => row is { is_default_own: 1, career: > 0 }))
        {
            // Owned skills are skipped, so a later log-in does not throw a level back to 1.
            if (LevelOf(player, row.id) == 0)
                Store(player, row, 1);
        }
    }

    public override void OnEntered(Player player) =>
        player.Send(new M2C_SKILL_CD_INFO { skill_cd_infos = player.State<SkillUses>().LastMs });

    /// <summary>The passive skills of the present career count.</summary>
    public override void AddAttributes(Player player, ObjFightData total)
    {
        List<SkillDetail> active = [.. Owned(player)
            .Where(skill => skill.skill_base?.career == player.Role.career).Select(skill => skill.skill_detail).OfType<SkillDetail>()];
        active.ForEach(skill => Raise(total, skill.base_effects_val, (value, bonus) => value + bonus));
        // Runs after all the flat bonuses are in, so it multiplies the whole sum: 100 with a flat
        // 20 and then 0.1 gives 132. Several percentages compound instead of adding up.
        active.ForEach(skill => Raise(total, skill.base_perc_effects_val, (value, bonus) => value * (1 + bonus)));
    }

    /// <summary>A pet's client chooses its skills, so it has to know them once it has the pet.</summary>
    public void OnObjectAdded(WorldObject added)
    {
        // Put off through the clock instead of sent during the add, which is why SendSkills checks
        // again that the pet is there.
        if (added is PetObject pet)
            World.Clock.After(0, () => SendSkills(pet));
    }

    public void OnStateStarted(WorldObject sender, C2M_GAMEOBJ_SEND_STATE state)
    {
        if (sender is not PlayerObject own || state.state_id != GameObjDefs.STATE_ID_PLAY_SKILL)
            return;
        // Uses are kept per skill, not per level: whole division by 100 turns a first number of
        // 120305 into the key 1203.
        if (StringUtils3.SplitIntArray(state.state_param ?? "") is [int detailId, ..])
            own.Player.State<SkillUses>().LastMs[detailId / 100] = World.Clock.NowMs;
    }

    [GmCommand("career", "sets the character's career, with its first weapon")]
    public void SetCareer(Player player, int career)
    {
        player.Update(role => role.career = career);
        Get<WeaponFeature>().WieldFirstWeapon(player);
        // Has to follow the change of career, because AddAttributes counts only the skills of the
        // career now set.
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    [GmCommand("skill", "gives the character a skill at a level")]
    public void Grant(Player player, int skillId, int level = 1)
    {
        SkillBase row = DB.SkillBase[skillId] ?? throw new ArgumentException("no such skill");
        player.Send(new M2C_SKILL_CHSKILL_UPDATE { ch_skills = [Store(player, row, level)] });
        // Read after Store has run, so the client gets the bar as it now stands, or the unchanged
        // one if the awakened form kept the place.
        if (row.dress_pos > 0)
            player.Send(new M2C_SKILL_BAR_UPDATE { career = row.career, dress_skill_ids = Bars(player)[row.career] });
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    private static CharacterSkill[] Owned(Player player) => player.Role.active_skills.ch_skills;

    private static Dictionary<int, int[]> Bars(Player player) => player.Role.active_skills.career2dress_skill_ids;

    /// <summary>A skill takes its place on the bar, unless its awakened form has it.</summary>
    private static CharacterSkill Store(Player player, SkillBase row, int level)
    {
        CharacterSkill skill = SkillRules.CreateSkill(row.id, level);
        // Any older entry of the same skill is dropped first, which keeps one entry per skill id
        // and makes Store serve for both new skills and new levels.
        player.Role.active_skills.ch_skills = [.. Owned(player).Where(other => other.skill_id != row.id), skill];
        if (row.dress_pos > 0 && LevelOf(player, row.awake_skill_id) == 0)
        {
            int[] bar = Bars(player).GetValueOrDefault(row.career) ?? [];
            // One skill per dress_pos: whoever held the same position leaves and the new id goes
            // to the end. The order in the array is therefore not the order of the positions.
            Bars(player)[row.career] = [.. bar.Where(id => DB.SkillBase[id]?.dress_pos != row.dress_pos), row.id];
        }

        return skill;
    }

    /// <summary>
    /// Each key has to name an int property of ObjFightData, which is found by reflection; null
    /// bonuses change nothing.
    /// </summary>
    private static void Raise(ObjFightData total, Hashtable? bonuses, Func<double, double, double> combine)
    {
        foreach (DictionaryEntry bonus in bonuses ?? [])
        {
            var attribute = typeof(ObjFightData).GetProperty($"{bonus.Key}")!;
            // The fraction is cut after each single bonus, not once at the end: 15 raised by 0.1
            // gives 16.
            attribute.SetValue(total, (int)combine((int)attribute.GetValue(total)!, Convert.ToDouble(bonus.Value)));
        }
    }

    private static void SendSkills(PetObject pet)
    {
        if (!pet.IsPresent)
            return;

        CharacterSkill[] skills = [.. (pet.Row.skill_ids ?? []).Select(id => SkillRules.CreateSkill(id, 1))];
        pet.Controller?.Send(new M2C_FIGHT_SKILLS { scene_ins_id = pet.Instance.Id, aoi_id = pet.AoiId, dress_ch_skills = skills });
    }

    [GmCommand("skills", "gives the character every active skill of its career")]
    private void GrantAll(Player player)
    {
        // Max keeps the level of an owned skill and starts a missing one at 1.
        foreach (SkillBase row in DB.SkillBase.Values.Where(row => row.career == player.Role.career && row.is_auto_dress > 0))
            Grant(player, row.id, Math.Max(LevelOf(player, row.id), 1));
    }

    private sealed class SkillUses
    {
        /// <summary>
        /// Clock milliseconds of the last use by skill id; a new use overwrites the old time.
        /// </summary>
        public Dictionary<int, long> LastMs { get; set; } = [];
    }
}
