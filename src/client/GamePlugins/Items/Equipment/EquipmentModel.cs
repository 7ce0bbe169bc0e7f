/*
 * Turns the server's equipment answers into events and result panels. The Recv methods get their
 * messages through the registration in OnAppInit; most of them raise an event, and the strengthen,
 * awaken and quality ones also choose a panel and hand it the answer. Strengthening and awakening
 * fill the panel before raising the event, quality upgrades raise the event first. Successes of
 * single steps and quality upgrades also switch off the role's shared is_show_fight flag.
 */
using entity;
using mygui;

/// <summary>
/// Asks the server to wear, unload, identify and grow equipment, and tells of its answers. The worn items themselves are
/// the bag model's: this model only reads them.
/// </summary>
public partial class EquipmentModel : Model
{
    public readonly MyEvent EquipQianghuaExpEvent = new();
    /// <summary>
    /// Raised for every strengthen answer, won or lost, single or automatic, so a listener must not
    /// take it for a success.
    /// </summary>
    public readonly MyEvent EquipQianghuaEvent = new();
    public readonly MyEvent EquipShengjieEvent = new();
    public readonly MyEvent EquipJuexingEvent = new();
    /// <summary>
    /// Names no item, so a listener has to read the items again to find what changed.
    /// </summary>
    public readonly MyEvent EquipIndentifyEvent = new();
    public readonly MyEvent EquipResumeEvent = new();

    /// <summary>Carries the fight capacity that the next growth step would give.</summary>
    public readonly MyEvent<int> EquipGetNextFcEvent = new();

    private static EquipModel Bag => PluginMM.equip.model;

    public override void OnAppInit() => OpcodeMap.AddCallback_Protobufs(this);

    // Wearing and unloading reach the bars through the bag model's item updates.
    public void RecvEquipsDress(M2C_EQUIPS_DRESS data) { }

    public void RecvEquipsUnload(M2C_EQUIPS_UNLOAD data) { }

    public void RecvAddQianghuaExp(M2C_EQUIPS_ADD_QIANGHUA_EXP data) => EquipQianghuaExpEvent.Invoke();

    public void RecvEquipsIdentify(M2C_EQUIPS_IDENTIFY data) => EquipIndentifyEvent.Invoke();

    public void RecvEquipResume(M2C_EQUIPS_QUALITY_RESTORE data) => EquipResumeEvent.Invoke();

    public void RecvGetNextFc(M2C_EQUIPS_GET_EQUIP_NEXT_FC data) => EquipGetNextFcEvent.Invoke(data.fight_capacity);

    public void RecvEquipsQianghua(M2C_EQUIPS_QIANGHUA data)
    {
        if (data.is_auto < 1)
            ShowQianghuaResult(data);
        else
            ShownOrNew<EquipQianghuaAutoResultPanel>().OnQianghua(data);
        EquipQianghuaEvent.Invoke();
    }

    public void RecvEquipsAwaken(M2C_EQUIPS_AWAKEN data)
    {
        // The automatic case is tested first: with is_auto 1 and is_success 1 the answer goes to
        // the running results, and the win panel stays out of it.
        if (data.is_auto >= 1)
            ShownOrNew<EquipJuexingAutoResultPanel>().OnJuexing(data);
        else if (data.is_success >= 1)
            HoldingFight(UIManager.ShowPanel<EquipJuexingResultWinPanel>()).OnJuexing(data);
        else
            UIManager.ShowPanel<EquipJuexingResultLosePanel>().OnJuexing(data);
        EquipJuexingEvent.Invoke();
    }

    public void RecvUpgradeQuality(M2C_EQUIPS_UPGRADE_QUALITY data)
    {
        // Cleared before the event, so listeners called by Invoke already find the flag off.
        PluginMM.role.is_show_fight = false;
        EquipShengjieEvent.Invoke();
        UIManager.ShowPanel<EquipShengjieResultPanel>().result = data;
    }

    public void RecvUpgradeQuality2(M2C_EQUIPS_UPGRADE_QUALITY2 data)
    {
        PluginMM.role.is_show_fight = false;
        EquipShengjieEvent.Invoke();
        UIManager.HidePanel<EquipShengjieAutoPanel>();
        UIManager.ShowPanel<EquipShengjieResultPanel>().result2 = data;
    }

    private static void ShowQianghuaResult(M2C_EQUIPS_QIANGHUA data)
    {
        bool is_win = data.is_success >= 1;
        if (data.eat_equip_id >= 1)
        {
            // An answer that names a stone is a special strengthen. Both of its result panels are
            // closed first, so a loss that follows a win does not leave the win panel open beside
            // it.
            UIManager.HidePanel<EquipQianghuSpResultWinPanel>();
            UIManager.HidePanel<EquipQianghuSpResultLosePanel>();
            if (is_win)
                HoldingFight(UIManager.ShowPanel<EquipQianghuSpResultWinPanel>()).result = data;
            else
                UIManager.ShowPanel<EquipQianghuSpResultLosePanel>().result = data;
        }
        else if (is_win)
        {
            HoldingFight(UIManager.ShowPanel<EquipQianghuResultWinPanel>()).result = data;
        }
        else
        {
            UIManager.ShowPanel<EquipQianghuResultLosePanel>().result = data;
        }
    }

    private static T ShownOrNew<T>() where T : MyPanel
    {
        // Reusing the open panel keeps the successive answers of an automatic run on one instance;
        // only the first has to open it.
        T shown = UIManager.FindPanel<T>();
        return shown == null ? UIManager.ShowPanel<T>() : shown;
    }

    // A success shows its own gain, so the fight capacity's pop-up waits.
    private static T HoldingFight<T>(T panel)
    {
        // The panel is this method's argument, so ShowPanel has already run when the flag is
        // cleared, and the caller hands over the result afterwards. This class never sets the flag
        // back to true.
        PluginMM.role.is_show_fight = false;
        return panel;
    }
}
