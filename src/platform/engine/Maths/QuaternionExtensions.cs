namespace Vorl.Engine;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first; <c>rotation * vector</c> turns the vector.</summary>
public static class QuaternionExtensions
{
    private const float PoleSine = 0.999999f;

    extension(Quaternion rotation)
    {
        /// <summary>Rolls about z, then pitches about x (positive looks down), then yaws about y (90 faces +x).</summary>
#pragma warning disable RS0030 // This is the form in degrees that the ban points to.
        public static Quaternion FromEuler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);
#pragma warning restore RS0030

        public static Quaternion FromEuler(Vector3 degrees) => Quaternion.FromEuler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AboutAxis(Vector3 axis, float degrees) =>
            axis.Normalized is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);

        /// <summary>The upright rotation whose forward is the direction; identity for a zero direction.</summary>
        public static Quaternion LookAlong(Vector3 direction) => Quaternion.LookAlong(direction, Vector3.Up);

        public static Quaternion LookAlong(Vector3 direction, Vector3 up)
        {
            Vector3 z = direction.Normalized;
            Vector3 x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.Between(Vector3.Forward, z);

            Vector3 y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            float cosine = Vector3.Dot(from, to);
            if (cosine > -PoleSine)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), 1f + cosine));

            Vector3 helper = MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up;
            return Quaternion.AboutAxis(Vector3.Cross(from, helper), 180f);
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The angles that <c>FromEuler</c> takes, each from 0 up to 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                float pitch = MathF.Atan2(-m.M32, MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33));

                // Looking straight up or down, yaw and roll are the same turn: call all of it yaw.
                bool atPole = MathF.Abs(m.M32) > PoleSine;
                float yaw = atPole ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
                float roll = atPole ? 0f : MathF.Atan2(m.M12, m.M22);
                return new Vector3(ToHeading(pitch), ToHeading(yaw), ToHeading(roll));
            }
        }
    }

    // A rounding error just below zero must not read as 360.
    private static float ToHeading(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0f : radians * Maths.RadToDeg + (radians < 0f ? 360f : 0f);
}
