namespace entity;

/// <summary>The limits of the temporary bag.</summary>
public static class TmpPackageDefs
{
    public const int MAX_ITEM_NUM = 500;
    public const int MAX_STACK_NUM = 999;

    public const int EXPIRE_SEC = 86400;
}
