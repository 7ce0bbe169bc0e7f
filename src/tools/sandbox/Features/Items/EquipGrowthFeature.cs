using System.Collections;

namespace Vorl.Sandbox;

/// <summary>
/// Growing worn weapons and armour: strengthening, quality, restoring and awakening. Every answer comes after the updates of the
/// worn bar, the bag, the item's details and the silver, so that the client draws a result from what it already holds.
/// </summary>
public sealed partial class EquipGrowthFeature : Feature
{
    private readonly Random dice = new(29);

    /// <summary>Growth adds what the item's attributes gained beyond its row's.</summary>
    public override void AddAttributes(Player player, ObjFightData total)
    {
        foreach (EquipItem worn in EquipFeature.WornOf(player.Role))
        {
            foreach (DictionaryEntry gain in GainOf(worn))
                EquipFeature.AddAttribute(total, gain.Key.ToString()!, Convert.ToSingle(gain.Value));
        }
    }

    /// <summary>Adds the strengthen experience and the fight capacity of the item as it has grown.</summary>
    public void Describe(Player player, EquipItem item, ChEquip detail)
    {
        detail.qianghua_exp = ExpOf(player, item.ch_equip_id);
        if (EquipmentRules.IsEquip(item.equip_id))
            detail.fight_capacity += CapacityOf(GainOf(item));
    }

    /// <summary>What growth added to the item's attributes, by attribute name.</summary>
    private static Hashtable GainOf(EquipItem item)
    {
        EquipBase row = BagFeature.RowOf(item.equip_id);
        var grown = EquipmentRules.CalEquipAttrs(WithQuality(item, row));
        foreach (DictionaryEntry base_value in row.base_effect_values_val ?? [])
            grown[base_value.Key] = EquipmentRules.ValueOf(grown[base_value.Key] ?? 0) - EquipmentRules.ValueOf(base_value.Value);
        return grown;
    }

    private static EquipItem WithQuality(EquipItem item, EquipBase row)
    {
        EquipItem copy = Records.Copy<EquipItem>(item);
        if (copy.quality < 1)
            copy.quality = row.quality;
        return copy;
    }

    private static int CapacityOf(Hashtable attributes)
    {
        var total = new ObjFightData();
        foreach (DictionaryEntry entry in attributes)
            EquipFeature.AddAttribute(total, entry.Key.ToString()!, Convert.ToSingle(entry.Value));
        return GrowthFeature.CapacityOf(total);
    }

    private static int ExpOf(Player player, int instanceId) => player.State<Experience>().Fed.GetValueOrDefault(instanceId);

    private static void SetExp(Player player, int instanceId, int exp) => player.State<Experience>().Fed[instanceId] = exp;

    /// <summary>The worn item that a request names, or a refusal.</summary>
    private static EquipItem WornOf(Player player, int sort, int pos, int instanceId)
    {
        Character role = player.Role;
        EquipItem[] bar = sort == EquipDefs.SORT_WEAPON ? role.weapon_items : sort == EquipDefs.SORT_ARMOR ? role.armor_items : [];
        return Array.Find(bar, worn => worn.order_by == pos && worn.ch_equip_id == instanceId && instanceId > 0)
            ?? throw new Refusal(ItemErrors.NoSuchItem);
    }

    /// <summary>Tells the client of a worn item that grew: the bar, the attributes and the details, before the answer.</summary>
    private void Grew(Player player, int sort, EquipItem worn)
    {
        player.Send(new M2C_EQUIPS_ITEM_UPDATE { sort_id = sort, equip_item = worn });
        Get<GrowthFeature>().RefreshAttributes(player);
        SendDetail(player, worn.ch_equip_id);
    }

    private void SendDetail(Player player, int instanceId)
    {
        if (Get<BagFeature>().DetailOf(player, instanceId) is { } detail)
            player.Send(new M2C_EQUIPS_GET_DETAIL { ch_equip = detail });
    }

    /// <summary>Whether a try with this chance succeeds; a set luck decides instead while it lasts.</summary>
    private bool Roll(Player player, float chance)
    {
        Luck luck = player.Live<Luck>();
        if (luck.Outcomes.Count > 0)
            return luck.Outcomes.Dequeue();
        return chance >= 1 || dice.NextDouble() < chance;
    }

    [GmCommand("growth_luck", "decides the next growth tries: 1 succeeds, 0 fails, one digit a try (\"110\")")]
    private static void SetLuck(Player player, string outcomes = "")
    {
        Queue<bool> queue = player.Live<Luck>().Outcomes;
        queue.Clear();
        foreach (char outcome in outcomes)
            queue.Enqueue(outcome == '1');
    }

    [Handler]
    private void GetNextCapacity(Player player, C2M_EQUIPS_GET_EQUIP_NEXT_FC request)
    {
        EquipItem worn = WornOf(player, request.sort_id, request.pos, request.ch_equip_id);
        EquipItem next = Records.Copy<EquipItem>(worn);
        switch (request.upgrade_type)
        {
            case EquipDefs.UPGRADE_TYPE_QIANGHUA: next.qianghua_level = Math.Min(EquipDefs.EQUIP_MAX_QIANHUA_LEVEL, next.qianghua_level + 1); break;
            case EquipDefs.UPGRADE_TYPE_AWAKEN: next.awaken_level = Math.Min(EquipDefs.EQUIP_MAX_AWAKEN_LEVEL, next.awaken_level + 1); break;
            case EquipDefs.UPGRADE_TYPE_QUALITY: next.quality = Math.Min(DB.EquipQualityBase.TotalCount, next.quality + 1); break;
        }

        int capacity = BagFeature.RowOf(worn.equip_id).base_fight_capacity + CapacityOf(GainOf(next));
        player.Send(new M2C_EQUIPS_GET_EQUIP_NEXT_FC { fight_capacity = capacity });
    }

    private sealed class Experience
    {
        /// <summary>Strengthen experience fed towards the next level, by item instance.</summary>
        public Dictionary<int, int> Fed { get; set; } = [];
    }

    private sealed class Luck
    {
        public Queue<bool> Outcomes { get; } = new();
    }
}
