public partial class PlaneMeshFilter
{
    public const float DEG_45 = 0.7853982f;
    public const float DEG_90 = 1.5707964f;

    /// <summary>The middles and corners of the unit square's edge, clockwise from the top.</summary>
    private static readonly Vector2[] Rim =
        [new(0.5f, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0.5f, 0), new(0, 0), new(0, 0.5f), new(0, 1)];

    /// <summary>
    /// Fills four quads with the part of a rectangle between two angles, in radians clockwise from its top, like a radar's sweep.
    /// </summary>
    public void SetRadarClip(int pid, Rect rc, Rect uv, float a, float b, float z, Color32 c)
    {
        var center = new Vector2(0.5f);
        for (int quarter = 0; quarter < 4; quarter++)
        {
            (Vector2 From, Vector2 To)? even = ClipOctant(2 * quarter, a, b);
            (Vector2 From, Vector2 To)? odd = ClipOctant(2 * quarter + 1, a, b);
            ReadOnlySpan<Vector2> corners = [center, even?.From ?? center, even?.To ?? odd?.From ?? center, odd?.To ?? center];
            for (int k = 0; k < Corners; k++)
            {
                int vertex = (pid + quarter) * Corners + k;
                GetVerts(true)[vertex] = new Vector3(rc.Min + corners[k] * rc.Size, z);
                GetUVs(true)[vertex] = uv.Min + corners[k] * uv.Size;
            }
            SetColor32(pid + quarter, c);
        }
    }

    /// <summary>The stretch of an octant's rim that the sweep covers, if any.</summary>
    private static (Vector2 From, Vector2 To)? ClipOctant(int octant, float a, float b)
    {
        (a, b) = (a - octant * DEG_45, b - octant * DEG_45);
        return b > 0 && a < DEG_45 ? (OnRim(octant, a), OnRim(octant, b)) : null;
    }

    private static Vector2 OnRim(int octant, float angle)
    {
        float share = angle <= 0 ? 0 : angle >= DEG_45 ? 1 : octant % 2 == 0 ? MathF.Tan(angle) : 1 - MathF.Tan(DEG_45 - angle);
        return Maths.Lerp(Rim[octant], Rim[(octant + 1) % Rim.Length], share);
    }
}
