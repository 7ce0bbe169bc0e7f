namespace entity;

/// <summary>Ids of the server's error table for skills.</summary>
public static class SkillErrors
{
    public const int NotReady = 10101;
}
