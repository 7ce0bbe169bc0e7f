using entity;

/// <summary>The tab of the story ("juqing") quests.</summary>
public sealed class TaskDailyJqLogic() : QuestListLogic(TaskDefs.SORT_ID_SCENARIO);
