using obj;

// Whether the body and the head info (the name plate) are shown. Neither is made before it first has to be.
public sealed partial class ObjBehaviour
{
    /// <summary>The two types that <see cref="GetVisible"/> and <see cref="SetVisible"/> take.</summary>
    public const int VisibleBody = 0;
    public const int VisibleHeadInfo = 1;

    /// <summary>The registry shows and hides the object by its distance.</summary>
    public bool change_visible;

    internal bool _has_appear;

    // The registry's note on the appearance record: 1 while it is queued for a request, 2 once it has been asked for.
    internal int _miss_appear_flag;

    private ObjAppearFlags _appear_visible;
    private ObjAppearFlags _headinfo_visible;
    private HeadInfo _head;
    private SelectionState _select_state;
    private SelectionBehaviour _select_bhv;

    public bool HasAppear => _has_appear;

    public bool IsAppearVisible => _is_share_go || (_appear != null && _appear.Visible);

    /// <summary>Whether any of the bits is set for the body.</summary>
    public bool GetAppearVisible(ObjAppearFlags flag) => (_appear_visible & flag) != 0;

    /// <summary>Whether all of the bits are set.</summary>
    public bool GetVisible(int type, ObjAppearFlags flag) => ((type == VisibleBody ? _appear_visible : _headinfo_visible) & flag) == flag;

    public void SetVisible(int type, ObjAppearFlags flag, bool vis)
    {
        if (type == VisibleBody)
            SetAppearVisible(flag, vis, true);
        else
            SetHeadInfoVisible(flag, vis, true);
    }

    public void SetAppearVisible(ObjAppearFlags flag, bool value, bool update)
    {
        if (!_has_appear)
            return;

        _appear_visible = value ? _appear_visible | flag : _appear_visible & ~flag;
        if (!update)
            return;

        bool fades = (flag & ObjAppearFlags.Distance) != 0;
        if (fades && !value)
            PlayDisappear(false);
        CheckAppearVisible();
        if (fades && value)
            PlayAlphaAppear();
    }

    public void SetHeadInfoVisible(ObjAppearFlags flag, bool value, bool update)
    {
        if (!_has_appear)
            return;

        _headinfo_visible = value ? _headinfo_visible | flag : _headinfo_visible & ~flag;
        if (update)
            CheckHeadinfoVisible();
    }

    public void CheckAppearVisible()
    {
        if (!_has_appear)
            return;

        bool visible = _appear_visible == ObjAppearFlags.All;
        if (visible && _data.appear == null)
        {
            RequestAppearData();
            return;
        }

        if (visible && _appear == null)
            CreateAppear();
        if (_appear != null)
            _appear.Visible = visible;
    }

    public void CheckHeadinfoVisible()
    {
        if (!_has_appear)
            return;

        bool visible = _headinfo_visible == ObjAppearFlags.All;
        if (visible && _data.appear == null)
            return;

        if (visible)
            _head ??= PluginMM.main_ui.AddHeadInfo(this);
        _head?.Visible = visible;
    }

    public void OnHpChange() => _head?.OnChangeHp();

    /// <summary>The name plate, while the object has one.</summary>
    internal HeadInfo Plate => _head;

    public SelectionState GetSelectState() => _select_state;

    public void SetSelected(SelectionState state)
    {
        if (_select_state == state)
            return;

        _select_state = state;
        UpdateSelectedEffect();
        CheckHeadinfoVisible();
    }

    public void UpdateSelectedEffect()
    {
        if (_select_state == SelectionState.None)
        {
            objcleaner.Destroy(ref _select_bhv, true);
            return;
        }

        if (_select_bhv == null)
            _select_bhv = SelectionBehaviour.Create(this);
        if (_select_bhv != null)
            _select_bhv.state = _select_state;
    }
}
