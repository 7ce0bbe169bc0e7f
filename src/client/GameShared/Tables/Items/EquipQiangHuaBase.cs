namespace entity;

/// <summary>The cost and gain of one strengthening ("qianghua") level.</summary>
public sealed class EquipQiangHuaBase
{
    public int id;
    public int need_exp;
    public int need_silver;
    public float ratio;
}
