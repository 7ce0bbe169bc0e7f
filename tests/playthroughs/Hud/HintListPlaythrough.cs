using mygui;

namespace Vorl.Tests.Hud;

/// <summary>The hints of a beginner can be neither dismissed nor switched off, and their list says when they can be.</summary>
public sealed class HintListPlaythrough : Playthrough
{
    private const int Town = 10994;

    /// <summary>
    /// As functions open the count on the Hints button grows, up to a dozen and more by the tenth level. A beginner's list says that
    /// each hint goes once it is done, and from which level they can be dismissed; its scroll bar ends with the list, above those
    /// words. From that level on the list shows the dismissing crosses and the settings, and the words are gone.
    /// </summary>
    [Fact]
    public void A_beginners_hint_list_says_when_hints_can_be_dismissed() => Play(() =>
    {
        LogIn();
        Gm("level 10");
        Gm("open");
        GoTo(Town);
        Wait(3);
        UIManager.HidePanel<FunctionOpenPanel>();
        NoticeModel hints = PluginMM.notice.model;
        foreach (int id in (int[])[1018, 1022, 1016, 1020, 1038])
            hints.AddNotice(id, () => { });

        string note = Lang.GetString("notice_beginner");
        Tap("btn_mission");
        WaitFor<NoticeMainPanel>();
        WaitForText(note);
        Assert.Empty(Nodes("btn_del"));
        Assert.True(Screen.RectOf(Node("notice_bar")).YMin >= Screen.RectOf(Node("scroll_rect_list")).YMin - 1,
            "the list's scroll bar runs down beside the beginner's note");
        Wait(0.5f);
        TakePicture("hint_list_of_a_beginner");

        Gm("level 11");
        Wait(3);
        UIManager.HidePanel<FunctionOpenPanel>();
        WaitUntil(() => !Shows(note), 3, "the beginner's note to go at the eleventh level");
        Assert.NotEmpty(Nodes("btn_del"));
        Assert.NotEmpty(Nodes("notice_set/btn"));
    });
}
