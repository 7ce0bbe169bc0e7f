/*
 * Builds, refreshes and tears down the visible body of an object, and answers questions about its
 * size and anchor points. InitAppear decides whether the object has a body at all, CreateAppear
 * attaches the holder, UpdateAppear hands it the record to show, and TermAppear undoes this. The
 * holder may be absent at any time between, so the queries fall back to a default and the updates
 * do nothing to the body. When a body's size changes, OnSizeChanged brings the values that depend
 * on it up to date.
 */
using entity;
using obj;
using resource;
using vorl_anim;
using vorl_scene.camera;

// The body, built from the appearance record that the server sends on request, and what others need to know of it.
public sealed partial class ObjBehaviour : IAppearMaster, ICameraTarget
{
    /// <summary>
    /// The floor for _body_size: a body with a computed radius of 0.1 still counts as 0.25, as does
    /// an object with no body yet.
    /// </summary>
    public const float MIN_BODY_SIZE = 0.25f;

    // The radius that every distance test allows for.
    internal float _body_size = MIN_BODY_SIZE;

    private ObjAppear _appear;
    /// <summary>
    /// While not null, this is shown in place of _data.appear, so server updates to the record do
    /// not end a preview.
    /// </summary>
    private ObjAppearData _tmp_apear;
    private Transform _look_at;

    public ObjAppear appear => _appear;

    LoadingSpeed IAppearMaster.LoadingSpeed => IsMainRole ? LoadingSpeed.MainRole : LoadingSpeed.Smooth;

    Transform ICameraTarget.Follow => Transform;

    Transform ICameraTarget.LookAt
    {
        get
        {
            // Made on first use, so only objects that a camera looks at get the extra node.
            // OnSizeChanged moves it later.
            if (_look_at == null)
            {
                _look_at = SceneObject.CreateChild("look_at").Transform;
                _look_at.Position = GetAlignPos(AlignType.LookAt);
            }
            return _look_at;
        }
    }

    float ICameraTarget.HeightScale => 1;

    public AnimAppear GetAppear(AppearUsage usage) => _appear != null ? _appear.GetAppear(usage) : null;

    /// <summary>
    /// Without a body, every align type gives the same point, one unit above the object's position.
    /// </summary>
    public Vector3 GetAlignPos(AlignType type) => _appear != null ? _appear.GetAlignPos(type) : Transform.Position + Vector3.Up;

    public bool IsAppearReady() => _appear != null && _appear.IsAppearReady();

    /// <summary>True when the record could be attached at once. The server knows nothing of local objects.</summary>
    public bool RequestAppearData() => _data.aoi_id > 0 && PluginMM.obj.RequestAppearData(this);

    public void OnLoadAppearData()
    {
        CheckAppearVisible();
        CheckHeadinfoVisible();
        UpdateRide(false);
    }

    public void OnChangeAppearData(ObjAppearUpdate data, bool changed_xxp)
    {
        if (_appear != null)
        {
            UpdateAppear();
            UpdateRide(data.speed > 0);
        }
        if (IsPlant)
            UpdatePlantAppear(true);
        if (changed_xxp)
            OnHpChange();
        if (IsMainRole)
            MainRoleEvent.ChangeAppear.Invoke();
    }

    public void UpdateAppear()
    {
        var shown = _tmp_apear ?? _data.appear;
        if (IsPet && shown is PetAppearData pet)
            pet.follow_height = _follow_height;
        if (_appear == null)
            return;

        _appear.UpdateAppear(shown);
        PluginMM.scene.CurrentBehavior?.OnChangeAppear(this);
    }

    /// <summary>Shows the object in other clothes, for a preview.</summary>
    public void ChangeTempAppear(ObjAppearData adata)
    {
        _tmp_apear = adata;
        UpdateAppear();
    }

    public void ClearTempApepar() => ChangeTempAppear(null);

    public void UpdateAppearEffect()
    {
    }

    void IAppearMaster.OnSizeChanged(AnimAppear appear)
    {
        if (_appear == null)
            return;

        // Moved only if a camera has already asked for it, since the getter places a new one
        // correctly by itself.
        if (_look_at != null)
            _look_at.Position = GetAlignPos(AlignType.LookAt);
        var size = _appear.GetBodySize();
        _body_size = MathF.Max(AnimUtils.CalcBodyRadius(size.X, size.Z), MIN_BODY_SIZE);

        ObjHelper.PrepareStandEffects(GetAppear(AppearUsage.Body));
        // The pose is chosen again because the walk and run playback rates can depend on the
        // skeleton of the body now present.
        PlayStand();
        foreach (var child in GetChildren())
            child.UpdateFollowHeight();
    }

    private void InitAppear()
    {
        // An object that shares its scene node gets no body of its own, whatever its record says.
        _has_appear = !_is_share_go && ObjHelper.HasAppear(_data);
        if (_has_appear)
            _appear_visible = _headinfo_visible = ObjAppearFlags.All;
        InitAppearAlpha();
    }

    private void CreateAppear()
    {
        _appear = SceneObject.AddComponent<ObjAppear>();
        // The holder receives the existing play lists, so a new body takes up the actions already
        // playing. InitAnim must have made them first. The mount state and alphas are set before
        // UpdateAppear hands over the record.
        _appear.Init(this, _plist, _plist2);
        _appear.SetTmpDownHorse(_tmp_down_count > 0);
        ApplyAlphas();
        UpdateAppear();
        if (IsPlant)
            UpdatePlantAppear(false);
    }

    private void TermAppear()
    {
        // Comes before the early return, because an object without a body can still have a
        // selection marker to destroy.
        objcleaner.Destroy(ref _select_bhv, true);
        if (!_has_appear)
            return;

        // The holder shares the dying node, so it may already compare equal to null.
        _appear?.Clear();
        _appear = null;
        ClearAttachments();
        if (_head != null)
            PluginMM.main_ui.HideHeadInfo(ref _head);
    }
}
