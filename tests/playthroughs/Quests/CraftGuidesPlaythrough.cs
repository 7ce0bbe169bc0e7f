using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>The guides of the life skills.</summary>
public sealed class CraftGuidesPlaythrough : GuideWalk
{
    private const int LifeSkillFunction = 7;
    private const int SweetHerbs = 21010252;
    private const int MossFlour = 31400012;

    [Fact]
    public void Cooking_leads_from_the_menu_to_a_dish() => Play(() =>
    {
        Begin(LifeSkillFunction);
        Gm($"item {SweetHerbs} 1");
        Gm($"item {MossFlour} 2");
        Walk(GuideId.LifeSkill);
    });
}
