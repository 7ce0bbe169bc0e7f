using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides' hand and words beside their targets, on screens that fill late or crowd their controls together.</summary>
public sealed class GuideBubblesPlaythrough : GuideWalk
{
    private const int PetFunction = 3;
    private const int MountFunction = 9;

    private Rect? wordsOnTheStag;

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

    /// <summary>
    /// "Tap to get this one." points at For good, under Try for a day: the words stand nearer For good than Try for a day, whose
    /// they read as when they stood above it.
    /// </summary>
    [Fact]
    public void The_mounts_words_stand_by_For_good_not_beyond_Try_for_a_day() => Play(() =>
    {
        Begin(MountFunction);
        Walk(GuideId.Horse);
        Assert.NotNull(wordsOnTheStag);
    });

    // The room in pixels that the new pet's words leave round OK.
    private const float RoomRoundOk = 6;

    /// <summary>"A new pet! It will fight beside you." stands clear of OK, which it read as lying over when it stood flush with its edge.</summary>
    [Fact]
    public void A_new_pet_s_words_stand_clear_of_OK() => Play(() =>
    {
        Begin(PetFunction);
        Walk(GuideId.Hl);
        Walk(GuideId.Hl2);
        Assert.True(newPetSpoken, "the new pet's words were not spoken");
    });

    private bool newPetSpoken;

    protected override void WhileSpeaking(GuideId id)
    {
        if (id != GuideId.Hl2 || UIManager.FindPanel<PetLotteryGetPanel>() is not { has_show: true } got)
            return;

        Rect ok = Screen.RectOf(got.FindChild("btn_ok"));
        foreach ((Rect drawn, string part) in GuideCover.SpeakerDrawn(UIManager.FindPanel<GirlTipPanel>()).Zip(["bubble", "companion"]))
            Assert.True(GuideCover.Distance(drawn, ok) >= RoomRoundOk, $"the {part} of the new pet's words at {drawn} lies on the edge of OK at {ok}");

        TakePicture("guide_Hl2_words_clear_of_ok");
        newPetSpoken = true;
    }

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        if (arrow.Target.name != "btn_buy2" || Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "bubble") is not { } bubble)
            return;

        Rect words = Screen.RectOf(bubble), target = Screen.RectOf(arrow.Target), other = Screen.RectOf(Node("btn_buy1"));
        Assert.True(
            GuideCover.Distance(words, target) <= GuideCover.Distance(words, other),
            $"the words at {words} stand nearer Try for a day at {other} than For good at {target}");
        TakePicture("guide_Horse_words_by_for_good");
        wordsOnTheStag = words;
    }
}
