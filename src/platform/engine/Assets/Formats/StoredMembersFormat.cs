namespace Vorl.Engine;

/// <summary>An asset that is nothing but its <see cref="StoredMembers"/>, as JSON.</summary>
public abstract class StoredMembersFormat(string extension, Type assetType) : AssetFormat(extension, assetType)
{
    public override EngineObject Read(AssetSource source)
    {
        var asset = (EngineObject)StoredJsonReader.Record(source, AssetType);
        asset.Name = source.Options.Length > 0 ? source.Options : source.Name;
        return asset;
    }

    public override byte[] Write(EngineObject asset, AssetTarget target)
    {
        target.Options = asset.Name;
        return StoredJsonWriter.Record(asset, AssetType, target);
    }
}

/// <summary>The assets that have no format of their own.</summary>
internal sealed class RecordFormat() : StoredMembersFormat(AssetKinds.Record, typeof(EngineObject));

/// <summary>A clip of our own. Unlike a glTF animation it can hold events, and drive components and shaders.</summary>
internal sealed class ClipFormat() : StoredMembersFormat(AssetKinds.Clip, typeof(Clip));

internal sealed class TimelineFormat() : StoredMembersFormat(AssetKinds.Timeline, typeof(Timeline));
