namespace Vorl.Engine;

/// <summary>
/// How one kind of asset is kept in an archive. The engine's own are found by reflection; others call <see cref="Register"/>.
/// </summary>
public abstract class AssetFormat(string extension, Type assetType)
{
    private static AssetFormat[] all =
    [
        .. typeof(AssetFormat).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(AssetFormat)) && !type.IsAbstract)
            .Select(type => (AssetFormat)Activator.CreateInstance(type)!),
    ];

    public string Extension { get; } = extension;

    public Type AssetType { get; } = assetType;

    public static void Register(AssetFormat format) => all = [format, .. all];

    /// <summary>Throws whatever it likes when the file is damaged: the archive turns that into an error result.</summary>
    public abstract EngineObject Read(AssetSource source);

    public abstract byte[] Write(EngineObject asset, AssetTarget target);

    /// <summary>Whether reading a file of this format can give an object of that type.</summary>
    internal virtual bool MayGive(Type type) => type.IsAssignableFrom(AssetType) || ForType(type) == this;

    // Loops, not predicates: a list cell asks on every redraw, and a capturing lambda would allocate each time.
    internal static AssetFormat ForPath(string path)
    {
        foreach (AssetFormat format in all)
        {
            if (path.EndsWith(format.Extension, StringComparison.OrdinalIgnoreCase))
                return format;
        }

        return ForType(typeof(DataAsset));
    }

    internal static AssetFormat ForType(Type type)
    {
        foreach (AssetFormat format in all)
        {
            if (format.AssetType == type)
                return format;
        }

        return ForType(type.BaseType!);
    }
}
