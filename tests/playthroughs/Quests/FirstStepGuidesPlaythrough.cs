using entity;
using task_guide;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>The guides of a new player's first steps: the quest tracker, the skills and the map.</summary>
public sealed class FirstStepGuidesPlaythrough : GuideWalk
{
    private const int SkillFunction = 1;
    private const int MapFunction = 52;
    private const int AutoBattleFunction = 32;
    private const int ShopQuest = 1000006;
    private const int SlimeMeadowX = 100, SlimeMeadowZ = 70;

    /// <summary>
    /// The tap on the tracker walks the player to the quest's giver. The guide may come again while the quest waits, but not on the
    /// way there, where its words would ask for the tap that set the walk going.
    /// </summary>
    [Fact]
    public void The_first_quest_is_pointed_out_on_the_tracker_in_the_meadows_and_not_again_on_the_way() => Play(() =>
    {
        Begin(0, level: 2);
        Gm($"quest {SlimeQuest} 1");
        Walk(GuideId.Task_guide, () => GoTo(Meadows));

        Vector3 from = Hero.Transform.Position;
        for (float end = Clock.Time + 3; Clock.Time < end && StatusOf(SlimeQuest) == STATUS_CAN_ACCEPT; Frame())
            Assert.False(GuideBase.current?.id == GuideId.Task_guide, "the first quest is pointed out again on the way to it");
        Assert.True(VectorUtils.Distance2D(from, Hero.Transform.Position) > 3, "the tracker did not walk the player to the quest");
    });

    [Fact]
    public void A_skill_is_raised_from_the_hints() => Play(() =>
    {
        Begin(SkillFunction, level: 5);
        Walk(GuideId.Jineng);
    });

    [Fact]
    public void The_world_map_opens_from_the_small_one() => Play(() =>
    {
        Begin(MapFunction);
        Walk(GuideId.ditu);
        Assert.Equal(2, placesOfTheRoadBehind);
    });

    /// <summary>
    /// After the upgrade the companion praises it over the skills where she covers nothing that stays, and leaves the upgrade's own
    /// notice, which goes by itself, to be read: her head and words lay on the "Next level" lines beside it, then on the notice's
    /// icon and text for its three seconds; she now comes once it has gone where no place leaves it clear, and stays put as it goes.
    /// </summary>
    protected override void WhileSpeaking(GuideId id)
    {
        if (id != GuideId.Jineng || !IsOpen<SkillDetailPanel>())
            return;

        Assert.True(IsOpen<SkillUpPanel>(), "the upgrade's notice had gone before the companion spoke");
        TakePicture("guide_Jineng_words_after_the_upgrade");
        Rect words = Screen.RectOf(Node("guide_prompt/info")), head = Screen.RectOf(Node("guide_prompt/companion"));
        foreach (string part in (string[])["skill_upgrade_tips/Text2", "skill_upgrade_tips/icon_bg"])
        {
            Rect notice = Screen.RectOf(Node(part));
            Assert.False(words.Width > 1 && words.Overlaps(notice), $"the companion's words at {words} hide the notice's {part} at {notice}");
            Assert.False(head.Width > 1 && head.Overlaps(notice), $"the companion at {head} hides the notice's {part} at {notice}");
        }

        if (words.Width > 1)
            GuideCover.AssertSpeakerCoversNothing(id);
        WaitUntilGone<SkillUpPanel>();
        Wait(1);
        Rect after = Screen.RectOf(Node("guide_prompt/info"));
        Assert.True(words.Width <= 1 || after == words, $"the companion's words at {words} moved to {after} as the notice went");
        GuideCover.AssertSpeakerCoversNothing(id);
        TakePicture("guide_Jineng_words_once_the_notice_has_gone");
    }

    /// <summary>The region and the place of the world map that the guide frames and that the player stands in.</summary>
    private int placesOfTheRoadBehind;

    /// <summary>
    /// The region and the town where the player stands are no road ahead: "This is where you are going next." over the region with
    /// the player's pin on it, and "And this place waits after that." over the town, pointed backwards.
    /// </summary>
    protected override void WhilePointing(ArrowTipPanel arrow)
    {
        int here = PluginMM.scene.model.scene_base.id;
        // A place's card lies on its region's page, so the place is asked for first.
        SceneBase place = arrow.Target.FindData<SceneBase>();
        bool isPlace = place != null;
        bool behind = isPlace ? place.id == here : arrow.Target.FindData<OutdoorChapterBase>() is { } region && region.scene_ids.Contains(here);
        if (!behind)
            return;

        placesOfTheRoadBehind++;
        Assert.DoesNotMatch(@"\b(next|after that|waits)\b", GuideWords.Of(arrow));
        TakePicture(isPlace ? "guide_ditu_place" : "guide_ditu_region");
    }

