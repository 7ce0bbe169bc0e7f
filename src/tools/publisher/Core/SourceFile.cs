using System.Text;

namespace Vorl.Publisher;

/// <summary>A file of the content folder.</summary>
/// <param name="Path">Below the content folder, with "/".</param>
/// <param name="FullPath">On the disk.</param>
/// <param name="Bytes">Its content.</param>
public sealed record SourceFile(string Path, string FullPath, byte[] Bytes)
{
    public string FileName => System.IO.Path.GetFileName(Path);

    /// <summary>The file name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>With "\n" line ends and no byte-order mark, whichever editor saved it.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF').Replace("\r\n", "\n");

    /// <summary>Numbered from 1.</summary>
    public IEnumerable<(int Number, string Text)> Lines => Text.Split('\n').Select((text, index) => (index + 1, text));

    /// <summary>To be thrown, or its error reported.</summary>
    public ContentException Fault(int line, string message) => new(new ContentError(FullPath, line, message));
}
