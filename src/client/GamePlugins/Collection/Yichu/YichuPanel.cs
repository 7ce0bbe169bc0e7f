using entity;
using fast_ui;
using mygui;

/// <summary>
/// The wardrobe ("yichu"): the player's own figure in the scene, and the unlocked looks of one part, or the suits, to put on or
/// take off with a tap, shown as pictures in their dye or as item cells, and filtered by gender.
/// </summary>
public partial class YichuPanel : MyPanel
{
    private const string ModeKey = "YichuPanel._item_mode";
    private const string FilterTips = "shaixuan_tips";
    private const string Contents = "equip_info/package_content";

    /// <summary>0 pictures of the looks, 1 item cells.</summary>
    private int _item_mode;

    /// <summary>Bit 1 the first gender, bit 2 the second.</summary>
    private int _gender = 3;

    /// <summary>A long press has just opened an item's tips; the tap that ends it does nothing more.</summary>
    private bool _hold;

    public YichuPanel() : base("yichu/yichu_panel")
    {
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Main;
        Model.AvatarBooksChangeEvent.AddLisenter(UpdateList);
        ObjBehaviour.MainRoleEvent.ChangeAppear.AddLisenter(UpdateModel);
    }

    private static TujianModel Model => PluginMM.tujian.model;

    public static void Show() => UIManager.ShowPanel<YichuPanel>();

    protected override void OnInit() => SetActive(FilterTips, false);

    protected override void OnShow()
    {
        PanelLookSelfUtils.LookSelf(this);
        _item_mode = MyPlayerPrefs.GetInt(ModeKey, 0);
        FindChild<ToggleGroup>("equip_info/tap_bar").SelectItemByIndex(0);
        UpdateList();
        UpdateModel();
    }

    protected override void OnHide() => PluginMM.mainRole.GetMainRole()?.ClearTempApepar();

    protected override void OnDrag(UINode from, TouchInfo ti) => PanelLookSelfUtils.RotateCamera(from, ti);

    /// <summary>The player's own look, as the temporary look of the figure, so that nothing of a ride or a shape covers it.</summary>
    public void UpdateModel()
    {
        if (PluginMM.mainRole.GetMainRoleAppear() is not { } own || PluginMM.mainRole.GetMainRole() is not { } role)
            return;
        RoleAppearData look = new() { item_appear_data = new RoleItemAppearData(), horse_appear_data = new HorseAppearData() };
        TypeUtils.SimpleCopy(own, look);
        TypeUtils.SimpleCopy(own.item_appear_data, look.item_appear_data);
        look.horse_appear_data = new HorseAppearData();
        role.ChangeTempAppear(look);
    }

    /// <summary>For the guides: the <paramref name="idx"/>-th look of the first list.</summary>
    public UINode GetGuideNode(int idx)
    {
        if (!has_show)
            return null;
        UINode box = FindChild(Contents + "/items1");
        UINode content = (box.GetActive() ? box : FindChild(Contents + "/items4")).FindChild("content");
        return idx < content.ChildCount ? content.GetChild(idx) : null;
    }

    /// <summary>For the guides: the <paramref name="idx"/>-th look of the first list is worn, a suit as its tick shows it.</summary>
    public bool IsGuideLookWorn(int idx) => GetGuideNode(idx) switch
    {
        { } node when node.FindData<ChAvatarBook>() is { } look => Model.IsAvatarEquiped(look.id),
        { } node when node.FindData<AvatarSuitsBase>() is { } suit => AllWorn(suit),
        _ => false,
    };

    protected override void OnClick(string id)
    {
        if (id is not ("btn_screen" or "shaixuan_tips" or "boy" or "girl") && FindChild(FilterTips).GetActive())
            SetActive(FilterTips, false);
        switch (id)
        {
            case "btn_screen": ToggleFilter(); break;
            case "btn_bag": PluginMM.equip.ShowEquipPanel(true); break;
            case "btn_tujian": PluginMM.tujian.ShowAvatarPanel(0); break;
            case "btn_color": PluginMM.dye.ShowMainPanel(0); break;
            case "btn_share": PluginMM.tujian.ShowSharePanel(PluginMM.mainRole.GetMainRoleAppearSimple(), true); break;
            default:
                if (id.Contains("Item"))
                    Wear(cur_event_data.sender);
                break;
        }
    }

    protected override void OnHold(string id, bool is_start)
    {
        if (!is_start || !id.Contains("Item") || cur_event_data.sender.FindData<ChAvatarBook>() is not { } look)
            return;
        _hold = true;
        PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, look.equip_id);
    }

    private void ToggleFilter()
    {
        UINode tips = FindChild(FilterTips);
        bool open = !tips.GetActive();
        tips.SetActive(open);
        if (!open)
            return;
        FindChild("shaixuan_tips/equip_info/boy").Set((_gender & 1) != 0, false);
        FindChild("shaixuan_tips/equip_info/girl").Set((_gender & 2) != 0, false);
        FindChild<ToggleGroup>("shaixuan_tips/item_info").SelectItemByIndex(_item_mode);
    }

    protected override void OnPreChange(string id)
    {
        // At least one gender stays chosen.
        if (id == "equip_info" && cur_event_data.node is { is_on: true } toggle
            && FindChild("shaixuan_tips/equip_info/boy").is_on != FindChild("shaixuan_tips/equip_info/girl").is_on)
            CancelChange();
    }

    protected override void OnChanged(string id)
    {
        switch (id)
        {
            case "equip_info":
                _gender = (FindChild("shaixuan_tips/equip_info/boy").is_on ? 1 : 0) | (FindChild("shaixuan_tips/equip_info/girl").is_on ? 2 : 0);
                UpdateList();
                break;
            case "item_info":
                _item_mode = FindChild<ToggleGroup>("shaixuan_tips/item_info").GetSelectedIndex();
                MyPlayerPrefs.SetInt(ModeKey, _item_mode);
                UpdateList();
                break;
            case "tap_bar":
                UpdateList();
                break;
        }
    }
}
