using entity;
using mygui;
using vorl_anim;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

/// <summary>What a new player does on the main line, from an empty folder to the farmer in Amberfield.</summary>
public abstract class MainLineSteps : QuestSteps
{
    protected const int ShoreQuest = 1000010;
    protected const int FortQuest = 1000018;
    protected const int MorningQuest = 1000020;
    protected const int Fort = 20701;
    protected const int Vault = 20301;
    protected const int Pip = 10001;
    protected const int PipInTown = 10994010;
    protected const int Lunge = 11102;
    protected const string GuideArrow = "eft_510025";
    protected const string WayBeam = "eft_511046";
    protected const float StickTravel = 70;
    protected const float LongFight = 240;
    protected const int MostDefeats = 2;

    /// <summary>Downloads the game, makes a character and plays the story to its last quest, which waits for the morning.</summary>
    protected void PlayTheMainLine()
    {
        DownloadAndLogIn();
        PlayUpToACareer();
        CompleteQuestsBefore(FortQuest);

        Assert.InRange(PluginMM.role.model.role.level, 11, 14);
        FallToTheWolvesAndRise();
        RelightTheFort();
        CloseAnnouncements();
        TalkOver(MorningQuest);
        VisitTheFarmerByMap();
    }

    /// <summary>A new character's first steps: the opening, Pip's quest on the shore, and a career chosen in town.</summary>
    protected void PlayUpToACareer()
    {
        WatchTheOpening();
        LeaveTheShore();
        TalkOver(ShoreQuest);
        ChooseACareer();
    }

    /// <summary>Takes every main quest from the one at hand up to, not including, this one.</summary>
    protected void CompleteQuestsBefore(int quest)
    {
        while (PluginMM.task.model.GetCurrentMainTask() is { } current && current.task_id != quest)
            Complete(current);
    }

    protected void DownloadAndLogIn()
    {
        Gm("prologue 1");
        Gm("new_career 0");
        Launch(fillCache: false);
        AgreeUntil(IsOpen<LoginPanel2>);
        ReachLogin();
        Tap("btn_enter");
        AgreeUntil(() => IsInWorld);
    }

    protected void WatchTheOpening()
    {
        WaitForText("For a thousand years");
        HearPipOutAndChoose();
        WaitForText("Drag this stick");
        Wait(2);
        TakePicture("shore_first_steps");
    }

    // The shore has no tracker: Pip's mark shows whom to ask, and an arrow where he sends the player.
    protected void LeaveTheShore()
    {
        TapObject(WaitForObject(AoiObjectType.AOI_OBJECT_TYPE_ID_NPC, Pip));
        ReadOn();
        WaitUntil(() => StatusOf(ShoreQuest) == STATUS_CAN_DELIVER);
        WaitFor<TaskTitlePanel>();
        WaitUntilGone<TaskTitlePanel>();
        WaitForText("Follow the golden arrow");

        // The camera swings round to look down the road, and a beam stands over the crystal at its end.
        Transform beam = null;
        WaitUntil(() => (beam = Effect(WayBeam)) != null);
        WaitUntil(() => BearingFromCamera(beam.Position) < 15, 4);
        TakePicture("shore_guide");
        FollowTheArrow();
        Assert.False(Shows("Follow the golden arrow"));

        Wait(1);
        TapObject(PluginMM.obj.FindObjByType(AoiObjectType.AOI_OBJECT_TYPE_ID_TRANSMIT));
        WaitUntil(() => IsInWorld && SceneId == Town, 20);
        Assert.Null(PluginMM.obj.FindBySceneAoiId(PipInTown));
    }

    /// <summary>Degrees between where the camera looks and a point, seen from above.</summary>
    protected static float BearingFromCamera(Vector3 point)
    {
        Vector2 way = point.XZ - Hero.Data.Pos2, ahead = Camera.Main.Transform.Forward.XZ;
        float degrees = (MathF.Atan2(way.X, way.Y) - MathF.Atan2(ahead.X, ahead.Y)) * 180 / MathF.PI;
        return MathF.Abs(degrees - 360 * MathF.Round(degrees / 360));
    }

