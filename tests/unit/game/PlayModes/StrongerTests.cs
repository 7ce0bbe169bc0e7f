/*
 * Checks how fighting power against the recommended value becomes a grade, first as an index into
 * a threshold array and then as the picture path built from a received record.
 */
using entity;

namespace Vorl.Tests.PlayModes;

public sealed class StrongerTests : ClientTest
{
    private static readonly int[] Grades = [0, 60, 80, 100];

    /// <summary>
    /// The share is now_fc as a percentage of tuijian_fc: 99 of 100 reaches 80 but not 100, so
    /// index 2. A recommended value of 0 gives the top grade without dividing.
    /// </summary>
    [Theory]
    [InlineData(59, 100, 0)]
    [InlineData(60, 100, 1)]
    [InlineData(99, 100, 2)]
    [InlineData(100, 100, 3)]
    [InlineData(5, 0, 3)]
    [InlineData(0, 0, 3)]
    public void The_grade_is_the_last_threshold_that_the_share_reaches(int now, int recommended, int grade) =>
        Assert.Equal(grade, StrongerModel.GetPjIdx(new IntensifyRemindItem { now_fc = now, tuijian_fc = recommended }, Grades));

    [Fact]
    public void More_thresholds_than_grade_pictures_still_show_the_top_one()
    {
        var model = new StrongerModel();
        Assert.Equal("", model.GetFcPj());
        // A share of 300 reaches all six thresholds, index 5, which must be capped at the last
        // picture.
        model.RecvGetInfo(new M2C_INTENSIFY_REMIND_GET_INFO
        {
            total_fc_item = new() { now_fc = 300, tuijian_fc = 100 },
            total_fc_pingjis = [0, 60, 80, 100, 150, 200],
        });
        Assert.Equal("strong/icon_grade_s", model.GetFcPj());
    }
}
