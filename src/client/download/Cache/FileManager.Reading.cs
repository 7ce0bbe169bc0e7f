using System.Collections;
using System.Text;

namespace resource;

public static partial class FileManager
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> s_damaged = new();

    /// <summary>The bytes as stored; null when there are none at that address.</summary>
    public static byte[] ReadAllBytes(string url, string rel_pathname, bool raise_error)
    {
        string fname = null;
        byte[] bytes = null;
        if (IsFileUrl(url))
        {
            fname = url[FilePrefix.Length..];
            bytes = File.Exists(fname) ? File.ReadAllBytes(fname) : null;
        }
        else if (IsPackageUrl(url))
        {
            fname = PackageFolder + rel_pathname;
            bytes = GetBytesHandler?.Invoke(fname);
        }

        if (bytes == null && raise_error)
            Log.LogError("ReadAllBytes 失败, 未知的 url:{0}, fname:{1}", url, fname);
        return bytes;
    }

    public static byte[] ReadAllBytes(FileInfo info, bool decode)
    {
        var bytes = ReadAllBytes(GetDownloadUrl(info), info.rel_pathname, true);
        return decode && bytes != null ? DecodeBytes(bytes, info) : bytes;
    }

    public static string ReadAllText(string name) => FindFileInfo(name) is { } info ? ReadAllText(info) : null;

    public static string ReadAllText(FileInfo info) => ReadAllBytes(info, true) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Unscrambles in place and inflates. Damaged data throws, and has the file fetched again at the next start.</summary>
    public static byte[] DecodeBytes(byte[] bytes, FileInfo info) => InvalidateOnFailure(info, () =>
    {
        var plain = Unscramble(bytes, info);
        return info.is_comp ? ZipUtils.Decompress(plain) : plain;
    });

    /// <summary>Like <see cref="DecodeBytes"/>, with the inflation spread over frames.</summary>
    public static IEnumerator DecodeBytesAsync(byte[] bytes, FileInfo info, Action<byte[]> ret)
    {
        var plain = InvalidateOnFailure(info, () => Unscramble(bytes, info));
        if (info.is_comp)
        {
            var inflation = ZipUtils.DecompressAsync(plain, 0, plain.Length, stream => plain = Contents(stream));

            // A stopped load abandons the inflation, which must let go of the room it took.
            if (Task.CurrentTask != null)
                Task.SetLeave(((IDisposable)inflation).Dispose);
            while (InvalidateOnFailure(info, inflation.MoveNext))
                yield return inflation.Current;
        }
        ret(plain);
    }

    private static byte[] Contents(MemoryStream stream) =>
        stream.Length == stream.Capacity ? stream.GetBuffer() : stream.ToArray();

    private static byte[] Unscramble(byte[] bytes, FileInfo info) => info.is_encode ? ZipUtils.DecompressFast(bytes) : bytes;

    /// <summary>
    /// The files that failed to decode in this run, by path: the start-up fetches them again once, and tells the player when they
    /// fail again. May be added to from a parse thread.
    /// </summary>
    public static IReadOnlyCollection<string> DamagedFiles => (IReadOnlyCollection<string>)s_damaged.Keys;

    public static void ForgetDamagedFiles() => s_damaged.Clear();

    /// <summary>A file that decoded but whose content makes no sense is as damaged as one that failed to decode.</summary>
    public static void MarkDamaged(FileInfo info)
    {
        s_damaged[info.rel_pathname] = 0;
        CacheManager.InvalidCache(info);
    }

    private static T InvalidateOnFailure<T>(FileInfo info, Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch
        {
            MarkDamaged(info);
            throw;
        }
    }
}
