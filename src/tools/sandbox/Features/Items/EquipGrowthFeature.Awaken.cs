/*
 * Handles one awakening attempt on a worn item. Awaken checks the item and the optional lucky
 * stone, takes the whole cost in one call, and only then lets Roll decide, so a lost try costs as
 * much as a won one. Grew sends the updated item before the answer goes out.
 */
namespace Vorl.Sandbox;

// Awakening, from +50: an awaken stone of the item's kind and silver each attempt, with a lucky stone for a better chance.
public sealed partial class EquipGrowthFeature
{
    private const float FirstAwakenChance = 0.7f;
    private const float AwakenChanceDrop = 0.05f;
    /// <summary>
    /// Matched by index to EQUIP_ID_AWAKEN_LUCKY_STONES, so the two lists must keep the same order
    /// and length.
    /// </summary>
    private static readonly float[] LuckyBonus = [0.1f, 0.5f];

    [Handler]
    private void Awaken(Player player, C2M_EQUIPS_AWAKEN request)
    {
        EquipItem worn = WornOf(player, request.sort_id, request.pos, request.ch_equip_id);
        if (!EquipmentRules.IsJuexingAchieve(worn) || EquipmentRules.IsJueXingMax(worn))
            throw new Refusal(ItemErrors.CannotGrow);

        int lucky = request.eat_equip_id;
        // 0 means no lucky stone and passes with index -1; any other id must be in the list.
        int luckyIndex = EquipDefs.EQUIP_ID_AWAKEN_LUCKY_STONES.IndexOf(lucky);
        if (lucky != 0 && luckyIndex < 0)
            throw new Refusal(ItemErrors.NoSuchItem);

        EquipBase stone = BagFeature.RowOf(EquipDefs.EQUIP_ID_AWAKEN_STONES[request.sort_id - 1]);
        EquipBase? luckyRow = lucky == 0 ? null : BagFeature.RowOf(lucky);
        var cost = new Dictionary<int, long>
        {
            [stone.id] = 1,
            [EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = EquipmentRules.CalJuexingCost(worn, stone, luckyRow),
        };
        if (lucky != 0)
            cost[lucky] = 1;
        Get<BagFeature>().Take(player, cost);

        // At level 0 without a lucky stone the chance is 0.7. At level 2 with the second stone it
        // is 0.7 - 0.1 + 0.5 = 1.1, and Roll counts 1 or more as certain.
        float chance = FirstAwakenChance - AwakenChanceDrop * worn.awaken_level + (luckyIndex < 0 ? 0 : LuckyBonus[luckyIndex]);
        bool won = Roll(player, chance);
        if (won)
            worn.awaken_level++;
        Grew(player, request.sort_id, worn);
        player.Send(new M2C_EQUIPS_AWAKEN
        {
            sort_id = request.sort_id,
            pos = request.pos,
            is_success = won ? 1 : 0,
            eat_equip_id = lucky,
            is_auto = request.is_auto,
            awaken_level = worn.awaken_level,
        });
    }
}
