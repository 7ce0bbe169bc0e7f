using entity;
using fast_ui;
using mygui;
using Vorl.Publisher;

namespace Vorl.Tests.PlayModes;

public sealed class PlacementPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Forest = 10301;
    private const int Heights = 10302;
    private const float LongWalk = 90;
    private const int DefaultMonster = 2004;
    private const int Wolf = 2005;
    private const int MoorBoar = 2011;
    private const int Marches = 102;
    private const int Moor = 103;
    private const string MistpineFile = "scenes/mistpine.txt";
    private const int SkillsCondition = 1900;
    private const int NewChapterHint = 1017;
    private const int BetterMonsterHint = 1039;

    [Fact]
    public void A_new_monster_a_free_then_priced_quick_patrol_the_income_of_an_absence_and_a_new_region() => Play(
        () =>
        {
            LogIn();
            Gm("level 12");

            // The skills open with the first quest, which a player of this level has long taken on.
            Gm($"condition {SkillsCondition}");
            GoTo(Town);
            Assert.DoesNotContain(BetterMonsterHint, Hints);

            // A book with a level makes the wolf a better quarry than the patrol's own monster.
            Gm("book 2005 1");
            WaitUntil(() => Hints.Contains(BetterMonsterHint));
            OpenHint(BetterMonsterHint);
            WaitFor<PlacePanel>();
            WaitUntil(() => PluginMM.place.model.info != null);
            WaitUntil(() => IsShown("btn_replace/red"));
            Wait(1);
            TakePicture("place_main");

            Tap<PlacePanel>("btn_replace");
            WaitFor<PlaceSelectPanel>();
            TapText("Lv.8");
            WaitForText("Grey Wolf");
            WaitUntil(() => IsShown("btn_dete"));
            TakePicture("place_choose");
            Tap<PlaceSelectPanel>("btn_dete");
            WaitUntil(() => PluginMM.place.model.GetSelMonsterId() == Wolf);
            WaitForText("Mistpine Hollow-Grey Wolf");
            // What a character of the wolf's level 8 has without gear: 4 + 2 x 8.
            WaitForText("Recommended defence 20");
            WaitUntil(() => !Hints.Contains(BetterMonsterHint));
            WaitUntil(() => !IsShown("btn_replace/red"));

            long silver = PluginMM.role.model.role.silver;
            Tap<PlacePanel>("btn_fast");
            WaitFor<PlaceQuickPanel>();
            WaitForText("Free");
            TakePicture("place_quick");
            Tap<PlaceQuickPanel>("btn_yes");
            WaitFor<PlaceQuickResultPanel>();
            WaitUntil(() => PluginMM.role.model.role.silver > silver);
            TakePicture("place_quick_done");
            Tap<PlaceQuickResultPanel>("btn_dete");
            WaitUntilGone<PlaceQuickResultPanel>();

            Tap<PlacePanel>("btn_fast");
            WaitFor<PlaceQuickPanel>();
            WaitForText($"{GoldPricesDefs.BUY_QUICK_OFF_PLACE_CNT1} gold");
            Tap<PlaceQuickPanel>("btn_no");
            WaitUntilGone<PlaceQuickPanel>();

            // The box names what it switches, and no state that it may not be in.
            Assert.False(UIManager.FindPanel<PlacePanel>().FindChild<Toggle>("viewstack/toggle_switch").IsOn);
            Assert.Contains(Screen.Reading("Patrol while away"), node => node.IsChildOf("toggle_switch"));
            Tap("toggle_switch");
            WaitUntil(() => PluginMM.place.model.info.is_open_offplace == 1);
            Gm("patrol_away 3600");

            // The moor opens at level 15, and its boar has a book: both are news at the next log-in.
            Gm("level 15");
            Gm($"book {MoorBoar} 1");
            WaitUntil(() => Hints.Contains(NewChapterHint) && Hints.Contains(BetterMonsterHint));
        },
        () =>
        {
            LogIn();
            Wait(1.5f);
            Assert.False(IsOpen<PlaceResultPanel>());
            WaitFor<PlaceResultPanel>(3);
            WaitForText("While you were away");
            TakePicture("place_away");
            Tap<PlaceResultPanel>("btn_dete");
            WaitUntilGone<PlaceResultPanel>();

            WaitUntil(() => Hints.Contains(NewChapterHint) && Hints.Contains(BetterMonsterHint));
            Assert.Equal(Moor, PluginMM.prompt.model.FindRedDot(PromptDefs.PROMPT_SORT_ID_OPEN_NEWOUTDOOR).val1);
            OpenHint(NewChapterHint);
            WaitFor<PlacePanel>();
            WaitUntil(() => IsShown("btn_replace/red"));
            Tap<PlacePanel>("btn_replace");
            WaitFor<PlaceSelectPanel>();
            WaitForText("The Greyfell Heights");
            WaitUntil(() => Nodes("left_info/content/red_dot").Count() == 1);
            Wait(1);
            TakePicture("place_choose_new_region");

            // Looking at the new region clears its mark; placing the boar there clears the better quarry's.
            TapText("The Greyfell Heights");
            WaitForText("Moor Boar");
            WaitUntil(() => !Hints.Contains(NewChapterHint));
            WaitUntil(() => !Nodes("left_info/content/red_dot").Any());
            WaitUntil(() => IsShown("btn_dete"));
            Tap<PlaceSelectPanel>("btn_dete");
            WaitUntil(() => PluginMM.place.model.GetSelMonsterId() == MoorBoar);
            WaitForText("Greyfell Moor-Moor Boar");
            WaitUntil(() => !Hints.Contains(BetterMonsterHint));
            WaitUntil(() => !IsShown("btn_replace/red"));
            TakePicture("place_main_moor");
            PressBack();
            WaitUntilGone<PlacePanel>();

            // The new region has its page on the world map, and its road runs up from the pines.
            GoTo(Forest);
            Tap("map_box");
            Tap("tap_group/world");
            TapText("The Greyfell Heights");
            WaitUntil(() => IsShown("map_chapter_103/btn_go"));
            Wait(1);
            TakePicture("map_world_heights");
            Tap("map_chapter_103/btn_go");
            WaitUntil(() => IsInWorld && SceneId == Heights, LongWalk);
        });

    [Fact]
    public void The_choice_opens_on_the_placed_monster_in_the_middle_of_its_list_and_the_patrols_own_monster_needs_no_confirming() => Play(() =>
    {
        // The hollow's list runs to eleven rows, with the patrol's own monster halfway down.
        string hollow = File.ReadAllText(Path.Combine(Checkout.Content, MistpineFile))
            .Replace("monster_ids \"2004,2005\"", "monster_ids \"2001,2002,2003,2011,2012,2701,2702,2703,2005,2001,2004,2002,2003,2011,2012,2701,2702,2703,2005,2001,2002\"");
        Republish((MistpineFile, System.Text.Encoding.UTF8.GetBytes(hollow)));
        LogIn();
        Gm("level 12");
        GoTo(Town);
        OpenChoice();

        WaitForText("Gloomcap");
        Wait(1);
        UINode placed = Node("content2").ToggleGroup.GetSelectedItem();
        Assert.Equal(DefaultMonster, placed.data);
        Rect view = UIUtils.GetScreenRect(Node("monster_list/slide_range"));
        Rect cell = UIUtils.GetScreenRect(placed);
        Assert.InRange(cell.Center.Y, view.Center.Y - cell.Height, view.Center.Y + cell.Height);

        // It is placed already, and its book has no level: nothing to confirm, and nothing locked.
        Assert.False(IsShown("btn_dete"));
        Assert.False(IsShown("condition_text") || IsShown("btn_tujian"));
        Assert.False(placed.FindChild("lock").GetActive());
    });

    [Fact]
    public void A_chosen_chapter_shows_which_of_its_scenes_is_chosen_and_a_scene_chosen_elsewhere_brings_its_chapter() => Play(() =>
    {
        LogIn();
        Gm("level 15");
        GoTo(Town);
        OpenChoice();
        WaitUntil(() => ChosenChapter == Marches && IsChosen(Forest));

        TapText("The Greyfell Heights");
        WaitForText("Moor Boar");
        WaitUntil(() => ChosenChapter == Moor && IsChosen(Heights));
        Assert.Equal(Heights, UIManager.FindPanel<PlaceSelectPanel>().GetSelSceneId());

        // The hollow is tapped in the marches' own list while the heights are chosen.
        TapText("Mistpine Hollow");
        WaitForText("Gloomcap");
        WaitUntil(() => ChosenChapter == Marches && IsChosen(Forest));
        Assert.Equal(Forest, UIManager.FindPanel<PlaceSelectPanel>().GetSelSceneId());
        Assert.False(Shows("Moor Boar"));
    });

    private void OpenChoice()
    {
        OpenFromMenu($"btn_{FunctionOpenDefs.TYPE_OPEN_PLACE}");
        WaitFor<PlacePanel>();
        Tap<PlacePanel>("btn_replace");
        WaitFor<PlaceSelectPanel>();
    }

    private static int ChosenChapter => Nodes("left_info/content").Single().ToggleGroup.GetSelectedData<OutdoorChapterBase>()?.id ?? 0;

    private static bool IsChosen(int scene) =>
        Nodes("infro_list").Any(list => list.Children.Any(item => Equals(item.data, scene) && list.ToggleGroup.IsNodeOn(item)));

    private void ScrollHints(float by)
    {
        Drag("scroll_rect_list", 0, by);
        Wait(0.5f);
    }

    private static List<int> Hints => PluginMM.notice.model.GetNoticesLt(false);

    /// <summary>Opens the hints from the HUD, scrolls to the one given and taps it.</summary>
    private void OpenHint(int hint)
    {
        Tap("btn_mission");
        WaitFor<NoticeMainPanel>();
        string title = DB.NoticeBase[hint].title;
        int drags = 0;
        for (; drags < 6 && !Shows(title); drags++)
            ScrollHints(170);

        // A list short enough to show the hint whole is not dragged: a drag there lands as a tap on the hint under it.
        if (drags > 0)
            ScrollHints(90);
        TapText(title);
        WaitUntilGone<NoticeMainPanel>();
    }

    private static bool IsShown(string path) => Nodes(path).Any();
}
