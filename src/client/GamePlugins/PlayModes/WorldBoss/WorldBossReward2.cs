using entity;

/// <summary>One reward group of the boss list: its title with the counts left, its items, and whether it is the shadow form's.</summary>
public sealed class WorldBossReward2
{
    public string title;
    public List<EquipItem> itms;
    public bool is_anying;
}
