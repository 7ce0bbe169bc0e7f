using System.Collections;
using fast_ui;
using mygui;

namespace task_guide;

/// <summary>The working step of a guide: a list of commands that lead the player through one panel.</summary>
public sealed partial class PanelClick : GuideBase
{
    private const int Idle = -1;

    /// <summary>Panels that lie beside or over others, and so never count as the one in front.</summary>
    private static readonly HashSet<string> AlwaysInFront =
    [
        "FighterInfoPanel", "MainUIPanel", "SmallMapPanel", "MenuPanel", "EquipBetterPanel", "NoticeMainPanel", "ToyMenuPanel",
        "TiantiEnemiesPanel", "PlaceQuickResultPanel", "EquipQianghuResultWinPanel", "EquipShengjieResultPanel",
        "CrystalComResultPanel", "CrystalComposePanel",
    ];

    /// <summary>The name of the panel's class.</summary>
    public string panel_id;

    public string logic_id;
    public string require_comp_id;

    /// <summary>The step goes on while another panel is in front.</summary>
    public bool ignore_not_top_active;

    public CheckValidFunc check_handler;
    public int scene_sort_id;
    public int scene_id;

    private readonly List<ClickInfo> _click_list = [];

    /// <summary>The commands, in their order.</summary>
    public IReadOnlyList<ClickInfo> Commands => _click_list;
    private int _cur_click_idx = Idle;
    private MyPanel _panel;
    private UILogic _logic;

    /// <summary>A command has ended the step early.</summary>
    private bool _stopped;

    /// <summary>The step's own check turned false while it pointed: what it leads to can no longer be done here.</summary>
    private bool _passed;

    /// <summary>The control that the step pointed at last, which the companion's words after it speak of ("Tap it again").</summary>
    private UINode _pointed;

    public static event PanelClickEvent PanelClickEvent;

    public enum PanelState
    {
        Usable,
        BehindAnnouncement,
        NotShown,
        Covered,
    }

    /// <summary>The player has tapped a control that the step pointed at, in this run of the step.</summary>
    public bool HasTapped { get; private set; }

    private bool IsPanelUsable => CheckPanel(_panel, _logic) == PanelState.Usable;

    /// <summary>A function's news is shown, in front of every panel.</summary>
    public static bool IsBehindNews => UIManager.FindPanel<FunctionOpenPanel>() is { has_show: true };

    public PanelState CheckPanel(MyPanel p, UILogic l)
    {
        if (IsBehindNews)
            return PanelState.BehindAnnouncement;
        if (p == null || !p.has_show)
            return PanelState.NotShown;
        if (l != null && !l.has_show)
            return PanelState.Covered;
        return IsAlwaysInFront(p.GetType()) || UIManager.IsTopActive(p) || ignore_not_top_active ? PanelState.Usable : PanelState.Covered;
    }

    public override string ToString() => string.Format("{0}, panel_id:{1}, logic_id:{2}", base.ToString(), panel_id, logic_id);

    /// <summary>The step's panel is drawn: open, and not hidden by a full-screen panel over it.</summary>
    public bool IsInSight() => UIManager.IsPanelVisible(UIManager.FindPanel(panel_id));

    /// <summary>
    /// The step's own check says that it is not needed: it is passed over where the guide comes to it, and ends where it runs, as the
    /// guide's dyeing ends once the dye is spent. The guide goes on to its next step either way.
    /// </summary>
    public bool IsPassed() => check_handler != null && !check_handler(this, _logic != null ? _logic : UIManager.FindPanel(panel_id));

    protected override bool OnCheck()
    {
        if (scene_sort_id != 0 && scene_sort_id != scene_base?.scene_sort_id)
            return FailCheck("OnCheck, scene_sort_id:{0}", scene_sort_id);
        if (scene_id != 0 && scene_id != scene_base?.id)
            return FailCheck("OnCheck, scene_id:{0}", scene_id);
        if (UIManager.FindPanel(panel_id) is not { } panel)
            return FailCheck("OnCheck, no panel, id:{0}", panel_id);
        if (CheckPanel(panel, null) != PanelState.Usable)
            return false;
        if (require_comp_id != null && panel.FindChild(require_comp_id, raise_error: false) == null)
            return FailCheck("OnCheck, require_comp_id:{0}", require_comp_id);
        if (!is_runing && HidesFirstControl(panel))
            return FailCheck("OnCheck, control hidden:{0}", _click_list[0].comp_id);
        return check_handler == null || check_handler(this, panel) || FailCheck("OnCheck, CheckHandler false!");
    }

