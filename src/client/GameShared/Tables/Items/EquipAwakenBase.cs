namespace entity;

/// <summary>The cost and gain of one awakening level.</summary>
public sealed class EquipAwakenBase
{
    public int id;
    public int need_exp;
    public int need_silver;
    public float ratio;
}
