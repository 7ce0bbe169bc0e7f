/*
 * Opens a zip, checks each entry's path and each file's size and checksum, then gives out single
 * files as an AssetSource. At and In only wrap the input in a delegate; Open calls it inside its
 * try, so a missing file or a null array ends as an error text, just as damage does. One bad entry
 * fails the whole opening. The zip owns the stream from then on, so Read works only until Dispose.
 */
using System.IO.Compression;
using System.IO.Hashing;

namespace Vorl.Engine;

/// <summary>
/// The zip behind an <see cref="Archive"/>. It is checked whole when opened, so that damage shows while it can still be fetched again.
/// </summary>
internal sealed class ArchiveFile : IDisposable
{
    private const long MaxEntrySize = 256 * 1024 * 1024;

    private readonly ZipArchive zip;
    private readonly Dictionary<string, ZipArchiveEntry> entries = new(StringComparer.OrdinalIgnoreCase);

    private ArchiveFile(Stream stream, Action<float>? progress)
    {
        zip = new ZipArchive(stream);
        foreach (ZipArchiveEntry entry in zip.Entries)
        {
            if (!SafeFile.IsContained(entry.FullName))
                throw new InvalidDataException($"\"{entry.FullName}\" is no path inside the archive.");
            // A path that ends in a slash is a folder and has an empty name.
            if (entry.Name.Length == 0)
                continue;

            Verify(entry);
            // Throws for two paths that differ only in case, since lookups could not tell them
            // apart.
            entries.Add(entry.FullName, entry);
            progress?.Invoke((float)entries.Count / zip.Entries.Count);
        }
    }

    /// <summary>In the order they were stored.</summary>
    public IEnumerable<string> Paths => entries.Keys;

    /// <summary>Any thread may open one.</summary>
    public static ArchiveFile? Open(Func<Stream> open, Action<float>? progress, out string? error)
    {
        // Declared outside the try so that the catch can close it when the constructor throws.
        Stream? stream = null;
        try
        {
            error = null;
            return new ArchiveFile(stream = open(), progress);
        }
        catch (Exception failure)
        {
            stream?.Dispose();
            error = failure.Message;
            return null;
        }
    }

    // Shared for deletion, so that an update may replace the file while it is open.
    public static Func<Stream> At(string? path) =>
        () => new FileStream(path!, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    public static Func<Stream> In(byte[]? bytes) => () => new MemoryStream(bytes!, writable: false);

    public bool Holds(string path) => entries.ContainsKey(path);

    public AssetSource Read(Archive archive, string path)
    {
        // Throws for an unknown path, so callers ask Holds first.
        ZipArchiveEntry entry = entries[path];
        using Stream stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return new AssetSource(archive, entry.FullName, bytes, entry.Comment);
    }

    public void Dispose() => zip.Dispose();

    private static void Verify(ZipArchiveEntry entry)
    {
        if (entry.Length > MaxEntrySize)
            throw new InvalidDataException($"{entry.FullName} is too large.");

        using Stream stream = entry.Open();
        // Runs over the unpacked bytes, which is what a zip's stored checksum covers.
        var checksum = new Crc32();
        checksum.Append(stream);
        if (checksum.GetCurrentHashAsUInt32() != entry.Crc32)
            throw new InvalidDataException($"{entry.FullName} is damaged.");
    }
}
