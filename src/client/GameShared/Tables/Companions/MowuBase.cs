namespace entity;

/// <summary>A kind of spirit companion ("mowu").</summary>
public sealed class MowuBase
{
    public int id;
    public int sort_id;
    public string picture;
    public string intro;
}
