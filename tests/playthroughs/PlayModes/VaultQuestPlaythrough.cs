using entity;
using Vorl.Tests.Quests;
using static entity.TaskDefs;

namespace Vorl.Tests.PlayModes;

/// <summary>The two quests of the main line that lead into the Sunken Vault, each a run with a goal of its own.</summary>
public sealed class VaultQuestPlaythrough : MainLineSteps
{
    private const int DoorQuest = 1000017;
    private const int WardenQuest = 1000019;
    private const int Seal = 30070001;
    private const int DaySeals = 6;

    private static int Seals => PluginMM.equip.model.GetEquipNumByTableId(Seal);

    private static ChTask Quest(int id) => PluginMM.task.model.GetTask(id);

    [Fact]
    public void The_quests_into_the_vault_set_its_goals_count_them_when_met_and_spend_no_tickets() => Play(() =>
    {
        StartAt(Forest, DoorQuest, STATUS_HAD_ACCEPTED);
        Gm("level 14");
        WaitUntil(() => Seals == DaySeals);

        // Stepping into the vault is not yet the way in: the quest waits for the arch at the end of the first hall.
        TapTracked(DoorQuest);
        FindTheVaultsDoor(Quest(DoorQuest));
        WaitUntil(() => StatusOf(DoorQuest) == STATUS_CAN_DELIVER);
        WaitUntil(() => TextOf("scroll_rect_info/text").Contains("Welcome", StringComparison.Ordinal));
        Wait(1);
        TakePicture("vault_quest_door");
        LeaveTheVaultOn("You have what you came for.");

        Gm($"quest {WardenQuest} {STATUS_HAD_ACCEPTED}");
        WaitUntil(() => StatusOf(WardenQuest) == STATUS_HAD_ACCEPTED);
        WinTheVault(Quest(WardenQuest));
        Assert.Equal(DaySeals, Seals);
    });
}
