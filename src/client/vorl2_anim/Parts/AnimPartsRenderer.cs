namespace vorl_anim;

/// <summary>
/// Draws the opaque parts of one body that share a look, skinned or rigid, as one skinned mesh with one outline: the GL library's
/// thread pays for every draw, and a figure was a draw and an outline for each of its parts. Each part keeps its own colours and its own
/// showing, as the vertices of its piece of the mesh name its colours in <c>_part_colors</c>; a hidden part's colours hide its piece. A
/// part that draws otherwise, such as one that fades, is mirrored or is lit apart, is left to draw itself.
/// </summary>
public sealed partial class AnimPartsRenderer : SkinnedRenderer
{
    public const string FIGURE_PARTS = "_FIGURE_PARTS";

    /// <summary>What fits into the byte of a vertex colour that holds a colour's place and a tint.</summary>
    private const int MaxColors = 32;
    private const int TintsPerColor = 8;
    private const int LastTint = 6;
    private const int LastDye = 3;
    private const int SkinTint = 4;
    private const int HairTint = 5;

    private static readonly ShaderProperty PartColors = "_part_colors";
    private static readonly ShaderProperty DestinationBlend = "_DstBlend";

    /// <summary>The values that each part keeps as its own; every other value of a part has to be the leading part's.</summary>
    private static readonly ShaderProperty[] OwnValues = [ShaderDefs.DyeColors, ShaderDefs.SkinColor, ShaderDefs.HairColor, ShaderDefs.EyeColor];

    private static readonly Vector4 Hidden = new(0, 0, 0, -1);

    private readonly List<Piece> _pieces = [];
    private readonly List<Piece> _asked = [];
    private readonly Vector4[] _colors = new Vector4[MaxColors];
    private readonly PropertyBlock _values = new();
    private Renderer _lead;
    private Material _material;
    private Mesh _mesh;
    private int _color_count;
    private bool _box_due;

    // From the world into the root's space, and the root and the pose it was worked out for.
    private Matrix4x4 _to_root;
    private (Transform Root, int Pose) _to_root_of;

    /// <summary>
    /// Takes in the parts that can be drawn together, and gives back those that no longer can. Called once the parts are posed, dressed
    /// and shown or hidden for the frame; <paramref name="looks"/> is the body's count of its parts' looks.
    /// </summary>
    public void Refresh(List<AnimPartBase> parts, int looks)
    {
        if (!IsAsLookedAt(parts, looks))
        {
            if (LooksChanged(parts) || !PiecesStand())
                Choose(parts);
            LookedAt(parts, looks);
        }
        else if (!PiecesFaceAsBefore())
        {
            Choose(parts);
            LookedAt(parts, looks);
        }
        _box_due = true;
    }

