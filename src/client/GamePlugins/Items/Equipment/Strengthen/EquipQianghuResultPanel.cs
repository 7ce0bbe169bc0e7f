/*
 * Draws the outcome of one strengthen try from the server's message and the item worn in its slot.
 * The winning and losing panels differ only in their layout, and share OnShow, UpdateUI and the
 * static DrawResult, which can draw under any root node with the same child names. Hiding the
 * panel calls AfterGrowthResult, which the quality result panel uses too.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>The outcome of one normal strengthen try; any touch closes it.</summary>
public class EquipQianghuResultPanel : MyPanel
{
    public M2C_EQUIPS_QIANGHUA result;

    protected EquipQianghuResultPanel(string res_id) : base(res_id)
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _hide_when_click_outside = true;
    }

    protected override void OnShow()
    {
        SetActive("price", false);
        UpdateUI();
    }

    /// <summary>
    /// Kept apart from OnShow so that a subclass can replace the drawing; without a result nothing
    /// is drawn.
    /// </summary>
    protected virtual void UpdateUI()
    {
        if (result != null)
            DrawResult(node, result);
    }

    public override void OnClickSelf(string id) => PlayHide();

    protected override void OnHide() => AfterGrowthResult();

    /// <summary>A closing growth result lets the held-back fight capacity and resonance pop up.</summary>
    public static void AfterGrowthResult()
    {
        PluginMM.gongming.ShowLastGmUnlockPanel();
        PluginMM.role.is_show_fight = true;
    }

    /// <summary>Titles, the item, its level before and after and, for a success, its attributes before and after.</summary>
    public static EquipItem DrawResult(UINode root, M2C_EQUIPS_QIANGHUA result)
    {
        bool is_win = result.is_success > 0;
        UINodeHelper.SetActive(root, "title_win", is_win);
        UINodeHelper.SetActive(root, "title_lose", !is_win);
        // The titles are set before this lookup, so they are right even when the slot is empty and
        // null is returned.
        EquipItem worn = PluginMM.equipment.model.GetEquipItem(result.sort_id, result.pos);
        if (worn is not { ch_equip_id: > 0 })
            return null;

        EquipUtils.SetEquipItem(root.FindChild("equip_item"), worn);
        UINode level = root.FindChild("info/level_info");
        UINodeHelper.SetActive(level, "pic", is_win);
        UINodeHelper.SetActive(level, "Text2", is_win);
        // The message holds the level after the try: a success at 8 reads +7 and +8, while a
        // failure at 7 reads +7 alone, with Text2 hidden.
        UINodeHelper.SetText(level, "Text1", "+" + (is_win ? result.qianghua_level - 1 : result.qianghua_level));
        UINodeHelper.SetText(level, "Text2", ColorDefs.AddColor("+" + result.qianghua_level, "green1"));
        UINodeHelper.SetActive(root, "info/arrtri_list", is_win);
        if (!is_win)
            return worn;

        // Brings the item to the message's level whatever the model holds: from 7 to a result of 8
        // adds 1, and an item already at 8 adds 0.
        EquipItem now = EquipQianghuaBaseLogic.LevelUp(worn, result.qianghua_level - worn.qianghua_level);
        Hashtable after = EquipmentUtils.CalEquipAttrs(now);
        Hashtable before = EquipmentUtils.CalEquipAttrs(EquipQianghuaBaseLogic.LevelUp(now, -1));
        // Rows follow the attributes before the try, so one that appears only afterwards gets no
        // row.
        EquipmentUtils.UpdateAttrList(root.FindChild<List>("info/arrtri_list"), before, (row, name) =>
        {
            UINodeHelper.SetText(row, "title", Lang.GetString(name));
            UINodeHelper.SetText(row, "dec1", ((int)EquipmentRules.ValueOf(before[name])).ToString());
            UINodeHelper.SetText(row, "dec2", ColorDefs.AddColor(((int)EquipmentRules.ValueOf(after[name] ?? 0)).ToString(), "green1"));
        });
        // Returns the model's item, not the levelled one, so its level may differ from the
        // message's.
        return worn;
    }
}

/// <summary>A strengthening that succeeded.</summary>
public class EquipQianghuResultWinPanel() : EquipQianghuResultPanel("equip/stronger_result_win");

/// <summary>A strengthening that failed.</summary>
public class EquipQianghuResultLosePanel() : EquipQianghuResultPanel("equip/stronger_result_lose");
