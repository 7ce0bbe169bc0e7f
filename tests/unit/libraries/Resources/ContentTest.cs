using System.Text;
using resource;

namespace Vorl.Tests.Resources;

/// <summary>A client with an empty cache and a content server to fill it from.</summary>
public class ContentTest : ClientTest
{
    private readonly SortedDictionary<string, string> lines = [];
    private uint revision;

    public ContentTest() => DownloadItemManager.Init();

    protected LoopbackServer Server { get; } = new();

    protected string CacheFolder => Host.DataFolder + "/assets/";

    protected string ListName => $"filelist.txt.{revision}.VERSION";

    protected DownloadItem2Cache Items { get; } = new("test", 10, 10, true);

    /// <summary>Every file in the data folder, by its path from the cache folder.</summary>
    protected List<string> FilesOnDisk => [.. Directory.GetFiles(Host.DataFolder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(CacheFolder, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];

    public override void Dispose()
    {
        RunUntil(() => DownloadItemManager.AllItems.All(item => item.IsDone));
        FileManager._filemap = null;
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>Puts a file and a new list on the server, and returns the file's name there.</summary>
    protected string Publish(string path, byte[] bytes)
    {
        string version = FileListParser.MakeVersion(++revision, bytes.Length);
        string name = $"{path}.{version}.VERSION";
        Server.Files[name] = bytes;
        lines[path] = $"{path},{version},{bytes.Length}\n";
        Server.Files[ListName] = Encoding.ASCII.GetBytes(string.Concat(lines.Values));
        return name;
    }

    protected string Publish(string path, string text) => Publish(path, Encoding.UTF8.GetBytes(text));

    protected void Withdraw(string path) => lines.Remove(path);

    /// <summary>Starts the client afresh and updates it as the start-up does. Returns the error, if any.</summary>
    protected string? Update(string directory = "share", Action<CacheLoader>? prepare = null)
    {
        FileManager._filemap = null;
        CacheManager.Init(CacheFolder);
        if (LocalAssetManager.HasInvalid)
            RunToEnd(LocalAssetManager.CheckFileValid());

        var versions = new RemoteIniFile(directory, "android", new() { [$"[version]{directory}/android"] = $"flist={revision}&dll=0" });
        var listLoader = new FileListLoader(versions, new LocalIniFile(CacheFolder), Server.Url, null, "cn", 1);
        RunToEnd(listLoader.LoadFileList());
        if (listLoader.HasError)
            return listLoader.Error;

        FileList list = FileListParser.ParseFilelist(Server.Url, listLoader.Data);
        FileManager.AddFileList(list);
        CacheManager.BuildCacheInfo(list);
        CacheLoader? download = CacheManager.GetCacheLoader(0);
        if (download == null)
            return null;

        prepare?.Invoke(download);
        RunToEnd(download.Load2Cache(null));
        return download.Error;
    }
}
