/*
 * Shows the player's figure, worn slots, and a bag page or attribute page that take turns. The
 * constructor subscribes the redraw methods to model events, OnInit finds the nodes and sets up
 * the preview room, and OnShow asks for fresh data and draws what the models hold meanwhile. Later
 * answers come back through the same events. The selected tab's data is the package type that the
 * bag grid is drawn for, and ShowPage keeps title, button and visible page in step.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>
/// The character screen: the figure between its worn slots, and either the bag (a grid of five columns with tabs by package
/// type) or the character's attributes.
/// </summary>
public partial class PackageMainPanel : MyPanel
{
    private const int BagGuide = 53;
    private const float CameraAngleY = 5;
    private const float CameraDistance = 0.5f;

    private UINode _attr;
    private UINode _bag;
    private UINode _btn;
    private fast_ui.List _page_lt1;
    private fast_ui.List _page_lt2;
    private fast_ui.List _page_lt3;
    private fast_ui.List _bag_lt;
    private ToggleGroup _tgp;
    private ScrollRect _srt;
    /// <summary>
    /// Null until OnInit, and it stays null in the model-test mode, so its users check it first.
    /// </summary>
    private GuiAppearRoom _room;
    /// <summary>
    /// Set before the panel shows and used up by OnShow, so it counts for one opening.
    /// </summary>
    private bool _is_attri;
    private bool _show_exp;

    /// <summary>
    /// The handlers can be called while the panel is hidden, which is why redraws such as
    /// UpdatePackageInfo, UpdateModel and UpdateBtnsLock return early unless has_show is set.
    /// </summary>
    public PackageMainPanel() : base("bag/bag_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        PluginMM.role.model.OnRoleAttrUpdateEvent.AddLisenter(UpdateAttrInfo);
        Bag.PackageChangeEvent.AddLisenter(UpdatePackageInfo);
        Bag.RoleEquipItemsChangeEvent.AddLisenter(UpdateEquipsInfo);
        ObjBehaviour.MainRoleEvent.ChangeAppear.AddLisenter(UpdateModel);
        PluginMM.role.model.OpenFuncChangeEvent.AddLisenter(UpdateBtnsLock);
        PluginMM.gongming.model.GongmingChangeEvent.AddLisenter(UpdateGmEffect);
    }

    private static EquipModel Bag => PluginMM.equip.model;

    /// <summary>The preview of the figure; none in the model-test mode.</summary>
    public GuiAppearRoom Room => _room;

    /// <summary>Call on the panel just asked for, so that it opens on its attribute page.</summary>
    public void ShowAsAttri() => _is_attri = true;

    /// <summary>
    /// The nodes have to be found first, since ShowPage already uses the two pages and the switch
    /// button.
    /// </summary>
    protected override void OnInit()
    {
        _attr = FindChild("arrtri_info");
        _bag = FindChild("bag_info");
        _btn = FindChild("btn_arrtri");
        _page_lt1 = FindChild("arrtri1/arrtri").list;
        _page_lt2 = FindChild("arrtri2/arrtri").list;
        _page_lt3 = FindChild("arrtri3/arrtri").list;
        _bag_lt = FindChild("scroll_rect_item/content").list;
        _tgp = FindChild<ToggleGroup>("bag_info/tap_bar");
        _srt = FindChild<ScrollRect>("bag_info/scroll_rect_item");
        AddLogic<MoneyBar>("money_bar");
        SetActive("equip_info2", false);
        ShowPage(is_attr: false);
        SetActive("btn_tips/btn_tips", false);
        SetText("btn_num/text", "");
        _show_exp = false;

        if (!NpcDailogPanel.Test_Model)
        {
            _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("middle_info/role_img").raw_image);
            (_room.Adjust.angle_y, _room.Adjust.distance, _room.Adjust.angle_x) = (CameraAngleY, CameraDistance, 0);
            RoomUtils.SetAppear(_room, PluginMM.role.GetMainRolePanelAppearData());
            RoomUtils.PlayIdle(_room);
        }

        // Each tab gets its index as data, and UpdatePackageInfo reads it back as the package
        // type. The first tab is type 0, the one whose grid is filled up with empty and locked
        // cells.
        UINode tabs = FindChild("bag_info/tap_bar");
        for (int i = 0; i < tabs.Transform.ChildCount; i++)
            SetData("tap_common" + (i + 1), i);
    }

    protected override void OnShow()
    {
        // A panel shown again draws its cells anew.
        _drawn_for = NotDrawn;
        // These only ask; the drawing below uses what is held now, and the change events draw
        // again when the data changes.
        PluginMM.role.model.RequestAttrData();
        Bag.RequestDealPackage();
        PluginMM.gongming.model.SendGetInfo();

        // Must come before UpdatePackageInfo, which takes the package type from the selected tab.
        _tgp.SelectItemByIndex(0);
        UpdateAttrInfo();
        UpdatePackageInfo();
        UpdateEquipsInfo();
        UpdateBtnsLock();

        if (!_is_attri)
        {
            SetText("btn_arrtri/text", Lang.GetString("role_nick"));
            return;
        }

        ShowPage(is_attr: true);
        // Cleared here so that the next opening doesn't land on the attributes unless ShowAsAttri
        // is called again.
        _is_attri = false;
    }

    protected override void OnChanged(string id)
    {
        if (id == "tap_bar")
            UpdatePackageInfo();
    }

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        if (_room != null && from.name == "role_img")
            RoomUtils.RotateY(_room, from, ti);
    }

    /// <summary>
    /// The title names the page on view, while the button's picture and text name the page it leads
    /// to, so the two language keys are swapped between them.
    /// </summary>
    private void ShowPage(bool is_attr)
    {
        _bag.SetActive(!is_attr);
        _attr.SetActive(is_attr);
        UINodeHelper.SetSprite(_btn, "", is_attr ? "bag/btn_bag" : "bag/btn_attrti");
        SetText("top/title/title2", Lang.GetString(is_attr ? "role_nick" : "role_bag"));
        SetText("btn_arrtri/text", Lang.GetString(is_attr ? "role_bag" : "role_nick"));
    }

    private void UpdateModel()
    {
        if (_room != null && has_show)
            RoomUtils.SetAppear(_room, PluginMM.role.GetMainRolePanelAppearData());
    }

    private void UpdateGmEffect()
    {
        // Without an effect to show, the icon is left as it is.
        if (PluginMM.gongming.model.GetFightGmEffect() is { } effect)
            SetEffect("zhanli_info/btn_gongming/icon", effect);
    }

    private void UpdateBtnsLock()
    {
        if (!has_show)
            return;

        SetBtnLockStyle("btn_kaixiang", FunctionOpenDefs.TYPE_OPEN_YIJIANKAIXIANG);
        SetBtnLockStyle("btn_jianding", FunctionOpenDefs.TYPE_OPEN_YIJIANJIANDING);
    }

    /// <summary>
    /// The lock text has two sources, tried in order: the level from the MowuDetailBase row that
    /// the function's value points to, then the intro of the condition that gates the function. If
    /// neither has a row, the text stays what it was. An open function skips both and only loses
    /// its lock and gray look.
    /// </summary>
    private void SetBtnLockStyle(string button, int function)
    {
        bool is_open = PluginMM.role.IsFuncOpen(function);
        UINode node = FindChild(button);
        UINodeHelper.SetActive(node, "lock", !is_open);
        node.SetInteractable(is_open);
        node.graphic.SetShowType(is_open ? GraphicShowType.Default : GraphicShowType.Gray);
        if (!is_open && DB.MowuDetailBase.HasKey(PluginMM.role.model.GetFuncValue(function)))
            UINodeHelper.SetText(node, "lock/text", string.Format(Lang.GetString("lock_tip"), DB.MowuDetailBase[PluginMM.role.model.GetFuncValue(function)].mowu_level));
        else if (!is_open && DB.FunctionOpenBase.Find(row => row.func_id == function) is { } gate && DB.ConditionBase.HasKey(gate.condition_id))
            UINodeHelper.SetText(node, "lock/text", DB.ConditionBase[gate.condition_id].simple_intro);
    }
}
