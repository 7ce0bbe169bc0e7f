/*
 * Shows the answers of an automatic run and keeps it going. OnQianghua stores an answer and
 * UpdateUI draws it and starts Next, which waits and then asks QianghuAuto for another step. _stop
 * breaks this loop: Stop and OnHide set it and also end the run in PluginMM.equipment.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>
/// The running log of automatic strengthening: the last five tries and the newest in full. Each answer, once shown for half a second,
/// starts the next step, until a step can't be made, the player stops or the log is closed.
/// </summary>
public class EquipQianghuaAutoResultPanel : MyPanel
{
    private const string NextTask = "EquipQianghuaAutoResultPanel";
    private const int KeptResults = 5;
    private const int StepMs = 500;

    public bool _stop;
    /// <summary>
    /// Oldest first, so the last entry is the newest; a sixth answer pushes out the first.
    /// </summary>
    public List<M2C_EQUIPS_QIANGHUA> _results = [];

    public EquipQianghuaAutoResultPanel() : base("equip/stronger_result")
    {
        _bg_mode = BackgroundMode.Screenshot;
        _hide_flag = HideFlag.HideUI;
        _hide_when_click_outside = true;
    }

    /// <summary>
    /// Answers are stored even while the log is hidden, so OnShow can draw them.
    /// </summary>
    public void OnQianghua(M2C_EQUIPS_QIANGHUA data)
    {
        _results.Add(data);
        if (_results.Count > KeptResults)
            _results.RemoveAt(0);
        if (has_show)
            UpdateUI();
    }

    protected override void OnShow()
    {
        // A log opened by an answer that arrived after its run ended shows it, and goes no further.
        _stop = !PluginMM.equipment.IsQianghuAutoRunning;
        ShowStopped(_stop);
        UpdateUI();
    }

    private void ShowStopped(bool stopped)
    {
        SetActive("btn_stop", !stopped);
        SetActive("close_tips", stopped);
    }

    private void UpdateUI()
    {
        if (_results.Count == 0)
            return;

        SetText("price/Text", "#571" + PluginMM.role.model.role.silver);
        PlayEffect("price", "520135");
        for (int k = 1; k <= KeptResults; k++)
            DrawRow(k);

        M2C_EQUIPS_QIANGHUA last = _results[^1];
        // The item returned here is the one the next step works on; Next allows for null.
        EquipItem worn = EquipQianghuResultPanel.DrawResult(node, last);
        if (!_stop)
            StartTask(NextTask, Next(worn));
    }

    private void DrawRow(int k)
    {
        UINode row = FindChild(string.Format("stronger_info/stronger_result_list/equip_list{0}", k));
        // Row k shows entry k - 1: with three results, rows 1 to 3 show and rows 4 and 5 are
        // hidden.
        row.SetActive(k <= _results.Count);
        if (k > _results.Count)
            return;

        M2C_EQUIPS_QIANGHUA result = _results[k - 1];
        bool is_win = result.is_success > 0;
        UINode item = row.FindChild("equip_result_item");
        UINodeHelper.SetSprite(item, "icon", "equip/icon_stronger_" + (is_win ? "success" : "lost"));
        UINodeHelper.SetText(item, "Text", Lang.GetString("equipment_r" + result.is_success));
        UINodeHelper.SetText(item, "number", "+" + result.qianghua_level);
        // Only the newest row plays its effect and clip; otherwise each redraw would replay the
        // older ones.
        if (k != _results.Count)
            return;

        UIEffectManager.PlayEffect(item.FindChild("Text"), is_win ? "520133" : "520134");
        item.GetComponent<ClipPlayer>()?.Play("show");
    }

    private IEnumerator Next(EquipItem worn)
    {
        yield return StepMs;
        // Checked after the wait, because the player may stop or close the log during it.
        if (_stop)
            yield break;

        // Looked up again so that the step starts from the item as the model holds it now.
        EquipItem fresh = worn == null ? null : PluginMM.equipment.model.GetEquipItem(worn);
        if (!PluginMM.equipment.QianghuAuto(fresh))
            Stop();
    }

    private void Stop()
    {
        _stop = true;
        PluginMM.equipment.StopQianghuAuto();
        ShowStopped(true);
    }

    protected override void OnClick(string id)
    {
        if (id == "btn_stop")
            Stop();
    }

    public override void OnClickSelf(string id)
    {
        // A click closes the log only once the run has stopped.
        if (_stop)
            PlayHide();
    }

    protected override void OnHide()
    {
        // Set here too, so that a Next still waiting makes no further step.
        _stop = true;
        PluginMM.equipment.StopQianghuAuto();
        PluginMM.gongming.ShowLastGmUnlockPanel();
    }
}
