namespace Vorl.Tests.Social;

/// <summary>The HUD's chat strip shows only whole lines: the view's top comes down to the highest line that fits.</summary>
public sealed class ChatStripTests
{
    // The top of each line, oldest first, up from the bottom of the newest, in a room of 128.
    [Theory]
    [InlineData(new float[] { 150, 100, 62, 36 }, 100)]     // the oldest sticks out: the view starts at the next one's top
    [InlineData(new float[] { 200, 129, 70, 20 }, 70)]      // one past the room is out too
    [InlineData(new float[] { 128, 80, 36 }, 128)]          // all of them fit exactly
    [InlineData(new float[] { 90, 50 }, 128)]               // fewer than the room holds
    [InlineData(new float[] { 300, 200 }, 128)]             // not even the newest fits: it shows in part rather than not at all
    public void TheViewEndsAtTheTopOfTheHighestWholeLine(float[] tops, float height) =>
        Assert.Equal(height, ChatLogic.WholeLinesHeight(tops, 128));
}
