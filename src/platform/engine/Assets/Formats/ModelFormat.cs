using SharpGLTF.Schema2;
using SharpGLTF.Validation;

namespace Vorl.Engine;

/// <summary>A binary glTF file. The asset is its first mesh, or else clip; its other meshes and clips are the asset's parts.</summary>
internal sealed class ModelFormat() : AssetFormat(AssetKinds.Model, typeof(Mesh))
{
    public override EngineObject Read(AssetSource source)
    {
        var model = ModelRoot.ParseGLB(source.Bytes, new ReadSettings { Validation = ValidationMode.Skip });
        List<EngineObject> held =
            [.. model.LogicalMeshes.Select(GltfMeshReader.Read), .. model.LogicalAnimations.Select(GltfClipReader.Read)];
        if (held.Count == 0)
            throw new InvalidDataException("the model is empty");

        held.Skip(1).ToList().ForEach(part => source.AddPart(part));
        if (held[0].Name.Length == 0)
            held[0].Name = source.Name;
        return held[0];
    }

    public override byte[] Write(EngineObject asset, AssetTarget target) => new GltfMeshWriter((Mesh)asset).Write();

    internal override bool MayGive(Type type) => type == typeof(Clip) || base.MayGive(type);
}
