/*
 * Carries blending, limited steps and angle measurement over to vectors, colours and rotations.
 * Each Lerp clamps its rate and hands over to its unclamped twin. MoveTowards and Angle in 2D
 * borrow the 3D forms with z at 0, while RotateTowards measures with Angle and turns with Slerp.
 * Nothing is kept between calls: the velocity of SmoothDamp lives with the caller.
 */
namespace Vorl.Engine;

public static partial class Maths
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float rate) => LerpUnclamped(from, to, Clamp01(rate));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float rate) => LerpUnclamped(from, to, Clamp01(rate));

    public static Vector4 Lerp(Vector4 from, Vector4 to, float rate) => LerpUnclamped(from, to, Clamp01(rate));

    public static Color Lerp(Color from, Color to, float rate) => LerpUnclamped(from, to, Clamp01(rate));

    public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float rate) => from + (to - from) * rate;

    public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float rate) => from + (to - from) * rate;

    public static Vector4 LerpUnclamped(Vector4 from, Vector4 to, float rate) => from + (to - from) * rate;

    public static Color LerpUnclamped(Color from, Color to, float rate) => from + (to - from) * rate;

#pragma warning disable RS0030 // This is the clamped form that the ban points to.
    public static Quaternion Slerp(Quaternion from, Quaternion to, float rate) => Quaternion.Slerp(from, to, Clamp01(rate));
#pragma warning restore RS0030

    /// <summary>
    /// An absolute distance, unlike the relative test for single floats, compared in squares to
    /// spare a root.
    /// </summary>
    public static bool Nearly(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tiny * Tiny;

    public static bool Nearly(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) => MoveTowards(from.WithZ(0f), to.WithZ(0f), maxStep).XY;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        float distance = Vector3.Distance(from, to);
        // Ten apart with a step of 4 gives a rate of 0.4. The test for 0 matters when maxStep is
        // negative, since equal points would otherwise divide by zero.
        return distance <= maxStep || distance == 0f ? to : from + (to - from) * (maxStep / distance);
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        // Slerp clamps the rate, so a negative maxDegrees stays at from, where a negative step in
        // MoveTowards backs away.
        return angle <= maxDegrees || angle == 0f ? to : Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>
    /// Each axis is damped on its own with no speed limit; pass the same velocity back on the next
    /// step.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
        SmoothDamp(from.X, to.X, ref velocity.X, smoothTime, deltaTime),
        SmoothDamp(from.Y, to.Y, ref velocity.Y, smoothTime, deltaTime),
        SmoothDamp(from.Z, to.Z, ref velocity.Z, smoothTime, deltaTime));

    /// <summary>The unsigned angle between two directions; 0 when either is zero.</summary>
    public static float Angle(Vector3 a, Vector3 b) => MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * RadToDeg;

    /// <inheritdoc cref="Angle(Vector3, Vector3)"/>
    public static float Angle(Vector2 a, Vector2 b) => Angle(a.WithZ(0f), b.WithZ(0f));

    public static float Angle(Quaternion a, Quaternion b)
    {
        Quaternion turn = Quaternion.Conjugate(a) * b;
        // W holds the cosine of half the turn, hence the doubling. A quaternion and its negative
        // are the same rotation, so Abs picks the shorter way and the result stays within 0 to
        // 180.
        return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * RadToDeg;
    }

    /// <summary>The turn about the axis that leads from one direction to the other; about +y, clockwise is positive.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

    /// <summary>The turn from one direction to the other, anticlockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * Sign(from.X * to.Y - from.Y * to.X);

    /// <summary>The share of a vector that lies along a direction.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onto)
    {
        // A direction too short to normalise becomes zero, so the projection is zero and
        // ProjectOnPlane returns its vector unchanged.
        Vector3 direction = onto.Normalized;
        return direction * Vector3.Dot(vector, direction);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 normal) => vector - Project(vector, normal);
}
