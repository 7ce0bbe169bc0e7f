using System.Collections.Concurrent;

namespace Vorl.Publisher;

/// <summary>The content folder. Each file is read once in a run.</summary>
internal sealed class SourceFolder(string root)
{
    private readonly ConcurrentDictionary<string, SourceFile> read = [];

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>At any depth, in the order of their paths. Hidden files are left out, and a folder that is missing is empty.</summary>
    public List<SourceFile> Find(string folder, string pattern)
    {
        string start = Path.Combine(Root, folder);
        if (!Directory.Exists(start))
            return [];

        return
        [
            .. Directory.EnumerateFiles(start, pattern, new EnumerationOptions { RecurseSubdirectories = true })
                .Select(file => Path.GetRelativePath(Root, file).Replace(Path.DirectorySeparatorChar, '/'))
                .Order(StringComparer.Ordinal)
                .Select(path => Find(path)!),
        ];
    }

    public SourceFile? Find(string path)
    {
        string fullPath = Path.Combine(Root, path);
        if (!read.ContainsKey(path) && File.Exists(fullPath))
            read.TryAdd(path, new SourceFile(path, fullPath, File.ReadAllBytes(fullPath)));
        return read.GetValueOrDefault(path);
    }

    /// <summary>What a question gives now: the files below a folder that match a pattern or, without a pattern, one file.</summary>
    public StepInput Observe(string path, string? pattern)
    {
        List<SourceFile> files = pattern != null ? Find(path, pattern) : Find(path) is { } file ? [file] : [];
        return new StepInput(path, pattern, Fingerprint.Of(files.Select(file => $"{file.Path} {Fingerprint.Of(file.Bytes)}")));
    }
}