    /// <summary>The captain's quest sends the player back to him for his stores, and on to a purchase.</summary>
    [Fact]
    public void A_purchase_for_a_quest_is_led_from_the_captain_to_his_stores() => Play(() =>
    {
        Begin(0, level: 6);
        Gm($"quest {ShopQuest} 1");
        Walk(GuideId.Store_buy2, () => TalkOver(ShopQuest));
        Walk(GuideId.Store_buy);
        WaitUntil(() => StatusOf(ShopQuest) == STATUS_CAN_DELIVER);
        BackToHud();
        TalkOver(ShopQuest);
        Assert.Equal(STATUS_HAD_DELIVERED, StatusOf(ShopQuest));
    });

    [Fact]
    public void The_basic_attack_is_pointed_out_by_the_first_monsters() => Play(() =>
    {
        Begin(0, level: 2);
        Walk(GuideId.NormalSkill, () => GoTo(Meadows, SlimeMeadowX, SlimeMeadowZ));
    });

    /// <summary>Auto-battle strikes for the player, and the basic attack is pointed out only once the player has switched it off.</summary>
    [Fact]
    public void The_basic_attack_waits_while_auto_battle_strikes() => Play(() =>
    {
        Begin(AutoBattleFunction);
        CloseAnnouncements();
        GoTo(Meadows, SlimeMeadowX, SlimeMeadowZ);
        Tap("btn_aut");
        WaitUntil(() => PluginMM.autoPlay.IsScenePlay);
        Gm($"guide {(int)GuideId.NormalSkill} 0");
        for (float end = Clock.Time + 4; Clock.Time < end; Frame())
            Assert.True(GuideBase.current?.id != GuideId.NormalSkill, "the basic attack is pointed out while auto-battle strikes");

        Walk(GuideId.NormalSkill, () => Tap("btn_aut"));
    });

    /// <summary>
    /// The tracker carries a new player to the slimes and fights them as they arrive, so the basic attack is pointed out neither on
    /// the way nor at the slimes: its words would ask for the blows that the fight was already striking.
    /// </summary>
    [Fact]
    public void The_basic_attack_is_not_pointed_out_while_the_tracker_carries_the_player_through_the_first_fight() => Play(() =>
    {
        Begin(AutoBattleFunction);
        CloseAnnouncements();
        GoTo(Meadows);
        Gm($"quest {SlimeQuest} {STATUS_HAD_ACCEPTED}");
        WaitUntil(() => StatusOf(SlimeQuest) == STATUS_HAD_ACCEPTED);
        Gm($"guide {(int)GuideId.NormalSkill} 0");
        TapTracked(SlimeQuest);
        for (float end = Clock.Time + LongWalk; Clock.Time < end && StatusOf(SlimeQuest) == STATUS_HAD_ACCEPTED; Frame())
            Assert.False(GuideBase.current?.id == GuideId.NormalSkill, "the basic attack is pointed out while the tracker fights for the player");
        Assert.Equal(STATUS_CAN_DELIVER, StatusOf(SlimeQuest));
    });

    /// <summary>Auto-battle switched on while the basic attack is pointed out strikes for the player, and the pointing ends.</summary>
    [Fact]
    public void The_basic_attacks_guide_ends_once_auto_battle_takes_over() => Play(() =>
    {
        Begin(AutoBattleFunction);
        CloseAnnouncements();
        GoTo(Meadows, SlimeMeadowX, SlimeMeadowZ);
        Gm($"guide {(int)GuideId.NormalSkill} 0");
        WaitUntil(() => GuideBase.current?.id == GuideId.NormalSkill);

        Tap("btn_aut");
        WaitUntil(() => PluginMM.autoPlay.IsScenePlay);
        WaitUntil(() => GuideBase.current?.id != GuideId.NormalSkill);
        for (float end = Clock.Time + 4; Clock.Time < end; Frame())
            Assert.True(GuideBase.current?.id != GuideId.NormalSkill, "the basic attack is pointed out again while auto-battle strikes");
    });
}
