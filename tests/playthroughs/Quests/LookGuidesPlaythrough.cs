using fast_ui;
using mygui;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The guides of looks: a fashion unlocked from the book and worn from the wardrobe, and dyeing.</summary>
public sealed class LookGuidesPlaythrough : GuideWalk
{
    private const int GownPattern = 40990022;
    private const int Tunic = 10012;
    private const int Gown = 10022;
    private const int Dye = 90010002;
    private const int DyeQuest = 1000009;
    private const int WardrobeFunction = 8;
    private const int DyeFunction = 43;

    /// <summary>The dyeing guide's step on the dyeing itself, after the menu's, the menu's entry and the wardrobe's.</summary>
    private const int DyeingStep = 3;

    [Fact]
    public void A_look_unlocked_from_the_hints_is_tried_on_in_the_wardrobe() => Play(() =>
    {
        Begin(WardrobeFunction);
        // The wardrobe guide goes from the new look to one that the character had before.
        Gm($"look {Tunic}");
        Gm($"item {GownPattern} 1");
        Walk(GuideId.Yichu);
        Walk(GuideId.Yichu2);
    });

    private string dyeWords;

    /// <summary>The player taps Dye while the guide still asks for the part, as a player in a hurry does.</summary>
    private bool dyesBeforeThePart;

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        if (arrow.Target.name == "btn_coloring")
            dyeWords = GuideWords.Of(arrow);
        else if (GuideWords.Of(arrow).Contains(Lang.GetString("taskguide_45")))
            OnThePart();
        else if (GuideWords.Of(arrow).Contains(Lang.GetString("taskguide_39")))
            DyeBeforeItOpens();
        else if (arrow.Target == UIManager.FindPanel<YichuPanel>()?.GetGuideNode(0))
            TriesTheOtherLookFirst(arrow);
    }

    /// <summary>
    /// The player tries the other look before the one that the guide frames: it is worn, and marked so, while the guide, which waits
    /// for its own look, stays on it; so its words speak of that look, not of any.
    /// </summary>
    private void TriesTheOtherLookFirst(ArrowTipPanel arrow)
    {
        int worn = WornBody;
        YichuPanel wardrobe = UIManager.FindPanel<YichuPanel>();
        Tap(wardrobe.GetGuideNode(1));
        WaitUntil(() => WornBody != worn);
        Wait(0.5f);
        WaitUntil(() => Arrow != null);
        // Each suit holds one piece of four; the gown's is worn, the tunic's not.
        Assert.Equal((false, true), (IsMarkedWorn(wardrobe.GetGuideNode(0)), IsMarkedWorn(wardrobe.GetGuideNode(1))));
        Assert.Same(wardrobe.GetGuideNode(0), Arrow.Target);
        Assert.Matches(@"\bthis look\b", GuideWords.Of(Arrow));
        TakePicture("guide_Yichu2_this_look");
    }

    private static bool IsMarkedWorn(UINode card) => card.FindChild("equip_image").GetActive();

    private static int WornBody => PluginMM.tujian.model.GetEquipedAvatar(entity.EquipDefs.AVATAR_SORT_ID_SHANGSHEN % 10)?.id ?? 0;

    /// <summary>Dye is not open yet when the wardrobe's guide ends, and a tap on it while the guide waits for the close says so.</summary>
    private void DyeBeforeItOpens()
    {
        Assert.False(PluginMM.role.IsFuncOpen(DyeFunction));
        Tap<YichuPanel>("btn_color");
        WaitForText(PluginMM.role.GetFuncOpenTip(DyeFunction));
        Wait(0.6f);
        TakePicture("guide_Yichu2_dye_not_open");
    }

    private void OnThePart()
    {
        TakePicture("guide_Rs_part");
        if (!dyesBeforeThePart)
            return;

        dyesBeforeThePart = false;
        Tap<DyePanel>("btn_coloring");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Dye) == 0);

        // The first part is the one chosen from the start, not the one that the arrow rings.
        WaitForText("Colour part 1 is dyed.");
    }

    [Fact]
    public void Dyeing_for_a_quest_leads_from_the_wardrobe_to_a_coloured_part() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 3);
        Gm($"quest {DyeQuest} 1");
        TalkOver(DyeQuest);

        Walk(GuideId.Rs);
        // The colour is drawn from the five shown, as the panel says, so the words over the Dye button promise none of them.
        Assert.Contains("at random", Lang.GetString("dye_pick"));
        Assert.Contains("at random", dyeWords);
        WaitUntil(() => StatusOf(DyeQuest) == STATUS_CAN_DELIVER);
        BackToHud();
        TalkOver(DyeQuest);
        Assert.Equal(STATUS_HAD_DELIVERED, StatusOf(DyeQuest));
    });

    /// <summary>
    /// The guide's buttons are not locked, so a tap on Dye before the part dyes the part chosen already, spends the one dye, and says
    /// which part took it. The guide has nothing left to lead to: it ends there, done, and leaves the dyeing to be closed.
    /// </summary>
    [Fact]
    public void A_dye_spent_before_the_guide_asks_for_it_ends_the_dyeing_guide_which_lets_the_player_leave() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 1);
        dyesBeforeThePart = true;

        Walk(GuideId.Rs);
        Assert.False(dyesBeforeThePart);
        LeaveTheDyeingUnguided("guide_Rs_dyed_early");
    });

    /// <summary>With no dye in the bag the guide leads to the dyeing, where the panel says that there is none, and ends.</summary>
    [Fact]
    public void Without_a_dye_the_dyeing_guide_ends_on_the_dyeing_which_says_so() => Play(() =>
    {
        BeginWithTwoLooks(dyes: 0);
        Walk(GuideId.Rs, passed: DyeingStep);
        Assert.True(IsOpen<DyePanel>());
        WaitForText(Lang.GetString("dye_none"));
        LeaveTheDyeingUnguided("guide_Rs_no_dye");
    });

    /// <summary>Dyeing is open, the tunic and the gown are unlocked, and the bag holds so many dyes.</summary>
    private void BeginWithTwoLooks(int dyes)
    {
        Begin(DyeFunction, level: 5);
        Gm($"look {Tunic}");
        Gm($"look {Gown}");
        if (dyes > 0)
            Gm($"item {Dye} {dyes}");
    }

    /// <summary>For five seconds nothing of a guide shows, and the dyeing's close button takes the player out.</summary>
    private void LeaveTheDyeingUnguided(string picture)
    {
        for (float end = Clock.Time + 5; Clock.Time < end; Frame())
        {
            Assert.False(IsOpen<GirlTipPanel>(), "the companion speaks again");
            Assert.False(UIManager.FindPanel<ArrowTipPanel>() is { has_show: true, IsPointing: true }, "the arrow points again");
        }

        TakePicture(picture);
        Tap<DyePanel>("btn_close");
        WaitUntilGone<DyePanel>();
    }
}
