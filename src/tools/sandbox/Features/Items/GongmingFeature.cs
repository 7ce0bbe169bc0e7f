/*
 * Keeps the set of unlocked resonance entries in each player's state and grows it whenever
 * GrowthFeature raises AttributesChanged. Unlock looks for entries newly met, records and
 * announces them, then asks for the attributes to be refreshed. AddAttributes adds the bonuses of
 * the recorded entries to the total it is handed, and GetInfo reports each entry with its state
 * and need.
 */
using System.Collections;

namespace Vorl.Sandbox;

/// <summary>
/// Equipment resonance: an entry unlocks once the fight capacity, or every worn piece's strengthening or quality, reaches what its
/// condition asks. Each unlock adds its bonus, lights the tab's red dot and tells the client, before the answer that caused it.
/// </summary>
public sealed class GongmingFeature : Feature
{
    private static readonly Dictionary<int, int> Hints = new() { [1] = 114, [2] = 115, [3] = 116 };

    public override void Start() => Get<GrowthFeature>().AttributesChanged += Unlock;

    public override void AddAttributes(Player player, ObjFightData total)
    {
        // An unlocked id without a row in the table is passed over, where looking it up would have
        // nothing to find.
        foreach (int id in player.State<Resonance>().Unlocked.Where(DB.GongMingBase.HasKey))
        {
            foreach (DictionaryEntry bonus in DB.GongMingBase[id].effects_val ?? [])
                EquipFeature.AddAttribute(total, bonus.Key.ToString()!, Convert.ToSingle(bonus.Value));
        }
    }

    private static int NeedOf(GongMingBase entry) => DB.ConditionBase[entry.condition_id].num;

    private static bool Meets(Player player, GongMingBase entry)
    {
        int need = NeedOf(entry);
        if (entry.sort_id == GongMingDefs.SORT_ID_FIGHT)
            return player.Role.fight_capacity >= need;

        // The weakest piece decides: levels 10, 12 and 9 miss a need of 10. The count is tested
        // because TrueForAll is true of an empty list.
        List<EquipItem> worn = [.. EquipFeature.WornOf(player.Role)];
        return worn.Count > 0 && worn.TrueForAll(piece => (entry.sort_id == GongMingDefs.SORT_ID_QIANGHUA ? piece.qianghua_level : piece.quality) >= need);
    }

    private void Unlock(Player player)
    {
        HashSet<int> unlocked = player.State<Resonance>().Unlocked;
        List<GongMingBase> reached = [.. DB.GongMingBase.Values.Where(entry => !unlocked.Contains(entry.id) && Meets(player, entry))];
        // Stopping here when nothing is new keeps a refresh that raises AttributesChanged again
        // from going round without end. For the same reason the ids are recorded before the
        // refresh below.
        if (reached.Count == 0)
            return;

        foreach (GongMingBase entry in reached)
        {
            unlocked.Add(entry.id);
            PromptFeature.Add(player, Hints.GetValueOrDefault(entry.sort_id));
            player.Send(new M2C_GONGMING_UNLOCK { id = entry.id });
        }

        Get<GrowthFeature>().RefreshAttributes(player);
    }

    [Handler]
    private static void GetInfo(Player player, C2M_GONGMING_GET_INFO request)
    {
        HashSet<int> unlocked = player.State<Resonance>().Unlocked;
        player.Send(new M2C_GONGMING_GET_INFO
        {
            ch_gongmings = DB.GongMingBase.Values.ToDictionary(
                entry => entry.id, entry => new ChGongMing { id = entry.id, state = unlocked.Contains(entry.id) ? 1 : 0, need_val = NeedOf(entry) }),
        });
    }

    private sealed class Resonance
    {
        public HashSet<int> Unlocked { get; set; } = [];
    }
}
