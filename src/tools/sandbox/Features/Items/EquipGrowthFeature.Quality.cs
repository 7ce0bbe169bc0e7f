/*
 * Raises the quality of worn items and restores bag items to the quality of their row. Both
 * upgrade handlers go through Raise, which checks the target, takes the cost and sets the quality.
 * CostOf prices the upgrade and the refund alike, so the two stay in step. The command at the end
 * sets growth directly, at no cost.
 */
using System.Collections;

namespace Vorl.Sandbox;

// Quality: each step from Epic on takes the materials and silver of its row; restoring a bag item gives all of them back.
public sealed partial class EquipGrowthFeature
{
    [Handler]
    private void UpgradeQuality(Player player, C2M_EQUIPS_UPGRADE_QUALITY request)
    {
        EquipItem worn = WornOf(player, request.sort_id, request.pos, request.ch_equip_id);
        Raise(player, worn, worn.quality + 1);
        Grew(player, request.sort_id, worn);
        player.Send(new M2C_EQUIPS_UPGRADE_QUALITY { sort_id = request.sort_id, pos = request.pos });
    }

    [Handler]
    private void UpgradeQualityTo(Player player, C2M_EQUIPS_UPGRADE_QUALITY2 request)
    {
        EquipItem worn = WornOf(player, request.sort_id, request.pos, request.ch_equip_id);
        // Kept for the answer, since Raise overwrites the quality.
        int old_quality = worn.quality;
        Raise(player, worn, request.dst_quality);
        Grew(player, request.sort_id, worn);
        player.Send(new M2C_EQUIPS_UPGRADE_QUALITY2 { sort_id = request.sort_id, pos = request.pos, old_quality = old_quality });
    }

    private void Raise(Player player, EquipItem worn, int quality)
    {
        // The target must lie above the present quality and no higher than the number of quality
        // rows.
        if (!EquipmentRules.IsShengjieAchieve(worn) || quality <= worn.quality || quality > DB.EquipQualityBase.TotalCount)
            throw new Refusal(ItemErrors.CannotGrow);

        // All the steps are paid in one call, before the quality changes, so a refusal from the
        // bag leaves the item as it was.
        Get<BagFeature>().Take(player, CostOf(worn.equip_id, worn.quality, quality));
        worn.quality = quality;
    }

    /// <summary>The materials and silver of the quality steps between two qualities.</summary>
    private static Dictionary<int, long> CostOf(int equipId, int from, int to)
    {
        Dictionary<int, long> cost = EquipmentRules.CalShengjieNeeds(equipId, from, to, out int silver).ToDictionary(need => need.Key, need => (long)need.Value);
        // Silver travels as a virtual item, so one dictionary serves both Take and Give.
        cost[EquipDefs.VIRTUAL_EQUIP_ID_SILVER] = silver;
        return cost;
    }

    [Handler]
    private void Restore(Player player, C2M_EQUIPS_QUALITY_RESTORE request)
    {
        ChPackageItem cell = BagFeature.CellAt(player, request.pos);
        // The row's own quality is the floor: an item at or below it has no steps to refund.
        int first = BagFeature.RowOf(cell.equip_id).quality;
        if (cell.ch_equip_id != request.ch_equip_id || request.ch_equip_id <= 0 || cell.quality <= first || !EquipmentRules.IsEquip(cell.equip_id))
            throw new Refusal(ItemErrors.CannotGrow);

        // This must be worked out before the quality is reset. An item whose row says 4 and which
        // stands at 6 gets back the steps from 4 to 6.
        Dictionary<int, long> refund = CostOf(cell.equip_id, first, cell.quality);
        cell.quality = first;
        Get<BagFeature>().Resend(player, cell);
        Get<BagFeature>().Give(player, (IDictionary)refund);
        SendDetail(player, cell.ch_equip_id);
        player.Send(new M2C_EQUIPS_QUALITY_RESTORE());
    }

    [GmCommand("grow", "sets the strengthen level, quality and awaken level of the weapon worn in a slot")]
    private void SetGrowth(Player player, int slot, int qianghua, int quality = 0, int awaken = 0)
    {
        // An emptied slot keeps a placeholder whose instance id is 0, which the second test passes
        // over.
        EquipItem worn = Array.Find(player.Role.weapon_items, item => item.order_by == slot && item.ch_equip_id > 0)
            ?? throw new Refusal(ItemErrors.NoSuchItem);
        (worn.qianghua_level, worn.awaken_level) = (qianghua, awaken);
        // Leaving out the quality keeps the present one, whereas leaving out the awaken level sets
        // it to 0.
        if (quality > 0)
            worn.quality = quality;
        Grew(player, EquipDefs.SORT_WEAPON, worn);
    }
}