    /// <summary>Holds the stick towards the guide arrow, as the camera sees it, until the arrow is gone.</summary>
    protected void FollowTheArrow()
    {
        WaitUntil(() => Effect(GuideArrow) != null);

        // The stick centres itself where a touch becomes a drag.
        Finger.Press(Node("move_bar")).MoveBy(0, StickTravel / 3);
        Vector2 held = Vector2.Zero;
        for (float began = Clock.Time; Effect(GuideArrow) is { } arrow;)
        {
            Assert.True(Clock.Time - began < LongWalk, $"the arrow leads nowhere from {Hero.Data.Pos2}");
            Vector2 way = arrow.Position.XZ - Hero.Data.Pos2, ahead = Camera.Main.Transform.Forward.XZ;
            float bearing = MathF.Atan2(way.X, way.Y) - MathF.Atan2(ahead.X, ahead.Y);
            Vector2 wanted = new Vector2(MathF.Sin(bearing), MathF.Cos(bearing)) * StickTravel;
            Finger.MoveBy(wanted.X - held.X, wanted.Y - held.Y);
            held = wanted;
        }

        Finger.Release();
    }

    protected void Complete(ChTask quest)
    {
        CloseAnnouncements();
        TalkOver(quest.task_id);
        if (quest.status == STATUS_HAD_ACCEPTED)
            ReachGoal(quest);
        CloseAnnouncements();
        TalkOver(quest.task_id);
    }

    protected void FallToTheWolvesAndRise()
    {
        CloseAnnouncements();
        Tap("map_box");
        TapText("Monsters");
        TapText("Grey Wolf");
        WaitForText("You were struck down by Grey Wolf.", LongFight);
        Rise();

        // Risen among the pack, the player fights back until no wolf is left close by, and then lets the fighting be.
        Tap("btn_aut");
        FightUntil(() => !PluginMM.obj.GetObjsByAoiType(AoiObjectType.AOI_OBJECT_TYPE_ID_MONSTER)
            .Any(wolf => !wolf.IsDead && VectorUtils.Distance2D(wolf.Data.pos, Hero.Data.pos) < 12));

        // The wolves may have brought a level, and with it a new function to read about.
        CloseAnnouncements();
        Tap("btn_aut");
    }

    protected void VisitTheFarmerByMap()
    {
        CloseAnnouncements();
        Tap("map_box");
        Tap("tap_group/world");
        TapText("The Sunlit Vale");
        Tap("map_chapter_101/small_01/btn_go");
        WaitUntil(() => IsInWorld && SceneId == Meadows, LongWalk);

        Tap("map_box");
        TapText("Farmer Tull");
        ReadOn();
    }

    /// <summary>
    /// The captain's first talk ends in the careers, and the one chosen takes his quest on and brings the weapon that a new character
    /// is without until then; the second talk hands it in.
    /// </summary>
    protected void ChooseACareer()
    {
        CloseAnnouncements();
        Assert.Equal(0, PluginMM.role.model.role.career);
        Assert.True(Hero.GetAppear(AppearUsage.Align) is { IsLoading: false } before && string.IsNullOrEmpty(before.LastConfig[PartSlot.Weapon1]),
            "a weapon shows on the character before its calling");
        TapTracked(SELECT_CAREER_TASK_ID);
        ReadOn(until: () => AutoPlayControl.is_in_command);
        Tap<TaskSelectCareerPanel>("btn_ok");
        Tap<SimpleAlert>("btn_1");
        FollowTheCallingsWords();

        string sword = DB.EquipBase[INIT_WEPON_EQUIP_IDS[CharacterDefs.CAREER_ZHANSHI - 1]].res_id;
        WaitUntil(() => Hero.GetAppear(AppearUsage.Align) is { IsLoading: false } body && body.LastConfig[PartSlot.Weapon1] == sword);
        TapTracked(SELECT_CAREER_TASK_ID);
        WaitForText("the right end", LongWalk);
        ReadOn();
        WaitUntil(() => StatusOf(SELECT_CAREER_TASK_ID) == STATUS_HAD_DELIVERED);
    }

