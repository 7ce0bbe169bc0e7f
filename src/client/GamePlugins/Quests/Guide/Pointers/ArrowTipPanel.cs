using fast_ui;
using mygui;
using task_guide;

/// <summary>The guides' pointer: an effect that follows a control, a speech box beside it, and a lock on all other input.</summary>
public sealed partial class ArrowTipPanel : MyPanel
{
    private const int PollMs = 100;
    private const string RefusedTip = "guide_follow_first";
    private const string RefusedTipWords = "guide_follow_words";

    private static bool _show_arrow2 = true;

    private UINode _target_node;
    private UINode _lock_input;
    private string _msg;

    /// <summary>Points only while a touch would reach the target.</summary>
    private bool _check_input;

    private bool _show_text;
    private bool _show_eft;
    private RectTransform _select_area;
    private SceneObject _target_goal;

    /// <summary>Looks locked without being so.</summary>
    private bool _lock_effect_uninput;

    private UINode _root;
    private UINode _select_area_inner;
    private UINode _bg;
    private Vector3 _last_pos;
    private bool _target_is_input;
    private bool _arrow_visible;
    private bool _set_dirty;

    public ArrowTipPanel() : base("guide/guide_arrow_tips")
    {
        _depth = PanelDepth.Guide;
        _show_mode = ShowMode.Effect;
        _mouse_enabled = false;
        UIManager.RefusedTouchEvent.AddLisenter(OnRefusedTouch);
    }

    public bool IsPointing => _arrow_visible;

    /// <summary>The control that the arrow points at.</summary>
    public UINode Target => _target_node;

    /// <summary>Switches every arrow off, or on again.</summary>
    public static void SetShowArrow(bool value, bool is_update)
    {
        if (value == _show_arrow2)
            return;

        _show_arrow2 = value;
        GuideManager.DelayUpdateGuide(0);
    }

    public void SetInfo(
        UINode target, ArrowType type, string msg, UINode lock_input, bool bShow = false, bool check_input = true, bool show_eft = true,
        bool show_arrow = true, RectTransform select_area = null, SceneObject target_goal = null, bool show_lockeffect_nolock = false)
    {
        _target_node = target;
        _msg = msg;
        _show_text = !string.IsNullOrEmpty(msg);
        _lock_input = lock_input;
        _check_input = check_input;
        _show_eft = show_eft;
        _select_area = select_area;
        _target_goal = target_goal;
        _lock_effect_uninput = show_lockeffect_nolock;
        _has_init_move = false;
        showMode = select_area == null ? ShowMode.Effect : ShowMode.Normal;
        if (bShow && !UIManager.Panels.Contains(this))
            UIManager.ShowPanel(this);
    }

    public void UpdateTarget(UINode target)
    {
        if (!has_show || target == null || target == _target_node)
            return;

        _target_node = target;
        UpdatePos(true);
    }

    public void SetMsgContent(string msg)
    {
        if (!has_show)
            return;

        _msg = msg;
        UpdatePos(true);
    }

    public Bounds GetBounds(RectTransform rect) => SomeUtils.CalculateRelativeRectTransformBounds(_root.Transform, rect);

    protected override void OnInit()
    {
        _select_area_inner = FindChild("select_area");
        _bg = FindChild("bg");
    }

    protected override void OnShow()
    {
        _root = FindChild("guide_arrow_tips");
        _eft_t = FindChild("effect");
        _move_rt = FindChild("thumb");
        if (_target_goal != null && _target_node != null)
            _move_offset = (GetBounds(_target_goal.RectTransform).Center - GetBounds(_target_node.rt).Center).XY;
        UpdatePos(true);
    }

    protected override void OnHide() => (_root, _arrow_visible, _eft) = (null, false, null);

    protected override void OnPostLayout()
    {
        // A lock lapses after a few frames, and only a placement renews it.
        if (_lock_input == null && !TimeUtils.CheckFreq("ArrowTipPanel.OnUpdate", PollMs))
            return;

        UpdatePos(_set_dirty);
        _set_dirty = false;
    }

    // The lock keeps every other tap from its control without a sound, which reads as a game that has stopped answering; and a
    // player on a road of their own, as to the wardrobe through the menu while the guide leads there through the hints, is told in
    // the guide's own words what to tap. Listed in docs/departures.md.
    private void OnRefusedTouch()
    {
        if (!has_show || _lock_input == null || !_arrow_visible)
            return;

        string tip = _show_text ? Lang.GetString(RefusedTipWords, _msg) : Lang.GetString(RefusedTip);
        BaseMM.notice.ShowTip(tip, checkSameTip: true);
    }

    private void UpdatePos(bool force_update)
    {
        if (_root == null)
            return;

        bool changed = UpdateVisibility();
        if (!_arrow_visible)
            return;

        if (_lock_input != null)
            UIManager.LockInput(_select_area != null ? _select_area.SceneObject : _lock_input.SceneObject);
        if (force_update || changed || _target_node.Transform.Position != _last_pos)
            Place();
        else
            RecheckSpeech();
        UpdateEffect();
        UpdateMove();
    }

    /// <summary>True when the target became touchable or the arrow visible, or the reverse.</summary>
    private bool UpdateVisibility()
    {
        bool hasArea = _select_area != null;
        bool canInput = _target_node != null && UIManager.IsCanInput(_target_node.SceneObject);
        bool visible = _target_node != null && (canInput || !_check_input || hasArea) && _show_arrow2;
        bool changed = canInput != _target_is_input || visible != _arrow_visible;
        (_target_is_input, _arrow_visible) = (canInput, visible);

        if (_show_text && !visible)
            HideSpeech();
        if (_show_eft)
            _eft_t.SetActive(visible);
        _move_rt.SetActive(visible && _has_init_move);
        _select_area_inner.SetActive(visible && hasArea);
        _bg.SetActive(visible && hasArea && _lock_input == null);
        return changed;
    }

    private void Place()
    {
        _last_pos = _target_node.Transform.Position;
        TurnHand();
        if (_show_text)
            PlaceSpeech();

        if (_select_area != null)
        {
            Bounds area = GetBounds(_select_area);
            _select_area_inner.rt.Size = area.Size.XY;
            _select_area_inner.rt.AnchoredPosition = area.Center.XY;
        }

        if (NeedsPointer || _lock_effect_uninput)
        {
            _eft_t.rt.AnchoredPosition = SomeUtils.GetTargetXdZyPos(_target_node, _root, 0);
            _eft_t.rt.Size = GetBounds(_target_node.rt).Size.XY;
            FitFrame(_eft);
        }
    }
}
