namespace vorl_anim;

/// <summary>The skeleton of one built body, with the player that moves it and the box by which it is hit and clicked.</summary>
public sealed class AnimFramework : Component
{
    public static readonly string[] rb_names = ["riding1", "riding2", "riding3", "riding4", "riding5", "riding6"];

    public FrameworkInfo info;
    public ClipPlayer anim;
    public Bounds bounds;
    public BoxCollider box;
    public Body rig;
    public Transform head;
    public Quaternion head_rot;
    public Transform handr;
    public Transform palmr;
    public Transform handl;
    public Transform palml;

    /// <summary>The builder that may destroy the node.</summary>
    public AnimBuilder owner;

    // Every skeleton's shadow is the same spot, sized by its node. Drawn with one mesh and material that no archive owns, the shadows
    // of a crowd go to the device as copies of one draw, whatever their skeletons and however long the archives stay.
    private static Mesh s_shadow_mesh;
    private static Material s_shadow_mat;

    private readonly PropertyBlock _fade = new();
    private List<Renderer> _own_renderers;
    private Transform[] _rbs;

    /// <summary>The seats of a mount; null where it has none.</summary>
    public Transform[] riding_bones => _rbs ??= AnimUtils.FindBones(info, rb_names, raise_error: false);

    internal void Init()
    {
        info = GetComponent<FrameworkInfo>();
        anim = SceneObject.GetOrAddComponent<ClipPlayer>();
        bounds = new Bounds(new Vector3(0, info.size.Y / 2, 0), info.size);
        box = SceneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        (box.Center, box.Size) = bounds;
        rig = SceneObject.AddComponent<Body>();
        _own_renderers = GetComponentsInChildren<Renderer>();
        foreach (var renderer in _own_renderers)
            ShareShadow(renderer);

        head = AnimUtils.FindSkin(info, "head");
        handr = AnimUtils.FindSkin(info, "handr");
        palmr = AnimUtils.FindSkin(info, "palmr");
        handl = AnimUtils.FindSkin(info, "handl");
        palml = AnimUtils.FindSkin(info, "palml");
        if (head != null)
            head_rot = head.LocalRotation;
    }

    /// <summary>Fades what the skeleton's template draws itself: the shadow on the ground.</summary>
    internal void SetShadowAlpha(float alpha)
    {
        _fade.SetFloat(ShaderDefs.Alpha, alpha);
        foreach (var renderer in _own_renderers)
            renderer.SetPropertyBlock(_fade);
    }

    private static void ShareShadow(Renderer renderer)
    {
        if (renderer is not MeshRenderer { Mesh: { } mesh } shadow || shadow.Material == null)
            return;

        if (s_shadow_mesh == null)
        {
            s_shadow_mesh = new Mesh { Name = mesh.Name };
            s_shadow_mesh.CopyFrom(mesh);
            s_shadow_mat = new Material(shadow.Material);
        }
        (shadow.Mesh, shadow.Material) = (s_shadow_mesh, s_shadow_mat);
    }
}
