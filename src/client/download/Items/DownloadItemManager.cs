namespace resource;

/// <summary>The registry of downloadable items.</summary>
[Unbuilt]
public static class DownloadItemManager
{
    public static void Init() { }
}
