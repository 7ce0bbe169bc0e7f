namespace Vorl.Engine;

/// <summary>Draws a rigid mesh.</summary>
public class MeshRenderer : Renderer
{
    internal StaticBatch.Member? Batched;

    [Stored]
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            TellHost();
        }
    }

    public override Bounds Bounds => Batched is { } member && ReferenceEquals(member.Source, Mesh)
        ? member.Bounds
        : (Mesh != null ? Mesh.Bounds : default).Transformed(Transform.LocalToWorld);

    protected internal override Mesh? DrawnMesh => Mesh;
}
