namespace vorl_scene;

// A close camera that frames a figure in the grass would see tufts cut across it: those that stand in the wedge of ground between the
// camera and the figure are left out while it looks.
public partial class GrassGroup
{
    /// <summary>How far a tuft's blades reach from where it stands, in metres.</summary>
    private const float TuftReach = 0.3f;

    private static Clearing? s_clearing;

    /// <summary>
    /// Leaves out, until <see cref="EndClearing"/>, the tufts that could stand before the figure as the eye sees it: on the ground
    /// between the two, no farther from the line that joins them than the figure's half width, narrowing towards the eye.
    /// </summary>
    public static void KeepClear(Vector3 eye, Vector3 figure, float half_width) =>
        s_clearing = new Clearing(new Vector2(eye.X, eye.Z), new Vector2(figure.X, figure.Z), half_width);

    public static void EndClearing() => s_clearing = null;

    /// <summary>Copies the tufts that stay into the buffer after <paramref name="count"/>; returns the new count.</summary>
    private static int CopyStanding(Matrix4x4[] copies, int count)
    {
        if (s_clearing is not { } clearing)
        {
            copies.CopyTo(s_mtx_buff, count);
            return count + copies.Length;
        }

        foreach (Matrix4x4 copy in copies)
        {
            if (!clearing.Hides(new Vector2(copy.M41, copy.M43)))
                s_mtx_buff[count++] = copy;
        }

        return count;
    }

    private readonly record struct Clearing(Vector2 Eye, Vector2 Figure, float HalfWidth)
    {
        public bool Hides(Vector2 tuft)
        {
            Vector2 line = Figure - Eye;
            float length_sq = line.LengthSquared();
            float along = length_sq > 0 ? Math.Clamp(Vector2.Dot(tuft - Eye, line) / length_sq, 0, 1) : 1;
            return Vector2.Distance(tuft, Eye + line * along) < HalfWidth * along + TuftReach;
        }
    }
}
