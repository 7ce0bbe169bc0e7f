/*
 * Runs the notice panels frame by frame and samples what is on screen, since tips and broadcasts
 * are queued and animated. Tips reads the active tips with their heights; the broadcast test
 * follows the normal and the active line.
 */
using fast_ui;
using mygui;

namespace Vorl.Tests.Panels;

public class NoticeTests : PanelTest
{
    /// <summary>
    /// Of six tips sent at once the oldest is dropped, unless it was sent with mustshow. The three
    /// that stay are 60 apart, the newest lowest at 150.
    /// </summary>
    [Theory]
    [InlineData(false, "2 3 4 5 6")]
    [InlineData(true, "1 2 3 4 5 6")]
    public void ABurstOfTipsEntersOneByOne_ThreeStay_AndAllGo(bool firstMustShow, string expected)
    {
        BaseNoticeControl notices = StartNotices();
        for (int i = 1; i <= 6; i++)
        {
            notices.ShowTip(i.ToString(), mustshow: firstMustShow && i == 1);
        }

        List<string> seen = [];
        RunUntil(() =>
        {
            seen = [.. seen.Union(Tips().Select(tip => tip.Text))];
            return Tips() is [.., ("6", 150)];
        });
        Frames(2);
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal([("4", 270), ("5", 210), ("6", 150)], Tips());

        // A tip equal to one on show is not added again, so nothing outlasts the 2.6 seconds.
        notices.ShowTip("6", checkSameTip: true);
        RunFor(2.6);
        Assert.Empty(Tips());
    }

    [Fact]
    public void AnActiveBroadcastGoesBetweenTwoNormalOnes_AndEachSlidesThroughOnce()
    {
        BaseNoticeControl notices = StartNotices();
        BroadCastPanel panel = UIManager.FindPanel<BroadCastPanel>();
        UINode[] lines = [panel.FindChild("normalback/text"), panel.FindChild("activeback/text")];
        notices.ShowBroadcast("first");
        notices.ShowBroadcast("second");
        RunFor(1.5);
        Assert.InRange(lines[0].rt.AnchoredPosition.X, 100, 400);
        notices.ShowBroadcast("urgent", BroadCastPanel.ACTIVE_NOTICE);

        // Gets one entry for each frame in which a line rests at 0. Frames times FrameSeconds give
        // the seconds at rest; a text shown twice would double its figure.
        List<string> resting = [];
        RunUntil(() =>
        {
            resting.AddRange(lines.Where(line => line.rt.AnchoredPosition.X == 0).Select(line => line.text.text));
            return !panel.IsTaskRuning("ShowBroadCast");
        });

        Assert.Equal([("first", 4), ("urgent", 10), ("second", 4)],
            resting.CountBy(text => text).Select(c => (c.Key, (int)Math.Round(c.Value * FrameSeconds))));
        Assert.Equal(0, panel.FindChild("normalback").GetComponent<AlphaGroup>().Alpha);
    }

    private static (string Text, float Y)[] Tips() =>
    [
        .. UIManager.FindPanel<NoticePanel>().FindChild("notice_alert").Children.Where(tip => tip.GetActive())
            .Select(tip => (tip.FindChild("text").text.text, tip.rt.AnchoredPosition.Y)),
    ];
}
