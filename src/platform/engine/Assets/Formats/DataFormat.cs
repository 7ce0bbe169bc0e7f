namespace Vorl.Engine;

/// <summary>Every file whose extension no other format claims.</summary>
internal sealed class DataFormat() : AssetFormat(AssetKinds.Data, typeof(DataAsset))
{
    public override EngineObject Read(AssetSource source) => new DataAsset(source.Bytes) { Name = source.Name };

    public override byte[] Write(EngineObject asset, AssetTarget target) => ((DataAsset)asset).Bytes;
}
