/*
 * Runs a loop of composition requests driven by the server's results. Showing the panel picks
 * three ids and sends them; each result comes back through CrystalComposeEvent, is kept for
 * display, and makes UpdateUI pick the next three. Depending on that pick and the role's silver, a
 * delayed task then either sends again or closes the panel. _compose_ids and _cost carry the pick
 * from UpdateUI to the sending step, so UpdateUI has to run before every send.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>
/// Composes the lowest three crystals up to a level, one request at a time and 600 ms after each result, while crystals and silver
/// last; then it closes by itself.
/// </summary>
public class CrystalAutoComPanel : MyPanel
{
    private const string ComposeTask = "CrystalAutoComPanel.Compose";
    private const string HideTask = "CrystalAutoComPanel.DelayHide";
    private const int KeptResults = 3;
    private const int StepMs = 600;
    private const int HideMs = 2000;

    /// <summary>The highest level whose crystals may be composed. Set by the opener.</summary>
    public int limit_lv;

    /// <summary>
    /// The latest results, oldest first and at most KeptResults long; entry k - 1 is drawn in
    /// result cell k.
    /// </summary>
    public List<M2C_CRYSTAL_COMPOSE> _results = [];
    public List<int> _compose_ids = [];
    public int _cost;

    public CrystalAutoComPanel() : base("crystal/auto_hecheng_panel")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        PluginMM.crystal.model.CrystalComposeEvent.AddLisenter(OnCompose);
    }

    /// <summary>
    /// The first request goes out without a check of its own: the opener must have set limit_lv and
    /// made sure that three crystals and their fee are at hand.
    /// </summary>
    protected override void OnShow()
    {
        SetEffect("crystale_info", "520165");
        UpdateUI();
        PluginMM.crystal.model.SendCompose([.. _compose_ids], 0);
    }

    private void UpdateUI()
    {
        _compose_ids = PluginMM.crystal.model.FindComposableIds(limit_lv, out _cost);
        // With fewer than three ids the material cells and the price keep what they showed last.
        if (_compose_ids.Count == CrystalDefs.COMPOSE_NEED_NUM)
        {
            SetText("price/Text1", "#571" + _cost);
            for (int k = 1; k <= CrystalDefs.COMPOSE_NEED_NUM; k++)
            {
                UINode cell = FindChild("crystale_info/material_item" + k);
                EquipUtils.SetEquipItemRound(cell, new EquipItem { equip_id = _compose_ids[k - 1] });
                UINodeHelper.SetActive(cell, "select2", false);
            }
        }

        for (int k = 1; k <= KeptResults; k++)
            DrawResult(k);

        // One level more than the limit is listed, because composing at the limit makes a crystal
        // of the next level: limit_lv 3 gives the rows 1, 2, 3 and 4.
        List<int> levels = [.. Enumerable.Range(1, limit_lv + 1)];
        FindChild<List>("hecheng_result_list").UpdateItems(levels, (row, level) =>
        {
            UINodeHelper.SetText(row, "level", ColorDefs.AddColor(string.Format(Lang.GetString("crystal_ji"), level), CrystalDefs.level_colors[level - 1]));
            UINodeHelper.SetText(row, "number", string.Format(Lang.GetString("crystal_ge"), PluginMM.crystal.model.GetCrystalNum(level)));
        });
    }

    private void DrawResult(int k)
    {
        UINode cell = FindChild("crystale_result_list/item" + k);
        cell.SetActive(_results.Count >= k);
        if (_results.Count < k)
            return;

        M2C_CRYSTAL_COMPOSE result = _results[k - 1];
        EquipBase made = DB.EquipBase[result.compose_equip_id];
        EquipUtils.SetEquipItem(cell.FindChild("itembox_110/itembox"), result.compose_equip_id);
        UINodeHelper.SetText(cell, "Text", ColorDefs.AddColor(made.title, DB.EquipQualityBase[made.quality].color2));
        UINodeHelper.SetText(cell, "number", SomeUtils.FormatAttrStr(made.base_effect_values_val, 1, "", "+", ""));
        // Only the newest result plays an effect; with two results kept that is cell 2, and the
        // older one is just redrawn.
        if (k == _results.Count)
            PlayEffect("crystale_result_list/" + cell.name, result.is_upgrade > 0 ? "520166" : "520167");
    }

    private void OnCompose(M2C_CRYSTAL_COMPOSE result)
    {
        if (!has_show)
            return;

        _results.Add(result);
        if (_results.Count > KeptResults)
            _results.RemoveAt(0);
        // This has to come before the test below, which judges the next pick and its fee, not the
        // ones just composed.
        UpdateUI();
        if (_compose_ids.Count == CrystalDefs.COMPOSE_NEED_NUM && PluginMM.role.model.role.silver >= _cost)
            StartTask(ComposeTask, ComposeLater());
        else
            StartTask(HideTask, HideLater());
    }

    /// <summary>
    /// The ids are read after the wait, so what is sent is the pick that _compose_ids holds at that
    /// moment.
    /// </summary>
    private IEnumerator ComposeLater()
    {
        yield return StepMs;
        PluginMM.crystal.model.SendCompose([.. _compose_ids], 0);
    }

    private IEnumerator HideLater()
    {
        SetEffect("crystale_info", "");
        yield return HideMs;
        PlayHide();
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_stop")
            PlayHide();
    }
}
