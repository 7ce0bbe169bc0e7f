using entity;
using fast_ui;
using mygui;

namespace Vorl.Tests.PlayModes;

public sealed class ArenaPlaythrough : Playthrough
{
    private const int Town = 10994;
    private const int Arena = 20401;
    private const int Ticket = 99000112;
    private const int Laurel = 99000101;
    private const int Fox = 1001;
    private const int FightQuest = 9000016;
    private const int WinQuest = 9000017;

    // A skill's id is its career's number times 10000 and then its place: the basic attack, the first skill, the second.
    private const int CareerSkills = 10000;
    private const int BasicAttack = 1001;
    private const int FirstSkill = 1101;
    private const int SecondSkill = 1102;
    private const int Lunge = CareerSkills + SecondSkill;

    private const int ScoreTargetHint = 1027;
    private const int RankRewardHint = 1028;

    private static TiantiModel Model => PluginMM.tianti.model;

    private static int? QuestStatus(int quest) => PluginMM.task.model.GetTask(quest)?.status;

    private static List<int> Hints => PluginMM.notice.model.GetNoticesLt(false);

    [Fact]
    public void A_challenge_goes_from_the_versus_screen_through_a_slowed_finish_to_the_result_and_back_to_the_lobby() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        GoTo(Town);
        Gm($"quest {FightQuest} {TaskDefs.STATUS_HAD_ACCEPTED}");
        Gm($"quest {WinQuest} {TaskDefs.STATUS_HAD_ACCEPTED}");
        TakeFoxIntoTheTeam();
        OpenArena();
        TakePicture("arena_lobby");

        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => Model.pk_chs.Count == 4 && Nodes("btn_free").Any());
        Wait(1);
        TakePicture("arena_opponents");
        string opponent = Model.pk_chs[0].nick;
        Tap<TiantiEnemiesPanel>("btn_free");

        WaitFor<TiantiVsPanel>(20);
        float versusAt = Clock.UnscaledTime;
        Assert.Equal(Arena, SceneId);
        Assert.False(PluginMM.tianti.IsCanAttack());
        WaitForText(opponent);
        Wait(1);
        TakePicture("arena_versus");

        // A fight counts when it ends, not on the way in, and nothing sends the player out before it.
        Assert.Equal(TaskDefs.STATUS_HAD_ACCEPTED, QuestStatus(FightQuest));
        Assert.False(Shows("Tap Leave"));
        WaitUntilGone<TiantiVsPanel>(3);
        Assert.InRange(Clock.UnscaledTime - versusAt, 2.9f, 3.2f);
        Assert.False(PluginMM.tianti.IsCanAttack());
        WaitUntil(() => PluginMM.main_ui.IsPlayingScreenEffect(), 1);

        WaitFor<TiantiFightPanel>(4);
        Assert.InRange(Clock.UnscaledTime - versusAt, 5.9f, 6.2f);
        Assert.True(PluginMM.tianti.IsCanAttack());
        WaitUntil(() => TextOf("times") != "", 1);
        Assert.Matches("^0[23]:[0-9]{2}$", TextOf("times"));

        // The character and the robot close in and trade blows for a while.
        ObjBehaviour robot = WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT);
        Assert.True(PluginMM.mainRole.GetMainRole().IsEnemy(robot));
        Tap("skill_1");
        Wait(4);
        TakePicture("arena_fight");

        Gm("arena_win");
        WaitUntil(() => Clock.TimeScale == 0.5f, 5);
        float slowedAt = Clock.UnscaledTime;
        WaitFor<TiantiResultPanel>(6);
        Assert.InRange(Clock.UnscaledTime - slowedAt, 3.9f, 4.3f);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(PluginMM.tianti.IsCanAttack());
        WaitForText("Victory");
        Assert.Contains("+20", TextOf("head1/Text2"));
        Wait(1);
        TakePicture("arena_result");

        Tap<TiantiResultPanel>("btn_detail");
        WaitFor<DamagePanel>();
        Assert.EndsWith("%", TextOf("info/progress_bar/text"));
        Assert.NotEqual("0%", TextOf("info/progress_bar/text"));
        Assert.EndsWith("%", TextOf("info1/progress_bar/text"));
        Assert.True(Node("pet_box1/pet_icon").GetActive());
        Wait(1);
        Tap<DamagePanel>("btn_close");
        WaitUntilGone<DamagePanel>();

        Tap<TiantiResultPanel>("btn_ok");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        WaitFor<TiantiMainPanel>(5);
        WaitUntil(() => Model.info?.ch_tian_ti is { win_cnt: 1, score: 1020 });
        WaitUntil(() => QuestStatus(FightQuest) == TaskDefs.STATUS_CAN_DELIVER && QuestStatus(WinQuest) == TaskDefs.STATUS_CAN_DELIVER);
        Assert.True(PluginMM.equip.model.GetEquipNumByTableId(Laurel) >= 20);
    });

    /// <summary>
    /// The rival nearest in rank is listed at two thirds of the challenger's power, and fights so: with the challenger's own skills,
    /// each as its career has it and at the same level. With every skill of its career it healed, cried war and stunned where a new
    /// challenger had two skills, and won the fight that the list showed as the challenger's. Fought with the basic attack, it falls.
    /// </summary>
    [Fact]
    public void The_nearest_rival_fights_with_the_challenger_s_own_skills_and_falls_to_the_basic_attack() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        Gm("career 1");
        Gm($"skill {Lunge} 3");
        GoTo(Town);
        OpenArena();
        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => Model.pk_chs.Count == 4 && Nodes("btn_free").Any());
        Assert.InRange(Model.pk_chs[^1].fight_capacity, 1, PluginMM.role.model.role.fight_capacity * 3 / 4);
        Tap<TiantiEnemiesPanel>("btn_free", Model.pk_chs.Count - 1);

        WaitFor<TiantiFightPanel>(20);
        int career = Model.pk_room.career * CareerSkills;
        ObjBehaviour robot = WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_ROBOT);
        WaitUntil(() => robot.Data._cache_skill_data != null);
        Assert.Equal(
            [(career + BasicAttack, 1), (career + FirstSkill, 1), (career + SecondSkill, 3)],
            robot.Data._cache_skill_data.skills.Values.Select(skill => (skill.skill_id, skill.level)).Order());

        for (float end = Clock.Time + TianTiDefs.PK_DURATION_SEC; Clock.Time < end && !IsOpen<TiantiResultPanel>(); Wait(0.5f))
        {
            if (Nodes("skill_1").Any())
                Tap("skill_1");
        }
        WaitForText("Victory");
        Wait(1);
        TakePicture("arena_nearest_rival_won");
    });

    [Fact]
    public void Opponents_are_masked_by_rank_a_ticket_is_offered_and_targets_ranks_and_season_rewards_pay() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        GoTo(Town);
        OpenArena();

        // A best score of 1200 has reached three targets; the first one taken moves to the end.
        Gm("arena_score 1200");
        WaitUntil(() => Model.HasScoreReward());
        WaitUntil(() => Hints.Contains(ScoreTargetHint));
        Assert.DoesNotContain(RankRewardHint, Hints);
        Tap<TiantiMainPanel>("btn_reward1");
        WaitFor<TiantiScorePanel>();
        WaitUntil(() => Nodes("btn_get").Count() == 3);
        Wait(1);
        TakePicture("arena_targets");
        Tap<TiantiScorePanel>("btn_get");
        WaitUntil(() => Model.info.fetched_target_scores is [1050]);
        WaitUntil(() => Nodes("btn_get").Count() == 2);
        Tap<TiantiScorePanel>("btn_close");
        WaitUntilGone<TiantiScorePanel>();

        Tap<TiantiMainPanel>("btn_toplist");
        WaitFor<TiantiRankPanel>();
        WaitUntil(() => Model.rank_info != null && Nodes("player_name").Count() > 3);
        Assert.Equal(PluginMM.role.model.role.nick, TextOf("my_ranking/player_name"));
        Wait(1);
        TakePicture("arena_toplist");
        Tap<TiantiRankPanel>("btn_close");
        WaitUntilGone<TiantiRankPanel>();

        foreach ((int rank, string name) in new[] { (50, "Masked Challenger"), (51, "???"), (151, "") })
        {
            Gm("arena_rank " + rank);
            WaitUntil(() => Model.info?.ch_tian_ti?.rank == rank);
            Tap<TiantiMainPanel>("btn_tiaozhan");
            WaitFor<TiantiEnemiesPanel>();
            WaitUntil(() => Nodes("player_name").Any());
            string level = TextOf("level/Text");
            if (rank == 50)
                Assert.Equal((name, "???"), (TextOf("player_name"), level));
            else if (rank == 51)
                Assert.Equal((Model.pk_chs[0].nick, "???"), (TextOf("player_name"), level));
            else
                Assert.Equal((Model.pk_chs[0].nick, Model.pk_chs[0].level.ToString()), (TextOf("player_name"), level));
            Wait(1);
            TakePicture("arena_opponents_rank_" + rank);
            Tap<TiantiEnemiesPanel>("btn_close");
            WaitUntilGone<TiantiEnemiesPanel>();
        }

        // With no free fight and no ticket, a challenge offers a ticket for that fight.
        Gm("counter 7 0 5");
        Gm("role game_gold 100");
        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => Nodes("btn_free").Any());
        Tap<TiantiEnemiesPanel>("btn_free");
        WaitForText("No free fights or tickets are left.", 5);
        TakePicture("arena_ticket_offer");
        TapText("OK");
        WaitFor<TiantiVsPanel>(20);
        Assert.Equal(Arena, SceneId);
        Assert.Equal(0, PluginMM.equip.model.GetEquipNumByTableId(Ticket));
        WaitFor<TiantiFightPanel>(8);
        Tap("btn_exit");
        TapText("OK");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        WaitFor<TiantiMainPanel>(5);

        // Moved out during the versus screen, the player sees neither the start effect nor the fight's HUD.
        Gm("counter 7 1 5");
        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => Nodes("btn_free").Any());
        Tap<TiantiEnemiesPanel>("btn_free");
        WaitFor<TiantiVsPanel>(20);
        GoTo(Town);
        WaitUntilGone<TiantiVsPanel>(4);
        for (int frame = 0; frame < 4 * 30; frame++)
        {
            Assert.False(PluginMM.main_ui.IsPlayingScreenEffect() || IsOpen<TiantiFightPanel>());
            Frames(1);
        }
        OpenArena();

        // The fight left early is a lost one in the records.
        Tap<TiantiMainPanel>("btn_record");
        WaitFor<TiantiFightRecordPanel>();
        WaitUntil(() => Nodes("lose").Count() == 2);
        Assert.Contains("-15", TextOf("score/text"));
        Wait(1);
        TakePicture("arena_records");
        Tap<TiantiFightRecordPanel>("btn_close");
        WaitUntilGone<TiantiFightRecordPanel>();

        // Two hours at this rank have paid laurels to collect.
        long laurels = PluginMM.equip.model.GetEquipNumByTableId(Laurel);
        Gm("arena_hours 2");
        WaitUntil(() => Model.info.ch_tian_ti.leiji_reawrd_num > 0);
        int gathered = Model.info.ch_tian_ti.leiji_reawrd_num;
        Tap<TiantiMainPanel>("btn_reward2");
        WaitFor<TiantiRankRewardPanel>();
        WaitUntil(() => Nodes("btn_get").Any());
        Wait(1);
        TakePicture("arena_rank_rewards");
        Assert.Contains(RankRewardHint, Hints);
        Tap<TiantiRankRewardPanel>("my_ranking/btn_get");
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Laurel) == laurels + gathered);
        WaitUntil(() => !Hints.Contains(RankRewardHint));
        TapText("Season end");
        WaitUntil(() => Nodes("item_group").Any());
        Wait(1);
        TakePicture("arena_season_rewards");
        Tap<TiantiRankRewardPanel>("btn_close");
        WaitUntilGone<TiantiRankRewardPanel>();

        // The laurels buy from the arena's exchange.
        Tap<TiantiMainPanel>("btn_shop");
        WaitFor<ShopMainPanel>();
        WaitForText("Arena Ticket");
        Wait(1);
        TakePicture("arena_exchange");

        // Closing the exchange goes back to the arena it was opened from.
        Tap<ShopMainPanel>("btn_return");
        WaitUntilGone<ShopMainPanel>();
        WaitFor<TiantiMainPanel>();

        // The season's end pays the rank's share and starts every record afresh. An update that comes before the new season's
        // record brings no season, and the lobby still draws the standing.
        long beforeSeasonEnd = PluginMM.equip.model.GetEquipNumByTableId(Laurel);
        Gm("arena_season_end");
        WaitUntil(() => Model.info == null);
        WaitUntil(() => PluginMM.equip.model.GetEquipNumByTableId(Laurel) == beforeSeasonEnd + 400);
        Gm("arena_hours 1");
        WaitUntil(() => Model.info?.ch_tian_ti is { score: 1000, win_cnt: 0, fail_cnt: 0 } && Model.info.tian_ti_ins == null);
        WaitUntil(() => TextOf("left_panel/score_info/value") == "1000" && TextOf("left_panel/detail_info/total/value") == "0");
    });

    [Fact]
    public void A_fight_not_won_in_time_counts_down_its_last_seconds_once_and_is_lost() => Play(() =>
    {
        LogIn();
        Gm("level 12");
        GoTo(Town);
        Gm("arena_time 12");
        OpenArena();
        Tap<TiantiMainPanel>("btn_tiaozhan");
        WaitFor<TiantiEnemiesPanel>();
        WaitUntil(() => Nodes("btn_free").Any());
        Tap<TiantiEnemiesPanel>("btn_free");
        WaitFor<TiantiFightPanel>(25);

        // Twelve seconds of fighting: the countdown opens with nine or fewer left, and only once.
        EndTimePanel countdown = WaitFor<EndTimePanel>(6);
        int left = Model.pk_room.etime - TimeUtils.GetServerTimeSec();
        Assert.InRange(left, 8, 9);
        Wait(2);
        TakePicture("arena_countdown");
        for (int frame = 0; !IsOpen<TiantiResultPanel>(); frame++)
        {
            Assert.True(UIManager.FindPanel<EndTimePanel>() is not { } open || open == countdown);
            Assert.True(frame < 20 * 30, "the result screen never came");
            Frames(1);
        }
        Assert.False(IsOpen<EndTimePanel>());
        WaitForText("Defeat");
        Assert.Empty(Nodes("reward_info"));
        Assert.Contains("-15", TextOf("head1/Text2"));
        Wait(1);
        TakePicture("arena_lost");
        Tap<TiantiResultPanel>("btn_ok");
        WaitUntil(() => SceneId == Town && IsInWorld, 20);
        WaitFor<TiantiMainPanel>(5);
        WaitUntil(() => Model.info?.ch_tian_ti is { fail_cnt: 1, score: 985 });
    });

    private void TakeFoxIntoTheTeam()
    {
        Gm($"pet_give {Fox}");
        OpenFromMenu("btn_3");
        WaitFor<PetMainPanel>();
        Tap<PetMainPanel>("btn_pet_team");
        var team = WaitFor<PetTeamPanel>();
        UINode listed = team.FindChild(team.FindChild("pet_card_list/scroll_rect_list1").GetActive() ? "scroll_rect_list1/content" : "scroll_rect_list2/content");
        WaitUntil(() => listed.Children.Any(cell => cell.data is SimpleChPet { pet_id: Fox }));
        Drag(listed.Children.First(cell => cell.data is SimpleChPet { pet_id: Fox }), team.FindChild("left_info/pet_card0"));
        WaitUntil(() => PluginMM.pet.model.GetFightPets(true).Any(pet => pet.pet_id == Fox));

        // Closing the team screen goes back to the pet screen it was opened from, and that one back to the game.
        Tap<PetTeamPanel>("btn_return");
        WaitUntilGone<PetTeamPanel>();
        Tap<PetMainPanel>("btn_return");
        WaitUntilGone<PetMainPanel>();
    }

    private void OpenArena()
    {
        Tap("btn_meum");
        WaitFor<MenuPanel>();
        TapText("Arena");
        WaitFor<TiantiMainPanel>();
        WaitUntil(() => Model.info != null);
        Wait(1);
    }
}
