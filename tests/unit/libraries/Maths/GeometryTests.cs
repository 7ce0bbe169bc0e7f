/*
 * Pins the results of the maths, colour, rectangle and hexagon helpers with small hand-checked
 * cases. Each test calls static functions and compares exact values, so a change in rounding, in
 * an inclusive bound or in argument order shows up as a failure. Ground geometry is tested on the
 * x and z axes. GetFarestPassable also reports through a static flag, which has to be read before
 * the next call overwrites it.
 */
namespace Vorl.Tests.Libraries;

public sealed class GeometryTests : EngineTest
{
    /// <summary>
    /// The expected values are the approximation's own, not true roots. They match halving the
    /// exponent and the fraction: 25 is 1.5625 * 2^4, which gives 1.28125 * 2^2 = 5.125. Even
    /// powers of two such as 0.25 come out exact.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(2f, 1.5f)]
    [InlineData(25f, 5.125f)]
    [InlineData(100f, 10.25f)]
    public void TheFastRootKeepsItsKnownErrors(float square, float root) => Assert.Equal(root, FastSqrt.Sqrt(square));

    /// <summary>
    /// The leap stops 1 short of the target, so 4 gives 3, unless the reach of 2 ends it sooner. A
    /// target already nearer than 1 causes no move, rather than a step backwards.
    /// </summary>
    [Theory]
    [InlineData(4f, 10f, 3f)]
    [InlineData(4f, 2f, 2f)]
    [InlineData(0.5f, 10f, 0f)]
    public void ALeapLandsShortOfItsTargetAndWithinReach(float x, float reach, float landing)
    {
        float y = 0f;
        MathUtils.GetTiaopiPos(0f, 0f, ref x, ref y, reach, 1f);
        Assert.Equal(landing, x);
    }

    /// <summary>
    /// The ranges are 0 up to but not including 360, and -180 up to but not including 180, so 180
    /// itself becomes -180. Quarters are centred on their headings: 314 / 90 is about 3.49 and
    /// rounds to 3, while 330 rounds to 4 and wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f, -30f, 0)]
    [InlineData(720f, 0f, 0f, 0)]
    [InlineData(180f, 180f, -180f, 2)]
    [InlineData(314f, 314f, -46f, 3)]
    [InlineData(1e10f, 280f, -80f, 3)]
    public void HeadingsWrap(float angle, float positive, float signed, int quarter) =>
        Assert.Equal((positive, signed, quarter), (MathUtils.RoundAngle(angle), MathUtils.RoundAngle180(angle), MathUtils.GetAngleStep(angle, 4)));

    [Fact]
    public void RatesAndSmoothingEndOnExactValues()
    {
        // With a total of zero, a positive amount counts as complete and zero as nothing done. A
        // negative amount is held at 0.
        Assert.Equal([1f, 0f, 0f, 0.5f], [MathUtils.GetRate(5, 0), MathUtils.GetRate(0L, 0L), MathUtils.GetRate(-1f, 10f), MathUtils.GetRate(5, 0, 10)]);

        float value = 0f, speed = 0f;
        for (int i = 0; i < 60; i++)
            value = MathUtils.SmoothDamp(value, 10f, ref speed, 0.1f, float.PositiveInfinity, 0.03f);
        // Exact equality is meant: after 1.8 seconds, eighteen times the smoothing time, the value
        // has to have landed on its target with no speed left over.
        Assert.Equal((10f, 0f), (value, speed));
    }

    [Fact]
    public void DistinctNumbersCoverTheirRange()
    {
        // Both bounds are included, so three numbers from 3 to 5 are the whole range. Asking for
        // six out of five gives null instead of a shorter array.
        Assert.Equal([3, 4, 5], MathUtils.RandomNums(3, 5, 3));
        Assert.Null(MathUtils.RandomNums(1, 5, 6));
        int[][] draws = [.. Enumerable.Range(0, 30).Select(_ => MathUtils.RandomNums(0, 9, 5))];
        Assert.All(draws, draw => Assert.Distinct(draw));
        // If draws are even, each number is missed by half of them, so the chance that thirty
        // draws all miss a given one is about one in a billion.
        Assert.Equal(Enumerable.Range(0, 10), draws.SelectMany(draw => draw).Distinct().Order());
    }

    /// <summary>
    /// Text is read as red, green, blue, alpha. Without an alpha it is opaque, blanks around
    /// decimal parts are allowed, and a failed parse still sets the colour to white.
    /// </summary>
    [Theory]
    [InlineData("#ff000080", true, 0xFF000080)]
    [InlineData("#fff", true, 0xFFFFFFFF)]
    [InlineData("1, 2 ,255", true, 0x0102FFFF)]
    [InlineData("1,2", false, 0xFFFFFFFF)]
    public void ColoursReadFromText(string text, bool known, uint expected)
    {
        Assert.Equal(known, ColorUtils.TryParseColor(text, out Color color));
        Assert.Equal(ColorUtils.HexToColor(expected), color);
    }

