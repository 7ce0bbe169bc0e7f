using System.Globalization;
using System.Text;
using resource;
using FileInfo = resource.FileInfo;

/// <summary>Reads and writes file lists: one "path,version,size[,least resource version]" a line.</summary>
public static class FileListParser
{
    /// <summary>A sound version text has a check value equal to its time value XOR this.</summary>
    private const uint CheckKey = 0x6C726F56;

    private const string GzipExtension = ".gz";
    private const int VersionParts = 4;

    // A saved remote list is named by its directory, a dash and the list's own name.
    private const string SavedListMark = "-filelist";

    /// <summary>
    /// Uses <paramref name="buff"/> up: its line ends are overwritten. Throws on a line whose numbers or name make no sense.
    /// </summary>
    public static FileList ParseFilelist(string basepath, byte[] buff, string skip_prefix = null)
    {
        var list = new FileList();
        var skipped = Encoding.ASCII.GetBytes(skip_prefix ?? "");
        var reader = new FastLineReader(buff);
        while (reader.ReadLine(out var start, out var count))
        {
            if (count == 0 || (skipped.Length > 0 && buff.AsSpan(start, count).StartsWith(skipped)))
                continue;

            var info = ParseLine1(buff, start, count);
            if (info == null)
            {
                MarkInvalid(list, "ParseFilelist, has_invalid! parse failed!");
                continue;
            }

            if (IsCachesOwn(info.rel_pathname))
            {
                EngineLog.Warning($"ParseFilelist, dropped an entry with the name of the cache's own file: {info.rel_pathname}");
                continue;
            }

            info.basepath = basepath;
            list[info.rel_pathname] = info;
            if (info.version == FileInfo.InvalidVersion)
                MarkInvalid(list, string.Format("ParseFilelist, has_invalid! info:{0}, ver:{1}", info.rel_pathname, info.version));
        }
        return list;
    }

    /// <summary>Null for a malformed line.</summary>
    public static FileInfo ParseLine1(byte[] buff, int start, int count)
    {
        var info = ParseLine2(buff.AsSpan(start, count));
        return info != null && PostParse(info) ? info : null;
    }

    public static string FormatLine(string pathname, string version, int size) => string.Format("{0},{1},{2}\n", pathname, version, size);

    public static string FormatLines(Dictionary<string, FileInfo> dict) =>
        string.Concat(dict.Values.Select(info => FormatLine(info.rel_pathname, info.version, info.size)));

    /// <summary>Packs "a.b.c.d" a byte each; missing parts are 0.</summary>
    public static uint ParseVer(string str)
    {
        uint packed = 0;
        var index = 0;
        foreach (var part in str.AsSpan().Split('.'))
        {
            if (++index > VersionParts)
                break;
            packed |= (uint)byte.Parse(str.AsSpan(part), CultureInfo.InvariantCulture) << (8 * (VersionParts - index));
        }
        return packed;
    }

    public static void DecodeVersion(string ver, int size, out uint time, out uint crc) =>
        FileListUtils.DecodeVersion(ver, size, out time, out crc);

    /// <summary>The version text that <see cref="IsSoundVersion"/> accepts for a file of this size.</summary>
    public static string MakeVersion(uint time, int size) => FileListUtils.EncodeVersion(time, time ^ CheckKey, size);

    public static bool IsSoundVersion(string ver, int size)
    {
        const int digits = 16;

        if (ver.Length != digits || !ver.All(char.IsAsciiHexDigit))
            return false;

        DecodeVersion(ver, size, out var time, out var crc);
        return crc == (time ^ CheckKey);
    }

    private static void MarkInvalid(FileList list, string reason)
    {
        if (!list.has_invalid)
            EngineLog.Info(reason);
        list.has_invalid = true;
    }

    private static FileInfo ParseLine2(ReadOnlySpan<byte> line)
    {
        if (!TakeField(ref line, out var path) || !TakeField(ref line, out var version))
            return null;

        // The path decides where the cache writes and deletes, and the list comes from the network.
        var info = new FileInfo { rel_pathname = Encoding.ASCII.GetString(path), version = Encoding.ASCII.GetString(version) };
        if (!IsSafeName(info.rel_pathname))
            return null;

        ParseName(info);
        TakeField(ref line, out var size);
        info.size = int.Parse(size, CultureInfo.InvariantCulture);
        if (!line.IsEmpty)
            info.res_ver = ParseVer(Encoding.ASCII.GetString(line));
        return info;
    }

