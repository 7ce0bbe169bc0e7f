using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace Vorl.Tests.Faults;

/// <summary>
/// A platform and content server that stands in front of a sandbox and passes its answers on, with its own address in them, until
/// it is told to misbehave: then it lists what no server should and answers as no server should. Its proxy does the same to the
/// game's connection.
/// </summary>
internal sealed partial class HostileFront : IDisposable
{
    /// <summary>Listed as a megabyte, sent without end.</summary>
    public const string Endless = "hostile/endless.bin";

    /// <summary>Listed as the largest size a list can name.</summary>
    public const string Huge = "hostile/huge.bin";

    /// <summary>The start-up file that the bomb takes the place of.</summary>
    public const string Bombed = "lang/base_lang.txt.gz";

    /// <summary>Names that would leave the cache folder, or overwrite its own files.</summary>
    public static readonly string[] Reserved = ["filelist.txt", "version.txt", "%2e%2e/%2e%2e/escaped.txt", "a/%2E%2e/%2e%2e/%2e%2e/escaped.txt"];

    // How the reserved names arrive here: as the cache's own files of the shared directory, or with their dots resolved.
    private static readonly string[] ReservedRequests = ["android/filelist.txt.", "android/version.txt.", "escaped.txt"];

    private const int Megabyte = 1024 * 1024;
    private const string SharedList = "share_assets/android/filelist--len.txt";

    private static readonly HttpClient Forwarder = new(new SocketsHttpHandler { UseProxy = false });

    private readonly LoopbackServer web = new();
    private readonly string sandbox;
    private readonly int sandboxProxyPort;
    private readonly Lazy<byte[]> bomb = new(MakeBomb);
    private string listVersion = "";

    public HostileFront(string sandboxUrl, int sandboxProxyPort)
    {
        sandbox = sandboxUrl.TrimEnd('/');
        this.sandboxProxyPort = sandboxProxyPort;
        Proxy = new HostileProxy(sandboxProxyPort);
        web.Answer = Answer;
    }

    /// <summary>What the front lists and serves just now.</summary>
    public enum Mood
    {
        Honest,

        /// <summary>A size of 2^31, which no list may hold.</summary>
        OverlongSize,

        /// <summary>An endless body, a size beyond any file, the cache's own names and a bomb in place of a start-up file.</summary>
        Spiteful,

        /// <summary>Only the bomb and the names.</summary>
        Bombing,

        /// <summary>Ten files listed at 250 MB and sent without end, and a notice whose picture is the system's endless file.</summary>
        EndlessTen,

        /// <summary>The honest list, with notices and pop-up pictures that are small as files and huge decoded.</summary>
        Pictures,
    }

    public Mood Now { get; set; }

    public string Url => web.Url.TrimEnd('/');

    public HostileProxy Proxy { get; }

    /// <summary>What was asked for, by path, in order.</summary>
    public List<string> Asked { get; } = [];

    public void Dispose()
    {
        web.Dispose();
        Proxy.Dispose();
    }

    /// <summary>A megabyte of gzip that inflates to a gigabyte, with a trailer that says so, scrambled as listed files are.</summary>
    private static byte[] MakeBomb()
    {
        var packed = new MemoryStream();
        var zeros = new byte[Megabyte];
        using (var deflater = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int i = 0; i < 1024; i++)
                deflater.Write(zeros);
        }
        return ZipUtils.DecompressFast(packed.ToArray());
    }

    private LoopbackServer.Reply? Answer(LoopbackServer.Request request)
    {
        string path = request.Target.Split('?')[0];
        lock (Asked)
            Asked.Add(path);
        if (AnswerWithPictures(path) is { } picture)
            return picture;

        // Each mood has a list version of its own, so that a start takes the new list rather than the one it saved.
        if (listVersion != "" && request.Target.Contains(listVersion + "m"))
            request = request with { Target = Regex.Replace(request.Target, $"{listVersion}m\\d", listVersion) };

        if (Now != Mood.Honest && path.Contains(SharedList))
            return new(Encoding.ASCII.GetBytes(Tamper(Encoding.ASCII.GetString(Unpacked(Forward(request).Body)))));
        if (Now is Mood.Spiteful && path.Contains(Endless))
            return new(new byte[64 * 1024], Announces: false, Endless: true);
        if (Now is Mood.Spiteful or Mood.Bombing && path.Contains(Bombed))
            return new(bomb.Value);
        if (ReservedRequests.Any(name => path.Contains(name)))
            return new("written where it should not be"u8.ToArray());
        return path.EndsWith(".php") || path.EndsWith("config.txt") ? Rewritten(Forward(request)) : Forward(request);
    }

    private static byte[] Unpacked(byte[] list) => list.Take(16).All(b => b is >= (byte)' ' and <= (byte)'~' or (byte)'\n')
        ? list
        : ZipUtils.Decompress2(list);

    private string Tamper(string list)
    {
        if (ListedEndlessTen(list) is { } listed)
            return listed;
        if (Now == Mood.OverlongSize)
            return list + Line("hostile/overlong.bin", 1L << 31);

        string[] lines = list.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string bombed = string.Concat(lines.Select(line => line.StartsWith(Bombed + ",") ? Line(Bombed, bomb.Value.Length) : line + "\n"));
        string names = string.Concat(Reserved.Select(name => Line(name, 30)));
        return Now == Mood.Spiteful ? bombed + names + Line(Endless, Megabyte) + Line(Huge, int.MaxValue) : bombed + names;
    }

    private static string Line(string path, long size) => $"{path},{FileListParser.MakeVersion(4242, (int)size)},{size}\n";

    private LoopbackServer.Reply Forward(LoopbackServer.Request request)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), $"{sandbox}/{request.Target}");
        if (request.Method == "POST")
            message.Content = new StringContent(request.Body, Encoding.ASCII, "application/x-www-form-urlencoded");
        using HttpResponseMessage answer = Forwarder.Send(message);
        return new(answer.Content.ReadAsByteArrayAsync().Result, (int)answer.StatusCode);
    }

    /// <summary>The sandbox's answers name its own address and proxy, which must be the front's.</summary>
    private LoopbackServer.Reply Rewritten(LoopbackServer.Reply answer)
    {
        string text = Encoding.UTF8.GetString(answer.Body);
        if (Regex.Match(text, @"share_assets/android:flist=([0-9a-f]+)") is { Success: true } version)
        {
            listVersion = version.Groups[1].Value;
            text = text.Replace(version.Value, $"{version.Value}m{(int)Now}");
        }

        string front = Url;
        text = text.Replace(sandbox, front).Replace(sandbox.Replace("/", "\\/"), front.Replace("/", "\\/"))
            .Replace($"\"proxy_port\":{sandboxProxyPort}", $"\"proxy_port\":{Proxy.Port}");
        return answer with { Body = Encoding.UTF8.GetBytes(text) };
    }
}
