namespace resource;

/// <summary>Listed files by their relative path.</summary>
public class FileList() : Dictionary<string, FileInfo>(StringComparer.Ordinal)
{
    /// <summary>A line was malformed, or marked its file to be fetched again.</summary>
    public bool has_invalid;

    /// <summary>Why the list could not be loaded.</summary>
    public string error;

    public bool has_error => error != null;
}
