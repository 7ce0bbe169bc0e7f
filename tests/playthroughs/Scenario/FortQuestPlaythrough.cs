using Vorl.Tests.Quests;
using static entity.TaskDefs;

namespace Vorl.Tests.Scenario;

/// <summary>The First Fire as the main line plays it: from the ranger's word into Emberwatch, and its news home to the elder.</summary>
public sealed class FortQuestPlaythrough : MainLineSteps
{
    [Fact]
    public void Auto_battle_alone_leads_through_the_siege_to_the_beacon_and_the_news_goes_home() => Play(() =>
    {
        StartAt(Forest, FortQuest, STATUS_CAN_ACCEPT);
        Gm("level 14");
        RelightTheFort();
    });
}
