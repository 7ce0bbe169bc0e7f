/*
 * Draws one tab of the resonance panel from the model's entries. GongmingPanel creates one
 * instance per ladder and sets sort, which decides between the fight-capacity view and the view
 * with worn slots. UpdateUI runs on show and, through Redraw, whenever the model reports a change.
 * It finds the last unlocked row, draws the slots against the entry after it, then fills the
 * ladder and scrolls to that row.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>One resonance ladder, and for strengthening and quality the nine worn slots against its next entry.</summary>
public class GongmingLogic : UILogic
{
    private const int ShownAhead = 6;
    private const int Positions = EquipmentRules.WeaponSlots + EquipmentRules.ArmorSlots;

    /// <summary>The kind of the ladder: 1 fight capacity, 2 strengthening, 3 quality.</summary>
    public int sort;

    public GongmingLogic() => PluginMM.gongming.model.GongmingChangeEvent.AddLisenter(Redraw);

    private static GongmingModel Model => PluginMM.gongming.model;

    protected override void OnShow() => UpdateUI();

    private void Redraw()
    {
        // Each tab's logic listens to the same event, so those not on show skip the work and catch
        // up in OnShow.
        if (has_show)
            UpdateUI();
    }

    private void UpdateUI()
    {
        List<GongMingBase> rows = Model.GetGongmingBaseList(sort);
        // -1 when nothing is unlocked yet. It is the highest unlocked index, whatever the state of
        // the rows before it.
        int last = rows.FindLastIndex(row => Model.IsUnlock(row.id));
        if (sort == GongMingDefs.SORT_ID_FIGHT)
        {
            // The fight ladder is cut short ahead of the player's progress: with nothing unlocked
            // 6 rows show, and with index 3 as the last unlocked 9 rows show, indexes 0 to 8.
            rows = [.. rows.Take(Math.Max(ShownAhead, last + ShownAhead))];
            SetText("zhanli_info/Text", PluginMM.role.model.role.fight_capacity.ToString());
        }
        else if (rows.Count > 0)
        {
            // The target is the row after the last unlocked one, held within the list: index 0
            // when none is unlocked, the final row when that one is. GetGongming gives null before
            // the server has answered or for an entry it did not send.
            ChGongMing next = Model.GetGongming(rows[Math.Min(Math.Max(last + 1, 0), rows.Count - 1)].id);
            // Slots are numbered from 1, weapons first and armour after them, as DrawPosition and
            // GetEquipItem expect.
            FindChild<List>("equips").UpdateItems([.. Enumerable.Range(1, Positions)], (cell, pos) => DrawPosition(cell, pos, next));
        }

        List list = FindChild<List>("scroll_rect/content");
        list.UpdateItems(rows, DrawRow);
        if (last >= 0)
            FindChild<ScrollRect>("scroll_rect").MoveToIndex(last, MoveFlags.AlignCenter);
    }

    private static void DrawRow(UINode row, GongMingBase entry)
    {
        UINodeHelper.SetText(row, "title", entry.title);
        UINodeHelper.SetText(row, "reward", SomeUtils.FormatAttrStr(entry.effects_val, 1, "", "+", "green1"));
        UINodeHelper.SetText(row, "condition", DB.ConditionBase[entry.condition_id].simple_intro);
        UINodeHelper.SetActive(row, "state_lock", !Model.IsUnlock(entry.id));
        ShowSprite(row, "pz", entry.bg_pk_icon);
        UINodeHelper.SetActive(row, "wenli", !string.IsNullOrEmpty(entry.hw_icon));
        if (!string.IsNullOrEmpty(entry.hw_icon))
            UINodeHelper.SetTexture(row, "wenli", entry.hw_icon);
        ShowSprite(row, "icon", entry.small_icon);
    }

    private static void ShowSprite(UINode row, string path, string sprite)
    {
        UINodeHelper.SetActive(row, path, !string.IsNullOrEmpty(sprite));
        if (!string.IsNullOrEmpty(sprite))
            UINodeHelper.SetSprite(row, path, "gongming/" + sprite);
    }

    private void DrawPosition(UINode cell, int pos, ChGongMing next)
    {
        // All weapon slots share icon 0, while armour icons count from 1, so the first slot after
        // the weapons gets icon_equip_1.
        string icon = pos <= EquipmentRules.WeaponSlots ? "common/icon_equip_0" : "common/icon_equip_" + (pos - EquipmentRules.WeaponSlots);
        UINodeHelper.SetSprite(cell, "icon", icon);
        UINodeHelper.SetSprite(cell, "state_on", icon);

        EquipItem worn = PluginMM.equipment.model.GetEquipItem(pos);
        bool is_worn = worn is { ch_equip_id: > 0 };
        string text;
        bool met;
        if (sort == GongMingDefs.SORT_ID_QUALITY)
        {
            text = is_worn ? EquipmentUtils.GetColorQuality(worn.quality) : Lang.GetString("gongming_wzb");
            // Without a known target or a worn item the slot counts as not met, so nothing lights
            // up before the server's state arrives.
            met = next != null && is_worn && worn.quality >= next.need_val;
            // The lit mark takes the colour of the worn item's quality; if the colour can't be
            // read, the mark keeps the one it has.
            if (met && ColorManager.TryGetColor(DB.EquipQualityBase[worn.quality].color, out Color color))
                cell.FindChild("state_on").graphic.SetColor(color);
        }
        else
        {
            text = is_worn ? "+" + PluginMM.equipment.model.GetQianghuaLv(pos) : Lang.GetString("gongming_wzb");
            met = next != null && is_worn && worn.qianghua_level >= next.need_val;
            if (!met)
                text = ColorDefs.AddGray(text);
        }

        UINodeHelper.SetText(cell, "text", text);
        // Both labels get the same text, but text2 shows only when the requirement is met.
        UINodeHelper.SetText(cell, "text2", text);
        UINodeHelper.SetActive(cell, "state_on", met);
        UINodeHelper.SetActive(cell, "text2", met);
    }
}
