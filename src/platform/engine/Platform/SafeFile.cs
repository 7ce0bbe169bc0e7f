namespace Vorl.Engine;

/// <summary>File operations that survive being interrupted and names that come from outside.</summary>
public static class SafeFile
{
    /// <summary>What a file's name ends in while it is being written beside its place.</summary>
    public const string DraftSuffix = ".part";

    /// <summary>Writes a file, creating its folder. A reader, or the next run after a crash, finds the old content or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

        // A fixed name, so that the next attempt replaces what a crash left behind.
        var draft = path + DraftSuffix;
        try
        {
            File.WriteAllBytes(draft, content);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>True for a path of "/"-separated names that can't leave the folder it is joined to, on any system.</summary>
    public static bool IsContained(ReadOnlySpan<char> relativePath)
    {
        if (relativePath.IsEmpty || relativePath[0] == '/' || relativePath.ContainsAny('\\', ':', '\0'))
            return false;

        foreach (var segment in relativePath.Split('/'))
        {
            if (relativePath[segment] is "..")
                return false;
        }
        return true;
    }

    /// <summary>True when the path, with its ".." resolved, lies below the folder.</summary>
    public static bool IsInside(string folder, string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return !path.Contains('\0') && Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }
}
