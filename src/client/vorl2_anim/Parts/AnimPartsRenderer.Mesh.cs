using System.Runtime.CompilerServices;

namespace vorl_anim;

// Building the one mesh: each part's vertices follow its own bones, a rigid part's its own object, and name the part's colours.
public sealed partial class AnimPartsRenderer
{
    private static readonly Vector3 Up = Vector3.UnitY;

    // Every body builds its mesh in the same lists, which the mesh copies: a figure's parts come to some thousands of vertices, and
    // lists grown afresh for each build came to over 100 KB whenever a figure was shown, as the bag's preview is at every opening.
    private static readonly List<Vector3> Positions = [];
    private static readonly List<Vector3> Normals = [];
    private static readonly List<Color32> Colors = [];
    private static readonly List<Vector2> Uvs = [];
    private static readonly List<Vector2> Uvs2 = [];
    private static readonly List<BoneWeight> Weights = [];
    private static readonly List<int> Indices = [];

    private readonly List<Transform> _bones = [];
    private readonly List<Matrix4x4> _binds = [];

    // A figure is built once a look, too seldom for the runtime to compile this loop over every vertex well before it has run a few
    // dozen times: until then a figure that the bag's preview or a fight brought in took some 20 ms to build, against under half a ms.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Build()
    {
        LetGo();
        _mesh ??= new Mesh { Name = "parts" };
        _mesh.Clear();
        _color_count = 0;
        _bones.Clear();
        _binds.Clear();

        ClearLists();
        foreach (var wanted in _asked)
        {
            if (!TryPlace(wanted, out int[] bone_map, out int[] color_map))
                continue;

            Mesh mesh = wanted.mesh;
            int first = Positions.Count, count = mesh.VertexCount;
            Positions.AddRange(mesh.Positions.Span);
            AddOrFill(Normals, mesh.Normals.Span, count, Up);
            AddOrFill(Uvs, mesh.Uvs.Span, count, Vector2.Zero);
            AddOrFill(Uvs2, mesh.Uvs2.Span, count, Vector2.Zero);
            for (int i = 0; i < count; i++)
            {
                Color32 color = i < mesh.Colors.Count ? mesh.Colors[i] : Color32.White;
                Colors.Add(color with { A = Code(color.A, color_map) });
                Weights.Add(bone_map.Length == 1 && !IsSkinned(mesh) ? new BoneWeight(bone_map[0]) : Remapped(mesh.BoneWeights[i], bone_map));
            }
            foreach (int index in mesh.GetTriangles(0))
                Indices.Add(first + index);

            wanted.colors = color_map;
            _pieces.Add(wanted);
            mesh.Watch();
        }

        if (_pieces.Count < 2)
        {
            LetGo();
            return;
        }

        _mesh.Positions.Set(Positions);
        _mesh.Normals.Set(Normals);
        _mesh.Colors.Set(Colors);
        _mesh.Uvs.Set(Uvs);
        _mesh.Uvs2.Set(Uvs2);
        _mesh.BoneWeights.Set(Weights);
        _mesh.BindPoses = [.. _binds];
        _mesh.SetTriangles(Indices);
        Mesh = _mesh;
        Bones = [.. _bones];
        foreach (var piece in _pieces)
            piece.renderer.DrawnBy = this;
    }

    private static void ClearLists()
    {
        Positions.Clear();
        Normals.Clear();
        Colors.Clear();
        Uvs.Clear();
        Uvs2.Clear();
        Weights.Clear();
        Indices.Clear();
    }

    /// <summary>Finds the part its bones and its places among the colours, unless they would go beyond what one draw holds.</summary>
    private bool TryPlace(Piece piece, out int[] bone_map, out int[] color_map)
    {
        int bones = _bones.Count, colors = _color_count;
        bone_map = BonesOf(piece.renderer, piece.mesh);
        color_map = ColorsOf(piece.mesh);
        if (_bones.Count <= MaxBones && _color_count <= MaxColors)
            return true;

        _bones.RemoveRange(bones, _bones.Count - bones);
        _binds.RemoveRange(bones, _binds.Count - bones);
        _color_count = colors;
        return false;
    }

    private int[] BonesOf(Renderer renderer, Mesh mesh)
    {
        if (renderer is not SkinnedRenderer skinned || !IsSkinned(mesh))
            return [BoneOf(renderer.Transform, Matrix4x4.Identity)];

        // As the part's own draw has it: a missing bone leaves its vertices at rest on the root.
        var map = new int[Math.Min(mesh.BindPoses.Length, MaxBones)];
        for (int i = 0; i < map.Length; i++)
        {
            Transform bone = i < skinned.Bones.Length ? skinned.Bones[i] : null;
            map[i] = bone != null ? BoneOf(bone, mesh.BindPoses[i]) : BoneOf(RootOf(skinned), Matrix4x4.Identity);
        }
        return map;
    }

