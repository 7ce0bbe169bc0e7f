namespace entity;

/// <summary>How long a skill's timeline runs and when it hits.</summary>
public sealed class ArtSkillTime
{
    public int id;
    public string name;
    public float duration;
    public float do_fight;
}
