public enum SmallMapEnemyType
{
    Enemy,
    Lover,
    TeamMember,
}

/// <summary>Somebody whose place on the map a feature has published.</summary>
public sealed class SmallMapEnemyInfo(SmallMapEnemyType type, int x, int y)
{
    public SmallMapEnemyType type = type;
    public int x = x;
    public int y = y;
}
