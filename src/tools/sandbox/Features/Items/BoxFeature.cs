/*
 * Opens reward boxes from the bag. Both handlers find the cell through BagFeature, read its
 * rewards through RewardsIn, then take the boxes and give the rewards. Open draws once per box and
 * reports the totals, while Choose multiplies one picked reward by the number of boxes. Their own
 * checks come before TakeFrom, so those refusals spend no box.
 */
namespace Vorl.Sandbox;

/// <summary>A box gives one of the rewards that its row previews: by chance, or by the player's choice.</summary>
public sealed class BoxFeature : Feature
{
    private static List<EquipItem> RewardsIn(EquipItem box, params int[] sorts)
    {
        // A box of a sort the caller does not accept, or whose row previews nothing, is refused,
        // so callers get at least one reward.
        EquipBase row = BagFeature.RowOf(box.equip_id);
        List<EquipItem> rewards = ItemStacks.From(row.preview_equip_ids);
        return sorts.Contains(row.sort_id) && rewards.Count > 0 ? rewards : throw new Refusal(ItemErrors.CannotOpen);
    }

    [Handler]
    private void Open(Player player, C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG request)
    {
        ChPackageItem box = BagFeature.CellAt(player, request.pos, request.num);
        if (box.equip_id != request.equip_id)
            throw new Refusal(ItemErrors.NoSuchItem);

        List<EquipItem> rewards = RewardsIn(box, EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS, EquipDefs.BAOXIANG_SORT_ID_YUNYING);
        var result = Records.Copy<M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG>(request);
        // Equal items merge into one total: draws of 2 A, 2 A and 1 B give A 4 and B 1.
        result.equips = Enumerable.Range(0, request.num).Select(_ => rewards[Vorl.Engine.Dice.Range(0, rewards.Count)])
            .GroupBy(reward => reward.equip_id).ToDictionary(same => same.Key, same => same.Sum(reward => reward.stack_num));

        Get<BagFeature>().TakeFrom(player, box, request.num);
        Get<BagFeature>().Give(player, result.equips, tips: false);
        player.Send(result);
        Get<QuestFeature>().Advance(player, TaskDefs.OPR_SORT_ID_OPEN_BOX, request.equip_id, request.num);
    }

    [Handler]
    private void Choose(Player player, C2M_FUNCTION_EQUIPS_OPEN_BAOXIANG2 request)
    {
        ChPackageItem box = BagFeature.CellAt(player, request.pos, request.num);
        // The index counts from 1; one outside the list yields null and is refused below.
        EquipItem? reward = RewardsIn(box, EquipDefs.BAOXIANG_SORT_ID_GEN_EQUIPS3).ElementAtOrDefault(request.equip_idx - 1);
        if (reward == null || box.ch_equip_id != request.ch_equip_id)
            throw new Refusal(ItemErrors.NoSuchItem);

        Get<BagFeature>().TakeFrom(player, box, request.num);
        Get<BagFeature>().Give(player, reward.equip_id, (long)reward.stack_num * request.num);
    }
}
