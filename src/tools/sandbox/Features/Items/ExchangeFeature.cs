/*
 * Answers an exchange by scaling both sides of a table row by the requested multiple. The cost
 * goes out of the bag first, and only then are the goods given and the answer sent.
 */
namespace Vorl.Sandbox;

/// <summary>Exchanges items for items by the rows of the exchange table. The cost is the row's, whatever the request claims.</summary>
public sealed class ExchangeFeature : Feature
{
    private const int MostAtOnce = 999;

    [Handler]
    private void Exchange(Player player, C2M_EQUIP_EXCHANGE request)
    {
        if (!DB.EquipExhBase.HasKey(request.exh_id) || request.exh_multi is < 1 or > MostAtOnce)
            throw new Refusal(ItemErrors.NoSuchExchange);

        EquipExhBase row = DB.EquipExhBase[request.exh_id];
        var cost = new System.Collections.Hashtable();
        // A need of 3 at a multiple of 4 costs 12. The count is widened before multiplying, so the
        // product cannot overflow an int.
        foreach ((int id, int count) in EquipmentRules.PairsOf(row.need_equips))
            cost[id] = (long)count * request.exh_multi;

        // An exception here ends the handler before anything is given.
        Get<BagFeature>().Take(player, cost);
        Dictionary<int, int> gains = [];
        foreach (System.Collections.DictionaryEntry gain in row.get_equips_val ?? [])
            gains[Convert.ToInt32(gain.Key)] = Convert.ToInt32(gain.Value) * request.exh_multi;
        foreach ((int id, int count) in gains)
            Get<BagFeature>().Give(player, id, count, tips: false);
        player.Send(new M2C_EQUIP_EXCHANGE { exh_id = request.exh_id, get_equips = gains });
    }
}
