/*
 * Feeds the appearance pool from archives that the caller supplies as bytes by path. Start
 * registers the shaders, offers the files from the data folder, and only then creates the pool and
 * begins its load; the caller has to run the returned loader to its end. PublishedFiles fits as
 * the source of those files, and also fills the static tables of DB on the way.
 */
using resource;
using Vorl.Publisher;

namespace Vorl.Tests;

/// <summary>Starts the appearance resource pool without the rest of the game.</summary>
public static class BodyPool
{
    /// <summary>Returns the loader of the shared archive, for the caller to wait for.</summary>
    public static DataLoader Start(TempFolder dataFolder, Func<Dictionary<string, byte[]>> makeFiles)
    {
        foreach (string path in Directory.GetFiles(Path.Combine(Repo.Content, "shaders"), "*.shader", SearchOption.AllDirectories))
        {
            // A shader file that does not parse is passed over without an error.
            if (ShaderFile.TryParse(File.ReadAllText(path), out var shader, out _))
                shader.Register();
        }

        LocalFiles.Offer(dataFolder, LocalFiles.Write(Path.Combine(dataFolder.Path, "files"), makeFiles()));
        AnimResPool.Init();
        var loader = new DataLoader();
        AnimResPool.instance.StartLoad(loader);
        return loader;
    }

    /// <summary>Publishes the game's content, fills the tables from it and returns its archives.</summary>
    public static Dictionary<string, byte[]> PublishedFiles()
    {
        new Publication(Checkout.Content, Checkout.Published).Run().ThrowIfFailed();
        var config = TextParser.ParseIni(File.ReadAllText(Path.Combine(Checkout.Published, ContentLayout.Config)), null, ':');
        Dictionary<string, byte[]> archives = [];
        // Both directories fill the same dictionary, so a path listed in both keeps the private
        // one's bytes.
        foreach (string directory in new[] { ContentLayout.SharedDirectory, ContentLayout.PrivateDirectory })
        {
            string listVersion = new RemoteIniFile(directory, ContentLayout.OsName, config).GetFlistVer();
            byte[] list = ZipUtils.Decompress2(Read(directory, "filelist.txt", listVersion));
            foreach (var info in FileListParser.ParseFilelist("", list).Values)
            {
                byte[] bytes = Read(directory, info.rel_pathname, info.version);
                // Archives are returned as they were published, without decoding. A table is
                // decoded and parsed at once, but only if DB has a field of its name; other files
                // are dropped.
                if (info.is_ab || info.ext == ".shield")
                    archives[info.rel_pathname] = bytes;
                else if (info.ext == ".csv" && typeof(DB).GetField(info.basename) != null)
                    DBManager.ParseAndInitCsv(typeof(DB), info.basename, new DataAsset(FileManager.DecodeBytes(bytes, info)).Text);
            }
        }
        return archives;
    }

    private static byte[] Read(string directory, string path, string version) => File.ReadAllBytes(
        Path.Combine(Checkout.Published, ContentLayout.FolderOf(directory), DownloadHelper.GetVersionedName(path, version)));
}
