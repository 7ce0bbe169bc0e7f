namespace Vorl.Engine;

/// <summary>Where a camera stands, where it looks and through which lens.</summary>
internal readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    public static CameraView Mix(in CameraView from, in CameraView to, float share)
    {
        // Mixing the directions and keeping the horizon level spares the player the roll of the shortest turn.
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Maths.Slerp(from.Rotation, to.Rotation, share));
        return new CameraView(
            Maths.Lerp(from.Position, to.Position, share),
            Quaternion.LookAlong(forward, Vector3.UnitY),
            Maths.Lerp(from.FieldOfView, to.FieldOfView, share),
            Maths.Lerp(from.Near, to.Near, share),
            Maths.Lerp(from.Far, to.Far, share));
    }
}
