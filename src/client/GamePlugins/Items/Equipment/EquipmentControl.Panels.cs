/*
 * Opens the screens for strengthening, raising quality, awakening, identifying and restoring
 * equipment. The strengthen, quality and awaken openers test the feature, then look for a fitting
 * worn item through CheckEquip; the automatic ones are handed their item and skip that search.
 * Growth screens go through OpenGrowth, which shows the panel and passes it the opener's settings.
 * Identifying depends on the bag instead of the worn slots.
 */
using entity;
using mygui;

// The growth screens open only when their feature is open and something worn can use them.
public partial class EquipmentControl
{
    private const int StrengthenFunc = FunctionOpenDefs.TYPE_OPEN_ZBQIANGHUA;
    private const int QualityFunc = FunctionOpenDefs.TYPE_OPEN_ZBSHENGJIE;
    private const int AwakenFunc = FunctionOpenDefs.TYPE_OPEN_ZBJUEXING;
    private const int SpecialTab = 1;

    public void ShowQianghuaPanel(int idx)
    {
        if (!PluginMM.role.IsFuncOpenAndTips(StrengthenFunc))
            return;

        // Tab 0 accepts any worn item, since its handler is null, and tab 1 needs one fit for
        // special strengthening. Another index, such as 2, opens the screen without looking at the
        // worn items.
        bool has_target = idx switch
        {
            0 => CheckEquip(null, "equipment_wf"),
            SpecialTab => CheckEquip(EquipmentUtils.IsSpecialQianghuaAchieve, "equipment_js"),
            _ => true,
        };
        if (has_target)
            OpenGrowth<EquipQianghuaPanel>(panel => panel.default_idx = idx);
    }

    public void ShowQianghuaNormal() => ShowQianghuaPanel(0);

    public void ShowQianghuaSpecial() => ShowQianghuaPanel(SpecialTab);

    public void ShowAutoQianghua(EquipItem ei, bool is_special)
    {
        if (PluginMM.role.IsFuncOpenAndTips(StrengthenFunc))
            OpenGrowth<EquipQianghuaAutoPanel>(panel => (panel.equip_item, panel.is_special) = (ei, is_special));
    }

    public void ShowJinjiePanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(QualityFunc) && CheckEquip(EquipmentUtils.IsShengjieAchieve, "equipment_dq"))
            OpenGrowth<EquipShengJiePanel>(null);
    }

    public void ShowJinjieAutoPanel(EquipItem ei)
    {
        if (PluginMM.role.IsFuncOpenAndTips(QualityFunc))
            OpenGrowth<EquipShengjieAutoPanel>(panel => panel.equip_item = ei);
    }

    public void ShowJuexingPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(AwakenFunc) && CheckEquip(EquipmentUtils.IsJuexingAchieve, "equipment_qd"))
            OpenGrowth<EquipJuexingPanel>(null);
    }

    public void ShowAutoJuexing(EquipItem ei) => OpenGrowth<EquipJuexingAutoPanel>(panel => panel.equip_item = ei);

    public void ShowIdentifyPanel()
    {
        List<EquipItem> waiting = model.GetUnidentifyEquips();
        if (waiting.Count == 0)
            BaseMM.notice.ShowTip(Lang.GetString("equipment_dqmy"));
        else
            UIManager.ShowPanel<EquipIdentifyPanel>().equips = waiting;
    }

    public void ShowIdentifyResultPanel(List<EquipItem> equips) => UIManager.ShowPanel<EquipIdentifyResultPanel>().equips = equips;

    public void ShowResumePanel(int chid) => OpenGrowth<EquipResumePanel>(panel => panel.chid = chid);

    /// <summary>Wears <paramref name="equip2"/> where <paramref name="equip"/> is, and offers to restore the one taken off.</summary>
    public void ReplaceAndOpenResume(EquipItem equip, EquipItem equip2)
    {
        // equip.order_by is the target slot, while equip2's own order_by travels as its place in
        // the bag. The restore screen then opens at once, without waiting for the server's answer.
        model.SendEquipsDress(equip2, equip.order_by);
        ShowResumePanel(equip.ch_equip_id);
    }

    /// <summary>Shows a growth screen; the opener's settings go on the panel before it is shown.</summary>
    private static void OpenGrowth<T>(Action<T> set_up) where T : MyPanel
    {
        T panel = UIManager.ShowPanel<T>();
        // Runs on the instance that ShowPanel has returned; openers with nothing to set pass null.
        set_up?.Invoke(panel);
    }
}