    [Theory]
    [InlineData(10f, 5f, 3f, 5f, 9f)]
    [InlineData(10f, 14f, 3f, 10f, 25f)]
    [InlineData(0f, 3f, 4f, 0f, 25f)]
    public void TheNearestPointOfASegment(float length, float x, float z, float nearestX, float squared)
    {
        // The heights 7 and 1 differ on purpose, as they must not count. Past the end, x = 14 is
        // measured from 10: 4 * 4 + 3 * 3 = 25. A segment of no length acts as a point.
        float distance = MathUtils.PointToSegDistSqr(Vector3.Zero, new Vector3(length, 7, 0), new Vector3(x, 1, z), out float foundX, out _);
        Assert.Equal((nearestX, squared), (foundX, distance));
    }

    [Theory]
    [InlineData(3f, 3f, true, true)]
    [InlineData(3f, 3.8f, true, true)]
    [InlineData(0.5f, -0.3f, true, false)]
    [InlineData(1f, 4f, false, false)]
    [InlineData(6f, 6f, false, false)]
    public void StripsAndWedgesAlongADiagonal(float x, float z, bool inStrip, bool inWedge)
    {
        var (end, point) = (new Vector3(5, 0, 5), new Vector3(x, 0, z));
        Matrix4x4 frame = MathUtils2.BuildMatrix2D_tr(Vector3.Zero, end);
        Assert.Equal(inStrip, RectUtils.InRect(point, Vector3.Zero, end, 2f));
        Assert.Equal(inStrip, MathUtils2.IsPosInMatrix2D_trs(MathUtils2.BuildMatrix2D_trs(0, 0, 5, 5, 0.5f), point));
        // The wedge has its tip at the start and a half width of 1 at the far end. Point (3, 3.8)
        // lies 0.57 off the line where the wedge allows 0.68; (0.5, -0.3) is as far off, but close
        // to the tip, where it allows 0.02.
        Assert.Equal(inWedge, MathUtils2.IsPosInMatrix2D_tr(frame, 1f, end.Length(), point, 0f, check_triangle: true));
    }

    [Fact]
    public void AWalkStopsAtTheEdgeOfItsPlatform()
    {
        Transform platform = new SceneObject().Transform;
        platform.Position = new Vector3(10, 0, 0);
        var box = new Bounds(Vector3.Zero, new Vector3(4));
        // The box is relative to the platform, so it covers x from 8 to 12 and the walk towards 30
        // ends at 12. A start outside the box is returned unchanged, with the flag set.
        Assert.Equal(new Vector2(12, 0), MathUtils2.GetFarestPassable(10, 0, 30, 0, false, platform, box));
        Assert.False(MathUtils2.GetFarestPassable_out_of_bounds);
        Assert.Equal(new Vector2(0, 9), MathUtils2.GetFarestPassable(0, 9, 30, 9, false, platform, box));
        Assert.True(MathUtils2.GetFarestPassable_out_of_bounds);
    }

    [Fact]
    public void EveryHexagonHoldsItsOwnCentreAndWhatIsNearItsCorners()
    {
        foreach (Vector2Int cell in new Vector2Int[] { new(0, 0), new(3, -2), new(-4, 5) })
        {
            for (int corner = 0; corner < 6; corner++)
            {
                Vector2 point = HexagonUtils.GetCornerPos(HexagonUtils.Axial2Pixel(cell, 2f), 1.9f, corner);
                // The corner radius of 1.9 keeps each point just inside a cell of size 2.
                // Pixel2Axial takes Y before X; swapping them would find other cells.
                Assert.Equal(cell, HexagonUtils.Pixel2Axial(point.Y, point.X, 2f));
            }
        }
    }

    [Fact]
    public void ClippingCutsTheTextureOnTheMatchingSides()
    {
        RectUtils.ClipRectUV(new Rect(0, 0, 8, 8), new Rect(0, 0, 1, 1), new Rect(2, 4, 20, 20), out Rect rect, out Rect uv);
        // The clip removes 2 of 8 on the left, so u starts at 0.25. It also removes 4 of 8 at the
        // top, yet v starts at 0, since v runs upwards and the lower half is what remains.
        Assert.Equal((new Rect(2, 4, 6, 4), new Rect(0.25f, 0, 0.75f, 0.5f)), (rect, uv));
        // A cell that is partly covered is filled: x from 1.5 to 2.5 marks columns 1 and 2. The
        // rectangle runs on to y = 6.5 and is cut at the last row.
        Assert.Equal([0, 0, 0, 0, 0, 9, 9, 0, 0, 9, 9, 0], RectUtils.CreateTempMask(new byte[12], 4, 3, 9, [new Rect(1.5f, 1.5f, 1, 5)]));
    }

    [Fact]
    public void PopUpsTakeTheFirstPlaceWithRoom()
    {
        var screen = new Rect(0, 0, 100, 100);
        // Below the anchor there is no room, so the list goes above it, at 90 - 30 = 60.
        Assert.Equal(new Vector2(0, 60), RectUtils.GetDropDownRect(screen, new Rect(0, 0, 40, 30), new Rect(0, 90, 20, 10)));
        Assert.Equal(new Vector2(55, 55), RectUtils.GetFloatRect(screen, 45, 45, 10, 10, 20, 20, "3210"));
        // The right side would end at 110, so the left is used, 80 - 20 = 60. A height of 80 fits
        // neither below nor above, and y is moved to 100 - 80 = 20.
        Assert.Equal(new Vector2(60, 20), RectUtils.GetFloatRect(screen, 80, 45, 10, 10, 20, 80, "3210"));
    }
}
