/*
 * Shows a single composed crystal in the common reward window, with its coloured title and its
 * attributes. The opener sets equip_id before showing, as OnShow reads it just once to fill a list
 * of one cell.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>The crystal that one composition made.</summary>
public class CrystalComResultPanel : MyPanel
{
    /// <summary>The crystal made. Set by the opener.</summary>
    public int equip_id;

    public CrystalComResultPanel() : base("common_ui2/common_reward_panel_win")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _hide_flag = HideFlag.HideUI;
    }

    protected override void OnShow()
    {
        SetText("title_win/Text", Lang.GetString("crystal_hc"));
        SetText("info/tips", "");
        // An id without an equipment row leaves the title set and the item list untouched, since
        // there are no attributes to format.
        if (EquipmentRules.RowOf(equip_id) is not { } made)
            return;

        FindChild<List>("info/item_list").UpdateItems([equip_id], (cell, id) =>
        {
            EquipUtils.SetEquipItem(cell.FindChild("item"), id);
            UINodeHelper.SetText(cell, "prob", "");
            UINodeHelper.SetText(cell, "Text",
                EquipmentUtils.GetColorEquipTitle(id) + "\n" + SomeUtils.FormatAttrStr(made.base_effect_values_val, 1, "", "+", ""));
        });
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_ok")
            PlayHide();
    }
}
