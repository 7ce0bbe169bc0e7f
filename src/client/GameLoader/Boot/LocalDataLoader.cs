/// <summary>Reads the text resources that are built into the app.</summary>
public static class LocalDataLoader
{
    public static string Load_WorldConfig() => LoadFile("lang/world_config");

    public static string LoadFile(string local_name) => string.IsNullOrEmpty(local_name) ? null : LoadLocalFile(local_name);

    /// <summary>Null when there is no such resource.</summary>
    public static string LoadLocalFile(string local_name)
    {
        var asset = BuiltIn.Load<DataAsset>(local_name);
        return asset == null ? null : asset.Text;
    }
}
