/*
 * Asks for another player's record when shown and draws it when the answer arrives. SetCheckInfo
 * has to come before showing, since OnShow sends gcid. The answer is kept in the role model as
 * other, whose change event runs UpdateUI, first for the equipment and then for the figure and
 * attributes. The preview room is made once in OnInit and is null under NpcDailogPanel.Test_Model,
 * so its users check for that.
 */
using entity;
using fast_ui;
using mygui;
using room;

/// <summary>Another player's character: a turnable figure, the power, name and level, the fight attributes and the worn equipment.</summary>
public partial class ViewOtherPanel : MyPanel
{
    private const float CameraAngleY = 5;
    private const float CameraDistance = 0.5f;

    /// <summary>The global character id of the player viewed.</summary>
    public long gcid;

    private GuiAppearRoom _room;

    public ViewOtherPanel() : base("bag/view_panel")
    {
        _depth = PanelDepth.Normal;
        _show_mode = ShowMode.Main;
        _bg_mode = BackgroundMode.Screenshot;
        // Listens from construction on, so the event can also come while the panel is hidden;
        // UpdateUI turns those calls away by has_show.
        Role.OtherInfoChangeEvent.AddLisenter(UpdateUI);
    }

    private static RoleModel Role => PluginMM.role.model;

    /// <summary>The preview of the viewed figure; none in the model-test mode.</summary>
    public GuiAppearRoom Room => _room;

    public void SetCheckInfo(long gcid) => this.gcid = gcid;

    protected override void OnInit()
    {
        SetActive("money_bar", false);
        SetActive("left_info", true);
        foreach (string part in (string[])["arrtri1/btn_tips", "arrtri1/text_jindu", "arrtri1/pic_exp", "arrtri1/exp_progress", "arrtri2/btn_tips", "arrtri3/btn_tips"])
            SetActive(part, false);
        if (!NpcDailogPanel.Test_Model)
            _room = RoomUtils.AddRoom<GuiAppearRoom>(FindChild("middle_info/role_img").raw_image);
        SetActive("equip_info2", false);
    }

    // The record that the role model holds is the last player viewed, and the answer names nobody: drawing it now would show
    // somebody else, and keep showing them if no answer came. So only the answer draws.
    protected override void OnShow() => Role.RequestOtherInfo(gcid);

    protected override void OnDrag(UINode from, TouchInfo ti)
    {
        // Only a drag that starts on the figure's picture turns it, and only when there is a room
        // to turn.
        if (_room != null && from.name == "role_img")
            RoomUtils.RotateY(_room, from, ti);
    }

    private void UpdateUI()
    {
        if (!has_show)
            return;

        UpdateEquipInfo();
        UpdateRoleAttri();
    }

    private void UpdateEquipInfo()
    {
        // Weapons and armour are checked apart, so a record with one array missing still draws the
        // other; the slots of a missing array are left untouched.
        if (Role.other is not { } other)
            return;

        if (other.weapon_items != null)
        {
            // Slots count from 1 because the number is also the end of the node's name, as in
            // weapon1.
            for (int slot = 1; slot <= EquipmentRules.WeaponSlots; slot++)
                UINodeHelper.SetActive(DrawSlot("equip_info/weapon" + slot, other.weapon_items, slot), "lock", false);
        }

        if (other.armor_items != null)
        {
            for (int slot = 1; slot <= EquipmentRules.ArmorSlots; slot++)
                DrawSlot("equip_info/fangju" + slot, other.armor_items, slot);
        }
    }

    private UINode DrawSlot(string path, ViewItem[] items, int slot)
    {
        // Slot 3 reads items[2]. A slot past the end of the array, or a null entry, gets a blank
        // ViewItem, so it is redrawn as blank instead of keeping the equipment of the player
        // viewed before.
        ViewItem item = slot <= items.Length ? items[slot - 1] ?? new ViewItem() : new ViewItem();
        UINode node = FindChild(path);
        // SetEquipItem takes an EquipItem, so the three values it needs are carried over from the
        // ViewItem.
        EquipUtils.SetEquipItem(node, new EquipItem { equip_id = item.equip_id, quality = item.quality, qianghua_level = item.qianghua_level });
        UINodeHelper.SetActive(node, "icon", true);
        return node;
    }

    private void UpdateRoleAttri()
    {
        // Without fight_data nothing here is drawn, not even the figure, since name, level and
        // attributes all come from it.
        if (Role.other is not { fight_data: { } fight } other)
            return;

        if (_room != null)
        {
            // A record without appearance data gets an empty one, so the figure is still built
            // from the gender.
            RoomUtils.SetAppear(_room, new RoleAppearData { gender = other.gender, item_appear_data = other.item_appear_data ?? new RoleItemAppearData() });
            (_room.Adjust.angle_y, _room.Adjust.angle_x, _room.Adjust.distance) = (CameraAngleY, 0, CameraDistance);
            RoomUtils.PlayIdle(_room);
        }

        SetText("zhanli_info/title", Lang.GetString("role_fight"));
        // The power comes from the record itself, while name and level below come from its fight
        // data.
        SetText("zhanli_info/Text", other.fight_capacity.ToString());
        SetText("arrtri_info/arrtri1/text_name", PlayerText.Plain(fight.nick));
        SetText("arrtri_info/arrtri1/text_level", "Lv." + fight.level);
        // The three number pairs follow on from each other, 1 to 4, 5 to 14 and 15 to 22, each for
        // its own list; moving one boundary means moving its neighbour too, or an attribute is
        // skipped or shown twice.
        PackageMainPanel.UpdateAttrs(1, 4, FindChild("arrtri1/arrtri").list, true, fight);
        PackageMainPanel.UpdateAttrs(5, 14, FindChild("arrtri2/arrtri").list, false, fight);
        PackageMainPanel.UpdateAttrs(15, 22, FindChild("arrtri3/arrtri").list, false, fight);
    }
}
