/*
 * Checks how segments meet, how high a crossing lies on a slope, and how a mesh is cut to a
 * square. The helper At places points on the ground plane at height 0, so the expected results can
 * be worked out in x and z alone.
 */
namespace Vorl.Tests.SceneModule;

public sealed class ClippingTests : EngineTest
{
    /// <summary>
    /// Runs from 4 to 6 on both axes, so its area is 4 and its middle is the 5,5 passed to the cut.
    /// </summary>
    private static readonly Vector3[] Square = [At(4, 4), At(6, 4), At(6, 6), At(4, 6)];

    /// <summary>
    /// For an overlap, the point is the end of the second segment that lies on the first, such as 5
    /// for the one from 15 to 5. The same segment run backwards still counts as Same. Same, Apart
    /// and Degenerate leave the point at zero.
    /// </summary>
    [Theory]
    [InlineData(5, -5, 5, 5, SegCrossPoint.Crossing, 5)]
    [InlineData(5, 0, 5, 5, SegCrossPoint.EndOnOther, 5)]
    [InlineData(10, 0, 10, 5, SegCrossPoint.SharedEnd, 10)]
    [InlineData(15, 0, 5, 0, SegCrossPoint.Overlapping, 5)]
    [InlineData(1, 0, 5, 0, SegCrossPoint.OverlappingFromSharedEnd, 1)]
    [InlineData(10, 0, 1, 0, SegCrossPoint.Same, 0)]
    [InlineData(5, 1, 6, 5, SegCrossPoint.Apart, 0)]
    [InlineData(5, 1, 5, 1, SegCrossPoint.Degenerate, 0)]
    public void ASegmentMeetsTheOneFrom1To10(float x1, float z1, float x2, float z2, int code, float x) =>
        Assert.Equal((code, At(x, 0)), (SegCrossPoint.Intersection(At(1, 0), At(10, 0), At(x1, z1), At(x2, z2), out Vector3 point), point));

    [Fact]
    public void ACrossingLiesJustAboveItsSlope() =>
        Assert.Equal(2.505f, WeatherUtils.GetCrossPointForSeg(At(0, 1), new Vector3(8, 10, 1), At(2, 0), At(2, 5), out _).Y, 1e-4f);

    /// <summary>
    /// The triangles lie, in turn, wholly inside, around the whole square, over its upper quarter,
    /// across one corner and outside. For the fourth, the long side is x + z = 9, which leaves a
    /// corner with legs of 1 and an area of 0.5.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 4.5f, 1, 0.5f)]
    [InlineData(1, 1, 30, 4)]
    [InlineData(5, 5, 9, 1)]
    [InlineData(1, 1, 7, 0.5f)]
    [InlineData(7, 7, 2, 0)]
    public void ACutKeepsWhatLiesInTheSquare(float x, float z, float side, float area)
    {
        SceneObject ground = WeatherUtils.CreateSubMeshGo([0, 1, 2], [At(x, z), At(x, z + side), At(x + side + 0.001f, z)], false);
        WeatherUtils.GenNewMeshCutByRect(ground, At(5, 5), Square, 1f);

        Mesh mesh = ground.GetComponent<MeshRenderer>().Mesh;
        float kept = mesh.Indices.ToArray().Chunk(3).Sum(t => WeatherUtils.fArea(mesh.Positions[t[0]], mesh.Positions[t[1]], mesh.Positions[t[2]]));
        // fArea returns twice the area of a triangle, hence the halving. The tolerance absorbs the
        // extra 0.001 on one leg.
        Assert.Equal(area, kept / 2f, 0.01f);
    }

    private static Vector3 At(float x, float z) => new(x, 0, z);
}