    /// <summary>
    /// The box of the parts where they stand when it is first asked for after the parts were handed over, as a camera that culls them
    /// asks: each part's own box was taken then too, when it drew itself.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            if (_box_due && _pieces.Count > 0)
                LocalBounds = BoundsOfPieces();
            _box_due = false;
            return base.Bounds;
        }
    }

    /// <summary>Whether it draws any part, so that it has to be refreshed every frame.</summary>
    public bool DrawsAny => _pieces.Count > 0;

    /// <summary>Gives every part back its own draw.</summary>
    public void Release()
    {
        _asked.Clear();
        _looks.Clear();
        _has_looked = false;
        _looked_at = default;
        _apart.Clear();
        LetGo();
        _lead = null;
        Enabled = false;
    }

    private void Choose(List<AnimPartBase> parts)
    {
        _lead = FindLead(parts);
        int count = 0;
        bool same = true;
        foreach (var part in parts)
        {
            if (_lead == null || part == null || !Fits(part.render))
                continue;

            same &= count < _asked.Count && _asked[count].Matches(part.render);
            count++;
        }

        if (count < 2 ? _asked.Count > 0 : !same || count != _asked.Count)
        {
            _asked.Clear();
            foreach (var part in parts)
            {
                if (count >= 2 && part != null && Fits(part.render))
                    _asked.Add(new Piece(part.render));
            }
            Build();
        }

        if (_pieces.Count > 0)
            FollowLead();
        Enabled = _pieces.Count > 0;
    }

    protected override void PrepareFor(Camera camera)
    {
        if (_lead == null || _pieces.Count == 0)
            return;

        FillColors();
        _lead.GetPropertyBlock(_values);
        _values.SetVectors(PartColors, _colors.AsSpan(0, _color_count));
        SetPropertyBlock(_values);
    }

    protected override void Destroyed()
    {
        LetGo();
        if (_mesh != null)
            Destroy(_mesh);
        if (_material != null)
            Destroy(_material);
        base.Destroyed();
    }

    // The first skinned part leads: the others join it if they draw as it does.
    private static Renderer FindLead(List<AnimPartBase> parts)
    {
        foreach (var part in parts)
        {
            if (part != null && part.render is SkinnedRenderer { Mesh: { } mesh } lead && lead != null && IsSkinned(mesh) && CanJoin(lead)
                && IsSolid(lead.Material))
                return lead;
        }
        return null;
    }

    // The order of blended parts decides what shows through them, and one mesh would change it.
    private static bool IsSolid(Material material) =>
        material.Queue <= RenderQueue.LastOpaque && !material.Keywords[ShaderDefs.ALPHABLEND] && material.GetFloat(DestinationBlend) == 0;

    private bool Fits(Renderer renderer) =>
        renderer != null && CanJoin(renderer) && renderer.SceneObject.Layer == _lead.SceneObject.Layer
        && renderer.Material.DrawsLike(_lead.Material, OwnValues) && renderer.HasValuesLike(_lead, OwnValues)
        && IsMirrored(PlaceOf(renderer)) == IsMirrored(PlaceOf(_lead));

    private static bool CanJoin(Renderer renderer)
    {
        Mesh mesh = MeshOf(renderer);
        return mesh != null && mesh.SubMeshCount == 1 && mesh.VertexCount > 0 && mesh.IsSound && renderer.Materials.Length == 1
            && renderer.Material != null && renderer.LightmapIndex < 0;
    }

    private static Mesh MeshOf(Renderer renderer) => renderer switch
    {
        AnimPartsRenderer => null,
        SkinnedRenderer skinned => skinned.Mesh,
        MeshRenderer rigid when rigid.GetType() == typeof(MeshRenderer) => rigid.Mesh,
        _ => null,
    };

    private static bool IsSkinned(Mesh mesh) => mesh.BindPoses.Length > 0 && mesh.BoneWeights.Count >= mesh.VertexCount;

    /// <summary>Where the renderer's own draw places its mesh: a skinned mesh on its root, anything else on its object.</summary>
    private static Transform PlaceOf(Renderer renderer) =>
        renderer is SkinnedRenderer { Mesh: { } mesh } skinned && IsSkinned(mesh) ? RootOf(skinned) : renderer.Transform;

    private static Transform RootOf(SkinnedRenderer skinned) => skinned.Root;

    private static bool IsMirrored(Transform place)
    {
        Matrix4x4 toWorld = place.LocalToWorld;
        return Vector3.Dot(Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3()), toWorld.Z.AsVector3()) < 0;
    }

    private void FollowLead()
    {
        if (_material == null)
            _material = new Material(_lead.Material) { Name = _lead.Material.Name };
        else if (!_material.DrawsLike(_lead.Material, [], FIGURE_PARTS))
            _material.CopyPropertiesFrom(_lead.Material);

        _material.Shader = _lead.Material.Shader;
        _material.Keywords[FIGURE_PARTS] = true;
        if (Materials.Length != 1 || Materials[0] != _material)
            Materials = [_material];
        SceneObject.Layer = _lead.SceneObject.Layer;
        RootBone = PlaceOf(_lead);
    }

    // The box of every part as they stand now, in the root's space; a weapon held out reaches beyond the skeleton's box. A part that
    // bends on bones keeps its box while its own and the root's matrices and its box at rest stand, as a figure's parts mostly do while
    // the figure stands; the others are placed anew every frame.
    private Bounds BoundsOfPieces()
    {
        Transform root = RootBone;
        int root_pose = root.PoseVersion;
        if (!ReferenceEquals(root, _to_root_of.Root) || root_pose != _to_root_of.Pose)
        {
            Matrix4x4.Invert(root.LocalToWorld, out _to_root);
            _to_root_of = (root, root_pose);
        }

        Bounds box = default;
        bool first = true;
        foreach (var piece in _pieces)
        {
            if (piece.renderer == null)
                continue;

            Bounds own = BoxOf(piece, root, root_pose);
            if (first)
                box = own;
            else
                box.Enclose(own);
            first = false;
        }
        return box;
    }

    private Bounds BoxOf(Piece piece, Transform root, int root_pose)
    {
        if (piece.skinned is not { } skinned)
            return piece.renderer.Bounds.Transformed(_to_root);

        Transform place = skinned.Root;
        var from = (skinned.BoxOnRoot, place, place.PoseVersion, root, root_pose);
        if (piece.box_from != from)
            (piece.box, piece.box_from) = (from.BoxOnRoot.Transformed(place.LocalToWorld).Transformed(_to_root), from);
        return piece.box;
    }

    private void FillColors()
    {
        foreach (var piece in _pieces)
        {
            bool shown = piece.renderer != null && piece.renderer.IsActiveAndEnabled;
            for (int tint = 0; tint <= LastTint; tint++)
            {
                int place = piece.colors[tint];
                if (place >= 0)
                    _colors[place] = shown ? ColorOf(piece.renderer, tint) : Hidden;
            }
        }
    }

    /// <summary>The colour that the part's own draw would give the tint: its dye, its skin, hair or eye colour.</summary>
    private static Vector4 ColorOf(Renderer renderer, int tint)
    {
        if (tint == 0)
            return Vector4.Zero;

        var (property, index) = tint <= LastDye ? (ShaderDefs.DyeColors, tint)
            : tint == SkinTint ? (ShaderDefs.SkinColor, 0)
            : tint == HairTint ? (ShaderDefs.HairColor, 0)
            : (ShaderDefs.EyeColor, 0);
        ReadOnlySpan<float> numbers = renderer.FindValue(property) is { } value ? value.Numbers : default;
        return numbers.Length >= (index + 1) * 4 ? new Vector4(numbers.Slice(index * 4, 4)) : Vector4.Zero;
    }

    private void LetGo()
    {
        foreach (var piece in _pieces)
        {
            if (piece.renderer != null && piece.renderer.DrawnBy == this)
                piece.renderer.DrawnBy = null;
        }
        _pieces.Clear();
    }
}
