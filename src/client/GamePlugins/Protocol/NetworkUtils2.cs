using System.Collections;
using protobuf;
using resource;

/// <summary>Loads a game server's protocol schema and binds it to the classes of namespace <c>entity</c>.</summary>
public static class NetworkUtils2
{
    public const string SchemaFile = "proto.txt";

    /// <summary>Keeps the schema on the server's entry for the rest of the run; it stays null when the server has none.</summary>
    public static IEnumerator LoadProto(ServerInfoRegion si, Log2 log)
    {
        si.proto ??= ParseProto(FileManager.ReadAllText(SchemaFile));
        yield break;
    }

    public static PB_Proto ParseProto(string text) =>
        string.IsNullOrEmpty(text) ? null : PB_Loader.FromJson(text, name => typeof(NetworkUtils2).Assembly.GetType("entity." + name));
}
