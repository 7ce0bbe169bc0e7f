namespace entity;

/// <summary>Kinds of drop pack; "zhbei" is equipment.</summary>
public static class DropPackDefs
{
    public const int DP_SORT_ID_NORMAL = 1;
    public const int DP_SORT_ID_ZHBEI = 2;
}
