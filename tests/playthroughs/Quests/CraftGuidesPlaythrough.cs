using fast_ui;
using mygui;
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
    private const float WatchSeconds = 8;

    // A dish to pick, in a list beside the crafts' tabs.
    protected override string[] PicturedWords => ["taskguide_27"];

    /// <summary>
    /// The guide leads from the menu to the cook book and a dish made. While it points at the cooking's Recipes, the little menu of
    /// Recipes and Experiment and the guide's hand leave the face of the character clear, framed between the skills' list and the
    /// cook book: they stood over it, and only the helmet's crest showed.
    /// </summary>
    [Fact]
    public void Cooking_leads_from_the_menu_to_a_dish() => Play(() =>
    {
        Begin(LifeSkillFunction);
        Gm($"item {SweetHerbs} 1");
        Gm($"item {MossFlour} 2");
        Walk(GuideId.LifeSkill);
        Assert.True(recipesSeen, "the guide never pointed at Recipes");
    });

    private bool recipesSeen;

    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        if (arrow.Target.name != "cook_product")
            return;

        Rect head = GuideCover.HeadOfTheFramedCharacter() ?? throw new InvalidOperationException("the life skills frame no character");
        Rect menu = Screen.RectOf(Node("secondary_menu"));
        Assert.False(menu.Overlaps(head), $"the cooking's menu at {menu} lies over the character's face at {head}");
        Rect? hand = GuideCover.AssertHandLeavesClear(GuideId.LifeSkill, arrow, () => Frame());
        Assert.False(hand is { } drawn && drawn.Overlaps(head), $"the guide's hand at {hand} lies over the character's face at {head}");
        TakePicture("guide_LifeSkill_recipes_beside_the_character");
        recipesSeen = true;
    }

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

    /// <summary>
    /// The life skills opened from the menu, for a meal, while the herbalist's errand is only on offer: her guide starts with the
    /// production tab, in the cooking guide's own words, and its next words have to say whose craft it leads to, or a player who has
    /// followed the cooking guide takes it for that guide starting over.
    /// </summary>
    [Fact]
    public void The_herbalist_s_guide_met_off_her_errand_s_road_names_her() => Play(() =>
    {
        Begin(LifeSkillFunction, level: 7);
        Gm($"quest {HerbQuest} 1");
        Gm($"guide {(int)GuideId.FuYuan} 0");
        Tap("btn_meum");
        Tap<MenuPanel>("btn_7");
        WaitFor<LifeSkillMainPanel>();
        WaitUntil(() => Arrow is { } arrow && arrow.Target == UIManager.FindPanel<LifeSkillMainPanel>().GetProduceItem());
        Assert.Equal(GuideId.FuYuan, GuideBase.current.id);
        Tap(Arrow.Target);

        WaitUntil(() => Arrow is { } arrow && arrow.Target == UIManager.FindPanel<LifeSkillMainPanel>().GetFuyuanItem());
        Assert.Contains(QuestGiver(HerbQuest), GuideWords.Of(Arrow));
    });

    /// <summary>
    /// The herbalist's craft made by the player's own hand, her guide's arrow still on Crafting: the guide held while her quest was
    /// open, and once the result was closed it led the player to craft once more.
    /// </summary>
    [Fact]
    public void A_craft_for_the_herbalist_made_by_the_player_s_own_road_ends_her_guide() => Play(() =>
    {
        Begin(LifeSkillFunction, level: 7);
        Gm($"item {SunpetalItem} 6");
        Gm($"quest {HerbQuest} 1");
        TalkOver(HerbQuest);
        Gm($"guide {(int)GuideId.FuYuan} 0");
        TapTracked(HerbQuest);
        WaitFor<LifeSkillMainPanel>();
        WaitUntil(() => Arrow is { } arrow && arrow.Target == UIManager.FindPanel<LifeSkillMainPanel>().GetFuyuanItem());

        WaitUntil(() => Nodes("Text").Any(IsHerbs));
        Tap(Nodes("Text").First(IsHerbs));
        Craft(HerbQuest);
        WaitUntil(() => IsDone(GuideId.FuYuan));
        for (float end = Clock.Time + WatchSeconds; Clock.Time < end; Frame())
            Assert.False(GuideBase.current is { id: GuideId.FuYuan } || Arrow != null, "The herbalist's guide goes on after her craft");
    });

    private static string QuestGiver(int quest) => DB.NpcBase[DB.SceneAoi[DB.TaskBase[quest].accept_npc_id].class_id].nick;

    private static bool IsHerbs(UINode node) => Screen.TextOf(node)?.StartsWith("Sweet Herbs(") == true;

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
