/*
 * Publishes the strings, templates and UI art of the content, then copies the result into a cache
 * folder and a package folder, and returns the file list that a client would work from. Packaged
 * assets are copied under their own names, while Download unpacks each list and stores its files
 * under their plain paths.
 */
using resource;
using Vorl.Publisher;
using Vorl.Publisher.Ui;

namespace Vorl.Tests.Playthroughs;

/// <summary>The game's real UI files, laid out as they are once a client has downloaded them.</summary>
public static class PublishedUi
{
    public static FileList Write(string cache, string package)
    {
        string published = Path.Combine(Checkout.Root, "artifacts", "content-ui");
        // Runs just the steps that the UI needs, and throws on failure before anything is copied.
        new Publication(Checkout.Content, published) { Steps = [new StringsStep(), new TemplatesStep(), new UiArtStep()] }
            .Run().ThrowIfFailed();

        foreach (string file in Directory.GetFiles(Path.Combine(published, ContentLayout.PackageFolder, PackagedAssets.Folder)))
            SafeFile.Write(Path.Combine(package, PackagedAssets.Folder, Path.GetFileName(file)), File.ReadAllBytes(file));

        // Download copies files as well as returning its list, so this line fills the cache. The
        // shared list comes first in the joined bytes.
        byte[] lines = [.. Download(ContentLayout.SharedDirectory), .. Download(ContentLayout.PrivateDirectory)];
        return FileListParser.ParseFilelist(HttpTransfer.FilePrefix + cache + "/", lines);

        byte[] Download(string directory)
        {
            string folder = Path.Combine(published, ContentLayout.FolderOf(directory));
            byte[] list = ZipUtils.Decompress2(File.ReadAllBytes(Directory.GetFiles(folder, "filelist*")[0]));
            foreach ((string path, resource.FileInfo info) in FileListParser.ParseFilelist("", list))
                SafeFile.Write(Path.Combine(cache, path), File.ReadAllBytes(folder + DownloadHelper.GetVersionedName(path, info.version)));
            return list;
        }
    }
}
