using entity;
using fast_ui;
using mygui;
using vorl_anim;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public class QuestPanelsPlaythrough : QuestSteps
{
    private const int FirstQuest = 1000010;
    private const int VisitQuest = 4000001;
    private const int Errand = 6000011;
    private const int Mistpine = 10301;
    private const int Mage = 2;
    private const int Ranger = 3;
    private const int Sunpetal = 3001;
    private const int Braids = 20070005, SquareFace = 20080003, CalmEyes = 20100005, RosyMouth = 20090004;

    /// <summary>The daily quests open when the main line's errand in the pines is taken on.</summary>
    private const int DailyCondition = 1905;

    private static Character Role => PluginMM.role.model.role;

    // The bare hands of a body without gloves are written into the config that first asks for that body, and not into a later
    // config of the same body, which shares its parts: they are left out, as they are the same either way.
    private static string Look => string.Join(' ', Hero.GetAppear(AppearUsage.Align).LastConfig.slot_values
        .Select(part => part is { } name && name.EndsWith("_default_glove", StringComparison.Ordinal) ? null : part));

    /// <summary>The character's own head and colouring, which the careers' clothes leave as they are.</summary>
    private static readonly PartSlot[] HeadSlots =
        [PartSlot.Face, PartSlot.Hair, PartSlot.Eye, PartSlot.Mouth, PartSlot.SkinColor, PartSlot.EyeColor, PartSlot.HairColor, PartSlot.Shape];

    private static string[] Head => [.. HeadSlots.Select(slot => $"{slot} {Hero.GetAppear(AppearUsage.Align).LastConfig[slot]}")];

    /// <summary>A woman with braids, a square face and calm eyes, none of them the first choice of the editor; returns her head.</summary>
    private string[] TakeALookOfHerOwn()
    {
        var items = (RoleItemAppearData)ConvertUtils.SetProperty(new RoleItemAppearData(), Role.item_appear_data);
        (items.hair_equip_id, items.hair_equip_color, items.face_equip_id, items.face_equip_color) = (Braids, "b8381e", SquareFace, "d9a078");
        (items.eye_equip_id, items.eye_equip_color, items.mouth_equip_id) = (CalmEyes, "8a62c8", RosyMouth);
        PluginMM.select_role.model.ChangeAppear(new RoleAppearData
        {
            gender = CharacterDefs.CHARACTER_GENDER_WOMAN, age = 16, shape = "70/30/50", item_appear_data = items,
        });
        WaitUntil(() => Look.Contains("hair_braids") && Look.Contains("face_3") && Hero.IsAppearReady());
        return Head;
    }

    [Fact]
    public void A_career_is_tried_on_and_chosen_in_the_first_talk_and_the_second_talk_skipped_keeps_it() => Play(
        () =>
        {
            StartAt(Town, SELECT_CAREER_TASK_ID, STATUS_CAN_ACCEPT);
            string[] ownHead = TakeALookOfHerOwn();
            string ownLook = Look;

            // Nothing leads past the choice: the talk has no skip, and a tap beside its words leaves it open.
            TapTracked(SELECT_CAREER_TASK_ID);
            WaitFor<NpcDailogPanel>(LongWalk);
            Frames(4);
            Assert.Empty(Nodes("btn_skip"));
            Tap(Display.Size * new Vector2(0.5f, 0.85f));
            Frames(4);
            Assert.True(IsOpen<NpcDailogPanel>());
            ReadOn(until: () => AutoPlayControl.is_in_command);
            WaitFor<TaskSelectCareerPanel>();

            WaitUntil(() => Look.Contains("wear_knight"));
            Assert.Equal(ownHead, Head);
            WaitUntil(() => Hero.IsIdle);
            Frames(4);
            TakePicture("career_knight_own_face");
            Tap(Node("scroll_rect_job/content").GetChild(Ranger - 1));
            WaitUntil(() => Look.Contains("wear_ranger") && Look.Contains("bow_"));
            WaitUntil(() => Hero.IsIdle);
            Frames(4);
            TakePicture("career_ranger");
            Tap(Node("scroll_rect_job/content").GetChild(Mage - 1));
            WaitUntil(() => Look.Contains("wear_mage") && Look.Contains("staff"));
            WaitUntil(() => !Hero.IsIdle);
            Wait(0.4f);
            TakePicture("career_mage_skill");
            WaitUntil(() => Hero.IsIdle);
            Tap(Node("skill_group").GetChild(1));
            WaitUntil(() => !Hero.IsIdle, seconds: 0.5f);
            string played = Node("skill_group").GetChild(1).FindData<SkillBase>().title;
            Assert.Equal(Lang.GetString("career_skill_shown", played), TextOf("skill_info/skill_hint"));
            TakePicture("career_skill_named");
            // The skill chosen already, tapped again, plays again.
            WaitUntil(() => Hero.IsIdle);
            Tap(Node("skill_group").GetChild(1));
            WaitUntil(() => !Hero.IsIdle, seconds: 0.5f);

            Tap(Node("scroll_rect_job/content").GetChild(5));
            Assert.Equal(Lang.GetString("career_no_open"), TextOf("tips_job_lock"));
            Assert.Empty(Nodes("btn_ok"));
            Assert.Contains("wear_mage", Look);
            TakePicture("career_locked");

            // Left without a choice, the careers end the talk, and the quest is still to take on.
            PressBack();
            WaitUntilGone<TaskSelectCareerPanel>();
            WaitUntil(() => Look == ownLook && !IsOpen<NpcDailogPanel>());
            Assert.False(Hero.is_fight_demo);
            Assert.Equal(STATUS_CAN_ACCEPT, StatusOf(SELECT_CAREER_TASK_ID));
            Assert.DoesNotContain(SandboxLog, line => line.Contains(nameof(C2M_TASKS_SELECT_CAREER)));

            // The next talk asks again, and the career chosen takes the quest on.
            TapTracked(SELECT_CAREER_TASK_ID);
            ReadOn(until: () => AutoPlayControl.is_in_command);
            Tap(Node("scroll_rect_job/content").GetChild(Mage - 1));
            Tap("btn_ok");
            WaitForText(DB.EquipBase[INIT_WEPON_EQUIP_IDS[Mage - 1]].title);
            TheQuestionCoversNeitherTheCareersNorTheCard();
            Tap<SimpleAlert>("btn_1");
            WaitFor<TaskSelectProRePanel>();
            WaitForText("the path of the Mage");
            Wait(1);
            TakePicture(nameof(TaskSelectProRePanel));
            Tap("jobs_guide_tips");
            WaitUntilGone<TaskSelectProRePanel>();

            // The trial look goes; the career's own staff and starter robe are worn.
            WaitUntil(() => Role.career == Mage && !Hero.is_fight_demo && Look.Contains("staff") && Look.Contains("wear_mage"));
            WaitUntil(() => StatusOf(SELECT_CAREER_TASK_ID) == STATUS_CAN_DELIVER);
        },
        () =>
        {
            // After a new start the captain only hears of the choice: his talk, skipped, hands the quest in and keeps the Mage.
            LogIn();
            WaitUntil(() => StatusOf(SELECT_CAREER_TASK_ID) == STATUS_CAN_DELIVER);
            Assert.Equal(Mage, Role.career);
            TapTracked(SELECT_CAREER_TASK_ID);
            WaitFor<NpcDailogPanel>(LongWalk);
            Tap("btn_skip");
            WaitUntil(() => StatusOf(SELECT_CAREER_TASK_ID) == STATUS_HAD_DELIVERED);
            Wait(1);
            Assert.False(IsOpen<TaskSelectCareerPanel>());
            Assert.True(Role.career == Mage && Look.Contains("staff") && Look.Contains("wear_mage"), Look);
            Assert.DoesNotContain(SandboxLog, line => line.Contains(nameof(C2M_TASKS_SELECT_CAREER)));
        });

    [Fact]
    public void A_chapter_title_plays_and_the_tracker_follows_the_story() => Play(() =>
    {
        TakesPictures = false;
        StartAt(Town, FirstQuest, STATUS_CAN_ACCEPT);
        PluginMM.task.model.RequestAcceptTask(FirstQuest);
        WaitFor<TaskTitlePanel>();
        Tap("band");
        Wait(2);
        Assert.Equal(("Chapter One", "The Last Light"), (TextOf("band/title"), TextOf("band/title2")));
        TakePicture(nameof(TaskTitlePanel));
        Tap("band");
        WaitUntilGone<TaskTitlePanel>(seconds: 1);

        // This quest asks for an errand, and one that was run earlier counts.
        Gm($"quest {FoxQuest} {STATUS_HAD_DELIVERED}");
        Gm($"quest {RangerQuest}");
        PluginMM.task.model.RequestAcceptTask(RangerQuest);
        WaitFor<TaskTitlePanel>();
        Assert.Equal(STATUS_CAN_DELIVER, StatusOf(RangerQuest));
        Wait(4);
        Assert.True(IsOpen<TaskTitlePanel>());
        WaitUntilGone<TaskTitlePanel>(seconds: 2);

        Gm($"quest {SlimeQuest}");
        WaitForText("Farmer Tull");
        Assert.Equal("50%", TextOf("task01/text2"));
        TakePicture("tracker_quests");

        Tap("tap2");
        Node("create_team");
        Assert.Empty(Nodes("scroll_rect_info"));
        ShowTeam();
        Tap("btn_extned");
        Assert.Empty(Nodes("team_info"));
    });

    [Fact]
    public void A_chapter_title_stands_clear_of_the_new_quest_and_of_the_buttons_beside_the_hero() => Play(() =>
    {
        StartAt(Town, FirstQuest, STATUS_CAN_ACCEPT);
        // Something to pick puts the interaction button up beside the hero, where a talk's button stands by someone to talk to.
        Gm($"plant {Sunpetal} 1 2.5");
        WaitForText("Pick Sunpetal");
        PluginMM.task.model.RequestAcceptTask(FirstQuest);

        // "New Quest" is written where the title stands: the title comes once it has played.
        bool heraldSeen = false, together = false;
        WaitUntil(() =>
        {
            bool herald = PluginMM.main_ui.IsPlayingScreenEffect();
            heraldSeen |= herald;
            together |= herald && IsOpen<TaskTitlePanel>();
            return together || (heraldSeen && IsOpen<TaskTitlePanel>());
        });
        Assert.False(together, "the chapter title came while \"New Quest\" was written");
        Wait(1.2f);
        TakePicture("chapter_title_beside_talk");

        // The touch layers under the HUD span the screen, and are not buttons.
        Rect band = Screen.RectOf(Node("band"));
        string[] covered = [.. Screen.Nodes().Where(node => node.input is IClickHandler && !Screen.IsAt(node, "band"))
            .Select(node => (node, rect: Screen.RectOf(node)))
            .Where(button => button.rect.Width < Display.Width / 2 && button.rect.Overlaps(band))
            .Select(button => $"{button.node.name} at {button.rect}")];
        Assert.True(covered.Length == 0, $"the chapter title at {band} covers {string.Join(", ", covered)}");
    });

    [Fact]
    public void The_tracker_shows_whole_rows_and_says_when_more_lie_below() => Play(() =>
    {
        const int Kettle = 2000001, Sweetness = 1000043;
        StartAt(Town, RangerQuest, STATUS_CAN_ACCEPT);
        Gm($"quest {Kettle}");
        Gm($"quest {Sweetness}");
        WaitUntil(() => TrackedRow(Kettle) != null && TrackedRow(Sweetness) != null);
        Wait(1);

        Rect view = Screen.RectOf(Node("navigation_info/scroll_rect_info"));
        UINode[] rows = [.. Nodes("navigation_info/scroll_rect_info/content").SelectMany(list => list.Children).Where(row => row.GetActive())];
        string[] cut = [.. rows.Select(Screen.RectOf).Where(row => row.YMin < view.YMin - 1 && row.YMax > view.YMin + 1)
            .Select(row => $"{row} under the list's foot at {view.YMin}")];
        Assert.True(cut.Length == 0, $"a row of the tracker is cut in half: {string.Join(", ", cut)}");
        Assert.True(rows.Any(row => Screen.RectOf(row).YMax <= view.YMin + 1), "every row is in view, and nothing is to be dragged up");
        Node("navigation_info/quest_bar");
        TakePicture("tracker_whole_rows");

        // The rows below come up as the list is dragged.
        UINode last = rows.OrderBy(row => Screen.RectOf(row).YMin).First();
        for (int drags = 0; drags < 4 && !Screen.CanTouch(last); drags++)
            Drag("navigation_info/scroll_rect_info", 0, 120);
        Assert.True(Screen.CanTouch(last), "the last row never came into view");
    });

    [Fact]
    public void A_daily_chest_lights_and_opens_and_an_errand_is_taken() => Play(() =>
    {
        LogIn();
        Gm("level 9");
        Gm($"condition {DailyCondition}");
        GoTo(Town);
        PluginMM.task.ShowDailyTaskPanel(0);
        TaskDailyPanel panel = WaitFor<TaskDailyPanel>();
        Tap("chest/img");
        WaitFor<RewardsTipPanel>();
        Assert.EndsWith("(0/1)", TextOf("text_tip"));
        Tap("btn_yes");
        WaitUntilGone<RewardsTipPanel>();
        Assert.Empty(Nodes("chest/red"));

        Assert.Equal(VisitQuest, panel.GetCanFetch().FindData<ChTask>().task_id);
        Tap(panel.GetCanFetch());
        Node("chest/red");
        Wait(3);
        TakePicture("daily_chest_ready");
        long silver = Role.silver;
        Tap("chest/img");
        Node("chest/selct");
        Assert.Equal(silver + 200, Role.silver);
        Assert.Equal([2, 0, 0], PluginMM.task.model.daily_info.boxs);
        WaitUntil(() => !Nodes("chest/red").Any());

        Gm("stars 4");
        Wait(3);
        TakePicture("daily_chest_opened");
        Tap("tap_menu/plot");
        WaitForText("A Helping Hand");
        TakePicture("daily_story");
        Tap<TaskDailyPanel>("btn_close");
        WaitUntilGone<TaskDailyPanel>();

        RunErrand();
    });

    // The question stands on the stage between the careers and their card, so that both stay in sight behind it.
    private void TheQuestionCoversNeitherTheCareersNorTheCard()
    {
        var careers = UIManager.FindPanel<TaskSelectCareerPanel>();
        UINode box = UIManager.FindPanel<SimpleAlert>().FindChild("window");
        Frames(2);
        Wait(0.5f);
        Rect question = Screen.RectOf(box);
        foreach (string beside in (string[])["careers", "details"])
        {
            Rect other = Screen.RectOf(careers.FindChild(beside));
            Assert.False(question.Overlaps(other), $"The question at {question} lies over the {beside} at {other}");
        }
        TakePicture("career_question");
    }

    private void ShowTeam()
    {
        // The team reads the player's own row from the player's body five times a second, so the row starts with the body's figures.
        var (hp, max_hp) = (Hero.Data.hp, ((RoleAppearData)Hero.Data.appear).max_hp);
        PluginMM.team.model.team = new Team
        {
            captain_id = Role.gcid + 1,
            members =
            [
                new TeamMember { gcid = Role.gcid + 1, nick = "Isolde", level = 12, career = 2, hp = 30, max_hp = 120 },
                new TeamMember { gcid = Role.gcid, nick = Role.nick, level = 5, career = 1, hp = hp, max_hp = max_hp },
            ],
        };
        PluginMM.team.model.TeamChangeEvent.Invoke();
        WaitForText("Isolde");
        float own = Math.Clamp((float)hp / max_hp, 0, 1);
        Assert.Equal([0.25f, own], Nodes("progress_bar_green/img").Select(bar => bar.FindComponent<ClipSlider>()._right));
        Assert.Empty(Nodes("btn_zhaoji"));
        TakePicture("tracker_team");
    }

    private void RunErrand()
    {
        GoTo(Mistpine);
        PluginMM.task.ShowYWTask();
        YwTaskPanel panel = WaitFor<YwTaskPanel>();
        WaitUntil(() => Nodes("state_lock").Count() == 3);
        Tap(panel.GetYwNode());
        WaitUntil(() => StatusOf(Errand) == STATUS_HAD_ACCEPTED);
        Assert.Equal(Lang.GetString("task_forward"), TextOf("yewai_card2/btn_go/Text"));
        Assert.Empty(Nodes("yewai_card2/dot1/on"));

        // The menu's number of errands counts those not yet handed in, so a taken one leaves it as it was; the help says so.
        Wait(4);
        Tap<YwTaskPanel>("tips");
        WaitFor<SimpleAlert2>();
        WaitForText("counts the errands not yet handed in");
        TakePicture("errands_help");
        Tap<SimpleAlert2>("title/btn_close");
        WaitUntilGone<SimpleAlert2>();

        // Go sets off on the errand, whose Gloomcaps are in this wood, which the panel would hide whole.
        Tap("yewai_card2/btn_go");
        WaitUntil(() => !IsOpen<YwTaskPanel>(), 3, "the errands to step aside for the errand's road");
        WaitUntil(() => PluginMM.autoPlay.Play_State != AutoPlayControl.PlayState.None, 3, "the errand's road to start");
        Wait(2);
        TakePicture("errand_under_way");
        PluginMM.task.ShowYWTask();
        WaitFor<YwTaskPanel>();

        Gm($"quest {Errand} {STATUS_CAN_DELIVER}");
        Tap("yewai_card2/btn_get");
        Node("yewai_card2/dot1/on");
        Wait(4);
        TakePicture("errands_second_stage");
    }
}
