/*
 * Drives the guide manager with scripted steps and checks which guides run, in what order, and
 * which are reported to the server. Tests either call Play, which lets the manager pick among the
 * registered guides, or start one themselves with CheckAndPlay and then let time pass. The manager
 * and the PluginMM controls are static, so the constructor sets them up anew for each test. The
 * last tests check the pure functions that place and word the tip bubbles.
 */
using System.Collections;
using entity;
using task_guide;
using Vorl.Tests.Behaviour;
using static entity.TaskDefs;

namespace Vorl.Tests.Quests;

public sealed class GuideTests : BehaviourTest
{
    private const int Quest = 77;

    /// <summary>
    /// The role model holds this same object, so a test that replaces its guides changes what the
    /// manager's checks read.
    /// </summary>
    private readonly Character role = new() { guides = [] };

    public GuideTests()
    {
        PluginMM.role = (RoleControl)ModuleBase.InitControl(typeof(RoleControl));
        PluginMM.mainRole = (MainRoleControl)ModuleBase.InitControl(typeof(MainRoleControl));
        PluginMM.task = (TaskControl)ModuleBase.InitControl(typeof(TaskControl));
        PluginMM.task_guide = (TaskGuideControl)ModuleBase.InitControl(typeof(TaskGuideControl));
        PluginMM.role.model.role = role;
        // Clears guides left by an earlier test, which would otherwise compete with this one's.
        GuideManager.Reset();
    }

    /// <summary>
    /// Evaluated afresh at each use, so it covers the messages sent up to that moment, in sending
    /// order.
    /// </summary>
    private IEnumerable<int> Reported => Network.Messages.OfType<C2M_CHARACTERS_RSYNC_GUIDE>().Select(report => report.idx);

    [Fact]
    public void The_highest_valid_guide_runs_and_is_reported_unless_its_flag_is_set()
    {
        // Constructing a guide with an id is enough for UpdateGuide to find it; nothing here adds
        // it to a list.
        Step low = new() { id = GuideId.Jl }, high = new() { id = GuideId.Rs }, done = new() { id = GuideId.Jineng };
        // The third flag marks Jineng as done, so it never runs, while Rs reports 11 before Jl
        // reports 2.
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
        // The status stays the same for the whole second, so a single run shows that the guide is
        // not started again while its quest is still under way.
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
        // Step calls SetComplete_Self after its body, so the error set here has to outlast that
        // later call.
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
        // The first step finishes at once, then the group waits on this one. Valid after 3
        // seconds, it runs and the group is reported; after 6 the group has given up, and neither
        // happens.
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
        // A step needs all the bits of its check_mask: with only 2 set, mask 1 fails, 2 passes,
        // and 3 fails for want of bit 1. Steps that fail are passed over without the long wait.
        Step first = new() { check_mask = 1 }, second = new() { check_mask = 2 }, both = new() { check_mask = 3 };
        GuideManager.CheckAndPlay(Group(new Step { Body = step => step.SetMask(2, true) }, first, second, both), true);

        RunFor(1);
        Assert.Equal((0, 1, 0), (first.Runs, second.Runs, both.Runs));
    }

    [Fact]
    public void A_group_resumes_after_a_finished_click_but_never_jumps_an_unfinished_one()
    {
        // With this scene the click's check fails. The valid step behind it must not be chosen,
        // hence -1, until the click is complete and index 1 becomes the answer.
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
            // A trace that added to itself at each check would grow here and differ from the first
            // text.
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
        // Removing the first step while the second runs moves the third from index 2 to 1, so a
        // position kept as a number no longer fits the list.
        second.Body = _ => group.GetSubGuideBases().Remove(first);
        GuideManager.CheckAndPlay(group, true);

        RunFor(1);
        Assert.Equal((1, 1, 0), (first.Runs, second.Runs, third.Runs));
        Assert.Empty(Reported);
    }

    [Fact]
    public void A_request_for_a_dynamic_guide_keeps_the_others_waiting_for_six_seconds()
    {
        // The name and number in the call below combine to Hl2, and 8 arrives as dyn_arg1. The
        // wanted guide never becomes valid, so the other is held at 5.8 seconds and runs by 6.3.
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
        // The eighth flag records the feeding. It ends the guide while the quest is merely
        // accepted, but not once the quest can be delivered; without the quest the guide does not
        // hold at all.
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

        // Sets enough flags to cover both guides, which then fail whatever the quest's status.
        role.guides = [.. Enumerable.Repeat(1, 33)];
        Assert.Equal((false, false), (GuideManager.FuYuan(), GuideManager.Duanzao()));
    }

    /// <summary>
    /// The panel's middle is (960, 540) and y grows upwards, so (900, 500) is left and down.
    /// </summary>
    [Theory]
    [InlineData(900, 500, "box_left_down")]
    [InlineData(900, 600, "box_left_up")]
    [InlineData(1000, 500, "box_right_down")]
    [InlineData(1000, 600, "box_right_up")]
    public void The_speech_box_goes_by_the_quarter_of_the_panel(float x, float y, string box) =>
        Assert.Equal(box, ArrowTipPanel.ChooseBox(new(x, y), new(1920, 1080)));

    /// <summary>
    /// A capital that opens a sentence proves nothing, so "Tap" is no name, and "Pets" counts only
    /// after "Tap". Whole words must match: "Collect" does not name "Collection Book".
    /// </summary>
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
    /// The name holds a colon and a brace on purpose: it must come through unchanged, neither split
    /// like a page nor read as a placeholder. Only a leading number makes colons separators.
    /// </summary>
    [Theory]
    [InlineData("Hello, {0}.", "Hello, A:{b.")]
    [InlineData("3:Hello:dropped", "Hello")]
    [InlineData("Mind: the gap", "Mind: the gap")]
    public void A_page_of_the_bubble_loses_its_number_and_gains_the_name(string page, string shown) =>
        Assert.Equal(shown, GirlTipPanel.GetPageText(page, "A:{b"));

    /// <summary>
    /// The steps run in the order given. Only the group gets an id here, so a report stands for the
    /// whole group.
    /// </summary>
    private static GuideGroup Group(params GuideBase[] steps)
    {
        var group = new GuideGroup { id = GuideId.Jl };
        foreach (GuideBase step in steps)
            group.AddGuide(step);
        return group;
    }

    private void Play(float seconds)
    {
        // Calls UpdateGuide once before each frame; Frame has to advance AppTime.time, or the loop
        // would not end.
        for (float end = AppTime.time + seconds; AppTime.time < end; Frame())
            GuideManager.UpdateGuide();
    }

    private sealed class Step : GuideBase
    {
        /// <summary>
        /// Read at every check, so a test can change it while a group is waiting.
        /// </summary>
        public bool IsValid { get; set; } = true;

        public int Runs { get; private set; }

        public Action<Step> Body { get; set; }

        protected override bool OnCheck() => IsValid;

        /// <summary>
        /// Being an iterator, it does its work when the runner first advances it, and it finishes
        /// in that same step.
        /// </summary>
        protected override IEnumerator OnRun()
        {
            Runs++;
            Body?.Invoke(this);
            SetComplete_Self();
            yield break;
        }
    }
}
