using entity;
using fast_ui;
using mygui;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public sealed class DialoguePlaythrough : QuestSteps
{
    private const string OddNick = "{A:&_[t1]{1}";
    private const int Maren = 10004;
    private const int Odda = 10005;
    private const int FarmerPlace = 10997001;
    private const int KettleQuest = 2000001;

    public DialoguePlaythrough() => ReadsPreviews = true;

    private string Line => TextOf("talk_box/text_dialog");

    [Fact]
    public void The_longest_list_of_rewards_fits_its_frame() => Play(() =>
    {
        const int SkillQuest = 1000012, Rewards = 6;
        StartAt(Town, SkillQuest, STATUS_CAN_ACCEPT);
        TapTracked(SkillQuest);
        ReadOn(until: () => Nodes("task_reward").Any());
        Wait(1);
        Rect frame = Screen.RectOf(Node("task_reward"));
        UINode[] cells = [.. Node("task_reward/infro").Children.Where(cell => cell.GetActive())];
        Assert.Equal(Rewards, cells.Length);
        Assert.All(cells, cell =>
        {
            Rect rect = Screen.RectOf(cell);
            Assert.True(rect.X >= frame.X && rect.XMax <= frame.XMax && rect.Y >= frame.Y && rect.YMax <= frame.YMax, $"{rect} leaves {frame}");
        });
        TakePicture("dialogue_six_rewards");
    });

    [Fact]
    public void The_tracker_leads_through_a_talk_a_fight_and_a_harvest() => Play(() =>
    {
        StartAt(Meadows, SlimeQuest, STATUS_CAN_ACCEPT);
        TapTracked(SlimeQuest);
        ReadOn(until: () => true);
        Assert.InRange(Hero.GetDistance(PluginMM.obj.FindBySceneAoiId(FarmerPlace)), 0, 4);
        Assert.Equal("Farmer Tull", TextOf("npc_name1/Text"));
        WaitUntil(() => Node("npc_model1").raw_image._tex is RenderTexture model && Picture.Of(model).Center.A > 0);
        NextLine();
        Assert.Equal((PluginMM.role.model.role.nick, "Are they dangerous?"), (TextOf("npc_name2/Text"), Line));
        // The plates say where the speaker stands, not who it is: Captain Brannoc, on the right, spoke under the player's blue plate.
        Assert.Equal(Plate("npc_name1"), Plate("npc_name2"));
        Wait(1);
        TakePicture("dialogue_player");

        // A look at a reward does not accept the quest.
        NextLine();
        Wait(1);
        TakePicture("dialogue_rewards");
        Tap(Node("infro").GetChild(0));
        WaitFor<ItemTipsPanel>();
        Tap(Display.Size * new Vector2(0.1f, 0.9f));
        WaitUntilGone<ItemTipsPanel>();
        Assert.Equal(STATUS_CAN_ACCEPT, StatusOf(SlimeQuest));
        NextLine();
        WaitUntil(() => StatusOf(SlimeQuest) == STATUS_HAD_ACCEPTED);

        TapTracked(SlimeQuest);
        WaitForText("How hard can a puddle be?");
        WaitUntil(() => Auto.IsScenePlay, LongWalk);
        WaitForText("(2/4)", LongWalk);
        WaitUntil(() => StatusOf(SlimeQuest) == STATUS_CAN_DELIVER, LongWalk);
        TapTracked(SlimeQuest);
        WaitFor<NpcDailogPanel>(LongWalk);
        Assert.False(Auto.IsScenePlay);
        long silver = PluginMM.role.model.role.silver;
        Tap("btn_skip");
        WaitUntil(() => StatusOf(SlimeQuest) == STATUS_HAD_DELIVERED);
        Assert.Equal(silver + 200, PluginMM.role.model.role.silver);

        TalkOver(FlowerQuest);
        PickFor(FlowerQuest);
        Assert.Equal(STATUS_CAN_DELIVER, StatusOf(FlowerQuest));
    });

    /// <summary>
    /// The main line's errand for a neighbour is a quest of its own, and the main quest's row runs it: first to the neighbour, whose
    /// talk gives the errand, with the words that say where it will wait; once it is taken, on to where it ends, without those words.
    /// </summary>
    [Fact]
    public void The_main_line_s_errand_is_run_from_the_main_quest_s_row() => Play(() =>
    {
        TakeTheErrand(picture: "quest_errand_words");

        TapTracked(RangerQuest);
        WaitUntil(() => Auto.IsDoingTask(FoxQuest) || IsOpen<MapMainPanel>(), 10, "the way to the errand's end");
        Wait(1);
        Assert.False(Shows("Once I take it on"));
        TakePicture("quest_errand_taken");
    });

    /// <summary>
    /// A talk that the tracker opens at the end of a journey shows its box with its first words: the box came up empty a frame
    /// or two before them, and the first frames after a journey are slow ones.
    /// </summary>
    [Fact]
    public void A_talk_at_the_end_of_a_journey_shows_its_box_with_its_first_words() => Play(() =>
    {
        TakeTheErrand();

        TapTracked(RangerQuest);
        NpcDailogPanel talk = WaitFor<NpcDailogPanel>(LongWalk);
        for (int frame = 0; Screen.TextOf(talk.FindChild("talk_box/text_dialog")) is not { Length: > 0 }; frame++, Frame())
        {
            Assert.False(talk.FindChild("talk_box").GetActive(), $"The talk box shows without words {frame} frames after the talk opened");
            Assert.True(frame < 30, "the talk never shows its words");
        }

        Assert.True(talk.FindChild("talk_box").GetActive());
        Assert.Equal("I heard you three hills ago. So did everything else.", Line);
        Wait(1);
        TakePicture("dialogue_after_a_journey");
    });

    /// <summary>
    /// A neighbour whose talk has nothing to offer but an errand gives it on a tap on her words, as every talk goes on with one;
    /// a tap beside the talk still closes it.
    /// </summary>
    [Fact]
    public void A_tap_on_the_words_of_a_greeting_goes_on_with_the_one_errand_it_offers() => Play(() =>
    {
        const int LittleFen = 10011;
        const string Offer = "The Fox Made of Fire";
        StartAt(Town, RangerQuest, STATUS_HAD_ACCEPTED);
        WaitUntil(() => TrackedRow(FoxQuest) != null);
        GoUpTo(LittleFen);
        WaitUntil(() => Nodes("btn_list_txt/btn_func/Text").Any(node => Screen.TextOf(node).Contains(Offer)));
        Tap(Display.Size * new Vector2(0.5f, 0.7f));
        WaitUntilGone<NpcDailogPanel>();

        GoUpTo(LittleFen);
        WaitUntil(() => Nodes("btn_list_txt/btn_func/Text").Any(node => Screen.TextOf(node).Contains(Offer)));
        Wait(1);
        TakePicture("dialogue_one_errand_offered");
        NextLine();
        WaitForText("I did see it!");
        ReadOn();
        WaitUntil(() => StatusOf(FoxQuest) > STATUS_CAN_ACCEPT);
    });

    [Fact]
    public void A_new_power_waits_for_the_talk_to_end_rather_than_lying_over_its_lines() => Play(() =>
    {
        StartAt(Meadows, SlimeQuest, STATUS_CAN_ACCEPT);
        TapTracked(SlimeQuest);
        WaitFor<NpcDailogPanel>(LongWalk);
        Gm("exp 2000");
        WaitUntil(() => PluginMM.role.model.role.level > 5);
        Wait(2);
        Assert.False(IsOpen<RoleFightPanel>());

        ReadOn();
        WaitFor<RoleFightPanel>();
    });

    [Fact]
    public void Options_events_and_scripted_talks_bear_an_odd_nick() => Play(() =>
    {
        StartAt(Town, 1000012, STATUS_HAD_ACCEPTED);
        Gm($"role nick {OddNick}");
        WaitUntil(() => PluginMM.role.model.role.nick == OddNick);

        GoUpTo(Maren);
        Assert.Equal($"There is always a place at my fire for you, {OddNick}.", Line);
        TapText("Ask about the beacons");
        Wait(1);
        Assert.StartsWith($"Sit, {OddNick}. An old", Line);
        Assert.Empty(Nodes("dialog_select"));
        NextLine();
        Wait(1);
        TakePicture("dialogue_options");
        TapText("What is the Gloom?");
        WaitForText("What is left when");
        NextLine();
        Assert.StartsWith("It is not wicked", Line);
        NextLine();
        WaitFor<TaskImgPanel>();
        Wait(1);
        Tap("img");
        ReadOn();

        const string Script = "Well, {0}?|{I am {0}.:Hello, {0}._Look.[t1]&No.:Pity.}|Go.";
        Task.Run(Auto._PlayTalk(Maren, Script, 0, false, false, [], 0, false, false, false, 0, []));
        WaitForText($"Well, {OddNick}?");
        NextLine();
        Assert.Equal(($"Well, {OddNick}?", 2), (Line, Node("dialog_select").ChildCount));
        TapText($"I am {OddNick}.");
        WaitForText($"Hello, {OddNick}.");
        Assert.Empty(Nodes("pic_img"));
        NextLine();
        Assert.Equal(("Look.", 1), (Line, Nodes("pic_img").Count()));
        Wait(1);
        TakePicture("dialogue_scripted");
        NextLine();
        Assert.Equal("Go.", Line);
        NextLine();
        Assert.False(IsOpen<NpcDailogPanel>());

        // A branch quest is offered beside the greeting.
        Gm("level 6");
        Gm($"quest {KettleQuest}");
        GoUpTo(Odda);
        Wait(1);
        TakePicture("dialogue_greeting");
        TapText("Copper for the Kettle");
        ReadOn();
        WaitUntil(() => StatusOf(KettleQuest) == STATUS_HAD_ACCEPTED);
    });

    [Fact]
    public void A_dialogue_resumes_after_its_last_command_and_ends_when_a_command_has_closed_it() => Play(() =>
    {
        TakesPictures = false;
        StartAt(Town, 1000010, STATUS_CAN_DELIVER);
        TapTracked(1000010);
        ReadOn(until: () => Shows("Seven beacons"));
        Auto.StopGamePlay();
        TapTracked(1000010);
        ReadOn(until: () => true);
        Assert.StartsWith("Seven beacons", Line);
        Auto.StopGamePlay();

        DB.TaskBase[RangerQuest].accept_dialog = $"Off you go.|C:goto_scene {Meadows},0|Nobody is there to hear this.";
        Gm($"quest {RangerQuest}");
        TapTracked(RangerQuest);
        ReadOn();
        AutoPlayControl.is_command_stop = true;
        WaitUntil(() => IsInWorld && SceneId == Meadows && !Auto.IsGamePlayRunning);
        Assert.Equal((AutoPlayControl.PlayState.None, STATUS_CAN_ACCEPT), (Auto.Play_State, StatusOf(RangerQuest)));
    });

    /// <summary>
    /// A press that comes down while the talk is still being built, before its box stands on the screen, is not a press beside that
    /// box: the talk stays, and its lines are read as ever.
    /// </summary>
    [Fact]
    public void A_press_on_a_talk_that_is_still_being_laid_out_leaves_it_open() => Play(() =>
    {
        const int WashedAshore = 1000010;
        StartAt(Town, WashedAshore, STATUS_CAN_DELIVER);
        TapTracked(WashedAshore);
        WaitUntil(() => UIManager.FindPanel<NpcDailogPanel>() is { HasLoaded: false }, LongWalk, "the talk to be on its way");
        NpcDailogPanel talk = UIManager.FindPanel<NpcDailogPanel>();

        // Where the box will stand; the finger comes up as the box appears, before the first line.
        Finger.Press(Display.Size * new Vector2(0.5f, 0.15f));
        WaitUntil(() => talk.has_show);
        Finger.Release();
        Frames(4);
        Assert.True(IsOpen<NpcDailogPanel>(), "the press made as the talk opened closed it");
        Wait(1);
        TakePicture("dialogue_pressed_as_it_opened");

        ReadOn();
        WaitUntil(() => StatusOf(WashedAshore) == STATUS_HAD_DELIVERED);

        // Once the box stands there, a tap beside a plain greeting closes it, as ever.
        GoUpTo(Odda);
        Assert.StartsWith("If it is bent", Line);
        Tap(Display.Size * new Vector2(0.5f, 0.7f));
        WaitUntilGone<NpcDailogPanel>();
    });

    [Fact]
    public void A_tapped_npc_attends_to_the_player_until_the_talk_ends() => Play(() =>
    {
        TakesPictures = false;
        StartAt(Meadows, SlimeQuest, STATUS_HAD_ACCEPTED);
        ObjBehaviour farmer = PluginMM.obj.FindBySceneAoiId(FarmerPlace);
        Auto.StartAutoMoveToPos(new Vector3(farmer.Data.pos.X, farmer.Data.pos.Z, 0), 4, null);
        WaitUntil(() => !Auto.IsGamePlayRunning, LongWalk);
        Wait(1);

        TapObject(farmer);
        ReadOn(until: () => true);
        WaitUntil(() => farmer.GetTarget() == Hero);
        ReadOn();
        WaitUntil(() => farmer.GetTarget() == null && Hero.GetTarget() == null);
    });

    private void GoUpTo(int npc)
    {
        SceneAoi placed = DB.SceneAoi.Find(row => row.scene_id == Town && row.class_id == npc);
        Auto.StartMoveToSceneAoi(Town, placed.id, false);
        ReadOn(until: () => true);
    }

    /// <summary>Goes by the main quest's row to the neighbour and takes on her errand, looking at the words that offer it.</summary>
    private void TakeTheErrand(string picture = null)
    {
        StartAt(Town, RangerQuest, STATUS_HAD_ACCEPTED);
        WaitUntil(() => TrackedRow(FoxQuest) != null);
        TapTracked(RangerQuest);
        WaitForText("Once I take it on, it waits in my quest list under Side.");
        if (picture != null)
        {
            Wait(1);
            TakePicture(picture);
        }

        ReadOn();
        WaitUntil(() => StatusOf(FoxQuest) > STATUS_CAN_ACCEPT);
        WaitUntil(() => Screen.TextOf(TrackedRow(FoxQuest)?.FindChild("task02/title")) == "[Side] The Fox Made of Fire");
    }

    private static (string, Color) Plate(string name) => UIManager.FindPanel<NpcDailogPanel>().FindChild(name) is { graphic: Image plate } node
        ? (plate._sprite.Name, node.FindChild("Text").FindComponent<Text>()._color)
        : default;
}
