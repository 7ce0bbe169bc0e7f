namespace Vorl.Engine;

/// <summary>Directions, swizzles and a normalisation that is safe for zero. The world is left-handed: y up, +z forward.</summary>
public static class VectorExtensions
{
    extension(Vector2 vector)
    {
        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length && length > Maths.Tiny ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);

        /// <summary>
        /// In place of WithElement, which .NET 10's optimiser folds wrongly: with a constant vector and value it can set element 0
        /// whatever the index, and only once the method has become hot.
        /// </summary>
        public Vector2 WithAxis(int axis, float value) => axis switch
        {
            0 => new(value, vector.Y),
            1 => new(vector.X, value),
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };

        /// <summary>Reads the vector as (x, z) on the ground.</summary>
        public Vector3 OnGround(float height = 0f) => new(vector.X, height, vector.Y);

        public Vector2 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;
    }

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => new(-1f, 0f, 0f);

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0f, -1f, 0f);

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => new(0f, 0f, -1f);

        /// <summary>Length 1, or zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length && length > Maths.Tiny ? vector / length : Vector3.Zero;

        public Vector3 WithAxis(int axis, float value) =>
            axis == 2 ? vector.XY.WithZ(value) : vector.XY.WithAxis(axis, value).WithZ(vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;
    }
}
