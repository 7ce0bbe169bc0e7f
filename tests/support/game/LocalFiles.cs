using System.Text;
using resource;

namespace Vorl.Tests;

/// <summary>Puts files where the resource layer finds them as if it had downloaded them.</summary>
public static class LocalFiles
{
    public static FileList Write(string folder, Dictionary<string, byte[]> files)
    {
        string lines = string.Concat(files.Select(file => Save(folder, file.Key, file.Value)));
        return FileListParser.ParseFilelist(HttpTransfer.FilePrefix + folder + "/", Encoding.UTF8.GetBytes(lines));
    }

    /// <summary>Returns the file's line of a file list.</summary>
    public static string Save(string folder, string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path));
        File.WriteAllBytes(path, bytes);
        return FileListParser.FormatLine(name, FileListParser.MakeVersion(1, bytes.Length), bytes.Length);
    }

    /// <summary>Starts the resource layer with these files and no others.</summary>
    public static void Offer(TempFolder dataFolder, FileList files)
    {
        FileManager._filemap = null;
        CacheManager.Init(Path.Combine(dataFolder.Path, "cache"));
        CacheManager.SetExtraFileList(files);
        CacheManager.BuildCacheInfo(files);
        FileManager.AddFileList(files);
        DownloadItemManager.Init();
    }
}
