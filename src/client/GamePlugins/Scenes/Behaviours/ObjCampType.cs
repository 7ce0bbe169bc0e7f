/// <summary>What one object is to another; target filters combine the values.</summary>
[Flags]
public enum ObjCampType
{
    None = 0,
    Enemy = 1,
    Friend = 2,
    Neutral = 4,
    All = 15,
}
