using System.Text;
using Vorl.Publisher;

namespace Vorl.Tests;

/// <summary>Moves published files about without the game.</summary>
internal static class ContentFiles
{
    /// <summary>Leaves the cache as downloading everything would, unless there is one already.</summary>
    public static void FillCache(string published, string cache)
    {
        string index = Path.Combine(cache, "filelist.txt");
        if (File.Exists(index))
            return;

        var lines = new StringBuilder();
        foreach (string directory in (string[])[ContentLayout.SharedDirectory, ContentLayout.PrivateDirectory])
        {
            string folder = Path.Combine(published, ContentLayout.FolderOf(directory));
            byte[] list = File.ReadAllBytes(Directory.GetFiles(folder, FileListUtils.GetFilename("en", 1) + ".*").Single());
            foreach (resource.FileInfo file in FileListParser.ParseFilelist(folder, ZipUtils.Decompress2(list)).Values)
            {
                Copy(
                    Path.Combine(folder, DownloadHelper.GetVersionedName(file.rel_pathname, file.version)), Path.Combine(cache, file.rel_pathname));
                lines.Append(FileListParser.FormatLine(file.rel_pathname, file.version, file.size));
            }
        }
        File.WriteAllText(index, lines.ToString());
    }

    public static void CopyFolder(string from, string to)
    {
        // Not the lock: a playthrough that is starting holds it while it checks the publication.
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(file => !file.EndsWith(".lock")))
            Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to));
        File.Copy(from, to);
    }
}
