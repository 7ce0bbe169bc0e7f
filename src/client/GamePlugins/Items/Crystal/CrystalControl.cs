/*
 * Opens the crystal panels and keeps three hints up to date. OnAppInit ties CheckRedFlag to
 * changes of the bag, the silver and the crystal slots, since each can change what may be set or
 * composed. The model answers the questions and sends the requests, while this class decides which
 * panel or tip the player sees.
 */
using entity;
using mygui;

/// <summary>Crystals: the slots they are set in, composing them, and the hints that tell of either.</summary>
public partial class CrystalControl : Control
{
    private const int DressHint = 1023;
    private const int ComposeHint = 1024;
    private const int ReplaceHint = 1025;
    private const int CrystalFunc = FunctionOpenDefs.TYPE_OPEN_JIEJING;

    public CrystalModel model;

    public override void OnAppInit()
    {
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(CheckRedFlag);
        PluginMM.role.model.RoleSilverChangeEvent.AddLisenter(CheckRedFlag);
        model.CrystalChangeEvent.AddLisenter(CheckRedFlag);
    }

    public void CheckRedFlag()
    {
        // One list of crystals serves both the empty-hole and the replacement test; the
        // composition test looks up its own and also weighs the silver.
        List<EquipItem> crystals = model.GetCrystalEquips(false);
        SetHint(DressHint, model.HasDressCrystal(crystals));
        SetHint(ReplaceHint, model.HasReplaceCrystal(crystals));
        SetHint(ComposeHint, model.HasComposableCrystal());
    }

    public void ShowMainPanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(CrystalFunc))
            UIManager.ShowPanel<CrystalPanel>();
    }

    /// <summary>Sets a crystal into the first empty hole of the slot picked in the crystal panel.</summary>
    public void DressCrystal(EquipItem itm)
    {
        // Does nothing unless the crystal panel is on view with a slot picked.
        if (UIManager.FindPanel<CrystalPanel>() is not { has_show: true } panel || panel.GetCurCrystalItem() is not { } slot)
            return;

        // Holes count from 1 and an empty one holds 0: [7, 0, 0] gives index 1, so position 2.
        // With no empty hole IndexOf gives -1, so pos is 0 and the tip appears instead.
        int pos = Array.IndexOf(slot.hole_equip_ids ?? [], 0) + 1;
        if (pos > 0)
            model.SendDress(slot.id, pos, itm.equip_id);
        else
            BaseMM.notice.ShowTip(Lang.GetString("crystal_my"));
    }

    public void ShowComposePanel()
    {
        if (PluginMM.role.IsFuncOpenAndTips(CrystalFunc))
            UIManager.ShowPanel<CrystalComposePanel>();
    }

    public void ShowAutoComPanel(int limit_lv) => UIManager.ShowPanel<CrystalAutoComPanel>().limit_lv = limit_lv;

    /// <summary>Shows what a composition made, unless the automatic composition is running.</summary>
    public void ShowComResultPanel(int equip_id)
    {
        // The automatic composition can bring many results, and each would open a panel over it.
        if (UIManager.FindPanel<CrystalAutoComPanel>() is { has_show: true })
            return;

        UIManager.ShowPanel<CrystalComResultPanel>().equip_id = equip_id;
    }

    /// <summary>
    /// All three hints lead to the crystal panel when used.
    /// </summary>
    private void SetHint(int id, bool is_on)
    {
        if (is_on)
            PluginMM.notice.model.AddNotice(id, ShowMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(id, false);
    }
}
