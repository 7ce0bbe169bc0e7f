namespace entity;

/// <summary>What an equipment resonance measures.</summary>
public static class GongMingDefs
{
    public const int SORT_ID_FIGHT = 1;
    public const int SORT_ID_QIANGHUA = 2;
    public const int SORT_ID_QUALITY = 3;
}
