namespace vorl_scene;

/// <summary>On the template of one tuft: the mesh and material that a field of grass is drawn with.</summary>
public class GrassAsset : Component
{
    private Mesh _mesh;
    private Material _mat;

    public Mesh Mesh => _mesh != null ? _mesh : _mesh = GetComponent<MeshRenderer>()?.Mesh;

    public Material Mat => _mat != null ? _mat : _mat = GetComponent<MeshRenderer>()?.Material;
}
