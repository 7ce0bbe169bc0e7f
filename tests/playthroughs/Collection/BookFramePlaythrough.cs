using fast_ui;
using mygui;

namespace Vorl.Tests.Collection;

/// <summary>
/// The book's frame follows the entry whose page shows, from one suit's or group's row to another's and to the overview: each row is a
/// choice of its own that keeps one of its entries on, so the entry left behind kept its frame, and taps on it were taken for taps on
/// an entry already open.
/// </summary>
public sealed class BookFramePlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Amberfield = 10997;
    private const int BoarBook = 6;

    /// <summary>The monster book opens when the main line's sunpetal quest is taken on.</summary>
    private const int MonsterBookCondition = 1901;
    private const int HatLook = 10011;
    private const int GownLook = 10022;
    private const int GownPattern = 40990022;
    private const int LookHint = 1030;
    private const string Suits = "right_info/scroll_rect_suit";
    private const string LookName = "detail_info/left_info/suit_name/text";

    /// <summary>
    /// At level 5 the hint opens the book on the straw hat, the first look that can be unlocked; the player, as the fashion guide
    /// asks, goes on to the gown in the next suit, then back to the hat, then to the book's overview and back to the hat once more.
    /// </summary>
    [Fact]
    public void The_frame_leaves_a_look_of_another_suit_and_the_overview_and_a_tap_on_that_look_opens_it() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Gm($"item {GownPattern} 1");
        string hint = DB.NoticeBase[LookHint].title;
        WaitForText(hint);
        Tap("icon_group/btn_mission");
        TapText(hint);
        WaitFor<TujianPanel>();
        WaitUntil(() => TextOf(LookName) == Title(HatLook), what: "the straw hat's page");
        UINode hat = LookCell(HatLook);
        UINode gown = LookCell(GownLook);
        WaitUntil(() => hat.is_on, what: "the straw hat framed");

        Tap(gown);
        WaitUntil(() => TextOf(LookName) == Title(GownLook), what: "the gown's page");
        Wait(0.5f);
        TakePicture("TujianPanel_fashion_frame_on_the_gown");
        AssertFramed(gown, hat);

        Tap(hat);
        WaitUntil(() => TextOf(LookName) == Title(HatLook), what: "the straw hat's page after one tap on it");
        AssertFramed(hat, gown);

        Tap<TujianPanel>("btn_overview");
        WaitUntil(() => Node("viewstack/fashion/overview").GetActive(), what: "the book's overview");
        Wait(0.5f);
        TakePicture("TujianPanel_fashion_frame_on_the_overview");
        Assert.False(hat.is_on, "the straw hat stays framed over the book's overview");
        // The chosen look's sparkles go with its page.
        UINode preview = UIManager.FindPanel<TujianPanel>().FindChild("viewstack/fashion/detail_info/middle_info");
        Assert.Empty(UIEffectManager.PlayingUnder(preview));
        Tap(hat);
        WaitUntil(() => Node("viewstack/fashion/detail_info").GetActive() && TextOf(LookName) == Title(HatLook),
            what: "the straw hat's page after one tap on it from the overview");
    });

    /// <summary>A pet of the first group, then one of the second, then the first again, then the overview.</summary>
    [Fact]
    public void The_frame_leaves_a_pet_of_another_group_and_the_overview() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        OpenFromMenu("btn_4");
        WaitFor<TujianPanel>();
        Tap("tap_menu/pet");
        UINode first = FirstPet(1), second = FirstPet(2);
        foreach ((UINode chosen, UINode other) in (ReadOnlySpan<(UINode, UINode)>)[(first, null), (second, first), (first, second)])
        {
            Tap(chosen);
            string name = ((entity.PetBase)chosen.data).nick;
            WaitUntil(() => Node("viewstack/pet/detail_info").GetActive() && TextOf("viewstack/pet/detail_info/left_info/monster_name/text") == name,
                what: $"the page of {name} after one tap on it");
            Wait(0.3f);
            Assert.True(chosen.is_on, $"{name} is open without its frame");
            if (other != null)
                Assert.False(other.is_on, $"the frame stays on a pet of another group while the page shows {name}");
        }

        Tap<TujianPanel>("btn_overview");
        WaitUntil(() => Node("viewstack/pet/overview").GetActive(), what: "the pets' overview");
        Wait(0.3f);
        TakePicture("TujianPanel_pets_frame_on_the_overview");
        Assert.False(first.is_on, "the pet stays framed over the pets' overview");
    });

    /// <summary>A monster's page, opened from its activated book, then the book's overview.</summary>
    [Fact]
    public void The_frame_leaves_a_monster_for_the_overview() => Play(() =>
    {
        LogIn();
        Gm("level 3");
        Gm($"condition {MonsterBookCondition}");
        GoTo(Amberfield);
        Gm("kill 200");
        WaitUntil(() => PluginMM.prompt.model.HasRedDot(entity.PromptDefs.PROMPT_SORT_ID_MONSTER_BOOK_ACTIVE));
        OpenFromMenu("btn_4");
        WaitFor<TujianPanel>();
        TapText("Bristleback Lv.0");
        WaitUntil(() => PluginMM.tujian.model.GetMonsterBook(BoarBook) is { is_activated: 1 }, what: "the boar's book activated");
        UINode boar = null;
        WaitUntil(() => (boar = Nodes("info_list").SelectMany(BookCells.Descendants)
            .FirstOrDefault(node => node.data is entity.MonsterBookBase { id: BoarBook })) != null, what: "the boar's book");
        Tap(boar);
        WaitUntil(() => Node("viewstack/monster/detail_info").GetActive() && boar.is_on, what: "the boar's page, framed");

        Tap<TujianPanel>("btn_overview");
        WaitUntil(() => Node("viewstack/monster/overview").GetActive(), what: "the monsters' overview");
        Wait(0.3f);
        TakePicture("TujianPanel_monsters_frame_on_the_overview");
        Assert.False(boar.is_on, "the monster stays framed over the monsters' overview");
    });

    private UINode FirstPet(int group)
    {
        string list = $"tj_pet_list{group}/content";
        WaitUntil(() => Node(list).ChildCount > 0 && Node(list).GetChild(0).data is entity.PetBase, what: $"the pets of group {group}");
        return Node(list).GetChild(0);
    }

    private static string Title(int look) => DB.EquipBase[DB.AvatarBookBase[look].equip_id].title;

    private void AssertFramed(UINode shown, UINode other)
    {
        Assert.True(shown.is_on, $"{Screen.TextOf(Node(LookName))} is open without its frame");
        Assert.False(other.is_on, $"the frame stays on a look of another suit while the page shows {Screen.TextOf(Node(LookName))}");
    }

    private UINode LookCell(int look)
    {
        UINode found = null;
        WaitUntil(() => (found = Nodes(Suits).SelectMany(BookCells.Descendants).FirstOrDefault(node => node.data is int id && id == look)) != null,
            what: $"the cell of look {look}");
        return found;
    }
}
