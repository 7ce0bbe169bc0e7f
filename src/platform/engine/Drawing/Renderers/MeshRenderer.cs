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

    // Sealed, so that a camera asking a rigid renderer for its box calls this straight, in place.
    public sealed override Bounds Bounds => Batched is { } member && ReferenceEquals(member.Source, Mesh)
        ? member.Bounds
        : (Mesh != null ? Mesh.Bounds : default).Transformed(Transform.LocalToWorld);

    protected internal override Mesh? DrawnMesh => Mesh;
}
