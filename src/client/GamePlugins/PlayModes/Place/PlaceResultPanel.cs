/*
 * Shows the time spent, the fighting time left and the rewards of a placement. The caller sets
 * data for online income or data2 for offline income before showing, and OnShow passes the
 * matching fields to UpdateUI. Offline results may add a notice of reduced income, worked out from
 * data2. SetEquips is static because PlaceQuickResultPanel fills its list with it too.
 */
using entity;
using fast_ui;
using mygui;

/// <summary>What a stretch of placement earned, online or while away.</summary>
public class PlaceResultPanel : MyPanel
{
    private const int LastCoefficient = 5;

    /// <summary>
    /// Takes precedence over data2 when both are set; with neither, OnShow draws nothing.
    /// </summary>
    public M2C_PLACE_ONLINE_INCOME data;
    public M2C_PLACE_OFFLINE_INCOME data2;

    public PlaceResultPanel() : base("place/place_profit")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
    }

    protected override void OnShow()
    {
        if (data != null)
            UpdateUI(true, false, data.now_place_ttime, data.place_ttime, data.max_place_ttime, data.online_income_equips);
        else if (data2 != null)
            UpdateUI(false, data2.is_dead > 0, data2.now_place_ttime, data2.place_ttime, data2.max_place_ttime, data2.offline_income_equips);
    }

    public void UpdateUI(bool is_online, bool is_dead, int cur_time, int fight_time, int max_time, Dictionary<int, int> equips)
    {
        SetText("top/title", Lang.GetString(is_online ? "place_zx" : "place_lx"));
        SetActive("setup_info/tittle", is_dead);
        SetText("setup_info/time", Lang.GetString(is_online ? "place_fz2" : "place_fz", TimeUtils.Format_Time_By_Seconds(cur_time, true)));
        // Whole minutes, with the rest dropped: a maximum of 28800 and 7230 used show 359 of 480.
        SetText("setup_info/battle_time", Lang.GetString("place_zd", (max_time - fight_time) / 60, max_time / 60));
        SetText("reward_tittle/text", Lang.GetString(is_online ? "place_zxjl" : "place_lxjl"));
        SetEquips(FindChild<List>("reward_list"), equips);
        // Hidden first, so that the early return and a full coefficient both leave no notice
        // behind.
        SetActive("declinc_info", false);
        if (is_online || data2 == null || PluginMM.role.model.role.level < data2.income_dec_slev || data2.level_diff == 0)
            return;

        int d = data2.level_diff;
        float[] coeffs = d > 0 ? data2.levdiff_beyond_income_coeffs : data2.levdiff_lower_income_coeffs;
        // The first entry belongs to a difference of 1, and larger differences share the last
        // usable entry. A difference of 3 reads index 2; -8 reads index 5 of six lower
        // coefficients, or index 3 if there are only four. A null or empty array counts as 1, no
        // decline.
        float coeff = coeffs is { Length: > 0 } ? coeffs[Math.Min(Math.Min(Math.Abs(d) - 1, LastCoefficient), coeffs.Length - 1)] : 1;
        if (coeff < 1)
        {
            SetActive("declinc_info", true);
            SetText("declinc_info/declinc_text", PlaceUtils.DeclineText(coeff));
        }
    }

    /// <summary>Experience, then silver, then the items from the best quality down.</summary>
    public static void SetEquips(List list, Dictionary<int, int> equips)
    {
        equips ??= [];
        // Ids missing from the table count as quality 0, and equal qualities are ordered by id, so
        // the list doesn't depend on dictionary order.
        List<int> ids = [.. equips.Keys.Where(id => id is not (EquipDefs.VIRTUAL_EQUIP_ID_EXP or EquipDefs.VIRTUAL_EQUIP_ID_SILVER))
            .OrderByDescending(id => DB.EquipBase.HasKey(id) ? DB.EquipBase[id].quality : 0).ThenBy(id => id)];
        // Silver goes in before experience because both are inserted at the front: the later
        // insertion ends up first.
        if (equips.ContainsKey(EquipDefs.VIRTUAL_EQUIP_ID_SILVER))
            ids.Insert(0, EquipDefs.VIRTUAL_EQUIP_ID_SILVER);
        if (equips.ContainsKey(EquipDefs.VIRTUAL_EQUIP_ID_EXP))
            ids.Insert(0, EquipDefs.VIRTUAL_EQUIP_ID_EXP);
        list.UpdateItems(ids.Select(id => new EquipItem { equip_id = id, stack_num = equips[id] }).ToList(), SetCell);
    }

    private static void SetCell(UINode node, EquipItem item)
    {
        EquipUtils.SetEquipItemNoType(node, new EquipItem { equip_id = item.equip_id });
        UINodeHelper.SetActive(node, "number", true);
        UINodeHelper.SetText(node, "number", PlaceUtils.ConvertToKM(item.stack_num));
        // Keeps the whole item, amount included, for OnClick to pass to the tips.
        node.SetData(item);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_dete")
            PlayHide();
        else if (cur_event_data.sender.data is EquipItem item)
            SomeUtils.ShowEquipTip(item);
    }
}
