using System.Collections;

namespace entity;

/// <summary>An extra attribute that identifying an item may roll.</summary>
public sealed class EquipExtraEffectLibBase
{
    public int id;
    public int sort_id;
    public ArrayList effect_values;
    public int prob;
    public int fight_capacity;
}