    // The words over the chosen career stand on a panel that any tap closes, the quest's row beside them too; they ask for a tap
    // to close them and then one on the quest, and the first tap on the quest only closes them.
    private void FollowTheCallingsWords()
    {
        WaitFor<TaskSelectProRePanel>();
        WaitUntil(() => Shows("close these words"));
        Wait(1);
        TakePicture(nameof(TaskSelectProRePanel));
        Tap(Finger.PointOf(TrackedRow(SELECT_CAREER_TASK_ID)));
        WaitUntilGone<TaskSelectProRePanel>();
        WaitUntil(() => StatusOf(SELECT_CAREER_TASK_ID) == STATUS_CAN_DELIVER);
    }

    protected void ReachGoal(ChTask quest)
    {
        switch (quest.task_base.special_dst_id)
        {
            case OPR_SORT_ID_PLANT:
                PickFor(quest.task_id);
                break;
            case OPR_SORT_ID_FINISH_TASK:
                TalkOver(FoxQuest);
                CloseAnnouncements();
                TalkOver(FoxQuest);
                break;
            case OPR_SORT_ID_SKILL_UPGRADE:
                TapTracked(quest.task_id);
                LearnASkill();
                break;
            case OPR_SORT_ID_ENTER_TOLLGATE:
                TapTracked(quest.task_id);
                FindTheVaultsDoor(quest);
                LeaveTheVaultOn("You have what you came for.");
                break;
            case OPR_SORT_ID_PASS_TOLLGATE:
                WinTheVault(quest);
                break;
            default:
                TapTracked(quest.task_id);
                break;
        }

        FightUntil(() => quest.status == STATUS_CAN_DELIVER, () => TapTracked(quest.task_id));
    }

    /// <summary>
    /// The dice may go against a careful player too. A defeat switches auto-battle off. A fight that brings two levels would retire
    /// the guide of the first level's function before it ends, so the news of a function that comes meanwhile is tapped away, as it
    /// covers the fight, and a guide that follows it is followed at once; then <paramref name="resume"/> takes the player back to
    /// the fight, unless it is won.
    /// </summary>
    protected void FightUntil(Func<bool> isWon, Action resume = null)
    {
        for (int defeats = 0; defeats < MostDefeats;)
        {
            WaitUntil(() => isWon() || IsOpen<RelivePanel>() || IsGuideWaiting || IsOpen<FunctionOpenPanel>(), LongFight);
            if (IsOpen<FunctionOpenPanel>() && !IsOpen<RelivePanel>())
            {
                TapTheNewsAway();
                continue;
            }

            if (IsGuideWaiting && !IsOpen<RelivePanel>())
            {
                // A fight that was won before or while the guide was followed is not taken up again: the tracker of a quest
                // that is done leads to its hand-in, whose talk would then stand open over the steps that follow.
                FollowGuides();
                if (!isWon())
                    resume?.Invoke();
                continue;
            }

            if (!IsOpen<RelivePanel>())
                return;

            Rise();
            Tap("btn_aut");
            defeats++;
        }

        Assert.Fail("This fight is too hard for a new player.");
    }

    protected void Rise()
    {
        // The level that the last blows brought may be announcing a function over the panel.
        while (IsOpen<FunctionOpenPanel>())
        {
            TapTheNewsAway();
        }

        Tap<RelivePanel>("btn_2");
        WaitUntil(() => !Hero.IsDead && !IsOpen<RelivePanel>());
    }

    /// <summary>The quest wants only the way in: the stage's goal box says so, and the arrow leads under the first arch.</summary>
    protected void FindTheVaultsDoor(ChTask quest)
    {
        WaitUntil(() => IsInWorld && SceneId == Vault && IsOpen<SublineMainUIPanel>(), LongWalk);
        WaitUntil(() => TextOf("scroll_rect_info/text").StartsWith("Find the door of the vault", StringComparison.Ordinal));
        Assert.NotEmpty(TextOf("times"));
        Assert.Equal(STATUS_HAD_ACCEPTED, StatusOf(quest.task_id));
        Wait(1);
        FollowTheArrow();
    }