    /// <summary>
    /// Contained both as it stands and as an address decodes it: "%2e%2e" is ".." to the server, and "." steps nowhere but out of the
    /// list's own name space. The address is judged as the server reads it, without what a "?" or "#" starts: "..?a.txt" asks for
    /// the folder above.
    /// </summary>
    private static bool IsSafeName(string rel_pathname) =>
        IsSafePath(rel_pathname) && IsSafePath(rel_pathname[..AddressPathEnd(rel_pathname)]);

    private static int AddressPathEnd(string rel_pathname) =>
        rel_pathname.IndexOfAny(['?', '#']) is var end and >= 0 ? end : rel_pathname.Length;

    private static bool IsSafePath(string rel_pathname)
    {
        if (!SafeFile.IsContained(rel_pathname))
            return false;

        var decoded = Uri.UnescapeDataString(rel_pathname);
        if (!SafeFile.IsContained(decoded))
            return false;
        foreach (var segment in decoded.AsSpan().Split('/'))
        {
            if (decoded.AsSpan()[segment] is ".")
                return false;
        }
        return true;
    }

    /// <summary>
    /// The cache keeps its own list, its version file and the saved copies of the remote lists beside the files, and writes each of
    /// them and each download as a draft beside its place first: a listed file of the same name would overwrite them, or be
    /// overwritten, or be taken for a draft left behind.
    /// </summary>
    private static bool IsCachesOwn(string rel_pathname) =>
        rel_pathname.EndsWith(SafeFile.DraftSuffix, StringComparison.OrdinalIgnoreCase) ||
        (!rel_pathname.Contains('/') && (rel_pathname.Equals(LocalAssetManager.ListName, StringComparison.OrdinalIgnoreCase) ||
            rel_pathname.Equals(LocalIniFile.FileName, StringComparison.OrdinalIgnoreCase) ||
            (rel_pathname.EndsWith(".txt", StringComparison.OrdinalIgnoreCase) &&
                rel_pathname.Contains(SavedListMark, StringComparison.OrdinalIgnoreCase))));

    /// <summary>Cuts the next field off the line. False when no comma ended it.</summary>
    private static bool TakeField(ref ReadOnlySpan<byte> line, out ReadOnlySpan<byte> field)
    {
        var comma = line.IndexOf((byte)',');
        field = comma < 0 ? line : line[..comma];
        line = comma < 0 ? default : line[(comma + 1)..];
        return comma >= 0;
    }

    /// <summary>Takes "dirs/base--mark.ext.gz" or "dirs/base.ext.--mark" apart.</summary>
    private static void ParseName(FileInfo info)
    {
        var path = info.rel_pathname;
        var nameStart = path.LastIndexOf('/') + 1;
        var (firstDot, lastDot) = FindDots(path);
        if (firstDot < nameStart)
            throw new FormatException($"a listed name needs an extension, and a folder must have none: {path}");

        var mark = path.LastIndexOf("--", StringComparison.Ordinal);
        info.ext = mark > lastDot ? path[lastDot..(mark - 1)] : path[lastDot..];
        if (info.ext == GzipExtension && firstDot < lastDot)
        {
            info.is_gz = true;
            info.ext = path[firstDot..lastDot];
        }

        var nameEnd = lastDot;
        if (mark > lastDot)
        {
            info.fmts = path[mark..];
        }
        else if (mark >= nameStart)
        {
            info.fmts = path[mark..nameEnd];
            nameEnd = mark;
        }
        info.basename = path[nameStart..Math.Min(firstDot, nameEnd)];
    }

    private static (int first, int last) FindDots(string path)
    {
        int first = -1, last = -1;
        for (var i = 0; i < path.Length; i++)
        {
            var introducesMark = i + 1 < path.Length && path[i + 1] == '-';
            if (path[i] != '.' || introducesMark)
                continue;

            if (first < 0)
                first = i;
            last = i;
        }
        return (first, last);
    }

    private static bool PostParse(FileInfo info)
    {
        if (info.version.Length == 0 || info.size < 1)
            return false;

        info.is_comp = info.is_gz;
        info.is_encode = info.is_gz;
        info.is_ab = !info.is_gz && FileManager.IsAssetBundle(info.ext);
        info.name_ext = info.basename + info.ext;
        return true;
    }
}
