namespace entity;

/// <summary>The spirit companion that every character starts with.</summary>
public static class MowuDefs
{
    public const int INIT_OWN_MOWU_ID = 1;
}
