/*
 * Hosts the three workshop tabs as logics on child nodes of one view stack, and a button group
 * picks the tab. Select stores the tab index and a pet id, and OnShow applies the index, so Select
 * has to come before showing. The bottom buttons lead to other panels.
 */
using mygui;

/// <summary>The pet workshop: advancing in quality, resetting a pet, and releasing normal pets into items.</summary>
public class PetMgrPanel : MyPanel
{
    private int _idx;
    private int _select_id;

    public PetMgrPanel() : base("pet/pet_manage_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnInit()
    {
        AddLogic<MoneyBar>("top/money_bar");
        AddLogic<PetResetLogic>("left_info/viewstack/pet_reset");
        AddLogic<PetSplitLogic>("left_info/viewstack/pet_fenjie");
        AddLogic<PetJinjieLogic>("left_info/viewstack/pet_advance");
        FindChild("left_info/btn_group").ToggleGroup.SelectItemByIndex(0);
    }

    protected override void OnShow() => FindChild("left_info/btn_group").ToggleGroup.SelectItemByIndex(_idx);

    public void Select(int idx, int id) => (_idx, _select_id) = (idx, id);

    /// <summary>The pet to advance first, once.</summary>
    public int GetSelectId()
    {
        // Reading clears the id, so a second call returns 0 until Select stores another one.
        int id = _select_id;
        _select_id = 0;
        return id;
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_summon")
            PluginMM.pet_lottery.ShowMainPanel();
        else if (id == "btn_pet")
            PluginMM.pet.ShowMainPanel();
        else if (id == "btn_tujian")
            PluginMM.tujian.ShowPetPanel(0);
    }
}
