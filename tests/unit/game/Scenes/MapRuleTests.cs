/*
 * Checks the map's dot sprite for a load status and the extent read from a scene row, where
 * map_size [400, 600] must come out as (600, 400).
 */
using entity;

namespace Vorl.Tests.SceneModule;

public sealed class MapRuleTests
{
    [Theory]
    [InlineData(0, "map/seicth_green_dot")]
    [InlineData(2, "map/pic_yellow_dot")]
    [InlineData(9, "map/seicth_red_dot")]
    public void AnyLoadHasADot(int status, string sprite) => Assert.Equal(sprite, LoadSprite.Of(status));

    [Fact]
    public void ASceneRowGivesItsDepthFirst() =>
        Assert.Equal(new Vector2(600, 400), MapControl.GetExtent(new SceneBase { map_size = [400, 600] }));
}
