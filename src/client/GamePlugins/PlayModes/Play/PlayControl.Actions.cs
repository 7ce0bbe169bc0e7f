using entity;

public partial class PlayControl
{
    private const int DealGoldTab = 3;
    private const int FirstTab = 0;
    private const int SecondTab = 1;

    /// <summary>
    /// Runs go-to action <paramref name="type"/>. Only a few actions read an argument, the first of <paramref name="args"/>; they
    /// do nothing without one, since activity items pass no array and become-stronger rows an empty one. Unknown actions do nothing.
    /// </summary>
    public void DoAction(int type, int[] args)
    {
        if (NeedsArgument(type))
        {
            if (args is { Length: > 0 })
                DoActionWith(type, args[0]);
            return;
        }

        switch (type)
        {
            case 1: PluginMM.mowu.ShowMainPanel(); break;
            case 2: PluginMM.equipment.ShowQianghuaPanel(FirstTab); break;
            case 3: PluginMM.equipment.ShowJinjiePanel(); break;
            case 4: PluginMM.pet.ShowMainPanel(); break;
            case 5: PluginMM.pet.ShowUpgradePanel(0); break;
            case 6: PluginMM.pet.ShowJinjiePanel(0); break;
            case 7: PluginMM.pet_lottery.ShowMainPanel(); break;
            case 8: PluginMM.skill.ShowSkillMainPanel(true); break;
            case 9: PluginMM.subline.ShowMainPanel(); break;
            case 10: PluginMM.team_subline.ShowMainPanel(); break;
            case 11: PluginMM.activity.ShowMainActivityPanel(); break;
            case 12: PluginMM.task.ShowDailyTaskPanel(FirstTab); break;
            case 13: PluginMM.task.ShowYWTask(); break;
            case 14: ShowMap(MapMainPanel.WorldTab); break;
            case 15: PluginMM.anying.ShowMainPanel(); break;
            case 16: PluginMM.world_boss.ShowMainPanel(); break;
            case 17: ShowMap(FirstTab); break;
            case 18: PluginMM.tianti.ShowTiantiMainPanel(); break;
            case 19: PluginMM.recharge.ShowMainPanel(DealGoldTab); break;
            case 20: PluginMM.equip.ShowEquipPanel(true); break;
            case 22: PluginMM.place.ShowMainPanel(); break;
            case 23: PluginMM.world_boss.ShowMainAsAnying(); break;
            case 28: PluginMM.crystal.ShowMainPanel(); break;
            case 29: PluginMM.tujian.ShowMonsterPanel(0); break;
            case 30: PluginMM.tujian.ShowPetPanel(0); break;
            case 31: PluginMM.tujian.ShowAvatarPanel(0); break;
            case 32: PluginMM.tujian.ShowYichuPanel(); break;
            case 33: PluginMM.mowu.ShowUpgradePanel(); break;
            case 34: PluginMM.dye.ShowMainPanel(FirstTab); break;
            case 36: PluginMM.task.ShowDailyTaskPanel(SecondTab); break;
            case 37: PluginMM.shop.ShowMainPanel(ShopType.HuaLing, 0); break;
        }
    }

    private static bool NeedsArgument(int type) => type is 21 or 24 or 25 or 26 or 27 or 35;

    private static void DoActionWith(int type, int arg)
    {
        switch (type)
        {
            case 21: PluginMM.life_skill.ShowLifeSkillMainPanel(arg); break;
            case 24: PluginMM.subline.ShowMainPanel(arg); break;
            case 25: PluginMM.team_subline.ShowMainPanel(arg); break;
            case 26: PluginMM.world_boss.ShowMainPanelBossId(arg); break;
            case 27: PluginMM.world_boss.ShowMainAnyingId(arg); break;
            case 35: PluginMM.shop.ShowMainPanel(arg); break;
        }
    }
}
