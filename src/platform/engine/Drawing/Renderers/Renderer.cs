namespace Vorl.Engine;

/// <summary>
/// Has the cameras draw a mesh at its object. Material i draws sub-mesh i; materials beyond the last sub-mesh draw that one again.
/// </summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> ActiveList = [];
    private static int frame = 2;

    private int activeIndex;
    private int seenFrame;
    private PropertyBlock? block;
    private Material? ownMaterial;

    /// <summary>Shared with whoever else uses them; see <see cref="OwnMaterial"/>.</summary>
    [Stored]
    public Material?[] Materials { get; set; } = [];

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (Materials.Length == 0 || !ReferenceEquals(Materials[0], value))
                Materials = [value, .. Materials.Skip(1)];
        }
    }

    /// <summary>Higher orders draw later, whatever their distance; opaque and transparent things are ordered apart.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>The entry of <see cref="Lighting.Lightmaps"/> that lights the mesh; -1 for none.</summary>
    [Stored]
    public int LightmapIndex { get; set; } = -1;

    /// <summary>The scale (x, y) and offset (z, w) from the mesh's second texture coordinates into the lightmap.</summary>
    [Stored]
    public Vector4 LightmapScaleOffset { get; set; } = new(1, 1, 0, 0);

    /// <summary>For whoever draws shadows: the engine has no shadow maps.</summary>
    [Stored]
    public bool CastsShadows { get; set; }

    [Stored]
    public bool ReceivesShadows { get; set; }

    /// <summary>
    /// Another renderer that draws this one's mesh together with its own, such as the one draw of all of a figure's parts. While that one
    /// is active and enabled, cameras leave this one to it.
    /// </summary>
    public Renderer? DrawnBy { get; set; }

    /// <summary>
    /// Grows whenever a renderer that it draws (one that it is <see cref="DrawnBy"/>) is given another mesh, other bones or another
    /// root, or is destroyed, so that what it keeps of theirs can tell in one look that it still holds.
    /// </summary>
    public int GuestChanges { get; private set; }

    /// <summary>Whether a camera drew it in the latest frame or since.</summary>
    public bool IsVisible => seenFrame == frame && IsActiveAndEnabled;

    /// <summary>The box round it in world space.</summary>
    public abstract Bounds Bounds { get; }

    internal static List<Renderer> Active => ActiveList;

    /// <summary>Where the last camera list to sort it put it, with which list that was, so that the next sort can start from there.</summary>
    internal int ListRank { get; set; }

    internal PropertyBlock? Block => block is { IsEmpty: false } ? block : null;

    /// <summary>Null draws nothing.</summary>
    protected internal abstract Mesh? DrawnMesh { get; }

    /// <summary>
    /// The value that a draw of the first material would see: the renderer's own, else the material's, else its shader's default, else
    /// the global one.
    /// </summary>
    public ShaderValue? FindValue(ShaderProperty property)
    {
        if (Block?.Find(property) is { } own)
            return own;

        ShaderValue? given = Material is { } material && material != null
            ? material.Values.Find(property) ?? material.Shader.Defaults.Find(property)
            : null;
        return given ?? Shader.Globals.Find(property);
    }

    /// <summary>Whether the values that override the materials' are the same as the other's, but for the ignored ones.</summary>
    public bool HasValuesLike(Renderer other, ReadOnlySpan<ShaderProperty> ignored) => PropertyBlock.AlikeBut(Block, other.Block, ignored);

    /// <summary>The first material, replaced on the first call by a copy that only this renderer uses and that ends with it.</summary>
    public Material OwnMaterial()
    {
        if (ownMaterial == null || ownMaterial != Material)
            Material = ownMaterial = Material != null ? new Material(Material) : new Material(shader: null);
        return ownMaterial;
    }

    /// <summary>Copies values that override the materials'; null removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? values)
    {
        if (values == null)
            block?.Clear();
        else
            (block ??= new PropertyBlock()).CopyFrom(values);
    }

    public void GetPropertyBlock(PropertyBlock into)
    {
        if (block == null)
            into.Clear();
        else
            into.CopyFrom(block);
    }

    internal static void BeginFrame()
    {
        frame++;
        FrameSkins.BeginFrame();
    }

    /// <summary>Asks for the memory that drawing the renderer reads, in two steps: what the renderer points to, then what those point to.</summary>
    internal virtual void FetchForDraw(bool firstStep)
    {
        if (!firstStep)
        {
            MemoryHints.Prefetch(SceneObject.Transform, MemoryHints.TransformBytes);
            return;
        }

        MemoryHints.Prefetch(SceneObject, MemoryHints.SceneObjectBytes);
        if (block != null)
            MemoryHints.Prefetch(block, MemoryHints.SmallObjectBytes);
    }

    internal void MarkSeen() => seenFrame = frame;

    /// <summary>Called for each camera that is about to draw it: the time to build geometry that faces the camera.</summary>
    protected internal virtual void PrepareFor(Camera camera)
    {
    }

    /// <summary>
    /// Called right before each draw, with a number that tells the camera's render from every other. Returns the matrix from the mesh's
    /// space into the world.
    /// </summary>
    protected internal virtual Matrix4x4 Place(ref DrawCall call, int render) => Transform.LocalToWorld;

    protected override void Activated()
    {
        activeIndex = ActiveList.Count;
        ActiveList.Add(this);
    }

    protected override void Deactivated()
    {
        Renderer last = ActiveList[^1];
        ActiveList[activeIndex] = last;
        last.activeIndex = activeIndex;
        ActiveList.RemoveAt(ActiveList.Count - 1);
    }

    protected override void Destroyed()
    {
        TellHost();
        if (ownMaterial != null)
            Destroy(ownMaterial);
    }

    /// <summary>For a change to what the renderer draws, or where, that the renderer drawing it has to see.</summary>
    protected void TellHost()
    {
        if (DrawnBy is { } host)
            host.GuestChanges++;
    }
}
