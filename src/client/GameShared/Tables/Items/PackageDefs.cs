namespace entity;

/// <summary>The size of the bag.</summary>
public static class PackageDefs
{
    public const int INIT_PACKAGE_NUM = 80;
    public const int MAX_PACKAGE_NUM = 1000;
}
