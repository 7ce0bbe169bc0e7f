/*
 * Checks how the resource pool finds sprites, texts, colours and effects, and what it does when
 * one is missing or no longer used. Misses travel two ways: as logged errors, which TakeErrors
 * hands over and clears, and as UIDiagnostics.Missed events, which the tests subscribe to and must
 * leave again because the event is static. The later tests follow a panel's atlas and an effect
 * through release and reuse, with the cache and the clock moved on by hand.
 */
using fast_ui;
using mygui;
using resource;

namespace Vorl.Tests.Panels;

public class UiResourceTests : PanelTest
{
    private static UIResPool Pool => UIResPool.instance;

    [Theory]
    [InlineData("white", "GetSprite, 格式错误!, id:white")]
    [InlineData("sample/gem", "GetSprite, 图集不存在!, id:sample/gem")]
    [InlineData("common/nothing", "GetSprite, 在图集中找不到 sprite, id:common/nothing")]
    public void AMissingSpriteSaysWhy_OnceHoweverOftenItIsAskedFor(string id, string message)
    {
        Assert.Null(Pool.GetSprite(id));
        // Taking the errors empties the list, so the second request starts from none and must add
        // none.
        Assert.Contains(message, TakeErrors()[^1]);
        Assert.Null(Pool.GetSprite(id));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void AFaceWithoutAPictureInAChatLineIsToldOnce_ThoughTheLabelAsksEveryFrame()
    {
        List<UIMiss> misses = [];
        UIDiagnostics.Missed += misses.Add;
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.Null(Pool.GetSprite(999, 0));
            Assert.Null(Pool.GetSprite(998, 0));
        }

        // This is a new delegate, but delegates with the same target and method are equal, so it
        // removes the one added above.
        UIDiagnostics.Missed -= misses.Add;
        Assert.Equal(["common/icon-999", "common/icon-998"], misses.Select(miss => miss.Id));
        Assert.Equal(2, TakeErrors().Count(error => error.Contains("id:common/icon-99", StringComparison.Ordinal)));
    }

    [Fact]
    public void MissingTextsShowTheirIds_AndAreReportedOnce()
    {
        List<UIMiss> misses = [];
        UIDiagnostics.Missed += misses.Add;
        string label = "";
        Pool.GetLang("no_label", ref label);
        // GetLang and GetString both show the id in braces. The second GetString for the same id
        // adds no further report.
        Assert.Equal(["{no_label}", "{late}", "{late}"], [label, Lang.GetString("late", 1), Lang.GetString("late")]);
        Assert.Equal("Gained 007", Lang.GetString("gained", 7));
        UIDiagnostics.Missed -= misses.Add;

        Assert.Equal(["no_label", "late"], misses.Select(miss => miss.Id));
        // Both ids raise the event, but only GetString logs an error, hence a single one.
        Assert.Contains("GetString, lost id:late", Assert.Single(TakeErrors()));
        // The doubled backslash puts a literal \n inside the text, which must come out as a line
        // break; the plain one separates the two entries.
        Lang.LoadString("late=Here {0}\\nnow\nlater=");
        Assert.Equal("Here 1\nnow", Lang.GetString("late", 1));
        Assert.Equal(["late", "later"], Lang.FilterId("late"));
    }

    [Fact]
    public void FacesRunAtFiveFramesASecond_AndIconsStandStill()
    {
        // The second argument is the start time. At five frames a second, an age of 0.3 gives
        // frame 1, and 0.5 gives frame 2, which wraps to 0 in a face of two pictures.
        Assert.Equal(["chatface-001_00", "chatface-001_01", "chatface-001_00"],
            new[] { 0, 0.3f, 0.5f }.Select(age => Pool.GetSprite(1, Clock.Time - age).Name));
        Assert.Equal("icon-501", Pool.GetSprite(501, 0).Name);
        Assert.Null(Pool.GetSprite(2, 0));
        Assert.Equal(("#d9b25f", "nameless"), (Pool.ParseColor("gold1"), Pool.ParseColor("nameless")));
    }

    [Fact]
    public void APanelsArchivesAreFreedAfterItCloses_AndLoadAgain()
    {
        var row = SceneObject.CreateTemplate("row");
        var rowImage = new Image { _sprite_id = "sample/gem" };
        DrawingBoard.NewNode(row, default, rowImage);
        SamplePanel panel = Show();
        Pool.LoadTemplate(row);
        panel.SetImage("banner", "banner");
        Assert.Equal(4, panel.FindChild("banner").raw_image._tex.Width);
        panel.HideNow();
        Frame();
        Assert.NotNull(Pool.GetAtlasInfo("sample"));

        // The first round frees the bundle, the second the items that it held.
        CacheManager2.Clear();
        CacheManager2.Clear();
        Frame();

        Assert.Null(Pool.GetAtlasInfo("sample"));
        Assert.NotNull(Pool.GetSprite("common/white"));
        Assert.True(Show().FindChild("title").text._font != null);
        // The row still holds the sprite from before the clearing, so loading the template again
        // has to renew it.
        Pool.LoadTemplate(row);
        Assert.True(rowImage._sprite != null, "An item template still points into the freed atlas.");
    }

    [Fact]
    public void AnEffectThatOnceLoopedStillEndsAsAOneShot()
    {
        UIEffectManager.Init(Pool.GetItem("effect_ui.ab", this, LoadingSpeed.UIFast));
        SamplePanel panel = Show();
        UIEffect looping = panel.SetEffect("gem", "spark");
        RunFor(2);
        Assert.Same(looping, panel.SetEffect("gem", "spark"));
        panel.SetEffect("gem", null);

        // Clearing the slot gave the looping instance back, so it is played again here. The next
        // call finds it busy and must get another.
        Assert.Same(looping, panel.PlayEffect("slot", "spark"));
        Assert.NotSame(looping, panel.PlayEffect("slot", "spark"));
        // The one-shot has to end between 0.8 and 1.2 seconds, though the same instance ran for
        // two seconds as a loop.
        RunFor(0.8);
        Assert.True(looping.SceneObject.ActiveSelf);
        RunFor(0.4);
        Assert.False(looping.SceneObject.ActiveSelf);

        UIEffectManager.StopEffect(looping);
        RunFor(34);
        // The variable still holds its reference; the comparison is true because a destroyed
        // object equals null.
        Assert.True(looping == null);
    }
}
