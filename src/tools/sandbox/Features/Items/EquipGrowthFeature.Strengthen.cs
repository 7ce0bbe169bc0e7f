/*
 * Strengthens worn items in two stages. Feed turns stones and silver into experience, stored per
 * item instance in the player's Experience state, and may be repeated to build it up. Strengthen
 * then makes the try, either through NormalTry, which draws on that experience, or through
 * SpecialTry, which pays with a special stone. Either way the stored experience returns to 0
 * afterwards, and Grew sends the item before the answer.
 */
namespace Vorl.Sandbox;

// Strengthening: stones feed experience, and a try succeeds with the share of the next level's experience that was fed. A try
// uses the experience up, won or lost. A special stone, from +30, always succeeds.
public sealed partial class EquipGrowthFeature
{
    [Handler]
    private void Feed(Player player, C2M_EQUIPS_ADD_QIANGHUA_EXP request)
    {
        EquipItem worn = WornOf(player, request.sort_id, request.pos, request.ch_equip_id);
        if (worn.qianghua_level >= EquipDefs.EQUIP_MAX_QIANHUA_LEVEL)
            throw new Refusal(ItemErrors.CannotGrow);

        List<int> stones = EquipmentRules.GetMaterialIds(request.sort_id, is_special: false);
        int[] ids = request.eat_equip_ids ?? [];
        int[] nums = request.eat_equip_nums ?? [];
        var eaten = new Dictionary<int, long>();
        int added = 0;
        // The two arrays are read in pairs, and entries past the end of the shorter one are
        // ignored.
        for (int i = 0; i < Math.Min(ids.Length, nums.Length); i++)
        {
            if (nums[i] <= 0)
                continue;
            if (!stones.Contains(ids[i]))
                throw new Refusal(ItemErrors.NoSuchItem);
            // A stone listed twice is summed: 2 and then 3 of the same id make 5.
            eaten[ids[i]] = eaten.GetValueOrDefault(ids[i]) + nums[i];
            added += nums[i] * EquipmentRules.AddExpOf(BagFeature.RowOf(ids[i]));
        }

        // Reached with nothing fed when the lists are empty or hold no positive number.
        if (added == 0)
            throw new Refusal(ItemErrors.NotEnough, "");

        // The price follows the experience added now, not the total stored.
        eaten[EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = EquipmentRules.CalQianghuaCost(added, worn.qianghua_level);
        Get<BagFeature>().Take(player, eaten);
        int exp = ExpOf(player, worn.ch_equip_id) + added;
        SetExp(player, worn.ch_equip_id, exp);
        SendDetail(player, worn.ch_equip_id);
        player.Send(new M2C_EQUIPS_ADD_QIANGHUA_EXP
        {
            sort_id = request.sort_id,
            pos = request.pos,
            success_prob = Math.Min(1, EquipmentRules.CalQianghuaRat(exp, worn.qianghua_level)),
        });
    }

    [Handler]
    private void Strengthen(Player player, C2M_EQUIPS_QIANGHUA request)
    {
        EquipItem worn = WornOf(player, request.sort_id, request.pos, request.ch_equip_id);
        if (worn.qianghua_level >= EquipDefs.EQUIP_MAX_QIANHUA_LEVEL)
            throw new Refusal(ItemErrors.CannotGrow);

        // Both tries refuse by throwing, so a refused try leaves the level and the stored
        // experience untouched.
        bool won = request.eat_equip_id > 0 ? SpecialTry(player, worn, request) : NormalTry(player, worn);
        if (won)
            worn.qianghua_level++;
        // Experience is cleared before Grew sends the item's details, and a special try clears
        // what was fed as well.
        SetExp(player, worn.ch_equip_id, 0);
        Grew(player, request.sort_id, worn);
        if (won)
            Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_EQUIP_QIANGHUA);
        player.Send(new M2C_EQUIPS_QIANGHUA
        {
            sort_id = request.sort_id,
            pos = request.pos,
            eat_equip_id = request.eat_equip_id,
            is_success = won ? 1 : 0,
            qianghua_level = worn.qianghua_level,
            is_auto = request.is_auto,
        });
    }

    private bool NormalTry(Player player, EquipItem worn)
    {
        // No silver is taken here, because Feed has already charged for the experience.
        int exp = ExpOf(player, worn.ch_equip_id);
        if (exp <= 0)
            throw new Refusal(ItemErrors.CannotGrow);
        return Roll(player, EquipmentRules.CalQianghuaRat(exp, worn.qianghua_level));
    }

    private bool SpecialTry(Player player, EquipItem worn, C2M_EQUIPS_QIANGHUA request)
    {
        // The item must have reached the required level, and the stone must be a special one for
        // its sort, before anything is paid.
        if (worn.qianghua_level < EquipDefs.SPECAIL_QIANGHUA_NEED_LEVEL
            || !EquipmentRules.GetMaterialIds(request.sort_id, is_special: true).Contains(request.eat_equip_id))
            throw new Refusal(ItemErrors.CannotGrow);

        EquipBase stone = BagFeature.RowOf(request.eat_equip_id);
        int cost = EquipmentRules.CalQianghuaCost(worn, stone, 1);
        Get<BagFeature>().Take(player, new Dictionary<int, long> { [stone.id] = 1, [EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = cost });

        // It never fails, unless a test has decided otherwise.
        return Roll(player, 1);
    }
}
