using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The guides of the life skills.</summary>
public sealed class CraftGuidesPlaythrough : GuideWalk
{
    private const int LifeSkillFunction = 7;
    private const int SweetHerbs = 21010252;
    private const int MossFlour = 31400012;
    private const int SunpetalItem = 31000011;
    private const int HerbQuest = 1000043;
    private const int ForgeQuest = 1000024;
    private const int CopperQuest = 2000001;

    [Fact]
    public void Cooking_leads_from_the_menu_to_a_dish() => Play(() =>
    {
        Begin(LifeSkillFunction);
        Gm($"item {SweetHerbs} 1");
        Gm($"item {MossFlour} 2");
        Walk(GuideId.LifeSkill);
    });

    /// <summary>
    /// The herbalist's quest opens the life skills on production, so its guide starts at the craft; the smith's is followed from the
    /// menu, which opens them on gathering, so its guide points at the production tab first.
    /// </summary>
    [Fact]
    public void The_quests_for_crafts_are_taken_led_to_their_product_and_delivered() => Play(() =>
    {
        Begin(LifeSkillFunction, level: 7);
        Gm($"item {SunpetalItem} 6");

        Gm($"quest {HerbQuest} 1");
        TalkOver(HerbQuest);
        Walk(GuideId.FuYuan, () => TapTracked(HerbQuest));
        Craft(HerbQuest);
        BackToHud();
        TalkOver(HerbQuest);

        // The other errands in town are behind the player, which leaves the tracker room for the smith's.
        Gm($"quest {CopperQuest} 4");
        Gm($"quest {FoxQuest} 4");
        Gm($"quest {ForgeQuest} 1");
        TalkOver(ForgeQuest);
        Walk(GuideId.DuanZao, () =>
        {
            Tap("btn_meum");
            Tap<MenuPanel>("btn_7");
        });
        Tap<LifeSkillMainPanel>("forge/btn_add");
        Craft(ForgeQuest);
        BackToHud();
        TalkOver(ForgeQuest);
        Assert.Equal(STATUS_HAD_DELIVERED, StatusOf(ForgeQuest));
    });

    private void Craft(int quest)
    {
        Tap<LifeSkillMainPanel>("forge/btn_product");
        WaitFor<LifeProResultPanel>(8);
        WaitUntil(() => StatusOf(quest) == STATUS_CAN_DELIVER);
        Wait(2);
        Tap<LifeProResultPanel>("btn_ok");
        WaitUntilGone<LifeProResultPanel>();
    }
}
