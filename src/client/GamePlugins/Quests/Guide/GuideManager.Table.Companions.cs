/*
 * Builds the spirit, pet and mount guides as ordered steps, one per panel, each given its taps and
 * tips in the order the player meets them. RegisterAllGuides calls RegisterCompanions, which runs
 * two helpers and builds the mount guide itself. Panel names double as keys: EndOnAnyRoad finds
 * the deciding step of the summoning and mount guides by them.
 */
namespace task_guide;

// The guides of the spirit companion, pets and mounts.
public static partial class GuideManager
{
    /// <summary>
    /// A path on the menu panel that the strengthening and quality guides tap too, so changing it
    /// moves four guides.
    /// </summary>
    private const string SpiritEntry = "grip_group/btn_11";

    private static void RegisterCompanions()
    {
        RegisterSpirit();
        RegisterPets();

        var horse = NewGuide(GuideId.Horse, func_open_id: 9);
        ThroughMenu(horse, "taskguide_132").Click("grip_group/btn_9", "taskguide_133");
        // OnMountsChanged finds this step by its panel name: after a tap on it the guide keeps its
        // last tip, otherwise owning a permanent mount ends the guide.
        PanelClick mounts = AddStep(horse, nameof(HorseMainPanel));
        mounts.Tip("taskguide_134");
        mounts.Click("btn_buy2", "taskguide_135");
        mounts.Tip("taskguide_136");
        mounts.Complete();
    }

    private static void RegisterSpirit()
    {
        var spirit = NewGuide(GuideId.Jl, func_open_id: 11);
        ThroughMenu(spirit, "taskguide_1").Click(SpiritEntry, "taskguide_2");
        AddStep(spirit, nameof(MowuMainPanel)).Tip("taskguide_3");
        PanelClick back = AddStep(spirit, nameof(MainUIPanel));
        back.Click(GetTaskNode, "taskguide_5");
        back.Complete();

        var feeding = NewGuide(GuideId.Jlws, func_open_id: 44);
        ThroughMenu(feeding, "taskguide_12").Click(SpiritEntry, "taskguide_13");
        AddStep(feeding, nameof(MowuMainPanel)).Click("memu_info/btn_upgrade", "taskguide_14", ArrowType.Left);
        PanelClick feed = AddStep(feeding, nameof(MowuUpgradePanel));
        feed.Click(GetMowuUpgrade, "taskguide_15");
        feed.Click("left_info/btn_ungrade", "taskguide_16");
        feed.Complete();

        // Picks up on the panel where feeding ends. No func_open_id is passed, so it stays 0 and
        // CheckJlws2 is the condition.
        var unlock = NewGuide(GuideId.Jlws2, condition: CheckJlws2);
        PanelClick leave = AddStep(unlock, nameof(MowuUpgradePanel));
        leave.Tip("taskguide_17");
        leave.Click("top/title/btn_return", "taskguide_143", ArrowType.Left);
        PanelClick skill = AddStep(unlock, nameof(MowuMainPanel));
        skill.Click("left_info/top/btn_unlock", "taskguide_144", ArrowType.Left);
        skill.Complete();
    }

    private static void RegisterPets()
    {
        var summon = NewGuide(GuideId.Hl, func_open_id: 3);
        AddStep(summon, nameof(MainUIPanel)).Click("funcs/left_entrance/btn_pet_lotter", "taskguide_48", ArrowType.Left);
        // The deciding step for OnPanelShown: a summon shown while the guide stands at index 0,
        // the HUD, ends it; from here, index 1, it runs on.
        PanelClick once = AddStep(summon, nameof(PetLotteryPanel), front: true);
        once.Click("btn_summon1", "taskguide_49", lock_input: true);
        once.Complete();

        var team = NewGuide(GuideId.Hl2, func_open_id: 3);
        PanelClick got = AddStep(team, nameof(PetLotteryGetPanel));
        got.Tip("taskguide_50");
        got.Click("btn_ok", "taskguide_51");
        ThroughMenu(team, "taskguide_52").Click("grip_group/btn_3", "taskguide_53");
        AddStep(team, nameof(PetMainPanel)).Click("btn_pet_team", "taskguide_54");
        PanelClick card = AddStep(team, nameof(PetTeamPanel));
        card.Click(GetPetTeam, "taskguide_55");
        card.Tip("taskguide_56");
        card.Complete();
    }
}