    protected void LeaveTheVaultOn(string announcement)
    {
        FightUntil(() => Shows(announcement));

        // With the goal met, neither the stage's card nor the question to leave reads as a loss.
        Assert.DoesNotContain("nothing", TextOf("auto_info/text"), StringComparison.Ordinal);
        Tap("btn_exit");
        string question = WaitFor<SimpleAlert>().txt_desc;
        Assert.DoesNotContain("cleared", question, StringComparison.Ordinal);

        // The quest's visit spent no tickets, and the question says nothing of any.
        Assert.DoesNotContain("ticket", question, StringComparison.OrdinalIgnoreCase);
        Tap<SimpleAlert>("btn_1");
        WaitUntil(() => IsInWorld && SceneId == Forest);
    }

    /// <summary>Goes in by the tracker and lets auto-battle find the Warden; a lost run is left by its result and tried again.</summary>
    protected void WinTheVault(ChTask quest)
    {
        for (int defeats = 0; ; defeats++)
        {
            Assert.True(defeats < MostDefeats, "This fight is too hard for a new player.");
            TapTracked(quest.task_id);
            WaitUntil(() => IsInWorld && SceneId == Vault && IsOpen<SublineMainUIPanel>(), LongWalk);
            WaitUntil(() => TextOf("scroll_rect_info/text").StartsWith("Find and defeat Stone Warden", StringComparison.Ordinal));
            TakePicture("vault_quest_warden");
            Assert.Equal(STATUS_HAD_ACCEPTED, StatusOf(quest.task_id));

            // Auto-battle that a lost run's result stopped comes back by itself in the next stage; what the runs and the door's
            // visit before left decides whether it is on here.
            Wait(1);
            if (!Auto.IsScenePlay)
                Tap("btn_aut");
            FightUntil(() => IsOpen<SublineResultPanel>());
            bool won = PluginMM.subline.model.result.result == TollagteDefs.RESULT_WIN;
            Tap<SublineResultPanel>("btn_quit");
            WaitUntil(() => IsInWorld && SceneId == Forest);
            if (won)
                break;
        }

        Assert.Equal(STATUS_CAN_DELIVER, StatusOf(quest.task_id));
    }

    protected void LearnASkill()
    {
        SkillMainPanel panel = WaitFor<SkillMainPanel>();
        WaitUntil(() => panel.FindSkillNode(Lunge) != null);
        Tap(panel.FindSkillNode(Lunge).FindChild("icon"));
        Tap("btn_upgrade");
        WaitFor<SkillUpPanel>();
        WaitUntilGone<SkillUpPanel>();
        Tap<SkillMainPanel>("btn_return");
    }

    protected void RelightTheFort()
    {
        TapTracked(FortQuest);
        ReadOn();
        WaitUntil(() => IsInWorld && SceneId == Fort);
        Assert.Equal(STATUS_CAN_ACCEPT, StatusOf(FortQuest));

        // Auto-battle alone finds the way: up the road and through the gate, where the siege begins, then on towards the beacon.
        // The tracker's tap stopped it, and the fort does not start it again: the player switches it on.
        Wait(2);
        Assert.False(Auto.IsScenePlay);
        Tap("btn_aut");
        WaitUntil(() => PluginMM.scenario.GetTriggerState("siege") > 0, LongWalk);
        Wait(1.5f);
        TakePicture("fort_siege_begun");
        FightUntil(() => Shows("Light the great beacon."));
        TapText("Light the great beacon.");
        WaitForText("Emberwatch burns again");
        WaitUntil(() => StatusOf(FortQuest) == STATUS_CAN_DELIVER);
        WaitUntil(() => IsInWorld && SceneId == Forest, 60);
        TalkOver(FortQuest);
        Assert.NotNull(PluginMM.obj.FindBySceneAoiId(PipInTown));
    }
}
