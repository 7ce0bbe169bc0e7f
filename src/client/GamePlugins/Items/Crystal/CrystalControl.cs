using entity;

/// <summary>Crystals: the slots they are set in, composing them, and the hints that tell of either.</summary>
public partial class CrystalControl : Control
{
    private const int DressHint = 1023;
    private const int ComposeHint = 1024;
    private const int ReplaceHint = 1025;

    public CrystalModel model;

    public override void OnAppInit()
    {
        PluginMM.equip.model.PackageChangeEvent.AddLisenter(CheckRedFlag);
        PluginMM.role.model.RoleSilverChangeEvent.AddLisenter(CheckRedFlag);
        model.CrystalChangeEvent.AddLisenter(CheckRedFlag);
    }

    public void CheckRedFlag()
    {
        List<EquipItem> crystals = model.GetCrystalEquips(false);
        SetHint(DressHint, model.HasDressCrystal(crystals));
        SetHint(ReplaceHint, model.HasReplaceCrystal(crystals));
        SetHint(ComposeHint, model.HasComposableCrystal());
    }

    [Unbuilt]
    public void ShowMainPanel() { }

    [Unbuilt]
    public void DressCrystal(EquipItem itm) { }

    [Unbuilt]
    public void ShowComposePanel() { }

    /// <summary>Shows what a composition made, unless the automatic composition is running.</summary>
    [Unbuilt]
    public void ShowComResultPanel(int equip_id) { }

    private void SetHint(int id, bool is_on)
    {
        if (is_on)
            PluginMM.notice.model.AddNotice(id, ShowMainPanel);
        else
            PluginMM.notice.model.RemoveNotice(id, false);
    }
}
