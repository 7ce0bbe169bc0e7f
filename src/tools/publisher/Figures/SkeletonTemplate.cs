using Vorl.Engine;
using vorl_anim;

namespace Vorl.Publisher.Figures;

/// <summary>Turns a rig into the template and the shape rows that the client builds bodies on.</summary>
internal static class SkeletonTemplate
{
    /// <summary>Where the name plate stands, as a share of the height: clear of hair and hats.</summary>
    private const float OverHead = 1.07f;

    private const int BodyLayer = 25;
    private const int ShadowSides = 12;
    private const float ShadowHeight = 0.02f;
    private const float ShadowCore = 0.55f;

    /// <summary>The shadow's radii, as a share of the body's width and depth.</summary>
    private const float ShadowReach = 0.7f;

    private static readonly Color32 ShadowColor = new(18, 16, 34, 105);

    public static SceneObject Build(Rig rig, Material shadowMaterial)
    {
        SceneObject root = SceneObject.CreateTemplate(rig.Name);
        OrderedDictionary<string, SceneObject> nodes = [];
        foreach (Bone bone in rig.Bones)
        {
            nodes[bone.Name] = (bone.Parent is null ? root : nodes[bone.Parent.Name]).CreateChild(bone.Name);
            nodes[bone.Name].Transform.LocalPosition = bone.LocalPosition;
        }

        var info = root.AddComponent<FrameworkInfo>();
        info.fname = rig.Name;
        info._race_type_str = rig.Race;
        info.bone_name_list = [.. nodes.Keys];
        info.bone_list = [.. nodes.Values.Select(node => node.Transform)];
        info.bind_poses = [.. rig.Bones.Select(BindPose)];
        if (rig.Pattern.All("shape").Any())
            info.skin_list = [.. nodes.Values.Select(node => node.CreateChild(node.Name + "_skin").Transform)];
        info.size = rig.Size;
        info.head_pos = Vector3.Up * info.size.Y * OverHead;
        (info.walk_speed, info.run_speed) = (rig.Pattern.Number("walk", 0), rig.Pattern.Number("run", 0));

        // Every skeleton has the same spot, sized by its node, so that the shadows of a crowd can be drawn as one. The clips scale the
        // bone itself.
        SceneObject shadow = nodes[rig.Shadow.Name].CreateChild("spot");
        shadow.Layer = BodyLayer;
        Vector2 radii = info.size.XZ * ShadowReach;
        shadow.Transform.LocalScale = new Vector3(radii.X, 1, radii.Y);
        var renderer = shadow.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Material) = (Shadow(), shadowMaterial);
        return root;
    }

    public static ArtFrameConfig Row(FrameworkInfo info) =>
        new() { id = info.fname, race_type_str = info._race_type_str, walk_speed = info.walk_speed, run_speed = info.run_speed };

    public static Matrix4x4 BindPose(Bone bone) => Matrix4x4.CreateTranslation(-bone.Position);

    public static IEnumerable<(string Key, AnimShapeConfig Row)> Shapes(Rig rig) =>
        from shape in rig.Pattern.All("shape")
        let type = Enum.TryParse(shape.Name, out AnimShapeType parsed) ? parsed : throw shape.Fault($"unknown shape \"{shape.Name}\"")
        let scaled = shape.Descendants.SelectMany(line => rig.Match(line.Keyword, line).Select(bone => (bone, line)))
        select (AnimShapeConfig.GetConfigKey(rig.Name, type), new AnimShapeConfig
        {
            age_scale = shape.Number("scale", 1),
            bone_ids = [.. scaled.Select(entry => rig.Bones.IndexOf(entry.bone))],
            bone_scales = [.. scaled.Select(entry => entry.line.ToVector(entry.line.Name))],
        });

    // A dark core inside a ring that fades to nothing, 1 in radius.
    private static Mesh Shadow()
    {
        var mesh = new Mesh { Name = "shadow" };
        List<int> triangles = [];
        for (int side = 0; side < ShadowSides; side++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * side / ShadowSides);
            var rim = new Vector2(sin, cos);
            mesh.Positions.Append([(rim * ShadowCore).OnGround(ShadowHeight), rim.OnGround(ShadowHeight)]);
            mesh.Colors.Append([ShadowColor, ShadowColor with { A = 0 }]);

            var (inner, next) = (side * 2, (side + 1) % ShadowSides * 2);
            triangles.AddRange([inner, inner + 1, next + 1, inner, next + 1, next]);
            if (inner > 0 && next > 0)
                triangles.AddRange([0, inner, next]);
        }
        mesh.SetTriangles(triangles);
        return mesh;
    }
}
