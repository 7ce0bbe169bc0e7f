using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides of the spirit companion and of pets.</summary>
public sealed class CompanionGuidesPlaythrough : GuideWalk
{
    private const int SpiritBerry = 30080001;
    private const int FeedingFunction = 44;
    private const int PetFunction = 3;

    [Fact]
    public void Feeding_leads_from_the_menu_to_a_berry_for_the_spirit() => Play(() =>
    {
        Begin(FeedingFunction);
        // One berry goes straight into the feeding; of a stack the panel would first ask how many.
        Gm($"item {SpiritBerry} 1");
        Walk(GuideId.Jlws);
    });

    [Fact]
    public void A_first_summon_is_followed_by_the_pet_team() => Play(() =>
    {
        Begin(PetFunction);
        Walk(GuideId.Hl);
        Walk(GuideId.Hl2);
    });
}