    protected override IEnumerator OnRun()
    {
        _logic = _panel = UIManager.FindPanel(panel_id);
        if (_panel == null)
        {
            yield return Task.Call(OnError("找不到界面, panel_id:" + panel_id, can_retry: false));
            yield break;
        }

        Trace("OnRun");
        Task.SetLeave(OnLeave);
        _stopped = _passed = false;
        HasTapped = false;
        _pointed = null;
        int count = _click_list.Count;
        for (_cur_click_idx = 0; _cur_click_idx < count && !has_error; _cur_click_idx++)
        {
            // Stepped here rather than called, so that a command without a wait costs no frame.
            foreach (object wait in RunCommand(_click_list[_cur_click_idx]))
                yield return wait;
            if (_stopped)
                yield break;
        }

        Finish();
    }

    /// <summary>
    /// The panel holds the control that the step begins on but hides it for now, as a trial's HUD hides its menu: the step waits
    /// until it shows rather than failing on it. A control that is missing altogether is a fault, and fails when the step runs.
    /// A deliberate departure from failing the check on any control out of view, listed in docs/departures.md.
    /// </summary>
    private bool HidesFirstControl(MyPanel panel) =>
        _click_list is [{ cmd: Command.Click or Command.Select, comp_id.Length: > 0, get_comp: null, get_comp_id: null } first, ..]
        && first is { check_mask: 0, check_handler: null }
        && panel.FindChild(first.comp_id, raise_error: false) is { } control
        && !IsActive(control);

    private static bool IsAlwaysInFront(Type type) => type != null && (AlwaysInFront.Contains(type.Name) || IsAlwaysInFront(type.BaseType));

    private IEnumerable RunCommand(ClickInfo info)
    {
        StopArrotTip();
        _has_click = false;
        Trace("click, idx:{0}, cmd:{1}, comp_id:{2}, tip:{3}", _cur_click_idx, info.cmd, info.comp_id, info.tip_id);
        if (!IsMaskMatch(info.check_mask))
            Trace(" mask not match, pass");
        else if (info.check_handler != null && !info.check_handler(this, _logic))
            Trace(" call check_handler failed, pass");
        else
            return Dispatch(info);
        return Array.Empty<object>();
    }

    private IEnumerable Dispatch(ClickInfo info)
    {
        switch (info.cmd)
        {
            case Command.Complete:
                SetComplete_Remote();
                break;
            case Command.CallFunc:
                while (!info.call_func(this, _logic, info))
                    yield return 0;
                break;
            case Command.CallFunc2:
                info.call_func2();
                break;
            case Command.CallFunc3:
                yield return Task.Call(info.call_func3(this, _logic, info));
                break;
            case Command.Wait:
                yield return info.wait_msc;
                break;
            case Command.WaitEnd:
                while (_panel != null && _panel.has_show)
                    yield return 0;
                Finish();
                break;
            case Command.Close:
                UIManager.HidePanel(_panel);
                break;
            case Command.Nop:
                yield return 0;
                break;
            default:
                foreach (object wait in ShowCommand(info))
                    yield return wait;
                break;
        }
    }

    /// <summary>The commands that the player sees, which need the panel in front.</summary>
    private IEnumerable ShowCommand(ClickInfo info)
    {
        if (!IsPanelUsable)
            return Stop();

        PanelClickEvent?.Invoke(string.Format("id:{0}/{1}, cmd:{2}", id, child_index, info.cmd));
        return info.cmd == Command.Tip ? ShowTip(info) : UseControl(info);
    }

    /// <summary>
    /// The companion speaks of the panel once nothing stands over it: a question that the step's last tap opened, as a purchase's,
    /// is answered first. A deliberate departure from showing the bubble at once, listed in docs/departures.md.
    /// </summary>
    private IEnumerable ShowTip(ClickInfo info)
    {
        while (UIManager.HasBoxOver(_panel))
            yield return 0;
        if (!IsPanelUsable)
        {
            _stopped = true;
            yield break;
        }

        string text = info.tip_params is { Length: > 0 } ? Lang.GetString(info.tip_id, info.tip_params) : Lang.GetString(info.tip_id);
        yield return Task.Call(GuideHelper.ShowCenterTip(text, false, info.is_show_mainui, _pointed, FindControl(info.comp_id)));
    }

    /// <summary>Ends the step without completing it; the group goes on to its next.</summary>
    private IEnumerable Stop()
    {
        _stopped = true;
        yield break;
    }

    private void Finish()
    {
        Trace("OnRun, leave");
        SetComplete_Self();
        _stopped = true;
    }

    private void OnLeave()
    {
        StopArrotTip();
        _logic = _panel = null;
        _pointed = null;
        _cur_click_idx = Idle;
    }
}
