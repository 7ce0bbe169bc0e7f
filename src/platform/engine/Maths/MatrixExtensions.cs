namespace Vorl.Engine;

/// <summary>Matrices multiply row vectors: <c>local * parent</c> gives the world matrix.</summary>
public static class MatrixExtensions
{
    extension(Matrix4x4 matrix)
    {
        /// <summary>Scales, then rotates, then moves.</summary>
        public static Matrix4x4 FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            var pose = Matrix4x4.CreateFromQuaternion(rotation);
            pose.X *= scale.X;
            pose.Y *= scale.Y;
            pose.Z *= scale.Z;
            pose.W = new Vector4(position, 1f);
            return pose;
        }

        /// <summary>The inverse; all zeros (never NaN) when there is none.</summary>
        public Matrix4x4 Inverse => Matrix4x4.Invert(matrix, out Matrix4x4 inverse) ? inverse : default;

        public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, matrix);

        public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, matrix);
    }
}
