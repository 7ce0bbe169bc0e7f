/*
 * Checks the array that SkinnedRenderer.ComputeSkin returns against matrix products worked out in
 * the test, with no tolerance. One seeded random stream feeds the poses of a body, of six bones
 * chained below it and of their bind poses, so a failure comes back with the same numbers.
 */
namespace Vorl.Tests.Drawing;

public sealed class SkinMatrixTests : EngineTest
{
    /// <summary>
    /// Bind poses that scale, turn and move, one with every number random, bones in a chain under a moved and turned body, and one
    /// bone missing, which follows the root: each skin matrix is the bind pose times the bone's world matrix, column by column.
    /// </summary>
    [Fact]
    public void Each_skin_matrix_is_its_bind_pose_times_its_bones_world_matrix_to_the_bit()
    {
        var random = new Random(11);
        float Number() => random.NextSingle() * 4 - 2;
        Vector3 Point() => new(Number(), Number(), Number());
        Quaternion Turn() => Quaternion.Normalize(new Quaternion(Number(), Number(), Number(), Number()));

        var body = new SceneObject("body");
        body.Transform.SetLocalPose(Point(), Turn(), Vector3.One);
        Transform?[] bones = new Transform?[6];
        Transform parent = body.Transform;
        for (int i = 0; i < bones.Length; i++)
        {
            parent = parent.SceneObject.CreateChild($"bone{i}").Transform;
            parent.SetLocalPose(Point(), Turn(), new Vector3(1 + Number() / 4));
            bones[i] = parent;
        }
        // Only the array loses this bone: its node stays in the chain, so bones 4 and 5 still
        // inherit its pose.
        bones[3] = null;

        Matrix4x4[] bindPoses = [.. bones.Select(_ => Matrix4x4.FromPose(Point(), Turn(), new Vector3(1 + Number() / 4)))];
        // Its fourth column is random too, not 0, 0, 0, 1, so a product that took the bind pose
        // for affine would differ here.
        bindPoses[5] = new Matrix4x4(Number(), Number(), Number(), Number(), Number(), Number(), Number(), Number(),
            Number(), Number(), Number(), Number(), Number(), Number(), Number(), Number());
        SkinnedRenderer skin = body.AddComponent<SkinnedRenderer>();
        (skin.Mesh, skin.Bones) = (new Mesh { BindPoses = bindPoses }, bones);

        Vector4[] columns = skin.ComputeSkin(new Vector4[SkinnedRenderer.MaxBones * SkinnedRenderer.VectorsPerBone]).ToArray();

        Assert.Equal(bones.Length * SkinnedRenderer.VectorsPerBone, columns.Length);
        for (int i = 0; i < bones.Length; i++)
        {
            // Transposing turns the columns of the product into rows that a Vector4 can hold; a
            // missing bone takes the body's matrix without a bind pose.
            Matrix4x4 expected = Matrix4x4.Transpose(bones[i] is { } bone ? bindPoses[i] * bone.LocalToWorld : body.Transform.LocalToWorld);
            Vector4[] three = columns[(i * SkinnedRenderer.VectorsPerBone)..((i + 1) * SkinnedRenderer.VectorsPerBone)];
            Assert.Equal([Bits(expected.X), Bits(expected.Y), Bits(expected.Z)], three.Select(Bits));
        }
    }

    /// <summary>
    /// Comparing bits tells 0 from -0, which float equality takes as equal.
    /// </summary>
    private static (uint, uint, uint, uint) Bits(Vector4 value) =>
        (BitConverter.SingleToUInt32Bits(value.X), BitConverter.SingleToUInt32Bits(value.Y), BitConverter.SingleToUInt32Bits(value.Z),
            BitConverter.SingleToUInt32Bits(value.W));
}
