/*
 * Shows the answer to one opening and, in a run, keeps requesting batches from the pending list.
 * SetInfo supplies that list and the first answer before the panel shows. OnShow draws the answer
 * and starts _OpenBoxs, whose requests are answered through OpenBoxChangeEvent, and OpenBox
 * redraws with each answer. EndRun then swaps the stop button for the closing hint and lets a
 * click close the panel.
 */
using System.Collections;
using entity;
using fast_ui;
using mygui;

/// <summary>Shows what came out of some boxes, and goes on opening while a run has more.</summary>
public class OpenBoxDetailPanel : MyPanel
{
    private const int BatchIntervalMs = 2000;
    private const int FanfareQuality = 8;

    private Task _play_tk;
    private List<EquipItem> _open_boxs;
    private M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG _data;
    /// <summary>
    /// True while a run goes on; a click on the background closes the panel only when it is false.
    /// </summary>
    private bool _start;

    public OpenBoxDetailPanel() : base("bag/kaixiang_result_panel")
    {
        _depth = PanelDepth.Normal;
        _hide_flag = HideFlag.HideUI;
        _bg_mode = BackgroundMode.Screenshot;
        // The subscription is made once per panel object, not per showing, so OpenBox has to
        // ignore answers that come while the panel is hidden.
        PluginMM.equip.model.OpenBoxChangeEvent.AddLisenter(OpenBox);
    }

    /// <param name="datas">The boxes still to open, or null after a single opening.</param>
    public void SetInfo(List<EquipItem> datas, M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG first_data)
    {
        _open_boxs = datas;
        _data = first_data;
    }

    public void OpenBox(M2C_FUNCTION_EQUIPS_OPEN_BAOXIANG data)
    {
        if (!has_show)
            return;

        _data = data;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_data == null)
            return;

        var box = new EquipItem { equip_id = _data.equip_id, stack_num = _data.num };
        EquipUtils.SetEquipItemNoType(FindChild("item"), box);
        SetText("baoxiang_name", EquipmentUtils.GetColorEquipTitle(box));
        PlayEffect("title/item", "520043");

        List<EquipItem> rewards = SomeUtils.FormatEquipItems(_data.equips);
        FindChild("info/item_list").list.UpdateItems(rewards, FillReward);
        if (rewards.Exists(reward => QualityOf(reward) >= FanfareQuality))
            UISoundHelper.PlayUISound(SoundDefs.BOX_SOUND);
    }

    /// <summary>The effect with which a reward appears.</summary>
    public static string GetQualityResId(EquipItem itm) => QualityOf(itm) switch
    {
        < 5 => "520044",
        < FanfareQuality => "520045",
        <= 15 => "520046",
        _ => "520047",
    };

    protected override void OnShow()
    {
        if (node.input == null)
            node.AddComp<Button>();

        // Set before the branch, since EndRun clears it at once for a single opening.
        _start = true;
        if (_open_boxs != null)
            _play_tk = StartTask("OpenBoxDetailPanel", _OpenBoxs());
        else
            EndRun();
        UpdateUI();
    }

    protected override void OnClick(string id)
    {
        // Rewards are tested before closing, so a tap on one shows its tips even after the run has
        // ended.
        if (id == "btn_stop")
            _play_tk?.Stop();
        else if (cur_event_data.sender.data is EquipItem reward)
            PluginMM.equipment.ShowEquipTips(EquipDefs.FROM_OTHER, reward);
        else if (!_start)
            PlayHide();
    }

    /// <summary>
    /// An item without a row counts as quality 0: it gets the lowest effect and no fanfare.
    /// </summary>
    private static int QualityOf(EquipItem item) => EquipmentRules.RowOf(item)?.quality ?? 0;

    private static void FillReward(UINode cell, EquipItem reward)
    {
        EquipUtils.SetEquipItemNoType(cell, reward);
        UIEffectManager.PlayEffect(cell, GetQualityResId(reward));
    }

    private IEnumerator _OpenBoxs()
    {
        Task.SetLeave(EndRun);
        while (_open_boxs is { Count: > 0 })
        {
            // The wait comes first because the batch now on show was requested before the run
            // began. If 30 boxes of one kind remain, 20 are requested after 2 seconds and 10 after
            // 4. The list is tested again since it may change during the wait.
            yield return BatchIntervalMs;
            if (_open_boxs is { Count: > 0 })
                BoxBatches.OpenNext(_open_boxs);
        }
    }

    private void EndRun()
    {
        // The task may end after the panel has hidden, when there is nothing left to switch.
        if (!has_show)
            return;

        SetActive("btn_stop", false);
        SetActive("close_tips", true);
        _start = false;
    }
}
