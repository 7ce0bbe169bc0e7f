using vorl_anim;

namespace obj;

/// <summary>Holds the look of one scene object or preview: its body, its mount, or an effect in their place.</summary>
public sealed class ObjAppear : Component, IAppearOwner
{
    private const int DriverSeat = 1;

    private ObjBehaviour _obj;

    // The body's and the mount's. They belong to the object.
    private PlayList _plist;
    private PlayList _plist2;

    private ObjAppearData _adata;
    private bool _visible;
    private bool _tmp_down_horse;
    private bool _outline;
    private float _alpha = 1;
    private bool _has_horse_cfg;
    private bool _has_eft_id;

    // The stored record has not been built since it came, or since the mount was put away or brought back.
    private bool _needs_build;

    private AnimAppear _body;
    private AnimAppear _horse;
    private EffectAppear _effect;

    public AnimAppear body => _body;

    public AnimAppear horse => _horse;

    public EffectAppear effect => _effect;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;

            _visible = value;
            if (_horse != null)
                _horse.Visible = value;
            if (_body != null)
                _body.Visible = value;

            if (!value)
                EffectAppear.ClearEffect(ref _effect);
            else if (_needs_build || _has_eft_id)
                UpdateAppear(_adata);
        }
    }

    public float Alpha
    {
        get => _alpha;
        set
        {
            if (_alpha == value)
                return;

            _alpha = value;
            ApplyLook();
        }
    }

    public bool Outline
    {
        get => _outline;
        set
        {
            if (_outline == value)
                return;

            _outline = value;
            ApplyLook();
        }
    }

    /// <summary>A preview has no object.</summary>
    public void Init(ObjBehaviour obj, PlayList plist, PlayList plist2)
    {
        _obj = obj;
        _plist = plist;
        _plist2 = plist2;
        _visible = true;
        _alpha = 1;
    }

    /// <summary>A record that names an unknown mount or item is reported, and the look before it stays.</summary>
    public void UpdateAppear(ObjAppearData adata)
    {
        _adata = adata;
        _needs_build = true;

        // Looks arrive, and are shown again, many at a time: a bad one must not cost the others theirs.
        if (adata != null && _visible)
            SafeCall.Invoke(Build);
    }

    /// <summary>Puts the mount away for a while, or brings it back.</summary>
    public void SetTmpDownHorse(bool is_down)
    {
        if (_tmp_down_horse == is_down)
            return;

        _tmp_down_horse = is_down;
        if (_has_horse_cfg)
            UpdateAppear(_adata);
    }

    public AnimAppear GetAppear(AppearUsage usage) => usage == AppearUsage.Align && _horse != null ? _horse : _body;

    public Vector3 GetAlignPos(AlignType type)
    {
        var appear = GetAppear(AppearUsage.Align);
        if (appear != null)
            return appear.GetAlignPos(type);
        return _effect != null ? _effect.GetAlignPos(type) : Transform.Position + Vector3.Up;
    }

    public Vector3 GetBodySize()
    {
        if (_body != null)
            return _body.GetBodySize();
        return _effect != null ? _effect.GetBodySize() : Vector3.One;
    }

    public bool IsAppearReady() => _body != null ? !_body.IsLoading : _effect != null;

    public void PlayAction(string act, WrapMode wrap, int layer, float time_start, bool should_stop) =>
        ObjHelper.PlayAction(this, _plist, _plist2, act, wrap, layer, time_start, should_stop, 1);

    /// <summary>Takes the look out of the object's node, so that it can fade after the object has gone.</summary>
    public void MakeAlone()
    {
        _obj = null;
        _plist = null;
        _plist2 = null;
        foreach (var piece in new Component[] { _body, _horse, _effect }.Where(piece => piece != null))
            piece.Transform.SetParent(null);
    }

    public void Clear(bool body = true, bool horse = true, bool eft = true)
    {
        if (body)
            Discard(ref _body);
        if (horse)
            Discard(ref _horse);
        if (eft)
            EffectAppear.ClearEffect(ref _effect);
    }

    private static void Discard(ref AnimAppear appear)
    {
        // It lives to the end of the frame, and must not play the list beside its successor meanwhile.
        if (appear != null)
            appear.Visible = false;
        objcleaner.Destroy(ref appear, true);
    }

    private void Build()
    {
        AnimResPool.instance.GetAppearConfigs(_adata, 0, out var body_cfg, out var horse_cfg, out int eft_id, out int eft_prefix);
        _needs_build = false;
        _has_horse_cfg = horse_cfg != null;
        _has_eft_id = eft_id != 0;
        if (_tmp_down_horse)
            horse_cfg = null;

        // An effect always goes back first: the pool then hands out the same one again.
        Clear(body: body_cfg == null, horse: horse_cfg == null, eft: true);
        if (horse_cfg != null)
            Require(ref _horse, "horse", _plist2).UpdateAppear(horse_cfg);
        if (body_cfg != null)
            BuildBody(body_cfg);
        if (_has_eft_id)
            BuildEffect(eft_id, eft_prefix);
        ApplyLook();
    }

    private AnimAppear Require(ref AnimAppear appear, string name, PlayList plist)
    {
        if (appear == null)
        {
            appear = AnimAppear.CreateAppear(name, Transform);
            appear.Init(_obj as IAppearMaster, plist);
        }
        return appear;
    }

    private void BuildBody(AnimConfig cfg)
    {
        Require(ref _body, "body", _plist);
        if (_horse != null)
            _body.SetHorse(_horse, DriverSeat, play_anim: false);
        else
            _body.StopHorse();

        cfg.adj_out = _horse != null ? _horse.ActionAdjustBody : ActionAdjustType.None;
        _body.UpdateAppear(cfg);

        ObjHelper.GetFlyScale(_adata, out float fly_high, out float model_times);
        _body.Transform.LocalPosition = Vector3.Up * fly_high;
        _body.SetOutScale(model_times);
    }

    private void BuildEffect(int eft_id, int eft_prefix)
    {
        _effect = eft_prefix == AnimDefs.RES_ID_PREFIX_EFFECT
            ? GameResPool.instance.GetEffectAppear(eft_id)
            : SceneResPool.instance.GetStaticAppear(eft_id);
        if (_effect != null)
            _effect.StartPlay(Transform);
    }

    private void ApplyLook()
    {
        foreach (var appear in (ReadOnlySpan<AnimAppear>)[_body, _horse])
        {
            if (appear == null)
                continue;

            appear.SetAlpha(_alpha);
            appear.Outline = _outline;
        }

        if (_effect != null)
            _effect.SetAlpha(_alpha);
    }
}
