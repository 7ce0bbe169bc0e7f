using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides that lead through the main menu to a play or a quest board.</summary>
public sealed class PlayGuidesPlaythrough : GuideWalk
{
    private const int GoodMorning = 4000001;

    [Theory]
    [InlineData(GuideId.Lxgj, 12)]
    [InlineData(GuideId.drb, 10)]
    [InlineData(GuideId.Tianti, 13)]
    [InlineData(GuideId.RiChange, 17)]
    [InlineData(GuideId.WeiTuo, 34)]
    [InlineData(GuideId.ZhangQi, 35)]
    [InlineData(GuideId.Gwtj, 38)]
    public void A_play_guide_leads_from_the_menu_into_its_play(GuideId id, int function) => Play(() =>
    {
        Begin(function);
        if (id == GuideId.RiChange)
            Gm($"quest {GoodMorning} 3");

        // The monster book's guide points at an entry that can be opened, which the first kills of a kind give.
        if (id == GuideId.Gwtj)
        {
            GoTo(Meadows);
            Gm("kill 200");
        }
        Walk(id);
    });
}
