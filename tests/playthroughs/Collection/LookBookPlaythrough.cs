using fast_ui;
using mygui;

namespace Vorl.Tests.Collection;

public sealed class LookBookPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int GownLook = 10022;
    private const int HatLook = 10011;
    private const int LookHint = 1030;
    private const int PetHint = 1029;
    private const int EmberFox = 1001;
    private const int Rare = 3;
    private const int GownPattern = 40990022;
    private const int BladeLook = 20011;
    private const int BladeMould = 40990111;
    private const int WeaponHint = 1042;
    private const int Ranger = 3;
    private const int BowLook = 20031;
    private const int BowMould = 40990131;

    [Fact]
    public void A_pattern_unlocks_a_fashion_look_and_a_mould_a_weapon_both_previewed_on_the_figure() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Gm($"item {GownPattern} 1");

        // The dot leads to the look that the new pattern unlocks.
        WaitUntil(() => PluginMM.notice.model.notices.ContainsKey(1030));
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        Tap("btn_4");
        WaitFor<TujianPanel>();
        Tap("tap_menu/fashion");
        // A new character has the tunic of the harvest dance in the wardrobe.
        WaitForText("Looks collected: 1/12");
        WaitForText("Moonlit Evening");
        TakePicture("TujianPanel_fashion");

        Tap(LookCell("right_info/scroll_rect_suit", GownLook));
        WaitForText("Moonlit Gown");
        // The pattern that it takes is named with its count apart from the name, where they ran together.
        WaitForText("Moonlit Gown Pattern x1");
        TakePicture("TujianPanel_gown_pattern");
        Tap<TujianPanel>("btn_unlock");
        Tap<SimpleAlert>("btn_1");
        TjAvatarUnlockPanel unlocked = WaitFor<TjAvatarUnlockPanel>();
        Assert.Equal(GownLook, unlocked.tj_id);
        WaitForText("New look unlocked");
        Wait(1);
        // The look's bonus raises the Power, whose bar would stand over the pop-up's button: it waits until the pop-up closes.
        Assert.False(IsOpen<RoleFightPanel>());
        Assert.True(PluginMM.tujian.model.IsAvatarUnlock(GownLook));
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(GownPattern));

        // The pop-up leads to the wardrobe, but a player who would rather stay in the book closes it.
        TakePicture("TjAvatarUnlockPanel");
        Tap<TjAvatarUnlockPanel>("btn_close");
        WaitUntilGone<TjAvatarUnlockPanel>();
        WaitFor<RoleFightPanel>();

        // Tried on the player's own figure, with the whole suit.
        Tap<TujianPanel>("btn_preview");
        WaitUntil(() => Nodes("detail_info/middle_info/model").Any());
        Tap<TujianPanel>("suit");
        Wait(1);
        TakePicture("TujianPanel_fashion_preview");

        Gm($"item {BladeMould} 1");
        Tap("tap_menu/arms");
        WaitForText("Weapon looks collected: 0/5");
        Tap(LookCell("right_info/scroll_rect_item", BladeLook));
        WaitForText("Ember Blade");
        Tap<TujianPanel>("btn_unlock");
        Tap<SimpleAlert>("btn_1");
        WaitFor<TjAvatarUnlockPanel>();
        WaitForText("New weapon look unlocked");
        Wait(1);
        PressBack();
        WaitUntilGone<TjAvatarUnlockPanel>();
        Assert.True(PluginMM.tujian.model.IsAvatarUnlock(BladeLook));
        Tap<TujianPanel>("btn_preview");
        Wait(1);
        TakePicture("TujianPanel_weapon_preview");
    });

    /// <summary>
    /// At level 5 the straw hat, whose condition is the level, and the gown, whose pattern is in the bag, can both be unlocked. The hint
    /// stays after the first while the second can still be, and leads to it; it goes with the last.
    /// </summary>
    [Fact]
    public void The_look_hint_leads_to_each_look_that_can_be_unlocked_and_goes_with_the_last() => Play(() =>
    {
        LogIn();
        Gm("level 5");
        GoTo(Town);
        Gm($"item {GownPattern} 1");
        string hint = DB.NoticeBase[LookHint].title;
        foreach (int look in (int[])[HatLook, GownLook])
        {
            WaitForText(hint);
            Tap("icon_group/btn_mission");
            TapText(hint);
            WaitFor<TujianPanel>();
            WaitForText(DB.EquipBase[DB.AvatarBookBase[look].equip_id].title);
            if (look == HatLook)
                AssertTheLevelReadsAsReached();
            Tap<TujianPanel>("btn_unlock");
            WaitUntil(() => IsOpen<SimpleAlert>() || IsOpen<TjAvatarUnlockPanel>());
            if (IsOpen<SimpleAlert>())
                Tap<SimpleAlert>("btn_1");
            WaitFor<TjAvatarUnlockPanel>();
            Assert.True(PluginMM.tujian.model.IsAvatarUnlock(look));
            Tap<TjAvatarUnlockPanel>("btn_close");
            WaitUntilGone<TjAvatarUnlockPanel>();
            Tap<TujianPanel>("btn_return");
            WaitUntilGone<TujianPanel>();
        }

        Wait(1);
        Assert.DoesNotContain(LookHint, PluginMM.notice.model.GetNoticesLt(true));
        Assert.False(Shows(hint), $"\"{hint}\" is still shown with no look left to unlock");
    });

    /// <summary>
    /// A Ranger past every level a look asks for, with the bow's mould in the bag: the weapon look's hint opens the book on the Ranger's
    /// tab with the bow chosen, where it led to a Knight's sword that the level had unlocked.
    /// </summary>
    [Fact]
    public void The_weapon_look_hint_leads_a_ranger_to_the_bow_that_the_mould_makes() => Play(() =>
    {
        LogIn();
        Gm($"career {Ranger}");
        Gm("level 12");
        GoTo(Town);
        Gm($"item {BowMould} 1");
        string hint = DB.NoticeBase[WeaponHint].title;
        WaitUntil(() => PluginMM.notice.model.GetNoticesLt(true).Contains(WeaponHint));
        for (Wait(3); IsOpen<FunctionOpenPanel>(); Wait(3))
            Tap("function_open_prompt");

        // The page sets its first career's tab as it is made, and the bow's at once as it shows: the tab bar logs the quick change.
        AllowError("ToggleGroup 变化太快! tap_1=>tap_3");
        Tap("icon_group/btn_mission");
        Node("scroll_rect_list");
        for (int drags = 0; drags < 8 && !Screen.Nodes().Any(node => Screen.TextOf(node) == hint && Screen.CanTouch(node)); drags++)
            Drag("scroll_rect_list", 0, 150);
        TapText(hint);
        WaitFor<TujianPanel>();
        WaitForText(DB.EquipBase[DB.AvatarBookBase[BowLook].equip_id].title);
        Assert.Equal("tap_" + Ranger, Node("right_info/tap_bar").ToggleGroup.GetSelectedId());
        Assert.True(Node("detail_info/left_info/btn_unlock").GetActive());
        Wait(1);
        TakePicture("TujianPanel_weapon_from_hint");
    });

    /// <summary>
    /// With a new pet entry and a look to unlock, the strip turns between their hints: a tap while it shows the look's opens the book
    /// on the look, the straw hat, at the start of the hint's turn, in its middle and at its end, the first time and once the book has been opened
    /// before; a tap while it shows the pet's opens the pets.
    /// </summary>
    [Fact]
    public void The_strip_s_look_hint_opens_the_book_on_the_look_beside_a_new_pet_entry() => Play(() =>
    {
        LogIn();
        Gm("level 6");
        GoTo(Town);
        Gm($"pet_give {EmberFox} 1 {Rare}");
        Gm($"item {GownPattern} 1");
        WaitUntil(() => PluginMM.notice.model.GetNoticesLt(true) is var shown && shown.Contains(LookHint) && shown.Contains(PetHint));
        // The features that the level opens are told first, over the strip.
        for (Wait(3); IsOpen<FunctionOpenPanel>(); Wait(3))
            Tap("function_open_prompt");

        foreach (float moment in (float[])[0.7f, 3, 5.8f])
            TapTheStripAs(LookHint, moment, DB.EquipBase[DB.AvatarBookBase[HatLook].equip_id].title, "Pets collected:");
        TapTheStripAs(PetHint, 3, "Pets collected:", "Suits");
    });

    /// <summary>Taps the strip <paramref name="moment"/> seconds after it turned to <paramref name="hint"/>, and reads the tab it opened.</summary>
    private void TapTheStripAs(int hint, float moment, string opened, string not_opened)
    {
        string title = DB.NoticeBase[hint].title;
        WaitUntil(() => TextOf("notice_tips/Text") != title, 40);
        WaitUntil(() => TextOf("notice_tips/Text") == title, 40);
        Wait(moment);
        Assert.Equal(title, TextOf("notice_tips/Text"));
        Tap("notice_tips/btn");
        WaitFor<TujianPanel>();
        WaitForText(opened);
        Assert.False(Shows(not_opened), $"\"{title}\" tapped {moment} s into its turn opened the book with \"{not_opened}\" shown");
        TakePicture($"TujianPanel_from_hint_{hint}");
        Tap<TujianPanel>("btn_return");
        WaitUntilGone<TujianPanel>();
    }

    /// <summary>
    /// Above a ready Unlock the hat's condition, a level the character is past, says that it is met: in the grey of an unmet one, or
    /// bare, "Reach level 3" read as a lock still to be lifted.
    /// </summary>
    private void AssertTheLevelReadsAsReached()
    {
        string condition = DB.ConditionBase[DB.AvatarBookBase[HatLook].unlock_condition_id].intro;
        // The line under the bonuses, not the look's name above them.
        UINode line = null;
        WaitUntil(() => (line = Nodes("detail_info/left_info/text").FirstOrDefault(node => node.parent.name == "left_info")) != null
            && Screen.TextOf(line).Contains(condition));
        Assert.True(Node("detail_info/left_info/btn_unlock").GetActive());
        Assert.NotEqual(condition, Screen.TextOf(line));
        Assert.Matches(@"\bdone\b", Screen.TextOf(line));
        Assert.DoesNotContain("gray", line.text.text);
        Wait(1);
        TakePicture("TujianPanel_fashion_level_reached");
    }

    private UINode LookCell(string list, int look)
    {
        UINode found = null;
        WaitUntil(() => (found = Nodes(list).SelectMany(BookCells.Descendants).FirstOrDefault(node => node.data is int id && id == look)) != null);
        return found;
    }
}
