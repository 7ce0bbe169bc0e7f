using System.Collections;
using entity;
using task_guide;
using Vorl.Tests.Behaviour;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public sealed class GuideTests : BehaviourTest
{
    private const int Quest = 77;

    private readonly Character role = new() { guides = [] };

    public GuideTests()
    {
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.task_guide = (TaskGuideControl)ModuleBase.InitControl(typeof(TaskGuideControl));
        PluginMM.role.model.role = role;
        GuideManager.Reset();
    }

    private IEnumerable<int> Reported => Network.Messages.OfType<C2M_CHARACTERS_RSYNC_GUIDE>().Select(report => report.idx);

    [Fact]
    public void The_highest_valid_guide_runs_and_is_reported_unless_its_flag_is_set()
    {
        Step low = new() { id = GuideId.Jl }, high = new() { id = GuideId.Rs }, done = new() { id = GuideId.Jineng };
        GuideManager.LoadStatus([0, 0, 1]);

        Play(1);
        Assert.Equal([11, 2], Reported);
        Assert.Equal((1, 1, 0), (low.Runs, high.Runs, done.Runs));
    }

    [Theory]
    [InlineData(STATUS_CAN_ACCEPT, 0)]
    [InlineData(STATUS_HAD_ACCEPTED, 1)]
    [InlineData(STATUS_CAN_DELIVER, 0)]
    public void A_guide_bound_to_a_quest_plays_once_while_that_is_under_way_and_is_not_reported(int status, int runs)
    {
        PluginMM.task.model.tasks = new() { [Quest] = new ChTask { task_id = Quest, status = status } };
        var guide = new Step { id = GuideId.Jl, trigger_task_id = Quest };

        Play(1);
        Assert.Equal(runs, guide.Runs);
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_step_ends_its_group_unreported_and_only_a_retry_runs_again(bool can_retry)
    {
        Step failing = new() { Body = step => step.SetComplete_Error(can_retry) }, next = new();
        Group(failing, next);

        Play(1);
        Assert.Equal(can_retry, failing.Runs > 1);
        Assert.Equal(0, next.Runs);
        Assert.Empty(Reported);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 0)]
    public void A_group_waits_five_seconds_for_its_next_step(float delay, int runs)
    {
        Step late = new() { IsValid = false };
        GuideManager.CheckAndPlay(Group(new Step(), late), true);

        RunFor(delay);
        late.IsValid = true;
        RunFor(0.5f);
        Assert.Equal(runs, late.Runs);
        Assert.Equal(runs, Reported.Count());
    }

    [Fact]
    public void A_mask_set_by_one_step_picks_the_branch_that_follows()
    {
        Step first = new() { check_mask = 1 }, second = new() { check_mask = 2 }, both = new() { check_mask = 3 };
        GuideManager.CheckAndPlay(Group(new Step { Body = step => step.SetMask(2, true) }, first, second, both), true);

        RunFor(1);
        Assert.Equal((0, 1, 0), (first.Runs, second.Runs, both.Runs));
    }

    [Fact]
    public void A_group_resumes_after_a_finished_click_but_never_jumps_an_unfinished_one()
    {
        var click = new PanelClick { scene_id = -1 };
        GuideGroup group = Group(click, new Step());
        Assert.Equal(-1, group.FindFirstValidGuideIndex());

        click.SetComplete_Self();
        Assert.Equal(1, group.FindFirstValidGuideIndex());
    }

    [Fact]
    public void A_traced_step_tells_why_its_last_check_failed_however_often_it_is_checked()
    {
        var click = new PanelClick { scene_id = -1 };
        GuideGroup group = Group(click, new Step());
        bool kept = GuideManager.KeepsTrace;
        GuideManager.KeepsTrace = true;
        try
        {
            group.FindFirstValidGuideIndex();
            string once = click.last_check_error;
            for (int frame = 0; frame < 10; frame++)
                group.FindFirstValidGuideIndex();

            Assert.NotNull(once);
            Assert.Equal(once, click.last_check_error);
        }
        finally
        {
            GuideManager.KeepsTrace = kept;
        }
    }

    [Fact]
    public void A_group_that_loses_steps_while_running_repeats_none_and_is_not_done()
    {
        Step first = new(), second = new(), third = new();
        GuideGroup group = Group(first, second, third);
        second.Body = _ => group.GetSubGuideBases().Remove(first);
        GuideManager.CheckAndPlay(group, true);

        RunFor(1);
        Assert.Equal((1, 1, 0), (first.Runs, second.Runs, third.Runs));
        Assert.Empty(Reported);
    }

    [Fact]
    public void A_request_for_a_dynamic_guide_keeps_the_others_waiting_for_six_seconds()
    {
        Step wanted = new() { id = GuideId.Hl2, is_dynamic = true, IsValid = false }, other = new() { id = GuideId.Jl };
        GuideManager.CheckAndPlay("Hl", 2, 8, 9);

        Play(5.8f);
        Assert.Equal((8, 0), (wanted.dyn_arg1, other.Runs));
        Play(0.5f);
        Assert.Equal(1, other.Runs);
    }

    [Theory]
    [InlineData(STATUS_HAD_ACCEPTED, 0, true)]
    [InlineData(STATUS_HAD_ACCEPTED, 1, false)]
    [InlineData(STATUS_CAN_DELIVER, 1, true)]
    [InlineData(STATUS_HAD_DELIVERED, 0, true)]
    public void The_spirit_skill_guide_holds_while_its_quest_can_be_delivered_even_after_feeding(int status, int fed, bool valid)
    {
        role.guides = [0, 0, 0, 0, 0, 0, 0, fed];
        PluginMM.task.model.tasks = new() { [1000005] = new ChTask { task_id = 1000005, status = status } };
        Assert.Equal(valid, GuideManager.CheckJlws2());

        PluginMM.task.model.tasks = [];
        Assert.False(GuideManager.CheckJlws2());
    }

    [Theory]
    [InlineData(STATUS_CANT_ACCEPT, false)]
    [InlineData(STATUS_CAN_ACCEPT, true)]
    [InlineData(STATUS_HAD_ACCEPTED, true)]
    [InlineData(STATUS_CAN_DELIVER, true)]
    [InlineData(STATUS_HAD_DELIVERED, false)]
    [InlineData(STATUS_HAD_DELETED, true)]
    public void The_product_guides_hold_from_the_offer_of_their_quest_until_its_delivery_unless_done(int status, bool valid)
    {
        PluginMM.task.model.tasks = new()
        {
            [1000043] = new ChTask { task_id = 1000043, status = status },
            [1000024] = new ChTask { task_id = 1000024, status = status },
        };
        Assert.Equal((valid, valid), (GuideManager.FuYuan(), GuideManager.Duanzao()));

        role.guides = [.. Enumerable.Repeat(1, 33)];
        Assert.Equal((false, false), (GuideManager.FuYuan(), GuideManager.Duanzao()));
    }

    [Theory]
    [InlineData(900, 500, "box_left_down")]
    [InlineData(900, 600, "box_left_up")]
    [InlineData(1000, 500, "box_right_down")]
    [InlineData(1000, 600, "box_right_up")]
    public void The_speech_box_goes_by_the_quarter_of_the_panel(float x, float y, string box) =>
        Assert.Equal(box, ArrowTipPanel.ChooseBox(new(x, y), new(1920, 1080)));

    /// <summary>
    /// A button low on the left of a 1920 by 1080 screen, 250 by 80 at (200, 100), and a speech box of 560 by 140. With nothing
    /// round it the box stands above the button, reaching towards the middle. A label just above the button sends it beside the
    /// button, level with its top. With a tall one on the button's right as well, every spot next to the button covers some text
    /// (below it, the screen's edge would push the box onto the button), and the box goes two steps farther up, clear of both.
    /// On a screen of text everywhere it covers as much wherever it goes, and stays above.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 309, 196)]
    [InlineData(new float[] { 180, 190, 300, 40 }, 466, 40)]
    [InlineData(new float[] { 180, 190, 300, 40, 440, 60, 300, 200 }, 309, 296)]
    [InlineData(new float[] { 0, 0, 1920, 1080 }, 309, 196)]
    public void The_speech_box_keeps_clear_of_its_button_and_of_the_texts_round_it(float[] texts, float x, float y)
    {
        Rect[] labels = [.. texts.Chunk(4).Select(edges => new Rect(edges[0], edges[1], edges[2], edges[3]))];
        Rect spot = ArrowTipPanel.ChooseSpot(new Rect(200, 100, 250, 80), new(560, 140), new Rect(0, 0, 1920, 1080), [], labels);
        Assert.Equal(new Rect(x, y, 560, 140), spot);
    }

    /// <summary>
    /// The same button on a screen full of other text, with its own label just above it: wherever the box goes it covers other
    /// text, so it goes where it leaves the button's label free, beside the button and level with its top.
    /// </summary>
    [Fact]
    public void The_speech_box_keeps_off_the_label_of_its_button_before_any_other_text()
    {
        Rect spot = ArrowTipPanel.ChooseSpot(
            new Rect(200, 100, 250, 80), new(560, 140), new Rect(0, 0, 1920, 1080), [new Rect(180, 190, 300, 40)], [new Rect(0, 0, 1920, 1080)]);
        Assert.Equal(new Rect(466, 40, 560, 140), spot);
    }

    [Fact]
    public void A_speech_box_by_a_button_high_on_the_right_stands_below_it_reaching_left() => Assert.Equal(
        new Rect(1256, 824, 560, 140),
        ArrowTipPanel.ChooseSpot(new Rect(1700, 980, 200, 80), new(560, 140), new Rect(0, 0, 1920, 1080), [], []));

    /// <summary>
    /// The button low on the left, 250 by 80 at (200, 100), and the box of 560 by 140 with nothing round them: it stands above the
    /// button, 16 over its top and reaching right from 16 left of its middle, at (309, 196). A card from (150, 200) up over it would
    /// take it across the card's foot, as would the other spots above; below, the screen's foot pushes it onto the button; beside it
    /// on the right, 16 off, level with the button's middle it would reach 10 into the card, and level with its top, at (466, 40),
    /// it clears the card. A card from (100, 190) holds the first spot whole, and it stays there.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 309, 196)]
    [InlineData(new float[] { 150, 200, 700, 600 }, 466, 40)]
    [InlineData(new float[] { 100, 190, 900, 400 }, 309, 196)]
    public void The_speech_box_stands_inside_or_outside_a_card_behind_it_not_across_its_edge(float[] cards, float x, float y) => Assert.Equal(
        new Rect(x, y, 560, 140),
        ArrowTipPanel.ChooseSpot(new Rect(200, 100, 250, 80), new(560, 140), Screen1080, [], [], Rects(cards)));

    /// <summary>
    /// For good, 400 by 96 at (1460, 270), low on the right under Try for a day, 400 by 96 at (1460, 380), whose label reaches from
    /// (1500, 400) to 456, with a rider from (100, 150) to (1100, 750) on its left and a card from (160, 20) to 180 below: the spots
    /// above For good lie on the label, and two steps up, at (1116, 482), the box would stand 6 above Try for a day and 116 above
    /// For good, and read as Try for a day's. The spots below For good lap the card's edge, so it goes to the nearest place below
    /// For good that stands wholly in the card, at (1100, 40). Without the other button known it goes above, as it did.
    /// </summary>
    [Theory]
    [InlineData(true, 1100, 40)]
    [InlineData(false, 1116, 482)]
    public void The_speech_box_stands_nearer_its_button_than_the_button_beside_it(bool knows_the_other, float x, float y)
    {
        Rect target = new(1460, 270, 400, 96), other = new(1460, 380, 400, 96);
        Rect[] controls = knows_the_other ? [target, other] : [];
        Assert.Equal(
            new Rect(x, y, 560, 140),
            ArrowTipPanel.ChooseSpot(target, new(560, 140), Screen1080, [], [new Rect(1500, 400, 320, 56), new Rect(100, 150, 1000, 600)],
                [new Rect(160, 20, 1600, 160)], controls));
    }

    /// <summary>
    /// The button low on the left, 250 by 80 at (200, 100), with another over its right, 200 by 60 at (700, 330): the first spot, at
    /// (309, 196), covers no text but reaches 6 over the other button's foot, and reads as lying on it. The box keeps 12 round it and
    /// goes to the next spot, centred over its own button, at (45, 196).
    /// </summary>
    [Fact]
    public void The_speech_box_keeps_room_round_a_button_beside_its_own() => Assert.Equal(
        new Rect(45, 196, 560, 140),
        ArrowTipPanel.ChooseSpot(new Rect(200, 100, 250, 80), new(560, 140), Screen1080, [], [], [], [new Rect(200, 100, 250, 80), new Rect(700, 330, 200, 60)]));

    /// <summary>
    /// Quick Patrol, 245 by 86 at (1222, 135), low on the right, with Change beside it on its left, 234 by 72 at (948, 142), and the
    /// row of rewards far above: the first spot, 16 over Quick Patrol and reaching left from 16 short of its middle, at (800.5, 237),
    /// covers nothing and stands 16 above Quick Patrol and 23 above Change, but its middle, at (1080.5, 307), lies 93 above Change
    /// and 166 from Quick Patrol: the words read as Change's. Centred over Quick Patrol, at (1064.5, 237), their middle is 86 above
    /// it and 187 from Change, and they keep 23 clear of Change's top, more than its margin of 12. Without Change known the first
    /// spot stands, as the box's own quarter gives it.
    /// </summary>
    [Theory]
    [InlineData(true, 1064.5f)]
    [InlineData(false, 800.5f)]
    public void The_speech_box_stands_over_its_button_not_over_the_one_it_reaches_to(bool knows_the_other, float x)
    {
        Rect target = new(1222, 135, 245, 86), change = new(948, 142, 234, 72);
        Assert.Equal(
            new Rect(x, 237, 560, 140),
            ArrowTipPanel.ChooseSpot(target, new(560, 140), Screen1080, [], [new Rect(732, 525, 868, 111)], [], knows_the_other ? [target, change] : [target]));
    }

    /// <summary>
    /// Accept, 240 by 80 at (1000, 500), on a screen of text but for the lower left, up to 440 and to 580 across: the spots by Accept
    /// all cover text, and the first free one, a step down and three along, stands 424 left of it and 66 below at (16, 294), far
    /// from what it names. The box keeps by Accept, 150 off at most across and up, and there covers least: from 290 across, 270 into
    /// the text, and from 210 up to 350, under the text above the gap, the lowest such place.
    /// </summary>
    [Fact]
    public void Where_nothing_by_its_button_is_free_the_speech_box_covers_least_there_rather_than_standing_free_far_off() => Assert.Equal(
        new Rect(290, 210, 560, 140),
        ArrowTipPanel.ChooseSpot(new Rect(1000, 500, 240, 80), new(560, 140), Screen1080, [], Rects([580, 0, 1340, 1080, 0, 440, 580, 640]), [], []));

    /// <summary>
    /// The button low on the left, 250 by 80 at (200, 100), and the box of 560 by 140, on a screen of text but for a gap of 580 by 160
    /// at (500, 190): none of the spots above, below or beside the button lies within the gap, so the box goes to the nearest place
    /// on a grid 10 apart that does, 50 right of the button and 10 above its top.
    /// </summary>
    [Fact]
    public void Where_no_spot_beside_its_button_is_free_the_speech_box_goes_to_the_nearest_free_place() => Assert.Equal(
        new Rect(500, 190, 560, 140),
        ArrowTipPanel.ChooseSpot(
            new Rect(200, 100, 250, 80), new(560, 140), Screen1080, [], Rects([0, 0, 500, 1080, 1080, 0, 840, 1080, 500, 0, 580, 190, 500, 350, 580, 730])));

    /// <summary>
    /// A Collect button on the right of a quest's row, 250 by 80 at (1500, 500), and the box of 560 by 140, on a screen of text but
    /// for the row's free middle, 580 by 160 at (640, 480), which ends 280 left of the button: no place within 150 of it is free,
    /// so the box goes to the nearest free place farther along the row, flush with the gap's right end.
    /// </summary>
    [Fact]
    public void Where_no_place_near_its_button_is_free_the_speech_box_goes_farther_along_to_one_that_is() => Assert.Equal(
        new Rect(660, 480, 560, 140),
        ArrowTipPanel.ChooseSpot(
            new Rect(1500, 500, 250, 80), new(560, 140), Screen1080, [], Rects([0, 0, 640, 1080, 1220, 0, 700, 1080, 640, 0, 580, 480, 640, 640, 580, 440])));

    /// <summary>
    /// The companion's bubble, 1040 by 280 at (440, 400) on a 1920 by 1080 screen, goes to places 10 apart. With nothing behind it,
    /// it stays. A pet's name that reaches 30 into its foot sends it 30 up. With a title 20 inside its head as well, the gap between
    /// the two is too low for it, and it goes 300 down, below the name. Over a screen of text it stays, as it covers as much anywhere.
    /// A tall text that ends at 600 and the name send it 160 right, past the tall one, and 30 up, off the name.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 440, 400)]
    [InlineData(new float[] { 800, 380, 320, 50 }, 440, 430)]
    [InlineData(new float[] { 800, 380, 320, 50, 800, 700, 320, 60 }, 440, 100)]
    [InlineData(new float[] { 0, 0, 1920, 1080 }, 440, 400)]
    [InlineData(new float[] { 500, 0, 100, 1080, 800, 380, 320, 50 }, 600, 430)]
    public void The_companions_bubble_moves_off_the_texts_behind_it(float[] texts, float x, float y)
    {
        Rect bubble = new(440, 400, 1040, 280);
        Vector2 shift = ArrowTipPanel.ChooseShift([bubble], Screen1080, Rects(texts));
        Assert.Equal(new Rect(x, y, 1040, 280), new Rect(bubble.Position + shift, bubble.Size));
    }

    /// <summary>
    /// The bubble of the last test with the companion's picture, 280 by 360 at (200, 400), on its left. A value under the picture
    /// alone, up to 540, moves them both 140 up, where the picture clears it; across, the picture would have to go 150 right.
    /// </summary>
    [Fact]
    public void The_companions_picture_moves_with_its_bubble_off_what_lies_under_it() => Assert.Equal(
        new Vector2(0, 140),
        ArrowTipPanel.ChooseShift([new(440, 400, 1040, 280), new(200, 400, 280, 360)], Screen1080, [new Rect(250, 500, 100, 40)]));

    /// <summary>
    /// A new pet's card, 380 by 520 at (770, 290), its title above at (660, 870), and OK below at (860, 60), 300 by 90: the bubble of
    /// 1040 by 280 finds no place that covers nothing, as the card leaves too little room on every side. Low enough to leave the card,
    /// up to 10 from the foot, it covers OK wherever it stands across, and OK clipped counts as OK hidden, 27,000: less than the card
    /// (197,600) or the title (42,000). Flush left would leave more of OK to be seen, but a button cut in part reads no better, and
    /// the nearest of those places is straight down, 10 up from the foot.
    /// </summary>
    [Fact]
    public void Where_every_place_covers_something_the_companions_bubble_goes_where_it_covers_least() => Assert.Equal(
        new Vector2(0, -390),
        ArrowTipPanel.ChooseShift(
            [new Rect(440, 400, 1040, 280)], Screen1080, Rects([770, 290, 380, 520, 660, 870, 600, 70, 860, 60, 300, 90])));

    /// <summary>
    /// The bubble of 1040 by 280 at (440, 400) over a screen of text, where it covers as much anywhere, and under it a button that its
    /// words speak of, 300 by 90 at (800, 420). It goes to the nearest place clear of the button: 110 up, its foot on the button's top;
    /// down it would have to go 260, and across it finds no room.
    /// </summary>
    [Fact]
    public void The_companions_bubble_moves_off_what_its_words_speak_of_before_anything_else() => Assert.Equal(
        new Vector2(0, 110),
        ArrowTipPanel.ChooseShift([new Rect(440, 400, 1040, 280)], Screen1080, [new Rect(800, 420, 300, 90)], [Screen1080]));

    /// <summary>
    /// The bubble of 1040 by 280 at (440, 400), a label of 300 by 90 at (800, 420) under its foot, and two texts of 160 across at
    /// 880, which the bubble covers wherever it stands across: one from 690 up (62,400), one up to 400 (64,000). Every move up covers
    /// the upper text, every move down the lower, and across there is no room past the label. A button's label weighs eight times
    /// its 27,000, more than either text, and the bubble goes 110 up, its foot on the label's top, which costs less than going down;
    /// an ordinary text weighs less than either, and the bubble stays.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 110)]
    [InlineData(false, 0, 0)]
    public void The_companions_bubble_keeps_off_the_labels_of_controls_before_other_texts(bool control, float x, float y)
    {
        Rect label = new(800, 420, 300, 90);
        Rect[] texts = [new(880, 690, 160, 390), new(880, 0, 160, 400)];
        Assert.Equal(
            new Vector2(x, y),
            ArrowTipPanel.ChooseShift([new Rect(440, 400, 1040, 280)], Screen1080, [], control ? [label] : [], control ? texts : [label, .. texts]));
    }

    /// <summary>
    /// The companion at full size, its bubble 1040 by 280 at (440, 400) and its picture 280 by 360 at (200, 400), and smaller, 832 by
    /// 224 and 224 by 288 from the same corner: 360 high, or 288. Between a text up to 390 and one from 770 the full speaker fits
    /// where it stands. With the upper text from 700 the gap is 310 high, room for the smaller one only, which stays where it stands.
    /// Over a screen of text both cover as much, and the full one stays. Where the two texts are labels of controls over a screen of
    /// text, the smaller one, which leaves the labels clear, is taken.
    /// </summary>
    [Theory]
    [InlineData(770, false, 0)]
    [InlineData(700, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(700, true, 1)]
    public void A_crowded_screen_may_leave_room_for_the_companion_only_at_a_smaller_size(float upper, bool controls, int form)
    {
        Rect[][] forms = [[new(440, 400, 1040, 280), new(200, 400, 280, 360)], [new(440, 400, 832, 224), new(200, 400, 224, 288)]];
        Rect[] texts = upper > 0 ? [new(0, 0, 1920, 390), new(0, upper, 1920, 1080 - upper)] : [Screen1080];
        Assert.Equal(
            (form, Vector2.Zero),
            ArrowTipPanel.ChooseForm(forms, Screen1080, [], controls ? texts : [], controls ? [Screen1080] : texts));
    }

    /// <summary>
    /// The bubble of 1040 by 280 at (440, 400) between a text up to 393 and one from 677: a gap of 284, which no place on the grid of
    /// ten takes, at 390 or 400. Flush under the upper text, 3 down, it covers neither, as a patrol's words fit between its row of
    /// rewards and its buttons.
    /// </summary>
    [Fact]
    public void The_companions_bubble_takes_a_gap_narrower_than_the_grid_s_step() => Assert.Equal(
        new Vector2(0, -3),
        ArrowTipPanel.ChooseShift([new Rect(440, 400, 1040, 280)], Screen1080, Rects([0, 0, 1920, 393, 0, 677, 1920, 403])));

    /// <summary>
    /// The companion of the last test, full or smaller, on a screen whose controls leave a room 1300 across, from 300 to 800 up, and
    /// a trial's monster in the right of that room, 700 by 500 at (600, 300): wherever the speaker stands in the room it hides some of
    /// the monster. A figure partly hidden still shows, and the smaller speaker at the left of the room hides least of it, 472 across.
    /// Counted whole, as a label is, the monster is hidden as much by either and anywhere in the room, and the full speaker goes to
    /// the nearest place clear of the button on the right, 180 left.
    /// </summary>
    [Theory]
    [InlineData(true, 1, -200)]
    [InlineData(false, 0, -180)]
    public void The_companion_hides_as_little_of_a_figure_as_it_can(bool figure, int form, float x)
    {
        Rect[][] forms = [[new(440, 400, 1040, 280), new(200, 400, 280, 360)], [new(440, 400, 832, 224), new(200, 400, 224, 288)]];
        Rect[] controls = [new(0, 0, 1920, 300), new(0, 800, 1920, 280), new(1300, 300, 620, 500)];
        Rect monster = new(600, 300, 700, 500);
        Assert.Equal(
            (form, new Vector2(x, 0)),
            ArrowTipPanel.ChooseForm(forms, Screen1080, [], figure ? controls : [.. controls, monster], figure ? [monster] : [], []));
    }

    [Theory]
    [InlineData("Tap it again and Collect to raise its level.", "Collect all", true)]
    [InlineData("Well done. Now tap Upgrade once more.", "Upgrade", true)]
    [InlineData("Tap it again and Collect to raise its level.", "Collection Book", false)]
    [InlineData("Tap it again and Collect to raise its level.", "Tap", false)]
    [InlineData("Pets in your team fight with you. Tap Pets.", "Pets: 1", true)]
    [InlineData("Pets in your team fight with you.", "Pets: 1", false)]
    [InlineData("Tap it again and Collect.", "collect", false)]
    public void The_companions_words_name_a_control_by_a_capital_amid_a_sentence(string words, string label, bool names) =>
        Assert.Equal(names, GirlTipPanel.Names(words, label));

    /// <summary>
    /// The hand that taps, its fingertip at (500, 500) on a 1920 by 1080 screen: drawn from below, it reaches 43 left, 100 right and
    /// 150 down, and turned it reaches as far the other ways. With nothing round it, it comes from below. A label just under the
    /// tip sends it above; with one above the tip's left as well, and the label under reaching left to 470, it comes from the right,
    /// whose reach starts 6 left of the tip and 43 under it. By the foot of the screen it comes from above, rather than off the
    /// screen. On a screen of text it covers as much any way, and comes from below.
    /// </summary>
    [Theory]
    [InlineData(500, 500, new float[0], 0)]
    [InlineData(500, 500, new float[] { 450, 400, 100, 30 }, 180)]
    [InlineData(500, 500, new float[] { 470, 400, 100, 30, 400, 560, 60, 30 }, 90)]
    [InlineData(500, 40, new float[0], 180)]
    [InlineData(500, 500, new float[] { 0, 0, 1920, 1080 }, 0)]
    public void The_hand_comes_from_the_side_where_it_covers_nothing(float x, float y, float[] texts, float turn) =>
        Assert.Equal(turn, ArrowTipPanel.ChooseHandTurn(new(x, y), Screen1080, Rects(texts)));

    /// <summary>
    /// A button 250 by 90 at (400, 400) with its word in the middle, 100 by 40 at (475, 425); the fingertip rests on points 10 apart,
    /// 12 inside the button. On the middle the hand covers the word whichever way it comes, as it reaches 6 past the fingertip, and
    /// so it does 10 and 20 up or down. 30 up, at (525, 475), the hand from above reaches down to 469, clear of the word's top at 465.
    /// With a label over the button, from 500 up, that hand covers it; 30 down, at (525, 415), the hand from below reaches up to 421,
    /// under the word's foot at 425.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 525, 475, 180)]
    [InlineData(new float[] { 400, 500, 250, 40 }, 525, 415, 0)]
    public void The_hand_rests_on_its_button_beside_the_word_that_it_would_hide(float[] texts, float x, float y, float turn) => Assert.Equal(
        (new Vector2(x, y), turn),
        ArrowTipPanel.ChooseHand(new Rect(400, 400, 250, 90), Screen1080, [new Rect(475, 425, 100, 40)], Rects(texts)));

    /// <summary>
    /// A button at the screen's right edge, 260 by 90 at (1650, 900), its word across most of it, 160 by 60 at (1700, 915), and a
    /// tall text on its left up to 1690. From below or above the hand covers the word wherever the fingertip rests; from the left,
    /// resting 90 left of the middle, it lies 150 into the text; from the right, 90 right of the middle, it covers nothing but
    /// reaches 100 off the screen. It comes from the left, on the screen.
    /// </summary>
    [Fact]
    public void The_hand_stays_on_the_screen_before_it_leaves_the_texts_round_it_clear() => Assert.Equal(
        (new Vector2(1690, 945), -90f),
        ArrowTipPanel.ChooseHand(new Rect(1650, 900, 260, 90), Screen1080, [new Rect(1700, 915, 160, 60)], [new Rect(1500, 800, 190, 280)]));

    /// <summary>
    /// The companion's bubble, 1040 by 280 at (440, 300), over OK, 300 by 90 at (860, 60), whose label is 120 by 40 at (950, 80) and
    /// whose frame reaches 12 round it, under a title from 300 to 1600 across and 420 to 480 up, with a screen of text from 700 up:
    /// no place is free of all, and the only places clear of the texts and the label lie across OK's frame, the nearest 160 down. The
    /// bubble stays over the title, clear of OK with room round it.
    /// </summary>
    [Fact]
    public void The_companions_bubble_keeps_room_round_a_button_before_it_leaves_a_title_clear() => Assert.Equal(
        (0, Vector2.Zero),
        ArrowTipPanel.ChooseForm(
            [[new Rect(440, 300, 1040, 280)]], Screen1080, [], [new Rect(950, 80, 120, 40)], [], Rects([300, 420, 1300, 60, 0, 700, 1920, 380]),
            [new Rect(848, 48, 324, 114)]));

    [Theory]
    [InlineData("Hello, {0}.", "Hello, A:{b.")]
    [InlineData("3:Hello:dropped", "Hello")]
    [InlineData("Mind: the gap", "Mind: the gap")]
    public void A_page_of_the_bubble_loses_its_number_and_gains_the_name(string page, string shown) =>
        Assert.Equal(shown, GirlTipPanel.GetPageText(page, "A:{b"));

    private static readonly Rect Screen1080 = new(0, 0, 1920, 1080);

    private static Rect[] Rects(float[] edges) => [.. edges.Chunk(4).Select(rect => new Rect(rect[0], rect[1], rect[2], rect[3]))];

    private static GuideGroup Group(params GuideBase[] steps)
    {
        var group = new GuideGroup { id = GuideId.Jl };
        foreach (GuideBase step in steps)
            group.AddGuide(step);
        return group;
    }

    private void Play(float seconds)
    {
        for (float end = AppTime.time + seconds; AppTime.time < end; Frame())
            GuideManager.UpdateGuide();
    }

    private sealed class Step : GuideBase
    {
        public bool IsValid { get; set; } = true;

        public int Runs { get; private set; }

        public Action<Step> Body { get; set; }

        protected override bool OnCheck() => IsValid;

        protected override IEnumerator OnRun()
        {
            Runs++;
            Body?.Invoke(this);
            SetComplete_Self();
            yield break;
        }
    }
}
