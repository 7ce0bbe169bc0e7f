/// <summary>A grid of hexagons with pointed tops; odd rows are shifted right. A cell's size is the distance to its corners.</summary>
public static class HexagonUtils
{
    public const float sqrt_3 = 1.7320508f;

    private const float RowSpacing = 1.5f;

    public static Vector2 GetSize(float size) => new(sqrt_3 * size, 2f * size);

    /// <summary>The distance between neighbouring centres along a row, and between rows.</summary>
    public static Vector2 GetSpace(float size) => new(sqrt_3 * size, RowSpacing * size);

    public static Vector2 GetCenterPos(int row, int col, float size) => GetSpace(size) * new Vector2(col + (row & 1) * 0.5f, row);

    /// <summary>Corner 0 is the lower right one; they go round anticlockwise.</summary>
    public static Vector2 GetCornerPos(Vector2 center, float size, int idx)
    {
        (float sine, float cosine) = MathF.SinCos((60 * idx - 30) * Maths.DegToRad);
        return center + new Vector2(cosine, -sine) * size;
    }

    public static Vector2 Axial2Pixel(Vector2Int axis, float size) => GetSpace(size) * new Vector2(axis.X + axis.Y * 0.5f, axis.Y);

    /// <summary>The cell that holds a position. Mind the order: z comes first.</summary>
    public static Vector2Int Pixel2Axial(float zpos, float xpos, float size) =>
        AxialRound(new Vector2(sqrt_3 / 3f * xpos - zpos / 3f, 2f / 3f * zpos) / size);

    private static Vector2Int AxialRound(Vector2 axis) => Cube2Axial(CubeRound(Axial2Cube(axis)));

    private static Vector3 Axial2Cube(Vector2 axis) => new(axis.X, -axis.X - axis.Y, axis.Y);

    private static Vector2Int Cube2Axial(Vector3 cube) => new((int)cube.X, (int)cube.Z);

    // The coordinates must sum to 0 again, so the one that rounding changed most gives way.
    private static Vector3 CubeRound(Vector3 cube)
    {
        var rounded = Vector3.Round(cube);
        var error = Vector3.Abs(rounded - cube);
        int worst = error.X > error.Y && error.X > error.Z ? 0 : error.Y > error.Z ? 1 : 2;
        rounded[worst] -= Vector3.Sum(rounded);
        return rounded;
    }
}
