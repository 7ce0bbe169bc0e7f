namespace resource;

/// <summary>One listed file, loaded from the cache or the package.</summary>
[Unbuilt]
public class DownloadItem2
{
    public string FileName => "";

    public string Text => "";
}
