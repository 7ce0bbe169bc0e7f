using System.Text;

namespace Vorl.Publisher;

/// <summary>
/// What leads the client to the steps' files: a versioned list for each directory, and "config.txt", which names those versions.
/// </summary>
internal sealed class Catalogue(IReadOnlyList<(string Step, StepOutput Output)> files)
{
    private const int TextureQuality = 1;
    private const string DefaultServerKey = "default";
    private const string CodeVersion = "1.0";

    /// <summary>The client finds a listed file by its file name, and an archive or script by its bare name too.</summary>
    public IEnumerable<ContentError> FindClashes() =>
        from file in files
        from name in NamesOf(file.Output)
        group file by (file.Output.Directory, name) into sharing
        where sharing.Count() > 1
        let sharers = string.Join(", ", sharing.Select(file => $"{file.Output.Path} of {file.Step}"))
        select new ContentError(sharing.Last().Step, 0, $"several files go by the name \"{sharing.Key.name}\": {sharers}");

    /// <summary>By location, "config.txt" last: whoever reads that finds all it leads to in place.</summary>
    public OrderedDictionary<string, byte[]> Make(SourceFile? configSource)
    {
        OrderedDictionary<string, byte[]> made = [];
        var config = new StringBuilder(configSource == null ? "" : configSource.Text.TrimEnd('\n') + "\n");
        if (!TextParser.ParseIni(config.ToString(), null, ':').ContainsKey(DefaultServerKey))
            config.Append($"{DefaultServerKey}:{ContentLayout.PrivateDirectory},{CodeVersion}\n");

        foreach (string directory in (string[])[ContentLayout.SharedDirectory, ContentLayout.PrivateDirectory])
        {
            byte[] list = ListOf(directory);
            string version = Fingerprint.Version(list);
            foreach (string language in ContentLayout.Languages)
            {
                string name = DownloadHelper.GetVersionedName(FileListUtils.GetFilename(language, TextureQuality), version);
                made[ContentLayout.FolderOf(directory) + name] = ZipUtils.Compress2(list);
            }
            config.Append($"{RemoteIniFile.GetConfigKey(directory, ContentLayout.OsName)}:flist={version}&dll=0\n");
        }

        made[ContentLayout.Config] = Encoding.UTF8.GetBytes(config.ToString());
        return made;
    }

    private byte[] ListOf(string directory) => Encoding.ASCII.GetBytes(string.Concat(
        files.Select(file => file.Output).Where(output => output.Directory == directory).Select(output => output.ToLine())
            .Order(StringComparer.Ordinal)));

    private static string[] NamesOf(StepOutput output) => (output.Version == null ? null : output.ToEntry()) switch
    {
        null => [output.Path],
        { ext: ".ab" or ".cs" } entry => [entry.name_ext, entry.basename],
        var entry => [entry.name_ext],
    };
}
