/*
 * Checks how meshes and animations pass through GLB entries of an archive. SharpGLTF serves as an
 * independent second party: it reads what the engine wrote and writes what the engine must read,
 * so an error made alike in both directions still shows. The engine's x axis is mirrored against
 * the file's, which also turns triangles and rotations around. PoolRents watches the shared array
 * pools during one load.
 */
using System.Buffers;
using System.Diagnostics.Tracing;
using Gltf = SharpGLTF.Schema2;

namespace Vorl.Tests.Assets;

public sealed class ModelTests : EngineTest
{
    [Fact]
    public void A_skinned_mesh_is_stored_as_valid_right_handed_gltf_and_comes_back_the_same()
    {
        var mesh = new Mesh { Name = "flag", BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-1, 2, 0)] };
        mesh.Positions.Set([new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)]);
        mesh.Uvs.Set([new(0, 0), new(0, 1), new(1, 1), new(1, 0.25f)]);
        // The bytes cover both ends of the range and the values around its middle, where a
        // conversion that rounds wrongly would be off by one.
        mesh.Colors.Set([new(1, 2, 3), new(127, 128, 129), new(254, 255, 0), new(9, 9, 9, 9)]);
        // Three vertices hang on a single bone, and the fourth is split evenly between bones 0 and
        // 1.
        mesh.BoneWeights.Set([new(0), new(1), new(1), new(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0))]);
        mesh.AddSubMesh([0, 1, 2]);
        mesh.AddSubMesh([0, 2, 3]);
        mesh.ComputeNormals();
        byte[] bytes = new ArchiveWriter().Add("flag.glb", mesh).ToBytes();

        using var zip = new System.IO.Compression.ZipArchive(new MemoryStream(bytes));
        Gltf.MeshPrimitive stored = Gltf.ModelRoot.ReadGLB(zip.Entries.Single().Open()).LogicalMeshes[0].Primitives[0];
        // Vertex 2 is (1, 1, 0) in the engine and has its x negated in the file.
        Assert.Equal(new Vector3(-1, 1, 0), stored.GetVertexAccessor("POSITION").AsVector3Array()[2]);
        // Mirroring one axis flips the side a triangle faces, so 0, 1, 2 is stored as 0, 2, 1.
        // Single also shows that this primitive holds the first submesh alone.
        Assert.Equal((0, 2, 1), stored.GetTriangleIndices().Single());

        Mesh loaded = Archive.FromMemory(bytes, out _)!.Load<Mesh>("flag")!;
        Assert.Equal(mesh.Positions.ToArray(), loaded.Positions.ToArray());
        Assert.Equal(mesh.Normals.ToArray(), loaded.Normals.ToArray());
        Assert.Equal(mesh.Uvs.ToArray(), loaded.Uvs.ToArray());
        Assert.Equal(mesh.Colors.ToArray(), loaded.Colors.ToArray());
        Assert.Equal(mesh.BoneWeights.ToArray(), loaded.BoneWeights.ToArray());
        Assert.Equal(mesh.BindPoses, loaded.BindPoses);
        Assert.Equal([0, 2, 3], loaded.GetTriangles(1).ToArray());
    }

    [Fact]
    public void Reading_a_mesh_leaves_the_shared_array_pools_nothing_to_keep()
    {
        // A strip of quads, every vertex weighted to one of two bones: long enough for the lists of its indices and weights to grow.
        const int Quads = 200;
        var mesh = new Mesh { Name = "strip", BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity] };
        // Makes 402 vertices in pairs: i / 2 is a whole-number division giving the column, and i %
        // 2 gives the lower or upper edge.
        mesh.Positions.Set([.. Enumerable.Range(0, 2 * (Quads + 1)).Select(i => new Vector3(i / 2, i % 2, 0))]);
        mesh.BoneWeights.Set([.. Enumerable.Range(0, mesh.VertexCount).Select(i => new BoneWeight(i % 2))]);
        // Quad 0 becomes 0, 1, 3 and 0, 3, 2. The last quad reaches index 401, the last vertex,
        // and there are 1200 indices in all.
        mesh.AddSubMesh([.. Enumerable.Range(0, Quads).SelectMany(q => new[] { 2 * q, 2 * q + 1, 2 * q + 3, 2 * q, 2 * q + 3, 2 * q + 2 })]);
        byte[] bytes = new ArchiveWriter().Add("strip.glb", mesh).ToBytes();

        using var rents = new PoolRents(ArrayPool<int>.Shared, ArrayPool<BoneWeight>.Shared);
        Mesh loaded = Archive.FromMemory(bytes, out _)!.Load<Mesh>("strip")!;
        // Ends the listening before the comparisons, so that only the opening and loading are
        // counted. The using then disposes it a second time.
        rents.Dispose();

        Assert.Equal(mesh.GetTriangles(0).ToArray(), loaded.GetTriangles(0).ToArray());
        Assert.Equal(mesh.BoneWeights.ToArray(), loaded.BoneWeights.ToArray());
        Assert.Empty(rents.Sizes);
    }

    [Fact]
    public void An_animation_becomes_a_clip_in_the_engines_handedness()
    {
        var model = Gltf.ModelRoot.CreateModel();
        Gltf.Node arm = model.UseScene(0).CreateNode("arm");
        Gltf.Animation animation = model.CreateAnimation("wave");
        animation.CreateTranslationChannel(arm, new Dictionary<float, Vector3> { [0] = Vector3.Zero, [2] = new(4, 2, 0) });
        animation.CreateRotationChannel(arm,
            new Dictionary<float, Quaternion> { [0] = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2) });
        // The model is packed as raw GLB bytes, so only the reading side of the engine is under
        // test.
        Clip clip = Archive.FromMemory(new ArchiveWriter().Add("wave.glb", [.. model.WriteGLB()]).ToBytes(), out _)!.Load<Clip>("wave")!;

        var body = new SceneObject();
        Transform posed = body.CreateChild("arm").Transform;
        clip.Sample(body, 1);
        // Time 1 is halfway to the key (4, 2, 0), which gives (2, 1, 0), and mirroring x makes
        // that (-2, 1, 0).
        Assert.Equal(new Vector3(-2, 1, 0), posed.LocalPosition);
        // In the file a quarter turn about y carries z to +x; in the engine's mirrored space the
        // same turn must carry it to -x.
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitZ, posed.LocalRotation).X, 1e-4);
    }

    /// <summary>The sizes of the arrays that this thread borrows from the given shared pools while it listens.</summary>
    private sealed class PoolRents(params object[] pools) : EventListener
    {
        /// <summary>
        /// Field initialisers run before the base constructor, which may already report event
        /// sources, so the thread is known by the time events arrive.
        /// </summary>
        private readonly int thread = Environment.CurrentManagedThreadId;
        private bool done;

        public List<int> Sizes { get; } = [];

        public override void Dispose()
        {
            // Set before the base is disposed, so that events still arriving meanwhile are
            // ignored.
            done = true;
            base.Dispose();
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "System.Buffers.ArrayPoolEventSource")
                EnableEvents(source, EventLevel.Verbose);
        }

        protected override void OnEventWritten(EventWrittenEventArgs rent)
        {
            // The event source serves the whole process, so rents by tests on other threads must
            // be filtered out.
            if (done || rent.EventName != "BufferRented" || Environment.CurrentManagedThreadId != thread)
                return;
            // The payload holds the buffer's id, its size and the pool's id, and a shared pool
            // uses its hash code as that id.
            if (pools.Any(pool => pool.GetHashCode() == (int)rent.Payload![2]!))
                Sizes.Add((int)rent.Payload![1]!);
        }
    }
}
