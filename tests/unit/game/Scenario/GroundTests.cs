/*
 * Pins the rounding of blocks to cells, the direction mask of one-way blocks and the spacing of
 * guide points with exact numbers. Block sets the position and scale of a node before it adds the
 * behaviour, and the guide takes its ground height from the function passed to LayPoints.
 */
using scenario;

namespace Vorl.Tests.Scenario;

/// <summary>The ground that blocks cover, and the points of the guide line.</summary>
public sealed class GroundTests : ClientTest
{
    [Fact]
    public void A_block_covers_whole_cells()
    {
        // Along x the block runs from 9.3 to 11.3 and along z from 20.1 to 21.1. Rounding outwards
        // gives 3 by 2 cells, whose half diagonal is the radius below.
        BlockBehaviour wide = Block(10.3f, 20.6f, width: 2);
        Assert.Equal(Rect.FromEdges(9, 20, 12, 22), wide.GetBlockRect());
        Assert.Equal(MathF.Sqrt(13) / 2, wide.GetBlockRaidus(), 0.001f);
        Assert.Equal([4, 4, 5, 4, 4, 5, 5, 5], Block(5.3f, 5.3f).GetPosList());
        // The edges lie exactly on 5 and 6, and cell 6 still counts although the block only
        // touches it.
        Assert.Equal([5, 5, 6, 5, 5, 6, 6, 6], Block(5.5f, 5.5f).GetPosList());
    }

    /// <summary>
    /// Each mask has three bits set: 224 is bits 5 to 7, and reversing the heading gives bits 0 to
    /// 2. Headings snap to steps of 45 degrees; 337.5, halfway between 315 and 360, counts as 360.
    /// </summary>
    [Theory]
    [InlineData(0, false, 224)]
    [InlineData(0, true, 7)]
    [InlineData(-30, false, 104)]
    [InlineData(337.5f, false, 224)]
    [InlineData(270, true, 148)]
    public void A_one_way_block_lets_through_the_three_steps_it_faces(float heading, bool reverse, uint mask) =>
        Assert.Equal(mask, BlockEffectBehaviour.GetOneWayMask(heading, reverse));

    [Fact]
    public void The_guide_line_spreads_its_points_over_each_leg_and_rounds_the_corners()
    {
        PathGuideBehaviour guide = new SceneObject().AddComponent<PathGuideBehaviour>();
        // The first leg of 2.2 is cut into four steps of 0.55 and the last into two of 0.5. The
        // leg of 0.1 is too short for a point of its own, and the corner after it takes 45, midway
        // between 0 and 90. Points float 0.4 above the ground height of 1.
        guide.LayPoints([0, 0, 0, 2.2f, 0.1f, 2.2f, 1.1f, 2.2f], (_, _) => 1);
        Assert.Equal(
            ["0.00 1.40 0.00 0", "0.00 1.40 0.55 0", "0.00 1.40 1.10 0", "0.00 1.40 1.65 0", "0.10 1.40 2.20 45", "0.60 1.40 2.20 90"],
            guide.Points.ToArray().Select(point => $"{point.pos.X:F2} {point.pos.Y:F2} {point.pos.Z:F2} {point.angle:F0}"));

        guide.LayPoints([0, 0, 0, 90, 90, 90], (_, _) => 0);
        Assert.Equal(PathGuideBehaviour.MAX_PARTICLE, guide.Points.Length);
    }

    private static BlockBehaviour Block(float x, float z, float width = 1)
    {
        var node = new SceneObject();
        node.Transform.SetLocalPose(new Vector3(x, 0, z), Quaternion.Identity, new Vector3(width, 1, 1));
        return node.AddComponent<BlockBehaviour>();
    }
}
