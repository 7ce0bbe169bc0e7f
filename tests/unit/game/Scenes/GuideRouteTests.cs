/*
 * Checks when a GuideRoute turns its arrow at a corner and when it counts someone as strayed, on
 * one L-shaped route that xUnit builds anew for each case.
 */
namespace Vorl.Tests.SceneModule;

public sealed class GuideRouteTests
{
    // East for 20, then north for 20.
    private readonly GuideRoute route = new([0, 0, 20, 0, 20, 20]);

    [Theory]
    [InlineData(14, 0, 20, 0)]
    [InlineData(15, 0, 20, 20)]
    public void TheArrowTurnsShortlyBeforeACorner(float x, float z, float targetX, float targetZ)
    {
        var here = new Vector3(x, 3, z);
        route.Advance(here);
        (Vector3 place, Vector3 target) = route.Aim(here, 1.5f, null, null);
        Assert.Equal(new Vector3(targetX, 3, targetZ), target);
        Assert.Equal(1.5f, Vector3.Distance(here, place), 1e-4f);
    }

    [Theory]
    [InlineData(24, 10, false)]
    [InlineData(26, 10, true)]
    [InlineData(5, 4, false)]
    [InlineData(5, 6, true)]
    public void StrayingIsMeasuredFromThisSegmentAndTheOneBehind(float x, float z, bool hasStrayed)
    {
        // At x = 19 the northward segment is current. (24, 10) is 4 away from it and (5, 4) is 4
        // from the segment behind; 6 away from both has strayed.
        route.Advance(new Vector3(19, 0, 0));
        Assert.Equal(hasStrayed, route.HasStrayed(new Vector3(x, 0, z)));
    }
}
