/*
 * Stores an asset by way of a description object: Write has the subclass Describe the asset and
 * hands the result to StoredJsonWriter, while Read has the description read back and passes it to
 * Make.
 */
namespace Vorl.Engine;

/// <summary>An asset kept as the JSON of a plain description, from which it is made again.</summary>
public abstract class DescribedFormat<TAsset, TDescription>(string extension) : AssetFormat(extension, typeof(TAsset))
    where TAsset : EngineObject
    where TDescription : class
{
    public sealed override EngineObject Read(AssetSource source)
    {
        TAsset asset = Make((TDescription)StoredJsonReader.Record(source, typeof(TDescription)));
        // The asset's name travels in the options, not in the JSON.
        asset.Name = source.Options.Length > 0 ? source.Options : source.Name;
        return asset;
    }

    public sealed override byte[] Write(EngineObject asset, AssetTarget target)
    {
        target.Options = asset.Name;
        return StoredJsonWriter.Record(Describe((TAsset)asset), typeof(TDescription), target);
    }

    protected abstract TDescription Describe(TAsset asset);

    protected abstract TAsset Make(TDescription description);
}
