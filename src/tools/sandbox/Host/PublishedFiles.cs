using System.Text;
using protobuf;

namespace Vorl.Sandbox;

/// <summary>Reads the published private files, so that the sandbox plays by the very tables and schema that the client downloads.</summary>
public sealed class PublishedFiles(string content)
{
    private const string PrivateFolder = "game_assets/android";

    /// <summary>A file by its listed path, without the version in its name. One that ends in ".gz" is unpacked.</summary>
    public byte[] Read(string path)
    {
        string full = Path.Combine(content, PrivateFolder, path);
        string file = Directory.EnumerateFiles(Path.GetDirectoryName(full)!, Path.GetFileName(full) + ".*.VERSION").FirstOrDefault()
            ?? throw new FileNotFoundException($"{path} is not published in {content}.");
        return path.EndsWith(".gz") ? ZipUtils.Decompress2(File.ReadAllBytes(file)) : File.ReadAllBytes(file);
    }

    /// <summary>A file by its name alone, in whichever folder it is published; null when there is none.</summary>
    public byte[]? TryRead(string name)
    {
        if (Directory.EnumerateFiles(content, name + ".*.VERSION", SearchOption.AllDirectories).FirstOrDefault() is not { } file)
            return null;
        return Path.GetFileName(file).StartsWith(name + ".gz") ? ZipUtils.Decompress2(File.ReadAllBytes(file)) : File.ReadAllBytes(file);
    }

    public string ReadText(string path) => Encoding.UTF8.GetString(Read(path));

    public PB_Proto LoadSchema() => NetworkUtils2.ParseProto(ReadText(NetworkUtils2.SchemaFile + ".gz"));

    /// <summary>Fills <see cref="DB"/>.</summary>
    public void LoadTables()
    {
        foreach (string table in DBManager.GetCsvTypes(typeof(DB)))
            DBManager.ParseAndInitCsv(typeof(DB), table, ReadText($"tables/{table}.csv.gz"));
        DB.PostLoad();
    }
}
