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

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        if (arrow.Target.name == "btn_coloring")
            dyeWords = GuideWords.Of(arrow);
        else if (GuideWords.Of(arrow).Contains(Lang.GetString("taskguide_45")))
            TakePicture("guide_Rs_part");
    }

    [Fact]
    public void Dyeing_for_a_quest_leads_from_the_wardrobe_to_a_coloured_part() => Play(() =>
    {
        Begin(DyeFunction, level: 5);
        Gm($"look {Tunic}");
        Gm($"look {Gown}");
        Gm($"item {Dye} 3");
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
}
