using entity;

/// <summary>The client's copy of the character's crystal slots, and which bag items are crystals.</summary>
public partial class CrystalModel : Model
{
    private const int RequestLimitKb = 4;

    private CryStalItem[] _crystal_items;

    public readonly MyEvent CrystalChangeEvent = new();
    public readonly MyEvent<M2C_CRYSTAL_COMPOSE> CrystalComposeEvent = new();

    /// <summary>Carries the fight capacity that the set crystals give.</summary>
    public readonly MyEvent<int> CrystalGetCapacityEvent = new();

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    /// <summary>Null until the server has sent the slots.</summary>
    public CryStalItem[] GetCrystalItems() => _crystal_items;

    /// <summary>The slot of that number, counted from 1; null before the slots arrive or for a number outside them.</summary>
    public CryStalItem GetCrystalItem(int id) =>
        _crystal_items == null || id < 1 || id > _crystal_items.Length ? null : _crystal_items[id - 1];

    /// <summary>The level of a crystal by its item id, 0 for an item that isn't one.</summary>
    public static int LevelOf(int equip_id) => EquipmentRules.RowOf(equip_id) is { base_sort_id: EquipDefs.BASE_SORT_ID_CRYSTAL } row ? row.level : 0;

    public static bool IsCrystal(EquipItem item) => item is { ch_equip_id: > 0 } && LevelOf(item.equip_id) > 0;

    /// <summary>The bag's crystals by level: lowest first when <paramref name="order"/> is true, best first otherwise.</summary>
    public List<EquipItem> GetCrystalEquips(bool order)
    {
        List<EquipItem> crystals = [.. PluginMM.equip.model.bagEquip.Values.Where(IsCrystal)];
        crystals.Sort((a, b) => order ? LevelOf(a.equip_id) - LevelOf(b.equip_id) : LevelOf(b.equip_id) - LevelOf(a.equip_id));
        return crystals;
    }

    public int GetCrystalNum(int level) =>
        PluginMM.equip.model.bagEquip.Values.Where(item => IsCrystal(item) && LevelOf(item.equip_id) == level).Sum(item => item.stack_num);

    /// <summary>
    /// Three crystals of the lowest level up to <paramref name="limit_lv"/> that has three, by item id, and the fee of
    /// composing them. Short of three, the ids found at <paramref name="limit_lv"/> with no fee.
    /// </summary>
    public List<int> FindComposableIds(int limit_lv, out int cost)
    {
        cost = 0;
        List<EquipItem> crystals = GetCrystalEquips(true);
        List<int> ids = [];
        for (int level = 1; level <= limit_lv; level++)
        {
            ids.Clear();
            foreach (EquipItem item in crystals.Where(item => LevelOf(item.equip_id) == level))
            {
                for (int unit = 0; unit < item.stack_num; unit++)
                {
                    ids.Add(item.equip_id);
                    if (ids.Count == CrystalDefs.COMPOSE_NEED_NUM)
                    {
                        cost = FeeOf(LevelOf(ids[0]));
                        return ids;
                    }
                }
            }
        }

        return ids;
    }

    /// <summary>The silver that composing crystals of that level costs; -1 for a level that doesn't compose.</summary>
    public static int FeeOf(int level) =>
        level >= 1 && level <= CrystalDefs.COMPOSE_NEED_SILVERS.Length ? CrystalDefs.COMPOSE_NEED_SILVERS[level - 1] : -1;
}
