using protobuf;

/// <summary>Binds a game server's protocol schema to the classes of namespace <c>entity</c>; the client loads it with <c>LoadProto</c>.</summary>
public static class NetworkUtils2
{
    public const string SchemaFile = "proto.txt";

    /// <summary>The schema of the text, its messages bound to the records of this assembly; null for no text.</summary>
    public static PB_Proto ParseProto(string text) =>
        string.IsNullOrEmpty(text) ? null : PB_Loader.FromJson(text, name => typeof(NetworkUtils2).Assembly.GetType("entity." + name));
}
