namespace entity;

/// <summary>A crystal slot and the condition that unlocks it.</summary>
public sealed class CrystalBase
{
    public int id;
    public string title;
    [RefersTo(typeof(ConditionBase))] public int condition_id;
}
