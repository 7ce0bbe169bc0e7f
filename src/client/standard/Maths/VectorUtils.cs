/// <summary>Between the world and the ground plane, whose second coordinate is the world's z.</summary>
public static class VectorUtils
{
    public static bool IsNan(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);

    public static bool IsNan(Vector2 v) => float.IsNaN(v.X) || float.IsNaN(v.Y);

    public static Vector3 Multiple(Vector3 a, Vector3 b) => a * b;

    /// <summary>Exact, unlike <see cref="MathUtils.Distance2D"/>.</summary>
    public static float Distance2D(Vector3 v1, Vector3 v2) => Vector2.Distance(v1.XZ, v2.XZ);

    public static Vector2 xz(this Vector3 v) => v.XZ;

    public static Vector2 XZ(Vector3 v) => v.XZ;

    public static Vector2 VECTOR2(this Vector3 v) => v.XZ;

    public static Vector3 VECTOR3(this Vector2 v) => v.OnGround();

    public static Vector2 RoundToInt(Vector2 v2) => MathUtils.RoundToInt(v2);

    /// <summary>The form in which logs show a position: "(1.0, 2.5, 3.0)".</summary>
    public static string ToText(this Vector3 v) => $"({v.X:F1}, {v.Y:F1}, {v.Z:F1})";
}
