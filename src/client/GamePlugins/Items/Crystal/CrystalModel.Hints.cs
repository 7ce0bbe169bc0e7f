using entity;

public partial class CrystalModel
{
    /// <summary>The highest level that composes.</summary>
    public const int MaxComposeLevel = 5;

    public bool HasDressCrystal(List<EquipItem> equips) => AnySlot(id => HasDressCrystal(equips, id));

    public bool HasDressCrystal(List<EquipItem> equips, int id) => AnyHole(pos => HasDressCrystal(equips, id, pos));

    public bool HasDressCrystal(List<EquipItem> equips, int id, int pos) =>
        equips is { Count: > 0 } && HoleOf(id, pos) is { } set && set < 1;

    public bool HasReplaceCrystal(List<EquipItem> equips) => AnySlot(id => HasReplaceCrystal(equips, id));

    public bool HasReplaceCrystal(List<EquipItem> equips, int id) => AnyHole(pos => HasReplaceCrystal(equips, id, pos));

    /// <summary>Whether a crystal of a higher level than the one in that hole lies in <paramref name="equips"/>.</summary>
    public bool HasReplaceCrystal(List<EquipItem> equips, int id, int pos) =>
        equips is { Count: > 0 } && HoleOf(id, pos) is { } set && set != 0
        && equips.Exists(item => LevelOf(item.equip_id) > LevelOf(set));

    public bool HasComposableCrystal() =>
        FindComposableIds(MaxComposeLevel, out int cost).Count >= CrystalDefs.COMPOSE_NEED_NUM
        && PluginMM.role.model.role is { } role && role.silver >= cost;

    /// <summary>What that hole of an open slot holds; null for a locked slot or one that doesn't exist.</summary>
    private int? HoleOf(int id, int pos)
    {
        if (GetCrystalItem(id) is not { is_unlock: not 0 } slot || slot.hole_equip_ids == null)
            return null;
        return pos >= 1 && pos <= slot.hole_equip_ids.Length ? slot.hole_equip_ids[pos - 1] : null;
    }

    private bool AnySlot(Func<int, bool> test) =>
        _crystal_items != null && _crystal_items.Any(slot => slot != null && test(slot.id));

    private static bool AnyHole(Func<int, bool> test)
    {
        for (int pos = 1; pos <= CrystalDefs.HOLE_NUM; pos++)
        {
            if (test(pos))
                return true;
        }

        return false;
    }
}
