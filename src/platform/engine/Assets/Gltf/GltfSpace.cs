namespace Vorl.Engine;

/// <summary>
/// Between glTF (right-handed, counter-clockwise fronts, pictures from the top) and the engine, by mirroring x.
/// Each conversion is its own inverse, so reading and writing share them.
/// </summary>
internal static class GltfSpace
{
    public const string Positions = "POSITION";
    public const string Normals = "NORMAL";
    public const string Tangents = "TANGENT";
    public const string Colors = "COLOR_0";
    public const string Uvs = "TEXCOORD_0";
    public const string Uvs2 = "TEXCOORD_1";
    public const string Joints = "JOINTS_0";
    public const string Weights = "WEIGHTS_0";

    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Point(Vector3 point) => point with { X = -point.X };

    public static Vector4 Tangent(Vector4 tangent) => tangent with { X = -tangent.X, W = -tangent.W };

    public static Vector2 Uv(Vector2 uv) => uv with { Y = 1 - uv.Y };

    public static Quaternion Rotation(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    public static Matrix4x4 Matrix(Matrix4x4 matrix) => MirrorX * matrix * MirrorX;

    public static int[] Triangles(int[] indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3)
            (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        return indices;
    }
}
