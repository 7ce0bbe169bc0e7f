namespace standard;

/// <summary>Takes a transform matrix apart. The engine keeps the three axes and the translation in the matrix's rows.</summary>
public static class MatrixUtils
{
    public static Vector4 GetPosition(in Matrix4x4 mat) => mat.W;

    public static Quaternion GetRotation(in Matrix4x4 mat) => Quaternion.LookAlong(mat.Z.AsVector3(), mat.Y.AsVector3());

    public static Vector3 GetScale(in Matrix4x4 mat) => new(mat.X.Length(), mat.Y.Length(), mat.Z.Length());
}
