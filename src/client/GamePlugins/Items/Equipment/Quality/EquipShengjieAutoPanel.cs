/*
 * Lets the player choose a target quality and previews the levels, attributes and total materials
 * for reaching it. Reset fetches the worn item and sets the range of the number input, then Draw
 * fills the panel from the input's value. Reset runs on showing and after each upgrade event; a
 * changed input leads only to Draw. equip_item must be set before the panel is shown, or nothing
 * is drawn.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>Several quality steps at once: up to a quality that the silver and materials reach, which the server takes in one go.</summary>
public class EquipShengjieAutoPanel : MyPanel
{
    private const string Input = "right_info/input_bar";

    public EquipItem equip_item;

    /// <summary>
    /// The target drawn last, or -1 before the first draw; OnChanged compares with it to skip a
    /// needless redraw.
    /// </summary>
    private int _drawn = -1;

    public EquipShengjieAutoPanel() : base("equip/upgrade_auto_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        PluginMM.equipment.model.EquipShengjieEvent.AddLisenter(Reset);
    }

    private NumberInput Target => FindChild<NumberInput>(Input);

    protected override void OnInit() => AddLogic<MoneyBar>("top/money_bar");

    protected override void OnShow() => Reset();

    private void Reset()
    {
        if (!has_show || equip_item == null || PluginMM.equipment.model.GetEquipItem(equip_item) is not { ch_equip_id: > 0 } worn)
            return;

        // Keeps the fresh item, so that after an upgrade the next range starts from the new
        // quality.
        equip_item = worn;
        int top = EquipmentUtils.CalShengjieMax(worn);
        NumberInput input = Target;
        (input.MaxValue, input.Value) = (top, top);
        // At quality 4 with 7 in reach the range is 5 to 7 and starts at 7. If nothing is in
        // reach, top is the present quality and Min keeps the lower bound from passing the upper.
        input.MinValue = Math.Min(top, worn.quality + 1);
        Draw();
    }

    private void Draw()
    {
        int target = Target.Value;
        _drawn = target;
        EquipItem after = EquipShengJiePanel.WithQuality(equip_item, target);
        DrawSide("left_info/level_info/item1", "equip_item1", "Text1", equip_item);
        DrawSide("left_info/level_info/item2", "equip_item2", "Text2", after);

        Hashtable attrs = EquipmentUtils.CalEquipAttrs(equip_item);
        Hashtable attrs2 = EquipmentUtils.CalEquipAttrs(after);
        // The rows follow the present attributes; one that is missing after the upgrade shows 0.
        EquipmentUtils.UpdateAttrList(FindChild<List>("left_info/info/arrtri_list"), attrs, (row, name) =>
        {
            EquipmentUtils.SetAttrIcon(row.FindChild("title/icon"), name);
            UINodeHelper.SetText(row, "title", Lang.GetString(name));
            UINodeHelper.SetText(row, "dec1", ((int)EquipmentRules.ValueOf(attrs[name])).ToString());
            UINodeHelper.SetText(row, "dec2", ((int)EquipmentRules.ValueOf(attrs2[name] ?? 0)).ToString());
        });

        // Sums the steps from the present quality to the target. The silver is discarded, as only
        // materials are listed here, sorted by id for a steady order.
        Dictionary<int, int> needs = EquipmentUtils.CalShengjieNeeds(equip_item.equip_id, equip_item.quality, target, out _);
        FindChild<List>("right_info/item_gruop").UpdateItems([.. needs.OrderBy(need => need.Key)], DrawNeed);
        SetText(Input + "/text/title/text", string.Format(Lang.GetString("equipment_sjm"), EquipmentUtils.GetColorQuality(target)));
    }

    private void DrawSide(string path, string cell, string text, EquipItem ei)
    {
        UINode side = FindChild(path);
        EquipUtils.SetEquipItem(side.FindChild(cell), ei);
        UINodeHelper.SetText(side, text, EquipmentUtils.GetColorEquipTitle(ei) + "\n" + EquipmentUtils.GetColorQuality(ei.quality));
    }

    private static void DrawNeed(UINode cell, KeyValuePair<int, int> need)
    {
        EquipUtils.SetEquipItem(cell.FindChild("item"), need.Key);
        // Needed comes first here, unlike the quality panel's cells: needing 4 and owning 10 reads
        // 4/10.
        UINodeHelper.SetText(cell, "Text", need.Value + "/" + PluginMM.equip.model.GetEquipNumByTableId(need.Key));
    }

    protected override void OnChanged(string id)
    {
        if (id == "input_bar" && Target.Value != _drawn)
            Draw();
    }

    protected override void OnClick(string id)
    {
        if (id is "btn_dec" or "btn_add")
            Draw();
        else if (id == "btn_no")
            PlayHide();
        else if (id == "btn_ ok" && equip_item != null)
            PluginMM.equipment.model.SendEquipsUpgradeQuality(equip_item, Target.Value);
    }
}
