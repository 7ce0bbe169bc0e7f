using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides' hand and words beside their targets, on screens that fill late or crowd their controls together.</summary>
public sealed class GuideBubblesPlaythrough : GuideWalk
{
    private const int PetFunction = 3;

    /// <summary>
    /// The summoning stone's prices come with its answer, after the guide's hand has come to Summon once: the hand makes way for the
    /// price, where it rested over it, its place chosen while the button was still bare.
    /// </summary>
    [Fact]
    public void The_hand_on_Summon_once_makes_way_for_the_price_that_comes_after_it() => Play(() =>
    {
        Begin(PetFunction);
        StartTheGuide(GuideId.Hl, "btn_pet_lotter");
        Gm("silence");
        Tap(Arrow.Target);
        WaitUntil(() => Arrow is { } arrow && arrow.Target.name == "btn_summon1", what: "the guide's hand on Summon once");
        Wait(0.5f);
        Assert.Equal("", TextOf("btn_summon1/price1") ?? "");

        Gm("silence 0");
        PluginMM.pet_lottery.model.SendGetInfo();
        WaitUntil(() => TextOf("btn_summon1/price1") is { Length: > 0 }, what: "the price of one summon");
        Wait(1);
        GuideCover.AssertHandLeavesClear(GuideId.Hl, Arrow, () => Frame());
        TakePicture("guide_Hl_price_after_the_hand");
    });
}
