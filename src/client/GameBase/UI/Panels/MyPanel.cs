using fast_ui;

namespace mygui;

/// <summary>
/// A screen of the game, created when it is shown and destroyed when it is hidden. A panel class names its template and sets
/// the protected fields in its constructor; later changes go through the properties.
/// </summary>
public partial class MyPanel : UILogic
{
    protected PanelDepth _depth = PanelDepth.Normal;

    /// <summary>The room that the panel takes in front of the camera, for panels that hold 3D things.</summary>
    protected int _thickness = 1;

    protected ShowMode _show_mode;
    protected HideFlag _hide_flag;

    /// <summary>How strongly <see cref="_hide_flag"/> hides what is below.</summary>
    protected float _hide_alpha = 1;

    protected float _self_alpha = 1;
    protected bool _mouse_enabled = true;

    /// <summary>The panel stays visible under panels that hide the UI.</summary>
    protected bool _ignore_hide_ui;

    protected bool _hide_when_leave_scene = true;
    protected bool _hide_when_click_outside;

    /// <summary>Main panels opening and closing around it leave it open.</summary>
    protected bool _dont_auto_close;

    /// <summary>The panel places itself; the manager leaves its distance alone.</summary>
    protected bool _is_3d;

    /// <summary>The content is kept out of the display's cutouts.</summary>
    protected bool _fix_margins = true;

    private RectTransform _rt;
    private Canvas _canvas;
    private AlphaGroup _group;
    private PanelEffect _effect;
    private HideState _hide_state;

    protected MyPanel(string res_id) => _res_id = res_id;

    private enum HideState
    {
        Shown,
        Hiding,
        Hidden,
    }

    public RectTransform rt => _rt;

    public Canvas canvas => _canvas;

    public AlphaGroup group => _group;

    public PanelDepth depth { get => _depth; set => Change(ref _depth, value, UIManager.SetOrderDirty); }

    public int thickness { get => _thickness; set => Change(ref _thickness, value, UIManager.SetOrderDirty); }

    public float selfAlpha { get => _self_alpha; set => Change(ref _self_alpha, value, UIManager.SetAlphaDirty); }

    public float hideAlpha { get => _hide_alpha; set => Change(ref _hide_alpha, value, UIManager.SetAlphaDirty); }

    public HideFlag hideFlag { get => _hide_flag; set => Change(ref _hide_flag, value, UIManager.SetAlphaDirty); }

    public bool ignore_hide_ui { get => _ignore_hide_ui; set => Change(ref _ignore_hide_ui, value, UIManager.SetAlphaDirty); }

    public bool mouseEnabled { get => _mouse_enabled; set => _mouse_enabled = value; }

    public ShowMode showMode { get => _show_mode; set => _show_mode = value; }

    public bool Is3D => _is_3d;

    public bool DontAutoClose => _dont_auto_close;

    public bool HideWhenLeaveScene => _hide_when_leave_scene;

    /// <summary>Closes the panel after its hide animation, if it has one.</summary>
    public void PlayHide()
    {
        if (_hide_state != HideState.Shown)
        {
            return;
        }

        _hide_state = HideState.Hiding;
        UISoundHelper.OnHidePanel(this);
        if (_show_mode is ShowMode.Main or ShowMode.Modal)
        {
            GCUtils.OnHidePanel();
        }

        if (_effect == null)
        {
            HideNow();
        }
        else
        {
            _effect.PlayHide(HideNow);
        }
    }

    public void HideNow()
    {
        if (_hide_state != HideState.Hidden)
        {
            _hide_state = HideState.Hidden;
            UIManager.HidePanel(this);
        }
    }

    /// <summary>A finger came down on a panel below this one.</summary>
    public virtual void OnClickBelow(string id)
    {
        if (_hide_when_click_outside)
        {
            PlayHide();
        }
    }

    /// <summary>A finger came down on this panel.</summary>
    public virtual void OnClickSelf(string id) { }

    /// <summary>Closes a panel that a click beside it would close; false for any other, or one already closing.</summary>
    internal bool HideLikeClickOutside()
    {
        if (!_hide_when_click_outside || _hide_state != HideState.Shown)
        {
            return false;
        }

        PlayHide();
        return true;
    }

    /// <summary>Answers the back key; false leaves it to the application.</summary>
    public virtual bool OnPressBack()
    {
        bool closes = _show_mode is ShowMode.Main or ShowMode.Modal;
        if (closes)
        {
            PlayHide();
        }

        return closes;
    }

    protected override bool ProcessDefaultClick(string id)
    {
        switch (id)
        {
            case CompId.BTN_CLOSE when _show_mode == ShowMode.Main:
                UIManager.HideFirstMain2Panel(this);
                return true;
            case CompId.BTN_CLOSE or CompId.BTN_BACK or CompId.BTN_CANCEL:
            case CompId.OUTSIDE when _hide_when_click_outside:
                PlayHide();
                return true;
            default:
                return false;
        }
    }

    protected override void ProcessPrepShow()
    {
        if (_show_mode == ShowMode.Main)
        {
            UIManager.HideLowMain2Panel(this);
        }

        if (_fix_margins)
        {
            GetContent()?.GetOrAddComponent<MarginFixer>();
        }

        _effect = PanelEffect.Find(SceneObject);
        _effect?.PlayShow();
    }

    protected override void Created()
    {
        base.Created();
        _rt = SceneObject.RectTransform;
        _canvas = GetComponent<Canvas>();
        _group = GetComponent<AlphaGroup>();
    }

    protected override void Destroyed()
    {
        objcleaner.Release(ref _screenshot);
        base.Destroyed();
    }

    private void Change<T>(ref T field, T value, Action<MyPanel> tellManager)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            tellManager(this);
        }
    }
}
