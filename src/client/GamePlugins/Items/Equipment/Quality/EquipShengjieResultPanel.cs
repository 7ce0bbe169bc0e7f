/*
 * Compares the worn item before and after a quality upgrade. The opener sets result for one step
 * or result2 for several, and result wins if both are set. The message gives only the slot; the
 * item itself comes from the model, which must already hold the new quality when the panel is
 * shown.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>What a quality upgrade did, one step or several; any touch closes it.</summary>
public class EquipShengjieResultPanel : MyPanel
{
    public M2C_EQUIPS_UPGRADE_QUALITY result;
    public M2C_EQUIPS_UPGRADE_QUALITY2 result2;

    public EquipShengjieResultPanel() : base("equip/upgrade_result")
    {
        _hide_when_click_outside = true;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
    }

    protected override void OnShow()
    {
        (int sort, int pos) = result != null ? (result.sort_id, result.pos) : (result2?.sort_id ?? 0, result2?.pos ?? 0);
        if (PluginMM.equipment.model.GetEquipItem(sort, pos) is not { ch_equip_id: > 0 } worn)
            return;

        // The one-step message carries no old quality, so it is taken as one below: an item now at
        // 7 was at 6. The other message states it, for example 4.
        int old_quality = result == null ? result2.old_quality : worn.quality - 1;
        EquipItem before = EquipShengJiePanel.WithQuality(worn, old_quality);
        EquipUtils.SetEquipItem(FindChild("level_info/item1/equip_item1"), before);
        EquipUtils.SetEquipItem(FindChild("level_info/item2/equip_item2"), worn);
        SetText("level_info/item1/Text1", EquipmentUtils.GetQualityName(before));
        SetText("level_info/item2/Text2", EquipmentUtils.GetQualityName(worn));

        Hashtable old_attrs = EquipmentUtils.CalEquipAttrs(before);
        Hashtable new_attrs = EquipmentUtils.CalEquipAttrs(worn);
        // Rows follow the new attributes, so one gained by the upgrade is listed with 0 before it.
        EquipmentUtils.UpdateAttrList(FindChild<List>("info/arrtri_list"), new_attrs, (row, name) =>
        {
            UINodeHelper.SetText(row, "title", Lang.GetString(name));
            UINodeHelper.SetText(row, "dec1", ((int)EquipmentRules.ValueOf(old_attrs[name] ?? 0)).ToString());
            UINodeHelper.SetText(row, "dec2", ((int)EquipmentRules.ValueOf(new_attrs[name])).ToString());
        });
    }

    public override void OnClickSelf(string id) => PlayHide();

    /// <summary>
    /// Done on hiding, not on the click, so other ways of closing also release the held-back
    /// pop-ups.
    /// </summary>
    protected override void OnHide() => EquipQianghuResultPanel.AfterGrowthResult();
}
