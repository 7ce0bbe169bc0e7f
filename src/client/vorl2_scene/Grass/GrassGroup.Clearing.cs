namespace vorl_scene;

// A close camera that frames a figure in the grass would see tufts cut across it: those that stand in the sight clearing between the
// camera and the figure are left out while it looks.
public partial class GrassGroup
{
    /// <summary>How far a tuft's blades reach from where it stands, in metres.</summary>
    private const float TuftReach = 0.3f;

    /// <summary>Copies the tufts that stay into the buffer after <paramref name="count"/>; returns the new count.</summary>
    private static int CopyStanding(Matrix4x4[] copies, int count)
    {
        if (SightClearing.Current is not { } clearing)
        {
            copies.CopyTo(s_mtx_buff, count);
            return count + copies.Length;
        }

        foreach (Matrix4x4 copy in copies)
        {
            if (!clearing.Hides(new Vector2(copy.M41, copy.M43), TuftReach))
                s_mtx_buff[count++] = copy;
        }

        return count;
    }
}
