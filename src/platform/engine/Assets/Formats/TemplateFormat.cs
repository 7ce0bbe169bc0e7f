namespace Vorl.Engine;

/// <summary>A node tree. A scene is one too, whose root only holds the top-level objects.</summary>
internal sealed class TemplateFormat() : AssetFormat(AssetKinds.Template, typeof(SceneObject))
{
    public override EngineObject Read(AssetSource source) => StoredJsonReader.Tree(source);

    public override byte[] Write(EngineObject asset, AssetTarget target) => StoredJsonWriter.Tree((SceneObject)asset, target);
}
