/*
 * Routes the clicks of the character screen. A click on something that carries an item goes to
 * ClickItem, and what the item record says decides between tips and buying cells; other clicks are
 * told apart by the id of the button. Most buttons open another panel or ask the bag model for
 * something, while the page switch and the experience text change this panel itself.
 */
using fast_ui;
using entity;
using mygui;

public partial class PackageMainPanel
{
    private const int GridsAtOnce = 5;

    protected override void OnClick(string id)
    {
        // Item cells are told by their data before the id is looked at, so a cell never reaches
        // the switch.
        if (cur_event_data.sender.data is EquipItem item)
        {
            ClickItem(item);
            return;
        }

        switch (id)
        {
            case "btn_add":
                BuyGrids(GridsAtOnce);
                break;
            case "btn_arrtri":
                SwitchPage();
                break;
            case "btn_color":
                PluginMM.dye.ShowMainPanel(0);
                break;
            case "btn_tips":
                ShowHelp(cur_event_data.sender.GetPath());
                break;
            case "btn_clear_up":
                // The view goes to its last cell, past the items, so the player is told where they went.
                _srt.MoveToLast(MoveFlags.PlayAnim);
                Bag.RequestDealPackage();
                BaseMM.notice.ShowTip(Lang.GetString("bag_tidied"));
                break;
            case "btn_yellow1" or "btn_sell":
                PluginMM.equip.ShowEquipSellPanel(true);
                break;
            case "btn_return":
                PlayHide();
                break;
            case "btn_kaixiang":
                OpenBoxes();
                break;
            case "btn_jianding":
                PluginMM.equipment.ShowIdentifyPanel();
                break;
            case "btn_gongming":
                PluginMM.gongming.ShowMainPanel();
                break;
            case "btn_num":
                ToggleExp();
                break;
        }
    }

    /// <summary>
    /// The order of the tests matters: worn copies carry an owned text with "equip" in it and a
    /// slot number in order_by, so they must be caught before order_by is read as a bag place. With
    /// 50 open cells, a click on locked cell 53 offers to buy 3, which opens all up to that one. An
    /// empty open cell does nothing.
    /// </summary>
    private void ClickItem(EquipItem item)
    {
        int open = Bag.GetOpenGrids()[1];
        if (item.owned.Contains("equip"))
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_EQUIPBAR, item);
        else if (item.order_by > open)
            BuyGrids(item.order_by - open);
        else if (item.ch_equip_id > 0)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_BAG, item);
    }

    private void SwitchPage()
    {
        // The page on view is read from the bag node itself, so a visible bag means the switch
        // goes to the attributes.
        bool to_attr = _bag.GetActive();
        SetActive("btn_tips/btn_tips", to_attr);
        ShowPage(to_attr);
        if (to_attr)
            PluginMM.task_guide.ClosePartGuide(BagGuide, 0);
    }

    private static void ShowHelp(string path)
    {
        // Several help buttons share one id, so the node's path picks the text; a path with
        // neither mark gets the general one.
        string help = path.Contains("arrtri2") ? "equip_help_tip2" : path.Contains("arrtri3") ? "equip_help_tip3" : "equip_help_tip";
        SimpleAlert2.ShowHelp(Lang.GetString(help));
    }

    private static void OpenBoxes()
    {
        if (Bag.GetPackageBoxEquips().Count == 0)
            BaseMM.notice.ShowTip(Lang.GetString("equip_box_noenghou"));
        else
            UIManager.ShowPanel<OpenBoxsPanel>();
    }

    private void ToggleExp()
    {
        _show_exp = !_show_exp;
        Character role = PluginMM.role.model.role;
        SetText("btn_num/text", _show_exp ? role.exp + "/" + role.upgrade_exp : "");
    }
}
