/*
 * Keeps a character's life skills in its role and its stamina in a counter, and offers both to
 * cooking through static helpers. Learn adds the missing skills at log-in and, by way of Teach,
 * each time GateFeature raises Refreshed. OnCollected builds up the experience that Upgrade
 * spends, one level per request. Produce checks the materials, spends stamina, takes the materials
 * and then gives what Roll yields; that order keeps a refusal from costing anything.
 */
using System.Collections;

namespace Vorl.Sandbox;

/// <summary>
/// Life skills: every character knows those whose condition it meets; gathering skills gain experience by gathering and are
/// raised on request; production skills turn materials and stamina into goods.
/// </summary>
public sealed class LifeSkillFeature : Feature, IObjectListener
{
    public const int StaminaADay = 100;
    private const int MostAtOnce = 999;

    public override void Start() => Get<GateFeature>().Refreshed += Teach;

    /// <summary>
    /// The newly learnt skills are not sent from here; OnEntered sends the whole set.
    /// </summary>
    public override void OnLogIn(Player player) => Learn(player);

    public override void OnEntered(Player player)
    {
        // Only a character without the counter gets a full one. A counter that stands at 0 is
        // kept, so entering again does not refill stamina.
        if (CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_SP) == null)
            CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_SP, StaminaADay, StaminaADay);
        player.Send(new M2C_LIFE_SKILL_UPDATE { update_skills = new(Skills(player)) });
    }

    // Also for someone who was away: the counter is sent with the others once the character is in.
    public override void OnNewDay(Player player) => CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_SP, StaminaADay, StaminaADay);

    /// <summary>
    /// Creates the record and its dictionary on first use, so callers never get null. They get the
    /// role's own dictionary, and what they add to it is kept there.
    /// </summary>
    public static Dictionary<int, LifeSkill> Skills(Player player)
    {
        player.Role.life_skills ??= new LifeSkills();
        return player.Role.life_skills.ch_skills ??= [];
    }

    public static int Stamina(Player player) => CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_SP)?.left_cnt ?? 0;

    /// <summary>Spends stamina, or refuses the request and spends none.</summary>
    public static void SpendStamina(Player player, int amount)
    {
        Ch_Counter? counter = CounterFeature.OfType(player, CounterTypeDefs.COUNT_TYPE_SP);
        // Spending exactly what is left is allowed. The total stays as it was: 30 spent from 100
        // of 100 leaves 70 of 100.
        if (counter == null || counter.left_cnt < amount)
            throw new Refusal(LifeSkillErrors.NoStamina);
        CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_SP, counter.left_cnt - amount, counter.total_cnt);
    }

    /// <summary>The materials of one unit once the mount's privilege has lowered them, rounded up.</summary>
    public static Dictionary<int, long> Needs(Player player, ArrayList? list, int units)
    {
        // Without a mount, its privileges or this one among them, the rate is 0 and the needs stay
        // whole.
        float r = player.Role.horse_info?.privileges?.GetValueOrDefault(HorseDefs.PRIVILETE_SORT_PRODUCTION_CONSUME_RESUCE) ?? 0;
        Dictionary<int, long> needs = [];
        foreach (EquipItem need in LifeSkillRules.GetProEquips(list))
        {
            // Rounding is done for one unit before multiplying: a need lowered to 2.4 counts as 3,
            // so ten units take 30, not 24.
            int count = r > 0 ? LifeSkillRules.LoweredCount(need.stack_num, r) : need.stack_num;
            // An item listed twice is summed. The cast makes the product a long, so a large count
            // times the units does not overflow an int.
            needs[need.equip_id] = needs.GetValueOrDefault(need.equip_id) + ((long)count * units);
        }
        return needs;
    }

    /// <summary>
    /// Refuses a number out of range instead of clamping it: 1 and 999 pass, 0 and 1000 do not.
    /// </summary>
    public static int CheckUnits(int num) => num is >= 1 and <= MostAtOnce ? num : throw new Refusal(ItemErrors.NoSuchItem);

    public static void SendSkill(Player player, LifeSkill skill) =>
        player.Send(new M2C_LIFE_SKILL_UPDATE { update_skills = new() { [skill.skill_id] = skill } });

    /// <summary>
    /// The experience it takes to reach the given level, or null if the skill has no such level.
    /// </summary>
    private static int? NeedFor(int skillId, int level) => DBUtils.GetSkillDetail(skillId, level)?.need_exp;

    private void Teach(Player player)
    {
        // Refreshed may open nothing new, and then no message goes out.
        if (Learn(player) is { Count: > 0 } learnt && player.IsOnline)
            player.Send(new M2C_LIFE_SKILL_UPDATE { update_skills = learnt });
    }

    private Dictionary<int, LifeSkill> Learn(Player player)
    {
        Dictionary<int, LifeSkill> skills = Skills(player);
        Dictionary<int, LifeSkill> learnt = [];
        foreach (SkillBase row in DB.SkillBase.Values.Where(row => row.sort_id == SkillDefs.SORT_ID_LIFE && !skills.ContainsKey(row.id)))
        {
            // A new skill starts at level 1, so its first goal is the need of level 2, or 0 if
            // there is no second level.
            if (Get<GateFeature>().Meets(player, row.condition_id))
                skills[row.id] = learnt[row.id] = new LifeSkill { skill_id = row.id, level = 1, upgrade_exp = NeedFor(row.id, 2) ?? 0 };
        }
        return learnt;
    }

    public void OnCollected(Player player, PlantBase plant)
    {
        // Only adds experience, even past the goal; the level waits for the player's Upgrade
        // request. A plant without a skill, or whose skill is not known yet, gives none.
        if (plant.skill_id > 0 && Skills(player).TryGetValue(plant.skill_id, out LifeSkill? skill))
        {
            skill.exp += plant.exp;
            SendSkill(player, skill);
        }
    }

    [Handler]
    private static void Upgrade(Player player, C2M_LIFE_SKILL_UPGRADE request)
    {
        // Only skills of the gathering kind can be raised; a known production skill is refused
        // like an unknown one.
        if (!Skills(player).TryGetValue(request.skill_id, out LifeSkill? skill) || DB.SkillBase[request.skill_id] is not { sub_sort_id: SkillDefs.SUB_SORT_ID_PLANT })
            throw new Refusal(LifeSkillErrors.NotLearnt);
        if (NeedFor(skill.skill_id, skill.level + 1) is not { } need)
            throw new Refusal(LifeSkillErrors.HighestLevel);
        // The level the client saw must still be the current one, so a request sent twice does not
        // raise the skill twice.
        if (skill.level != request.old_level || skill.exp < skill.upgrade_exp)
            throw new Refusal(LifeSkillErrors.NeedsExp);

        // The old goal must come off before it is replaced below. What is left over carries on:
        // 130 experience with a goal of 100 leaves 30 at the next level.
        skill.exp -= skill.upgrade_exp;
        skill.level++;
        // At the highest level there is no next goal, so the need of the level just reached stays
        // as the goal.
        skill.upgrade_exp = NeedFor(skill.skill_id, skill.level + 1) ?? need;
        player.Send(new M2C_LIFE_SKILL_UPGRADE { skill_id = skill.skill_id, now_level = skill.level });
        SendSkill(player, skill);
    }

    [Handler]
    private void Produce(Player player, C2M_LIFE_SKILL_MAKE_GOODS request)
    {
        int units = CheckUnits(request.num);
        // The item must also belong to the skill that the request names.
        if (DB.ProductionItemBase[request.item_id] is not { } row || row.skill_id != request.skill_id)
            throw new Refusal(ItemErrors.NoSuchItem);
        if (!Skills(player).ContainsKey(row.skill_id))
            throw new Refusal(LifeSkillErrors.NotLearnt);

        BagFeature bag = Get<BagFeature>();
        Dictionary<int, long> needs = Needs(player, row.consume_equips, units);
        foreach ((int itemId, long count) in needs)
        {
            if (BagFeature.Count(player, itemId) < count)
                throw BagFeature.Lack(itemId);
        }
        SpendStamina(player, row.cost_sp * units);
        bag.Take(player, needs);

        Dictionary<int, int> made = Roll(row.equip_ids, units);
        bag.Give(player, made, tips: false);
        // The quest counts units worked, not goods received, so a unit whose rolls all fail still
        // counts.
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_PRODUCTION, 0, units);
        player.Send(new M2C_LIFE_SKILL_MAKE_GOODS { equips = made, skill_id = row.skill_id, item_id = row.id });
    }

    /// <summary>Products without a chance always come; one with a chance comes, for each unit, that often in a hundred.</summary>
    private static Dictionary<int, int> Roll(ArrayList? products, int units)
    {
        Dictionary<int, int> made = [];
        foreach (EquipItem product in LifeSkillRules.GetProEquips(products))
        {
            // Here order_by holds the chance in percent; below 1 or from 100 up, the product is
            // certain.
            bool always = product.order_by is < 1 or >= 100;
            // Each unit rolls on its own. With a chance of 30, five units and a stack of 2, two
            // hits give 4 pieces. A product with no hit is left out of the result, which may end
            // up empty.
            int times = always ? units : Enumerable.Range(0, units).Count(_ => Vorl.Engine.Dice.Range(0, 100) < product.order_by);
            if (times > 0)
                made[product.equip_id] = made.GetValueOrDefault(product.equip_id) + (product.stack_num * times);
        }
        return made;
    }

    [GmCommand("life_exp", "sets the experience of a life skill")]
    private static void SetExp(Player player, int skill, int exp)
    {
        // Sets experience only, leaving level and goal alone; a skill the character does not know
        // is ignored.
        if (Skills(player).TryGetValue(skill, out LifeSkill? known))
        {
            known.exp = exp;
            SendSkill(player, known);
        }
    }

    /// <summary>
    /// Only what is left changes; the total is set to a day's stamina.
    /// </summary>
    [GmCommand("stamina", "sets the stamina that life skills spend")]
    private static void SetStamina(Player player, int left) => CounterFeature.SetOfType(player, CounterTypeDefs.COUNT_TYPE_SP, left, StaminaADay);
}
