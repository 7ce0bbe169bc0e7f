/*
 * Turns bag materials and stamina into dishes, and dishes into timed buffs and fullness. Both
 * cooking handlers run their checks first, then spend stamina through LifeSkillFeature, take the
 * materials and give the dish, so a refusal costs the player nothing. Free cooking adds what it
 * discovers to the player's Kitchen, which IsUnlocked consults beside the recipe's condition. Eat
 * raises full_val and schedules Digest to take the same amount off when the buff's time is up,
 * while AddAttributes reads the buffs themselves.
 */
namespace Vorl.Sandbox;

/// <summary>
/// Cooking: recipes open by their condition or when a free-form cook first makes their dish; cooking takes materials and
/// stamina; a dish fills the eater and lays its buff, whose attributes count while it lasts. Fullness is what the dishes still
/// at work add up to.
/// </summary>
public sealed class CookingFeature : Feature
{
    private const int StaminaADish = LifeSkillDefs.COST_SP;
    /// <summary>
    /// Counts different materials, not pieces: one slot may hold many of the same item.
    /// </summary>
    private const int PotSlots = 3;

    public override void OnEntered(Player player)
    {
        // Buffs do not outlast a log-out, so neither does the fullness they stand for.
        if (player.Role.full_val != 0)
            player.Update(role => role.full_val = 0);
    }

    public override void AddAttributes(Player player, ObjFightData total)
    {
        if (player.Object is not { } own)
            return;
        // Rows add up: two dishes giving 10 and 5 to the same attribute raise the total by 15.
        foreach (BufferBase row in BuffFeature.RowsOn(own).Where(static row => row is { sub_sort_id: BufferDefs.SUB_SORT_ID_COOKIE }))
        {
            foreach (System.Collections.DictionaryEntry effect in row.base_effect_values_val ?? [])
            {
                // An effect's key must be the name of an int property of ObjFightData; a key that
                // names no property, or one of another type, is skipped.
                if (typeof(ObjFightData).GetProperty(ValueText.Of(effect.Key)) is { PropertyType: var type } property && type == typeof(int))
                    property.SetValue(total, (int)property.GetValue(total)! + Convert.ToInt32(effect.Value));
            }
        }
    }

    private HashSet<int> Found(Player player) => player.State<Kitchen>().Found;

    /// <summary>
    /// A recipe with condition_id 0 or less has no condition to meet, so only finding it opens it.
    /// </summary>
    public bool IsUnlocked(Player player, CookBookBase row) =>
        Found(player).Contains(row.id) || (row.condition_id > 0 && Get<GateFeature>().Meets(player, row.condition_id));

    [Handler]
    private void GetInfo(Player player, C2M_COOKING_GET_INFO request) => player.Send(new M2C_COOKING_GET_INFO
    {
        cookbooks = DB.CookBookBase.Values.Where(row => IsUnlocked(player, row)).ToDictionary(row => row.id, row => new CookBook { id = row.id }),
    });

    [Handler]
    private void CookByBook(Player player, C2M_COOKING_BY_COOKBOOK request)
    {
        int units = LifeSkillFeature.CheckUnits(request.num);
        if (DB.CookBookBase[request.cookbook_id] is not { } row || !IsUnlocked(player, row))
            throw new Refusal(LifeSkillErrors.RecipeLocked);
        if (!LifeSkillFeature.Skills(player).ContainsKey(LifeSkillDefs.COOKING_SKILL_ID))
            throw new Refusal(LifeSkillErrors.NotLearnt);

        Dictionary<int, long> needs = LifeSkillFeature.Needs(player, row.cooking_needs, units);
        foreach ((int itemId, long count) in needs)
        {
            if (BagFeature.Count(player, itemId) < count)
                throw BagFeature.Lack(itemId);
        }
        // Comes after the material check and before Take because it can still refuse; taking first
        // would lose the materials on a refusal.
        LifeSkillFeature.SpendStamina(player, StaminaADish * units);
        Get<BagFeature>().Take(player, needs);
        Get<BagFeature>().Give(player, row.equip_id, units, tips: false);
        player.Send(new M2C_COOKING_BY_COOKBOOK { equips = new() { [row.equip_id] = units }, cookbook_id = row.id });
    }

