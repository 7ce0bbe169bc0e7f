/*
 * Builds a PartInfo on a new template node from a part's statement, once for each variant. Build
 * checks the kind, fills the fields and lets Items decide which items that kind consists of.
 * Sculpt has a Sculptor make the surfaces of an item, and Item packs each as a mesh with its node.
 * Row copies its values from a PartInfo, so it is meant for one that Build has returned.
 */
using Vorl.Engine;
using vorl_anim;

namespace Vorl.Publisher.Figures;

/// <summary>Turns a part's declaration into the template and the row that the client builds it from.</summary>
internal sealed class PartTemplate(Statement source, string? variant, FigureLibrary library)
{
    public const string BodyMaterial = "role_body";
    public const string EyeMaterial = "role_eyes";
    public const string MouthMaterial = "role_mouth";

    /// <summary>Gloves and shoes come in one size.</summary>
    private const string Size = "m";

    private static readonly string[] FaceSizes = ["f1", "f2"];

    private readonly Rig rig = new(library.Get("skeleton", source.Option("skeleton") ?? "male_framework", source), library);
    private readonly string kind = source.Required("kind");

    public string Name => variant is null ? source.Name : $"{source.Name}_{variant}";

    /// <summary>
    /// DefaultIfEmpty yields a single null for a part without variants, which keeps its plain name.
    /// A part "cap" with the variants "a" and "b" gives "cap_a" and "cap_b" instead.
    /// </summary>
    public static IEnumerable<PartTemplate> All(FigureLibrary library) =>
        from part in library.All("part")
        from name in part.List("variants").DefaultIfEmpty()
        select new PartTemplate(part, name, library);

    public static ArtPartConfig Row(PartInfo part) => new()
    {
        id = part.fname,
        fw_name = part.fw_name,
        part_name = part.part_name,
        mats = [.. part.item_list.Select(item => item.node_list[0].mat_name).Distinct()],
        num_color = part.num_colors,
        mt1 = part.mat_type1,
        mt2 = part.mat_type2,
        mt3 = part.mat_type3,
        act_adjust_str = part._act_adjust_str,
        tool_type_str = part._tool_type_str,
        hand_type = (int)part.hand_type,
    };

    public PartInfo Build()
    {
        if (PartDefs.GetPartIdx(kind) < 0)
            throw source.Fault($"\"{kind}\" is no kind of part");

        int[] dyes = [.. source.List("dyes").Select(Material)];
        var part = SceneObject.CreateTemplate(Name).AddComponent<PartInfo>();
        (part.fname, part.part_name, part.part_idx, part.fw_name) = (Name, kind, PartDefs.GetPartIdx(kind), rig.Name);
        part.num_colors = dyes.Length;
        // A dye that isn't listed leaves its field at 0. With two dyes, num_colors is 2 and
        // mat_type3 is 0.
        part.mat_type1 = dyes.ElementAtOrDefault(0);
        part.mat_type2 = dyes.ElementAtOrDefault(1);
        part.mat_type3 = dyes.ElementAtOrDefault(2);
        (part.glove_size, part.shoes_size) = (Size, Size);
        part.helmet_id = (int)source.Number("covers", 0);
        (part._tool_type_str, part._act_adjust_str) = (source.Option("tool") ?? "", source.Option("adjust") ?? "");
        if (kind == "tool")
            part.hand_type = source.Has("left") ? ToolHandType.Left : ToolHandType.Right;
        // The spread runs the lazy iterators below, so faults about missing shapes or decals
        // surface here. It also makes the array that the next line needs to set the dyes on each
        // item.
        part.item_list = [.. Items()];
        Array.ForEach(part.item_list, item => item.num_colors = dyes.Length);
        return part;
    }

    private int Material(string name) =>
        Enum.TryParse(name, ignoreCase: true, out MaterialType type) ? (int)type : throw source.Fault($"\"{name}\" can't be dyed");

    private IEnumerable<ItemInfo> Items() => kind switch
    {
        "face" => FaceSizes.SelectMany(size => Sculpt("head", size)),

        // "h2" is what shows below a hat.
        "hair" => [.. Sculpt("h1", "h1"), .. Sculpt("h2", "h2")],
        "helmet" => Sculpt("x1"),
        "glove" or "shoes" => Sculpt(Size, Size),
        "tool" => Sculpt("r"),
        _ => Sculpt("body"),
    };

    private IEnumerable<ItemInfo> Sculpt(string name, string? size = null)
    {
        // For hair the size stands in for the variant, so "only=h1" and "only=h2" sort the lines
        // into the two items, and unmarked lines go into both. For other kinds the size is just a
        // label: a face is sculpted from the same lines as "f1" and "f2".
        var sculptor = new Sculptor(library, rig, kind == "hair" ? size : variant);
        // Eyes and mouths aren't shapes but pictures cast on them. They are made further down,
        // since Decal needs the face triangles that this call collects.
        sculptor.Add(source.Children.Where(line => line.Keyword is not ("eyes" or "mouth")));
        // Item takes the first used bone of a surface, so one without corners must not get that
        // far.
        if (sculptor.Surface.Corners.Count == 0)
            throw source.Fault($"{Name} has no shape");

        yield return Item(name, sculptor.Surface, null, size, BodyMaterial);
        foreach (Statement eyes in source.All("eyes"))
            yield return Item("eyes", sculptor.Decal(eyes), "head+6", size, EyeMaterial);
        foreach (Statement mouth in source.All("mouth"))
            yield return Item("mouth", sculptor.Decal(mouth), "head+7", size, MouthMaterial);
    }

    private ItemInfo Item(string name, Surface surface, string? nodeName, string? size, string material)
    {
        int[] used = surface.UsedBones;
        // A rigid mesh has just this bone and is built relative to it. For a skinned mesh it only
        // serves to name the node, and only if no node name is given.
        Bone first = rig.Bones[used[0]];

        // A creature squashes and stretches, which only skinning follows exactly.
        bool isSkinned = used.Length > 1 || kind is "monster" or "pet";
        Mesh mesh = isSkinned ? surface.ToSkinnedMesh(name, rig) : surface.ToRigidMesh(name, first);
        // The eyes of a face in size "f1" get the node name "head+6(face)[f1]". Without a size the
        // square brackets are left out.
        var node = new NodeInfo { name = $"{nodeName ?? first.Name}({kind}){(size is null ? "" : $"[{size}]")}", mat_name = material };
        node.vert_num = node.raw_vert_num = mesh.VertexCount;
        node.tri_num = node.raw_tri_num = mesh.Indices.Length;
        node.InitOthers();
        return new() { name = name, pname = $"{Name}_{name}", mesh = mesh, node_list = [node], is_anim = isSkinned, used_bids = used };
    }
}