    private int BoneOf(Transform bone, in Matrix4x4 bind)
    {
        for (int i = 0; i < _bones.Count; i++)
        {
            if (_bones[i] == bone && _binds[i] == bind)
                return i;
        }
        _bones.Add(bone);
        _binds.Add(bind);
        return _bones.Count - 1;
    }

    /// <summary>A place among the colours for each tint that the part's vertices use; a part without one still needs one, to hide by.</summary>
    private int[] ColorsOf(Mesh mesh)
    {
        var map = new int[LastTint + 1];
        Array.Fill(map, -1);
        foreach (Color32 color in mesh.Colors.Span)
        {
            if (color.A is >= 1 and <= LastTint && map[color.A] < 0)
                map[color.A] = _color_count++;
        }
        if (Array.TrueForAll(map, place => place < 0))
            map[0] = _color_count++;
        return map;
    }

    private static byte Code(byte tint, int[] color_map)
    {
        if (tint is >= 1 and <= LastTint)
            return (byte)(color_map[tint] * TintsPerColor + tint);

        // Any of the part's places hides it; the tint that names none keeps white.
        int place = Array.Find(color_map, place => place >= 0);
        return (byte)(place * TintsPerColor);
    }

    private static BoneWeight Remapped(BoneWeight weight, int[] map) =>
        new(At(map, weight.Bone0), At(map, weight.Bone1), At(map, weight.Bone2), At(map, weight.Bone3), weight.Weights);

    private static int At(int[] map, int bone) => bone >= 0 && bone < map.Length ? map[bone] : map[0];

    private static void AddOrFill<T>(List<T> into, ReadOnlySpan<T> values, int count, T absent) where T : unmanaged
    {
        if (values.Length >= count)
        {
            into.AddRange(values[..count]);
            return;
        }
        for (int i = 0; i < count; i++)
            into.Add(absent);
    }

    /// <summary>A part as the mesh took it in, with what tells whether it changed since.</summary>
    private sealed class Piece(Renderer renderer)
    {
        public readonly Renderer renderer = renderer;
        public readonly Mesh mesh = MeshOf(renderer);

        /// <summary>The part's renderer where it bends its mesh on bones of its own, or draws it rigid on its root; null for a rigid renderer.</summary>
        public readonly SkinnedRenderer skinned = renderer as SkinnedRenderer;

        public readonly Transform[] bones = renderer is SkinnedRenderer skinned ? skinned.Bones : null;
        public readonly Matrix4x4[] binds = MeshOf(renderer).BindPoses;
        public readonly int version = MeshOf(renderer).Version;

        /// <summary>Whether the renderer bends the mesh on the bones, which holds while the mesh is the one taken in, unchanged.</summary>
        public readonly bool on_bones = renderer is SkinnedRenderer && IsSkinned(MeshOf(renderer));

        /// <summary>The renderer's own object, which places a mesh that does not bend.</summary>
        public readonly Transform own_place = renderer.Transform;

        /// <summary>For each tint, the place of its colour in <c>_part_colors</c>; -1 for a tint the part does not use.</summary>
        public int[] colors = [];

        /// <summary>The part's box in the root's space, and what it was worked out from: it holds while they stand.</summary>
        public Bounds box;
        public (Bounds Own, Transform Place, int Pose, Transform Root, int RootPose)? box_from;

        /// <summary>Whether the renderer draws what it drew when the mesh took it in.</summary>
        public bool Matches(Renderer other) => renderer == other && StillDrawsAsTakenIn();

        /// <summary>
        /// Whether the part's own renderer, which is not destroyed, still draws what it drew when the mesh took it in. Any change to the
        /// mesh's channels, triangles or bind poses shows in its version.
        /// </summary>
        public bool StillDrawsAsTakenIn()
        {
            if (skinned is null)
                return ((MeshRenderer)renderer).Mesh == mesh && mesh.Version == version;

            return skinned.Mesh == mesh && bones == skinned.Bones && mesh.Version == version && binds == mesh.BindPoses;
        }

        /// <summary>Where the part's own draw places its mesh: as <see cref="PlaceOf"/>, for a part that still draws as taken in.</summary>
        public Transform Place => on_bones ? RootOf(skinned) : own_place;
    }
}
