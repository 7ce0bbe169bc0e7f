/*
 * Shows the modal screens that follow the companion's growth: a level gained, a level cap lifted,
 * and a new look revealed in two steps. Whoever opens a panel hands over the companion through
 * mowu_id on the instance that ShowPanel returns. The panels send nothing to the server; they read
 * the model and pass control on, the level panel to AfterUpgrade when it hides, the waiting panel
 * to the reveal, and the reveal to the feeding panel.
 */
using System.Collections;
using entity;
using mygui;
using room;

/// <summary>The spirit companion rose a level; closing it leads on to what the level unlocked.</summary>
public class MowuUpResultPanel : MyPanel
{
    public int mowu_id;

    private bool _hiding;

    public MowuUpResultPanel() : base("black_elf/elf_levelup")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
    }

    protected override void OnShow()
    {
        // The record may be missing; level and power then show as 0.
        ChMowuCli record = PluginMM.mowu.model.GetChMowu(mowu_id);
        SetText("Text2", Lang.GetString("mowu_djw", record?.level ?? 0));
        SetText("zhanli_info/value", (record?.total_fc ?? 0).ToString());
        SetText("Text1", Lang.GetString("mowu_sjcg"));
    }

    // Touches outside while it fades away are swallowed, so that it hides once.
    protected override bool ProcessDefaultClick(string id)
    {
        if (id != CompId.OUTSIDE)
            return base.ProcessDefaultClick(id);
        if (!_hiding)
        {
            _hiding = true;
            PlayHide();
        }
        return true;
    }

    protected override void OnHide() => PluginMM.mowu.AfterUpgrade(mowu_id);
}

/// <summary>The spirit companion broke through: its new level cap.</summary>
public class MowuTupoResultPanel : MyPanel
{
    public int mowu_id;

    public MowuTupoResultPanel() : base("black_elf/elf_levelup")
    {
        _depth = PanelDepth.Alert;
        _bg_mode = BackgroundMode.SolidColor;
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
    }

    protected override void OnShow()
    {
        // GetMaxLevel starts after the row of the current level, so that row's own breakthrough is
        // not taken for the cap. At level 10, with the next breakthrough at level 20, it gives 20;
        // without a record it gives 0.
        SetText("Text2", Lang.GetString("mowu_sxw", PluginMM.mowu.model.GetMaxLevel(mowu_id)));
        SetText("zhanli_info/value", (PluginMM.mowu.model.GetChMowu(mowu_id)?.total_fc ?? 0).ToString());
        SetText("Text1", Lang.GetString("mowu_tpcg"));
    }
}

/// <summary>A new look of the spirit companion; closing it goes back to feeding.</summary>
public class MowuAppearUnlockPanel2 : MyPanel
{
    public int mowu_id;

    private GuiAppearRoom _room;

    public MowuAppearUnlockPanel2() : base("black_elf/elf_visaul_unlock")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Modal;
        _hide_when_click_outside = true;
    }

    protected override void OnInit() => _room = MowuMainPanel.CreateRoom(FindChild("b_elf_model/pet_model"), 0.75f);

    protected override void OnShow()
    {
        // The look comes from the row of the current level in the short record, not from the look
        // the player chose. Without such a row the title and the room are left as they are.
        if (MowuModel.GetMowuDetailBase(PluginMM.mowu.model.GetMowuLv()) is not { } row)
            return;
        SetText("title", row.title);
        RoomUtils.SetAppear(_room, row.res_id);
        RoomUtils.PlayIdle(_room);
    }

    protected override void OnHide() => PluginMM.mowu.ShowUpgradePanel();
}

/// <summary>The moment before a new look is shown.</summary>
public class MowuAppearUnlockPanel : MyPanel
{
    private const string WaitTask = "MowuAppearUnlockPanel";
    private const int WaitMs = 2000;

    public int mowu_id;

    public MowuAppearUnlockPanel() : base("black_elf/elf_visaul_load")
    {
        _bg_mode = BackgroundMode.SolidColor;
        _hide_flag = HideFlag.HideUI;
        _show_mode = ShowMode.Modal;
    }

    protected override void OnShow() => StartTask(WaitTask, Unveil());

    /// <summary>
    /// Closes by itself after WaitMs, two seconds, then opens the reveal and passes mowu_id on.
    /// Both happen in one step with no wait between them, so the reveal does not wait for the
    /// hiding to finish.
    /// </summary>
    private IEnumerator Unveil()
    {
        yield return WaitMs;
        PlayHide();
        UIManager.ShowPanel<MowuAppearUnlockPanel2>().mowu_id = mowu_id;
    }
}
