namespace vorl_scene;

/// <summary>
/// The wedge of ground between a close camera and the figure that it frames, which a screen that shows the character or the spirit where
/// it stands keeps clear of grass and small props while it looks: otherwise blades and flowers stand across the figure's face.
/// </summary>
public readonly record struct SightClearing(Vector2 Eye, Vector2 Figure, float HalfWidth)
{
    /// <summary>The clearing that a screen keeps, or null while none looks.</summary>
    public static SightClearing? Current { get; private set; }

    /// <summary>Keeps the wedge clear until <see cref="End"/>.</summary>
    public static void Keep(Vector3 eye, Vector3 figure, float half_width) =>
        Current = new SightClearing(new Vector2(eye.X, eye.Z), new Vector2(figure.X, figure.Z), half_width);

    public static void End() => Current = null;

    /// <summary>
    /// Whether something that stands at <paramref name="at"/> and reaches <paramref name="reach"/> round it could stand before the figure
    /// as the eye sees it: on the ground between the two, no farther from the line that joins them than the figure's half width,
    /// narrowing towards the eye.
    /// </summary>
    public bool Hides(Vector2 at, float reach)
    {
        Vector2 line = Figure - Eye;
        float length_sq = line.LengthSquared();
        float along = length_sq > 0 ? Math.Clamp(Vector2.Dot(at - Eye, line) / length_sq, 0, 1) : 1;
        return Vector2.Distance(at, Eye + line * along) < HalfWidth * along + reach;
    }
}