    /// <summary>
    /// What is in the pot is used up whatever comes of it. A mix that is some recipe's needs exactly makes its dish, and finds
    /// the recipe if it was not known.
    /// </summary>
    [Handler]
    private void CookFreely(Player player, C2M_COOKING_BY_DIY request)
    {
        Dictionary<int, int> pot = request.equips ?? [];
        // A missing pot was read as empty above, so it is refused here too, as is any material
        // with a count below 1.
        if (pot.Count is < 1 or > PotSlots || pot.Any(static entry => entry.Value < 1))
            throw new Refusal(LifeSkillErrors.NotForThePot);
        foreach ((int itemId, int count) in pot)
        {
            if (EquipmentRules.RowOf(itemId) is not { sort_id: EquipDefs.MATERIAL_SORT_ID_COOKING })
                throw new Refusal(LifeSkillErrors.NotForThePot);
            if (BagFeature.Count(player, itemId) < count)
                throw BagFeature.Lack(itemId);
        }
        if (!LifeSkillFeature.Skills(player).ContainsKey(LifeSkillDefs.COOKING_SKILL_ID))
            throw new Refusal(LifeSkillErrors.NotLearnt);

        // One try costs one dish's stamina, however many pieces are in the pot.
        LifeSkillFeature.SpendStamina(player, StaminaADish);
        Get<BagFeature>().Take(player, pot.ToDictionary(static entry => entry.Key, static entry => (long)entry.Value));
        // Compares with the recipe's full needs: the mount's privilege, which lowers them in
        // CookByBook, does not count here. Null means that no recipe matches, and the materials
        // are gone by then.
        CookBookBase? row = DB.CookBookBase.Values.FirstOrDefault(recipe => SameNeeds(recipe, pot));
        var answer = new M2C_COOKING_BY_DIY { equips = [], is_success = row != null ? CookingDefs.DIY_SUCCESS : CookingDefs.DIY_NO_SUCH_DISH };
        if (row != null)
        {
            Get<BagFeature>().Give(player, row.equip_id, 1, tips: false);
            answer.equips[row.equip_id] = 1;
            // Asked before the id is added, since afterwards it would always be true. A recipe
            // already open by its condition is neither stored nor announced.
            if (!IsUnlocked(player, row))
            {
                Found(player).Add(row.id);
                answer.cookbook_id = row.id;
                player.Send(new M2C_COOKING_BOOK_UPDATE { cook_books = new() { [row.id] = new CookBook { id = row.id } } });
            }
        }
        player.Send(answer);
    }

    /// <summary>
    /// Equal sizes rule out extra materials, and a material missing from the pot reads as 0. For
    /// needs of 2 A and 1 B, a pot of 2 A, 1 B and 1 C fails on size, and one of 2 A and 1 C fails
    /// on B.
    /// </summary>
    private static bool SameNeeds(CookBookBase recipe, Dictionary<int, int> pot)
    {
        List<EquipItem> needs = LifeSkillRules.GetProEquips(recipe.cooking_needs);
        return needs.Count == pot.Count && needs.All(need => pot.GetValueOrDefault(need.equip_id) == need.stack_num);
    }

    /// <summary>Eats a dish from a bag cell that has been checked to hold it.</summary>
    public void Eat(Player player, ChPackageItem cell, EquipBase row)
    {
        // The dish's function_value1 is the id of its buff; without that buff, or for a dead
        // eater, the dish stays in the bag.
        if (player.Object is not { IsDead: false } own || DB.BufferBase[row.function_value1] is not { } buff)
            throw new Refusal(ItemErrors.NoSuchItem);
        // Fullness may reach the maximum exactly but not pass it.
        if (player.Role.full_val + row.full_val > CookingDefs.MAX_FULL_VAL)
            throw new Refusal(LifeSkillErrors.TooFull);

        Get<BagFeature>().TakeFrom(player, cell, 1);
        Get<BuffFeature>().Lay(own, buff, own);
        player.Update(role => role.full_val += row.full_val);
        Get<GrowthFeature>().RefreshAttributes(player);
        // The buff's duration is in milliseconds and the clock takes seconds: 90000 becomes 90.
        // Each dish has its own timer, which removes only that dish's share.
        World.Clock.After(buff.duration_ms / 1000f, () => Digest(player, row.full_val));
        player.Send(new M2C_COOKING_EAT_FOOD { equip_id = row.id });
    }

    /// <summary>
    /// Someone offline needs no change, as OnEntered clears the fullness. The floor of 0 covers
    /// fullness that was reset after the meal: 0 less a share of 30 stays 0.
    /// </summary>
    private void Digest(Player player, int fullness)
    {
        if (!player.IsOnline)
            return;
        player.Update(role => role.full_val = Math.Max(0, role.full_val - fullness));
        Get<GrowthFeature>().RefreshAttributes(player);
    }

    [GmCommand("first_cooks", "1 closes the server's function 58, so that cooks go as a character's first ones do; 0 opens it")]
    private void SetFirstCooks(Player player, int first)
    {
        M2C_SYSTEM_GET_CONFIG config = Get<GateFeature>().Config;
        // Functions count from 1 and the array from 0, so function 58 sits at index 57. The
        // argument is the reverse of the stored flag: 1 stores 0, which is closed.
        config.server_open_funcs[FunctionOpenDefs.TYPE_OPEN_PENGRENFIRST - 1] = first > 0 ? 0 : 1;
        player.Send(config);
    }

    [GmCommand("recipe", "counts a recipe as found")]
    private void Find(Player player, int recipe)
    {
        Found(player).Add(recipe);
        player.Send(new M2C_COOKING_BOOK_UPDATE { cook_books = new() { [recipe] = new CookBook { id = recipe } } });
    }

    /// <summary>
    /// Holds only recipes found by cooking or by the command; those open by condition are worked
    /// out at each request and not stored here.
    /// </summary>
    private sealed class Kitchen
    {
        public HashSet<int> Found { get; set; } = [];
    }
}
