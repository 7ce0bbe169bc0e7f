using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorl.Engine;

namespace Vorl.Publisher;

/// <summary>Something a step asked of the content folder, and a fingerprint of the answer.</summary>
internal sealed record StepInput(string Path, string? Pattern, string Fingerprint);

/// <summary>A file that a step made. One with a version is in its directory's file list.</summary>
internal sealed record StepOutput(string Directory, string Path, string? Version, int Size)
{
    /// <summary>Below the published folder.</summary>
    [JsonIgnore]
    public string Location => Version != null
        ? ContentLayout.FolderOf(Directory) + DownloadHelper.GetVersionedName(Path, Version)
        : $"{Directory}/{Path}".TrimStart('/');

    public string ToLine() => FileListParser.FormatLine(Path, Version, Size);

    /// <summary>As the client will understand it.</summary>
    public resource.FileInfo? ToEntry()
    {
        byte[] line = Encoding.ASCII.GetBytes(ToLine().TrimEnd());
        return FileListParser.ParseLine1(line, 0, line.Length);
    }
}

internal sealed record StepRecord(string Code, List<StepInput> Inputs, List<StepOutput> Outputs);

/// <summary>What earlier runs did, kept in the published folder.</summary>
internal sealed partial class Ledger
{
    public Dictionary<string, StepRecord> Steps { get; set; } = [];

    /// <summary>Every file that publishing has put there. Nothing else is ever deleted.</summary>
    public HashSet<string> Files { get; set; } = [];

    /// <summary>A missing or unreadable one only means that everything is redone.</summary>
    public static Ledger Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), Json.Default.Ledger) ?? new() : new();
        }
        catch (JsonException)
        {
            return new Ledger();
        }
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json.Default.Ledger);

    [JsonSerializable(typeof(Ledger))]
    private sealed partial class Json : JsonSerializerContext;
}
