/*
 * Rolls the outcome of one skill on one target, from the attacker's buffed attack, the target's
 * defence and chance. It changes nobody: the Hit it returns takes effect when the fight feature
 * settles it.
 */
using Vorl.Engine;

namespace Vorl.Sandbox;

/// <summary>How much a skill hurts or heals.</summary>
public static class DamageRule
{
    /// <summary>The defence that halves the damage.</summary>
    private const float HalvingDefence = 60;

    private const float Spread = 0.1f;
    private const float BaseCriticalChance = 0.1f;
    private const float CriticalFactor = 1.7f;
    private const float MonsterMissChance = 0.08f;

    public static Hit Roll(FighterObject attacker, FighterObject target, SkillDetail skill)
    {
        float power = AttackOf(attacker) * skill.harm_rate + skill.addi_harm;
        // Healing skips defence, spread, misses and criticals, and comes back as negative harm.
        if (DB.SkillBase[skill.skill_id].camp_type == SkillDefs.CAMP_TYPE_FRIEND)
            return new Hit(target, -(int)power);
        if (attacker is MonsterObject && Dice.Value < MonsterMissChance)
            return new Hit(target, 0, FightDefs.ResultTypeMiss);

        // Defence 60 lets half through and 120 a third, 60 / 180; the spread then varies that by
        // up to a tenth either way.
        float harm = power * HalvingDefence / (HalvingDefence + target.Attributes.defence) * Dice.Range(1 - Spread, 1 + Spread);
        // A critical_hit of 150 adds 0.15 to the base chance, making 0.25. Rounding up keeps any
        // positive harm at 1 or more.
        return Dice.Value < BaseCriticalChance + attacker.Attributes.critical_hit / 1000f
            ? new Hit(target, (int)MathF.Ceiling(harm * CriticalFactor), FightDefs.ResultTypeCrit)
            : new Hit(target, (int)MathF.Ceiling(harm));
    }

    /// <summary>
    /// Percentages add up before they are applied: 20 and 30 give 1.5 times the attack. A buff
    /// without the entry counts as 0.
    /// </summary>
    public static float AttackOf(FighterObject fighter) => fighter.Attributes.attack
        * (1 + BuffFeature.RowsOn(fighter).Sum(buff => Convert.ToSingle(buff.base_effect_values_val?["attack_percent"])) / 100);
}
