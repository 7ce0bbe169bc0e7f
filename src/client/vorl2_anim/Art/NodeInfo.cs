namespace vorl_anim;

/// <summary>A slice of an item's mesh with one material.</summary>
[Stored]
public sealed class NodeInfo
{
    /// <summary>Encoded: see <see cref="AnimUtils.GetNameInfo"/>.</summary>
    public string name;

    public string mat_name;

    /// <summary>Above 0: a glove or shoes node hides the body node of the same id.</summary>
    public int cover_id;

    public int vert_start;
    public int vert_num;

    // In triangle indexes, not triangles.
    public int tri_start;
    public int tri_num;

    public int color_idx;
    public NodeNameInfo name2;
    public int extra_tri_num;
    public int raw_vert_num;
    public int raw_tri_num;

    /// <summary>Completes a record before it is stored.</summary>
    public void InitOthers()
    {
        name2 = AnimUtils.GetNameInfo(name);
        extra_tri_num = AnimUtils.GetExtraTriangleNum(this);
    }
}

/// <summary>The pieces of a node name such as "head+6(face)[f1]_x2".</summary>
[Stored]
public sealed class NodeNameInfo
{
    public string full_name;

    /// <summary>"head+6".</summary>
    public string part_name;

    /// <summary>"head".</summary>
    public string bone_name;

    /// <summary>"face"; "skin" marks bare skin.</summary>
    public string info1;

    /// <summary>"f1": the variant.</summary>
    public string info2;

    public int index;
    public uint mask;
    public bool x2;
    public bool gr;
}
