/*
 * Two small windows opened from the mount screen: one spends upgrade items on a mount, the other
 * lists the privileges in force. The feeding window stores the item id on its buttons while
 * drawing, and OnClick reads it from there to work out an amount and send the request. Its bar and
 * counts move when HorseInfoChangeEvent fires, not at the tap. The privilege window builds its
 * text once per opening.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>Feeding a mount its upgrade item, one, ten or all at once.</summary>
public class HorseUpTipPanel : MyPanel
{
    private int _horse_id;

    public HorseUpTipPanel() : base("mounts/mounts_up_tips")
    {
        _depth = PanelDepth.Normal;
        _hide_when_click_outside = true;
        PluginMM.horse.model.HorseInfoChangeEvent.AddLisenter(UpdateUI);
    }

    /// <summary>
    /// Only stores the id; drawing is left to OnShow and HorseInfoChangeEvent.
    /// </summary>
    public void SetInfo(int horse_id) => _horse_id = horse_id;

    protected override void OnShow() => UpdateUI();

    public void UpdateUI()
    {
        if (!has_show || PluginMM.horse.model.GetHorse(_horse_id) is not { } horse
            || HorseRules.GetLevelRow(_horse_id, horse.level) is not { } row)
            return;

        SetText("neme_info/text", DB.HorseBase[_horse_id].name);
        SetText("neme_info/lvele", "Lv." + horse.level);
        // A level row that names no upgrade item marks the top level. That case shows a full bar
        // and returns before the division by upgrade_exp.
        bool can_level = row.need_equip_id != 0;
        SetActive("btn_panel", can_level);
        SetActive("house_item", can_level);
        SetActive("max_text", !can_level);
        ClipSlider slider = FindChild<ClipSlider>("progress_bar_orange/img");
        if (!can_level)
        {
            slider.Value = 1;
            SetText("pro_text", "(100/100)");
            return;
        }

        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
        // give 0.
        slider.Value = (float)horse.exp / row.upgrade_exp;
        SetText("pro_text", "(" + horse.exp + "/" + row.upgrade_exp + ")");
        int owned = PluginMM.equip.model.GetEquipNumByTableId(row.need_equip_id);
        EquipUtils.SetEquipItem(FindChild("house_item"), new EquipItem { equip_id = row.need_equip_id, stack_num = owned });
        SetData("house_item/add", row.need_equip_id);
        SetActive("house_item/add", owned < 1);
        foreach (string button in (string[])["btn_one", "btn_ten", "btn_max"])
            SetData(button, row.need_equip_id);
    }

    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.data is not int item)
            return;
        if (id == "add")
        {
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, item, true, 0);
            return;
        }
        if (id is not ("btn_one" or "btn_ten" or "btn_max") || PluginMM.horse.model.GetHorse(_horse_id) is not { } horse)
            return;

        int have = PluginMM.equip.model.GetEquipNumByTableId(item);
        // With none in the bag, btn_max would want 0 and pass the check below, sending an empty
        // request.
        if (have > 0)
        {
            int want = id switch { "btn_one" => 1, "btn_ten" => 10, _ => have };
            // Capped at what the top level still needs. With 4 in the bag and 3 needed, btn_ten
            // sends 3; with 12 needed it wants 10 and ends in the notice, while btn_max sends 4.
            int num = Math.Min(want, HorseModel.CalUpgradeMaxNum(_horse_id, horse.level, horse.exp, DB.EquipBase[item].function_value1));
            if (have >= num)
            {
                PluginMM.horse.model.RequestUpgrade(_horse_id, item, num);
                return;
            }
        }
        BaseMM.notice.ShowTip(Lang.GetString("equip_no_enghou", DB.EquipBase[item]?.title));
    }
}

/// <summary>Every privilege that the owned mounts grant.</summary>
public class HorseTqPanel : MyPanel
{
    public HorseTqPanel() : base("mounts/mounts_overview_tips")
    {
        _depth = PanelDepth.Normal;
        _bg_mode = BackgroundMode.SolidColor;
        _hide_when_click_outside = true;
    }

    protected override void OnShow()
    {
        string text = GetPrivilegeText();
        SetActive("dec_scroll_rect/Text", text != "");
        // Exactly one of the list and the empty notice is visible.
        SetActive("no_info", text == "");
        SetText("dec_scroll_rect/Text", text);
    }

    /// <summary>A line for each privilege held, a value below 1 in per cent with at most two decimals.</summary>
    public static string GetPrivilegeText()
    {
        HorseModel horses = PluginMM.horse.model;
        HashSet<int> listed = [];
        List<string> lines = [];
        foreach (ChHorse horse in horses.horse_info?.ch_horses?.Values.ToList() ?? [])
        {
            foreach (int sort in HorseRules.GetLevelRow(horse.horse_id, horse.level)?.privilege_sort_ids ?? [])
            {
                float x = horses.GetPrivilegeArg(sort);
                // GetPrivilegeArg gives -1 for a privilege not held. Add returns false for one
                // already listed, so a privilege shared by several mounts gets one line.
                if (x < 0 || !listed.Add(sort) || !DB.HorsePrivilegeBase.HasKey(sort))
                    continue;
                // 0.125 is shown as 12.5, while 1.5 stays 1.5. Formatting and parsing both use the
                // invariant culture, so the decimal point is read back correctly under any system
                // language.
                float shown = x < 1 ? float.Parse((x * 100).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture) : x;
                lines.Add(DB.HorsePrivilegeBase[sort].info.Replace("{0}", ValueText.Of(shown)));
            }
        }
        return string.Join("\n", lines);
    }
}
