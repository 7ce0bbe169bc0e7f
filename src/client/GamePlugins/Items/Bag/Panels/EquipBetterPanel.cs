using entity;
using mygui;

/// <summary>
/// Offers, one at a time, the bag items that the server found better than what is worn, or boxes worth opening: one button
/// wears or uses it, the close button goes on to the next.
/// </summary>
public class EquipBetterPanel : MyPanel
{
    public int pos;
    public int ch_equip_id;

    public EquipBetterPanel() : base("mainui/replace_equip_tip")
    {
        _depth = PanelDepth.MainUI_Float;
        Bag.PackageChangeEvent.AddLisenter(UpdatePackageData);
    }

    private static EquipModel Bag => PluginMM.equip.model;

    /// <summary>The item id of what is offered; 0 when nothing is, or it has left the bag.</summary>
    public int GetCurEquipId() => Bag.GetBagEquiptByCertainId(ch_equip_id)?.equip_id ?? 0;

    protected override void OnShow() => UpdateInfo();

    protected override bool ProcessDefaultClick(string id)
    {
        if (id != CompId.BTN_CLOSE)
            return base.ProcessDefaultClick(id);

        UpdateNext();
        return true;
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_replace")
            Replace();

        if (cur_event_data.sender.data is EquipItem item)
        {
            bool has_slot = Bag.better_dict.TryGetValue(item.ch_equip_id, out int slot);
            PluginMM.equipment.ShowEquipTips(has_slot ? EquipDefs.FROM_BAG : EquipDefs.FROM_OTHER, item, false, has_slot ? slot : 0);
        }
    }

    private void UpdateInfo()
    {
        pos = Bag.GetBetterEquip();
        if (!ShowEntry())
            return;

        EquipBase row = DB.EquipBase[GetCurEquipId()];
        SetButtons(row);
    }

    // Every entry sets its own button text and close button, so nothing is carried over from the one before.
    private void UpdateNext()
    {
        // A copy of what was just worn or passed over is no better than it: the offer doesn't come back for the same item.
        // Boxes are each worth opening, so every one is offered.
        int answered = GetCurEquipId();
        Bag.RemoveBetterEquip(pos);
        if (EquipmentUtils.IsEquip(answered))
            Bag.RemoveBetterEquipsOf(answered);
        pos = Bag.GetBetterEquip();
        if (ShowEntry())
            SetButtons(DB.EquipBase[GetCurEquipId()]);
    }

    private bool ShowEntry()
    {
        EquipItem item = pos < 1 ? null : Bag.GetBagEquiptByCertainId(pos);
        if (item == null)
        {
            ch_equip_id = 0;
            PlayHide();
            return false;
        }

        ch_equip_id = item.ch_equip_id;
        EquipBase row = DB.EquipBase[item.equip_id];
        EquipUtils.SetEquipItem(FindChild("equip_box/itembox"), item.equip_id);
        SetData("equip_box", item);
        SetText("text", ColorDefs.GetQualityColor2(row.quality, row.title));
        return true;
    }

    private void SetButtons(EquipBase row)
    {
        SetActive("btn_close", row.id != EquipDefs.YICHU_GUIDE_ID);
        SetText("btn_replace/Text", Lang.GetString(EquipmentUtils.IsEquip(row.id) ? "equipment_th" : "equipment_1008"));
    }

    private void Replace()
    {
        // What is offered is taken now: the prompt moves on before an answer comes back.
        // A cell that has just been emptied keeps its instance id without an item.
        EquipItem item = Bag.GetBagEquiptByCertainId(ch_equip_id);
        if (item is { equip_id: > 0 } && DB.EquipBase.HasKey(item.equip_id))
            WearOrUse(item);
        UpdateNext();
    }

    private static void WearOrUse(EquipItem item)
    {
        EquipBase row = DB.EquipBase[item.equip_id];
        if (!EquipmentUtils.IsEquip(row.id))
        {
            PluginMM.equipment.UseItem(item);
            return;
        }

        // Without a slot from the server, armour goes where its kind goes and a weapon into the first slot.
        int slot = Bag.better_dict.TryGetValue(item.ch_equip_id, out int sent) ? sent : row.base_sort_id == EquipDefs.BASE_SORT_ID_ARMOR ? row.pos : 1;
        EquipItem worn = Bag.GetRoleEquiptByGrid(slot, row.base_sort_id == EquipDefs.BASE_SORT_ID_WEAPON);
        if (EquipmentUtils.IsShengjied(worn))
        {
            SimpleAlert.Show(Lang.GetString("equip_better_tip"), Lang.GetString("btn_ok"), Lang.GetString("btn_cancel"),
                () => PluginMM.equipment.ReplaceAndOpenResume(worn, item), () => PluginMM.equipment.model.SendEquipsDress(item, slot), PanelDepth.SysAlert);
            return;
        }

        PluginMM.equipment.model.SendEquipsDress(item, slot);
    }

    private void UpdatePackageData()
    {
        if (has_show && Bag.GetBagEquiptByCertainId(ch_equip_id) == null)
            UpdateNext();
    }
}
