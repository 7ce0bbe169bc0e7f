/*
 * Opens the NPC dialogue with its greeting, optionally followed by an event script, and routes an
 * NPC's function number to the plugin that serves it. The dialogue panel calls back into
 * ShowNpcTalkPanel when one of its function buttons is clicked.
 */
using entity;
using mygui;

/// <summary>Opens an NPC's greeting, and the features that NPCs offer.</summary>
public sealed class NpcControl : Control
{
    private const int EventHostNpcId = 10004;

    public NpcModel model;

    public void ShowNpcDialog(int npc_id) => ShowGreeting(npc_id);

    /// <summary>
    /// The greeting's panel is opened first because the script runs on it and waits until it is
    /// shown. Passing true keeps the script from restoring the greeting at its end.
    /// </summary>
    public void ShowNpcEventBase(int event_id) =>
        SceneTask.Run(ShowGreeting(EventHostNpcId).DailTk(DB.NpcEventBase[event_id].intro, null, true));

    public void ShowNpcTalkPanel(int index, NpcBase npc, int scene_aoi_id)
    {
        // A function number without a case here opens nothing.
        switch (index)
        {
            case NpcFunc.Shop:
                PluginMM.shop.ShowMainPanel((ShopType)npc.shop_sort_id, 0);
                break;
            case NpcFunc.PetLottery:
                PluginMM.pet_lottery.ShowMainPanel();
                break;
            case NpcFunc.PetManager:
                PluginMM.pet.ShowMgrPanel();
                break;
            case NpcFunc.Servers:
                PluginMM.map.ShowServersPanel(npc.wanfa_id);
                break;
        }
    }

    /// <summary>From 2 to 2.9, so that a crowd at one NPC doesn't stand in a neat ring.</summary>
    public float GetDistanceByNpcPlayerTalk(ObjBehaviour target) => Dice.Range(15, 25) / 10f + 0.5f;

    public List<SceneAoi> GetNpcAoisByFuncId(int func_id) =>
    [
        .. DB.SceneAoi.Values
            .Where(aoi => aoi.type == AoiObjectType.AOI_OBJECT_TYPE_ID_NPC && NpcModel.HasFunc(DB.NpcBase[aoi.class_id], func_id)),
    ];

    public void HideDialogFuncBtns()
    {
        if (UIManager.FindPanel<NpcDailogPanel>() is { has_show: true } panel)
            panel.HideFunctionBtns();
    }

    private static NpcDailogPanel ShowGreeting(int npc_id)
    {
        var panel = UIManager.ShowPanel<NpcDailogPanel>();
        // If the panel is already shown, SetInfo fills it at once; otherwise OnShow does, because
        // the last argument marks this as first info.
        panel.SetInfo(DB.NpcBase[npc_id], false, 0, true);
        return panel;
    }
}
