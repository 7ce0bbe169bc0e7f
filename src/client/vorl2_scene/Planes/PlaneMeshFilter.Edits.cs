public partial class PlaneMeshFilter
{
    /// <summary>An upright quad.</summary>
    public void SetPosition(int p, float xMin, float xMax, float yMin, float yMax, float z) =>
        SetCorners(GetVerts(true), p, new(xMin, yMin, z), new(xMax, yMin, z), new(xMax, yMax, z), new(xMin, yMax, z));

    /// <summary>A level quad.</summary>
    public void SetPosition_Y(int p, float xMin, float xMax, float y, float zMin, float zMax) =>
        SetCorners(GetVerts(true), p, new(xMin, y, zMin), new(xMin, y, zMax), new(xMax, y, zMax), new(xMax, y, zMin));

    /// <summary>Collapses quads onto a point, which hides them.</summary>
    public void SetPosition(int p, Vector3 pos, int plane_num = 1) => Planes(GetVerts(true), p, plane_num).Fill(pos);

    public void SetPositionAll(Vector3 v) => Array.Fill(GetVerts(true), v);

    /// <summary>
    /// Adds to the present positions, so calls accumulate: two shifts by 2 move the quads by 4. Z
    /// stays as it is.
    /// </summary>
    public void SetOffset(int p, int plane_num, float offx, float offy)
    {
        foreach (ref Vector3 vertex in Planes(GetVerts(true), p, plane_num))
            vertex += new Vector3(offx, offy, 0);
    }

    /// <summary>
    /// The shape comes from the static v0 to v3 as they stand at the call; while all four are
    /// equal, the quad is a point.
    /// </summary>
    public void SetMatrix(int p, Matrix4x4 m) =>
        SetCorners(GetVerts(true), p, m.TransformPoint(v0), m.TransformPoint(v1), m.TransformPoint(v2), m.TransformPoint(v3));

    /// <summary>
    /// Runs through the corners in the same order as the upright SetPosition, which keeps the
    /// picture upright; the two orders must change together.
    /// </summary>
    public void SetUV(int p, Rect rc) => SetCorners(GetUVs(true), p, rc.Min, LowerRight(rc), rc.Max, UpperLeft(rc));

    /// <summary>Goes with <see cref="SetPosition_Y"/>.</summary>
    public void SetUV_Y(int p, Rect rc) => SetCorners(GetUVs(true), p, rc.Min, UpperLeft(rc), rc.Max, LowerRight(rc));

    public void SetUV1(int p, Rect rc) => SetCorners(GetUVs1(true), p, rc.Min, LowerRight(rc), rc.Max, UpperLeft(rc));

    /// <summary>
    /// The bottom corners take the rectangle's YMax and the top ones its YMin.
    /// </summary>
    public void SetUVFlipY(int p, Rect rc) => SetCorners(GetUVs(true), p, UpperLeft(rc), rc.Max, LowerRight(rc), rc.Min);

    /// <summary>
    /// Shifts SetUV's order by one corner, so an upright quad shows the picture a quarter turn
    /// clockwise.
    /// </summary>
    public void SetUVsRotate(int p, Rect rc) => SetCorners(GetUVs(true), p, LowerRight(rc), rc.Max, UpperLeft(rc), rc.Min);

    public void SetColor32(int p, Color32 c) => Planes(GetColors32(true), p, 1).Fill(c);

    public void SetColor32All(Color32 c) => Array.Fill(GetColors32(true), c);

    public void SetColor(int pid, int num, Color c) => Planes(GetColors(true), pid, num).Fill(c);

    public void SetColorAll(Color c) => Array.Fill(GetColors(true), c);

    public void SetAlpha32(int p, byte a) => SetAlpha32All(p, 1, a);

    public void SetAlpha32All(byte a) => SetAlpha32All(0, _num_plane, a);

    /// <summary>
    /// Writes only A, so the colour survives a fade to 0 and back.
    /// </summary>
    public void SetAlpha32All(int p, int count, byte a)
    {
        foreach (ref Color32 color in Planes(GetColors32(true), p, count))
            color.A = a;
    }

    /// <summary>
    /// Scales what is left and drops the fraction, so repeated calls lose precision: 255 at 0.5
    /// gives 127, then 63. A quad at 0 stays at 0.
    /// </summary>
    public void MulAlpha32All(float alpha)
    {
        foreach (ref Color32 color in GetColors32(true).AsSpan())
            color.A = (byte)(color.A * alpha);
    }

    public void SetNormal(int p, Vector3 nor) => Planes(GetNormals(true), p, 1).Fill(nor);

    public void SetNormalAll(Vector3 nor) => Array.Fill(GetNormals(true), nor);

    /// <summary>
    /// Tests the first corner only, which is enough while a quad's corners share one alpha. Needs
    /// CreateColors32 first, and counts a collapsed quad whose alpha is not 0.
    /// </summary>
    public int GetVisibleCount() => Enumerable.Range(0, _num_plane).Count(p => _colors32[p * Corners].A != 0);

    /// <summary>
    /// Turns quad numbers into a vertex range: first 3 and count 2 give vertices 12 to 19. A range
    /// beyond the channel throws.
    /// </summary>
    private static Span<T> Planes<T>(T[] channel, int first, int count) => channel.AsSpan(first * Corners, count * Corners);

    private static void SetCorners<T>(T[] channel, int p, params ReadOnlySpan<T> corners) => corners.CopyTo(Planes(channel, p, 1));

    private static Vector2 UpperLeft(Rect rc) => new(rc.XMin, rc.YMax);

    private static Vector2 LowerRight(Rect rc) => new(rc.XMax, rc.YMin);
}
