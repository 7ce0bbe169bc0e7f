using System.Collections;
using protobuf;
using resource;

/// <summary>Loads a game server's protocol schema and binds it to the classes of namespace <c>entity</c>.</summary>
public static class NetworkUtils2
{
    public const string SchemaFile = "proto.txt";

    /// <summary>Keeps the schema on the server's entry for the rest of the run; it stays null when it is missing or damaged.</summary>
    public static IEnumerator LoadProto(ServerInfoRegion si, Log2 log)
    {
        try
        {
            si.proto ??= ParseProto(FileManager.ReadAllText(SchemaFile));
        }
        catch (Exception e)
        {
            // Left to the task, it would end the caller too, under the loading panel and without a word to the player.
            log.LogError("LoadProto, can't read {0}! err:{1}", SchemaFile, e.Message);
        }

        yield break;
    }

    public static PB_Proto ParseProto(string text) =>
        string.IsNullOrEmpty(text) ? null : PB_Loader.FromJson(text, name => typeof(NetworkUtils2).Assembly.GetType("entity." + name));
}
