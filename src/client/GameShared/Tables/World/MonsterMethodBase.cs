namespace entity;

/// <summary>A boss's tactic and how to answer it.</summary>
public sealed class MonsterMethodBase
{
    public int id;
    public string title;
    public string intro;
    public string method;
    public string pic_id;
    public string bg;
}
