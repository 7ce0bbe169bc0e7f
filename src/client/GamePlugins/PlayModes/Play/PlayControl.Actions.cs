/*
 * Turns an action number into the opening of a panel, through two tables. DoAction first asks
 * NeedsArgument: those actions go to DoActionWith with one number, and the others are looked up in
 * DoAction's own switch. An action that takes an argument must therefore stand both in
 * NeedsArgument and in DoActionWith; in only one of them it opens nothing.
 */
using entity;

public partial class PlayControl
{
    private const int DealGoldTab = 3;
    /// <summary>
    /// Also serves as the map panel's tab for ACTION_TYPE_MAP_PLANT, not just for the equipment,
    /// task and dye panels.
    /// </summary>
    private const int FirstTab = 0;
    private const int SecondTab = 1;

    /// <summary>
    /// Runs go-to action <paramref name="type"/>. Only a few actions read an argument, the first of <paramref name="args"/>; they
    /// do nothing without one, since activity items pass no array and become-stronger rows an empty one. Unknown actions do nothing.
    /// </summary>
    public void DoAction(int type, int[] args)
    {
        // Has to come before the switch, which has no cases for these actions.
        if (NeedsArgument(type))
        {
            // The pattern turns away null as well as an empty array. Only the first number counts,
            // so [7, 9] passes 7, and a 0 is passed on like any other value.
            if (args is { Length: > 0 })
                DoActionWith(type, args[0]);
            // Leaves even when the argument was missing; there is no fallback to a panel without
            // one.
            return;
        }

        switch (type)
        {
            case ActionTypeDefs.ACTION_TYPE_MOWU: PluginMM.mowu.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_EQUIP_LEVEL: PluginMM.equipment.ShowQianghuaPanel(FirstTab); break;
            case ActionTypeDefs.ACTION_TYPE_EQUIP_QUALITY: PluginMM.equipment.ShowJinjiePanel(); break;
            case ActionTypeDefs.ACTION_TYPE_PET: PluginMM.pet.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_PET_LEVEL: PluginMM.pet.ShowUpgradePanel(0); break;
            case ActionTypeDefs.ACTION_TYPE_PET_QUALITY: PluginMM.pet.ShowJinjiePanel(0); break;
            case ActionTypeDefs.ACTION_TYPE_PET_LOTTERY: PluginMM.pet_lottery.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_SKILL: PluginMM.skill.ShowSkillMainPanel(true); break;
            // The tollgate panel checks for itself whether its function is open and tells the
            // player if not, so no check is made here.
            case ActionTypeDefs.ACTION_TYPE_TOLLGATE: PluginMM.subline.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_TEAM_SUBLINE: PluginMM.team_subline.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_ACTIVITY: PluginMM.activity.ShowMainActivityPanel(); break;
            // Shares its panel with ACTION_TYPE_SCENARIO_TASK; only the tab differs, 0 here and 1
            // there.
            case ActionTypeDefs.ACTION_TYPE_DAILY_TASK: PluginMM.task.ShowDailyTaskPanel(FirstTab); break;
            case ActionTypeDefs.ACTION_TYPE_OUTDOOR_TASK: PluginMM.task.ShowYWTask(); break;
            // Opens the same map panel as ACTION_TYPE_MAP_PLANT, but on the world tab.
            case ActionTypeDefs.ACTION_TYPE_MAP: ShowMap(MapMainPanel.WorldTab); break;
            case ActionTypeDefs.ACTION_TYPE_ANYING_ZONE: PluginMM.anying.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_WORLD_BOSS: PluginMM.world_boss.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_MAP_PLANT: ShowMap(FirstTab); break;
            case ActionTypeDefs.ACTION_TYPE_TIANTI: PluginMM.tianti.ShowTiantiMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_SHOP: PluginMM.recharge.ShowMainPanel(DealGoldTab); break;
            case ActionTypeDefs.ACTION_TYPE_PACKAGE: PluginMM.equip.ShowEquipPanel(true); break;
            case ActionTypeDefs.ACTION_TYPE_YEWAIGUAJI: PluginMM.place.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_ANYINGBOSS: PluginMM.world_boss.ShowMainAsAnying(); break;
            case ActionTypeDefs.ACTION_TYPE_JIEJING: PluginMM.crystal.ShowMainPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_MONSTER_BOOK: PluginMM.tujian.ShowMonsterPanel(0); break;
            case ActionTypeDefs.ACTION_TYPE_PET_BOOK: PluginMM.tujian.ShowPetPanel(0); break;
            case ActionTypeDefs.ACTION_TYPE_AVATAR_BOOK: PluginMM.tujian.ShowAvatarPanel(0); break;
            case ActionTypeDefs.ACTION_TYPE_YICHU: PluginMM.tujian.ShowYichuPanel(); break;
            case ActionTypeDefs.ACTION_TYPE_MOWU_FEEDING: PluginMM.mowu.ShowUpgradePanel(); break;
            case ActionTypeDefs.ACTION_TYPE_DYE: PluginMM.dye.ShowMainPanel(FirstTab); break;
            case ActionTypeDefs.ACTION_TYPE_SCENARIO_TASK: PluginMM.task.ShowDailyTaskPanel(SecondTab); break;
            // The shop type is fixed here, whereas ACTION_TYPE_NPC_SHOP takes it from the caller's
            // argument.
            case ActionTypeDefs.ACTION_TYPE_PET_SHOP: PluginMM.shop.ShowMainPanel(ShopType.HuaLing, 0); break;
        }
    }

    /// <summary>
    /// Must name the same actions as the cases of DoActionWith. One missing here would go to the
    /// argumentless switch and be dropped without a word.
    /// </summary>
    private static bool NeedsArgument(int type) => type is ActionTypeDefs.ACTION_TYPE_SHENGCHAN or ActionTypeDefs.ACTION_TYPE_DANRENBEN2 or ActionTypeDefs.ACTION_TYPE_DUORENBEN2
        or ActionTypeDefs.ACTION_TYPE_WORLDBOSS2 or ActionTypeDefs.ACTION_TYPE_ANYINGBOSS2 or ActionTypeDefs.ACTION_TYPE_NPC_SHOP;

    /// <summary>
    /// Reached only once DoAction has found an argument. What the number means depends on the
    /// action, so it is handed on unchecked.
    /// </summary>
    private static void DoActionWith(int type, int arg)
    {
        switch (type)
        {
            case ActionTypeDefs.ACTION_TYPE_SHENGCHAN: PluginMM.life_skill.ShowLifeSkillMainPanel(arg); break;
            // The number is a boss id: the selection opens on that boss's tollgate.
            case ActionTypeDefs.ACTION_TYPE_DANRENBEN2: PluginMM.subline.ShowMainPanel(arg); break;
            case ActionTypeDefs.ACTION_TYPE_DUORENBEN2: PluginMM.team_subline.ShowMainPanel(arg); break;
            case ActionTypeDefs.ACTION_TYPE_WORLDBOSS2: PluginMM.world_boss.ShowMainPanelBossId(arg); break;
            case ActionTypeDefs.ACTION_TYPE_ANYINGBOSS2: PluginMM.world_boss.ShowMainAnyingId(arg); break;
            case ActionTypeDefs.ACTION_TYPE_NPC_SHOP: PluginMM.shop.ShowMainPanel(arg); break;
        }
    }
}
