namespace vorl_anim;

/// <summary>One mesh of a part: a size, a hand or a piece. Shared by every body that wears the part.</summary>
[Stored]
public sealed class ItemInfo
{
    public string name;
    public string pname;

    /// <summary>Has one sub-mesh for each node with triangles.</summary>
    public Mesh mesh;

    public NodeInfo[] node_list = [];

    /// <summary>Skinned on the body's skeleton.</summary>
    public bool is_anim;

    /// <summary>Skinned on a skeleton of its own.</summary>
    public bool is_spring;

    /// <summary>For each bind pose of the mesh, an index into the skeleton's skin list; negative for none.</summary>
    public int[] used_bids = [];

    public string[] spring_roots = [];
    public bool has_cover;
    public int num_colors;

    // Written each time a build picks the item.
    [NotStored] public PartInfo part;
    [NotStored] public PartSlot slot;
    [NotStored] public PartSlot from;

    /// <summary>The decoded name of the first node, which speaks for the whole item.</summary>
    public NodeNameInfo FirstName => node_list is [var first, ..] ? first.name2 : null;

    public override string ToString() => string.Format("ItemInfo, name:{0}, mesh:{1}", name, mesh);
}
