using entity;
using fast_ui;

namespace Vorl.Tests.Collection;

public sealed class MonsterBookPlaythrough : Playthrough
{
    private const int Amberfield = 10997;
    private const int SlimeBook = 4;
    private const int BoarBook = 6;

    /// <summary>The monster book opens when the main line's sunpetal quest is taken on.</summary>
    private const int BookCondition = 1901;

    [Fact]
    public void Kills_enter_books_which_are_activated_collected_and_summed() => Play(() =>
    {
        OpenTheBookWithAmberfieldMet();
        TakePicture();

        // A met book is activated by a tap on it.
        TapText("Bristleback Lv.0");
        WaitUntil(() => Book(BoarBook) is { is_activated: 1 });
        WaitForText("Amberfield(1/2)");

        // The overview's button activates what is left before it collects.
        TapText("Book bonuses");
        WaitFor<TjMonsterRewardPanel>();
        Tap<TjMonsterRewardPanel>("btn_close");
        WaitUntilGone<TjMonsterRewardPanel>();
        Tap<TujianPanel>("btn_blue1");
        WaitUntil(() => Book(SlimeBook) is { is_activated: 1 });
        WaitForText("Collect all");
        Tap<TujianPanel>("btn_blue1");

        // Two books rose a level: two tips, a second each.
        TjMonsterRewardTipsPanel tips = WaitFor<TjMonsterRewardTipsPanel>();
        WaitForText("Lv.1");
        Wait(0.6f);
        Assert.True(IsOpen<TjMonsterRewardTipsPanel>());
        Assert.Single(tips.Waiting);
        Wait(1);
        Assert.True(IsOpen<TjMonsterRewardTipsPanel>());
        Assert.Empty(tips.Waiting);
        WaitUntilGone<TjMonsterRewardTipsPanel>(2);
        Assert.Equal(1, Book(SlimeBook).level);
        Assert.Equal(1, Book(BoarBook).level);

        // The summary adds the first levels of both.
        Tap<TujianPanel>("btn_search");
        WaitFor<TjMonsterRewardPanel>();
        WaitForText("+12");
        WaitForText("+4");
        Wait(1);
        Tap<TjMonsterRewardPanel>("btn_close");
        WaitUntilGone<TjMonsterRewardPanel>();

        // The lights of the activation opened Amberfield, where both books are.
        TapText("Bristleback Lv.1");
        WaitUntil(() => IsShown("detail_info"));
        WaitForText("Lv.1");
        Wait(1);
        TakePicture("TujianPanel_detail");
        Tap<TujianPanel>("btn_overview");

        // A book not met yet tells how to meet it.
        TapText("Lantern Shore(0/1)");
        TapText("Shore Crab Lv.0");
        WaitFor<TjMonsterTipsPanel>();
        WaitForText("Shore Crab");
        Wait(1);
    },
    () =>
    {
        LogIn();
        Gm("level 3");
        Gm($"condition {BookCondition}");
        GoTo(Amberfield);
        OpenFromMenu("btn_4");
        WaitFor<TujianPanel>();
        WaitForText("Amberfield(2/2)");
        Assert.Equal(1, Book(SlimeBook).level);
    });

    /// <summary>
    /// The tip of a monster book's new level stands over the book's upper middle, across the Weapons tab, for a second a book: a
    /// tap on the tab under it opens the weapons, as it would with no tip there.
    /// </summary>
    [Fact]
    public void A_tap_on_the_book_under_the_tip_of_a_new_book_level_reaches_the_book() => Play(() =>
    {
        OpenTheBookWithAmberfieldMet();
        Tap<TujianPanel>("btn_blue1");
        WaitUntil(() => Book(BoarBook) is { is_activated: 1 });
        WaitForText("Collect all");
        UINode weapons = Node("tap_menu/arms");
        Assert.False(weapons.is_on);

        // Both books rose a level, so that the tip stands for two seconds.
        Tap<TujianPanel>("btn_blue1");
        TjMonsterRewardTipsPanel tip = WaitFor<TjMonsterRewardTipsPanel>();
        UINode popup = tip.FindChild("monster_upgrade_tips/node");
        Rect under = Screen.RectOf(weapons);

        // The tip grows to its size as it comes.
        WaitUntil(() => Screen.RectOf(popup).Overlaps(under), 1, "the tip to lie over the Weapons tab");
        Rect drawn = Screen.RectOf(popup);
        Rect both = Rect.FromEdges(MathF.Max(drawn.X, under.X), MathF.Max(drawn.Y, under.Y), MathF.Min(drawn.XMax, under.XMax),
            MathF.Min(drawn.YMax, under.YMax));
        TakePicture("passing_book_level_over_the_weapons_tab");

        Finger.Press(both.Center);
        Assert.True(IsOpen<TjMonsterRewardTipsPanel>(), "The tip was gone before the Weapons tab under it was pressed.");
        Finger.Release();
        WaitUntil(() => weapons.is_on, 3, "the tap on the Weapons tab under the tip to open the weapons");
        TakePicture("passing_book_level_weapons_opened");
    });

    /// <summary>
    /// Collect gives way to Go there once a book has nothing more to collect: a player tapping Collect again and again, level after
    /// level, taps once more as it goes, and that tap stays in the book rather than closing it and walking off to the monster.
    /// </summary>
    [Fact]
    public void A_run_of_taps_on_collect_stays_in_the_book() => Play(() =>
    {
        OpenTheBookWithAmberfieldMet();
        TapText("Puddle Slime Lv.0");
        WaitUntil(() => Book(SlimeBook) is { is_activated: 1 });
        TapText("Puddle Slime Lv.0");
        WaitUntil(() => IsShown("detail_info"));
        Vector2 collect = Finger.PointOf(Node("detail_info/left_info/btn_get"));

        for (int level = 1; IsShown("detail_info/left_info/btn_get"); level++)
        {
            Finger.Tap(collect);
            WaitUntil(() => Book(SlimeBook).level == level, 3, $"a tap on Collect to raise the slime's book to level {level}");
            Frames(2);
        }

        Assert.True(IsShown("detail_info/left_info/btn_go"), "Go there did not come when the book had nothing more to collect");
        Finger.Tap(collect);
        Wait(1);
        Assert.True(IsOpen<TujianPanel>(), "the tap after the last Collect landed on Go there and closed the book");
        WaitUntilGone<TjMonsterRewardTipsPanel>(3);
        TakePicture("TujianPanel_book_collected");
    });

    /// <summary>Meets both of Amberfield's monsters, and opens the book from the menu.</summary>
    private void OpenTheBookWithAmberfieldMet()
    {
        LogIn();
        Gm("level 3");
        Gm($"condition {BookCondition}");
        GoTo(Amberfield);
        Gm("kill 200");
        WaitUntil(() => PluginMM.prompt.model.HasRedDot(PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_ACTIVE));
        OpenFromMenu("btn_4");
        WaitFor<TujianPanel>();
        WaitForText("Amberfield(0/2)");
        WaitForText("Bristleback Lv.0");
    }

    private static MonsterBook Book(int id) => PluginMM.tujian.model.GetMonsterBook(id);

    private static bool IsShown(string path) => Nodes(path).Any();
}
