namespace entity;

/// <summary>The cost and gain of one pet level.</summary>
public sealed class PetLevelBase
{
    public int id;
    public float ratio;
    public int need_exp;
    public int need_silver;
}
