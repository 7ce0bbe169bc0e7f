using entity;

namespace Vorl.Tests.Quests;

public sealed class DailyPanelTests
{
    [Theory]
    [InlineData(-1, true, true, 0)]
    [InlineData(1, true, true, 1)]
    [InlineData(0, false, true, 1)]
    [InlineData(1, true, false, 0)]
    [InlineData(1, false, false, 0)]
    public void A_closed_tab_gives_way_to_the_other(int wanted, bool isDailyOpen, bool isStoryOpen, int tab) =>
        Assert.Equal(tab, TaskDailyPanel.ChooseTab(wanted, isDailyOpen, isStoryOpen));

    [Fact]
    public void The_bar_has_a_step_for_every_star_up_to_the_last_chest()
    {
        List<DailyTaskBoxBase> steps = TaskDailyLogic.GetSteps([new() { id = 7, need_star = 2 }, new() { id = 8, need_star = 5 }]);

        Assert.Equal([(0, 1), (7, 2), (0, 3), (0, 4), (8, 5)], steps.Select(step => (step.id, step.need_star)));
        Assert.Empty(TaskDailyLogic.GetSteps([]));
    }

    /// <summary>
    /// The rows as they stood, [3, 1, 2], after the first was collected and a new quest, 4, came: the sorted list [1, 2, 4, 3] keeps
    /// the rows where they stood and puts the new one after them; a row of a quest that has gone, 5, leaves no gap; with nothing
    /// shown yet the list stays sorted.
    /// </summary>
    [Fact]
    public void Rows_already_shown_keep_their_places_and_new_ones_follow()
    {
        List<ChTask> sorted = [.. new[] { 1, 2, 4, 3 }.Select(id => new ChTask { task_id = id })];

        Assert.Equal([3, 1, 2, 4], QuestListLogic.KeepPlaces(sorted, [3, 1, 2]).Select(task => task.task_id));
        Assert.Equal([1, 2, 4, 3], QuestListLogic.KeepPlaces(sorted, []).Select(task => task.task_id));
        Assert.Equal([2, 1, 4, 3], QuestListLogic.KeepPlaces(sorted, [5, 2, 1]).Select(task => task.task_id));
    }
}
