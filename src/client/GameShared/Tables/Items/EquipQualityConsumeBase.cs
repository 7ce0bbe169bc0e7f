using System.Collections;

namespace entity;

/// <summary>What raising an item's quality consumes.</summary>
public sealed class EquipQualityConsumeBase
{
    public int id;
    public ArrayList need_equips;
    public int need_silver;
}
