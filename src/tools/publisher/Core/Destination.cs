using System.Text;
using Vorl.Engine;

namespace Vorl.Publisher;

/// <summary>A place that steps put files in.</summary>
public sealed class Destination
{
    private readonly string directory;
    private readonly bool isListed;
    private readonly Action<StepOutput, byte[]> write;

    internal Destination(string directory, bool isListed, Action<StepOutput, byte[]> write) =>
        (this.directory, this.isListed, this.write) = (directory, isListed, write);

    /// <summary>As it is. The client finds a listed file by its file name, so no two may share one.</summary>
    public void Add(string path, byte[] bytes)
    {
        if (!SafeFile.IsContained(path))
            throw new ArgumentException($"\"{path}\" is no relative path.");

        var output = new StepOutput(directory, path, isListed ? Fingerprint.Version(bytes) : null, bytes.Length);
        if (isListed && (!Ascii.IsValid(path) || path.Contains(',') || output.ToEntry() == null))
            throw new ArgumentException($"\"{path}\" can't be listed: a file list takes ASCII names without commas, and no empty file.");
        if (directory == ContentLayout.SharedDirectory && path.StartsWith("data/", StringComparison.Ordinal))
            throw new ArgumentException($"\"{path}\" would never be fetched: the client skips \"data/\" in the shared list.");
        write(output, bytes);
    }

    public void Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    public void Add(string path, ArchiveWriter archive) => Add(path, archive.ToBytes());

    /// <summary>Compressed and scrambled, as the path plus ".gz". The client still asks for it by its plain file name.</summary>
    public void AddCompressed(string path, byte[] bytes) => Add(path + ".gz", ZipUtils.Compress2(bytes));

    public void AddCompressed(string path, string text) => AddCompressed(path, Encoding.UTF8.GetBytes(text));
}
