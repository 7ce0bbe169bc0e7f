using System.Collections;

namespace vorl_anim;

/// <summary>
/// One visible, animated body. Given a config, it re-dresses the body it has when it can, and otherwise builds a new one while the old
/// one stays in sight.
/// </summary>
public sealed partial class AnimAppear : Component, IAppearOwner
{
    public bool DebugMe;

    private IAppearMaster _master;
    private bool _visible;
    private AnimBuilder _builder;
    private AnimFramework _fw;

    // The builder's own list, or an empty one.
    private List<AnimPartBase> _all_parts = [];

    // Draws the parts that look alike in one draw; made with each body, and ended with it.
    private AnimPartsRenderer _parts_renderer;

    // The parts as they were last handed to it: their list, the count of their looks, and whether it drew any of them. A body whose
    // parts neither changed nor are drawn together is not handed them again, which in a crowd is nearly every body.
    private readonly PartLooks _looks = new();
    private List<AnimPartBase> _parts_handed;
    private int _parts_look;
    private bool _parts_together;

    private Task _loading_task;
    private bool _is_loading;
    private AnimConfig _cfg_last;
    private RaceTypeDetail _race2;
    private int _footstep_type;
    private int _change_count;

    // Appearance strings laid over every config for a while.
    private List<string> _tmp_cfg;

    public bool IsLoading => _is_loading;

    public bool has_build => _builder != null;

    /// <summary>The config last asked for, which may still be loading or have failed.</summary>
    public AnimConfig LastConfig => _cfg_last;

    /// <summary>The config on show.</summary>
    public AnimConfig Config => _builder?.Config;

    public AnimBundle CurrentBundle => _builder?.Bundle;

    /// <summary>Goes up whenever the body is dressed.</summary>
    public int ChangeCount => _change_count;

    public RaceTypeDetail RaceType => _race2;

    public int FootstepType => _footstep_type;

    /// <summary>A hidden body is released, and built again when shown.</summary>
    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;

            _visible = value;
            if (value)
            {
                RestoreAppear();
                return;
            }

            CancelLoading();
            ClearBuild();
        }
    }

    public static AnimAppear CreateAppear(string name, Transform parent)
    {
        var go = new SceneObject(name);
        go.Transform.SetParent(parent, keepWorldPose: false);
        return go.AddComponent<AnimAppear>();
    }

    /// <summary>A play list taken over from another body brings its requests along.</summary>
    public void Init(IAppearMaster master, PlayList plist)
    {
        _master = master ?? new DefaultAppearMaster();
        _visible = true;
        _loading_task = new Task(auto_run: true);
        InitActions(plist ?? new PlayList());
    }

    public AnimAppear GetAppear(AppearUsage usage) => this;

    public void UpdateAppear(AnimConfig cfg, bool show_log = false)
    {
        if (cfg == null)
            throw new ArgumentException("参数错误! cfg=null");

        CancelLoading();
        _cfg_last = cfg;
        if (_visible)
            _loading_task.Start(Load(cfg, show_log));
        else if (show_log)
            EngineLog.Error("no visible!");
    }

    public void RestoreAppear()
    {
        if (_cfg_last != null)
            UpdateAppear(_cfg_last);
    }

    public void CancelLoading() => _loading_task?.Stop();

    public void SetTmpAppear(string cfg_str)
    {
        if (string.IsNullOrEmpty(cfg_str) || (_tmp_cfg ??= []).Contains(cfg_str))
            return;

        _tmp_cfg.Add(cfg_str);
        RestoreAppear();
    }

    public void RemoveTmpAppear(string cfg_str)
    {
        if (_tmp_cfg?.Remove(cfg_str) == true)
            RestoreAppear();
    }

    /// <summary>Poses and dresses the body now, for a still taken before the late update.</summary>
    public void PrepareRender()
    {
        if (!has_build)
            return;

        UpdateActions();
        ApplySize();
        Sample();
        foreach (var part in _all_parts)
            part.PrepareRenderer();
        DrawPartsTogether();
    }

    protected override void LateTick()
    {
        if (!has_build)
            return;

        // Before the parts, so that they show this frame's scale and flash.
        ApplySize();
        UpdateFlash();
        if (_looks.LateWork)
        {
            // Cleared first: a part that has more for the next frame notes it again.
            _looks.LateWork = false;
            foreach (var part in _all_parts)
                part.DoLateUpdate();
        }
        UpdateActions();
        DrawPartsTogether();
    }

    /// <summary>Once the parts are posed, dressed and shown or hidden for the frame.</summary>
    private void DrawPartsTogether()
    {
        // Parts drawn together are handed over every frame, as the way they face is looked at every frame.
        if (!_parts_together && ReferenceEquals(_parts_handed, _all_parts) && _looks.Value == _parts_look)
            return;

        if (_parts_renderer == null)
        {
            var go = new SceneObject("parts");
            go.Transform.SetParent(Transform, keepWorldPose: false);
            _parts_renderer = go.AddComponent<AnimPartsRenderer>();
        }
        _parts_renderer.Refresh(_all_parts, _looks.Value);
        (_parts_handed, _parts_together, _parts_look) = (_all_parts, _parts_renderer.DrawsAny, _looks.Value);
    }

    protected override void Destroyed()
    {
        if (AppUtils.IsAppQuit || _master == null)
            return;

        _cfg_last = null;
        CancelLoading();
        ClearBuild();
        EndActions();
        _master = null;
    }

    private IEnumerator Load(AnimConfig cfg, bool show_log)
    {
        var log = EditorLog.Create(show_log || DebugMe, has_time: true);
        AnimBuilder pending = null;
        _is_loading = true;
        Task.SetLeave(() =>
        {
            _is_loading = false;

            // After a failed or abandoned build, actions belong to the body that is still on show.
            _get_clip = CurrentBundle;
            pending?.Release();
            log.End();
        });

        cfg = WithTmpAppear(cfg);
        if (!show_log && _builder?.TrySetConfig(cfg) == true)
        {
            Dress();
            yield break;
        }

        pending = new AnimBuilder(cfg, _master.LoadingSpeed);
        _get_clip = pending.Bundle;
        yield return Task.Call(pending.Build(log, _builder));
        if (pending.HasError)
        {
            ReportFailure(pending);
            yield break;
        }

        var built = pending;
        pending = null;
        Adopt(built);
    }

    private AnimConfig WithTmpAppear(AnimConfig cfg)
    {
        if (_tmp_cfg is not { Count: > 0 })
            return cfg;

        var clone = cfg.Clone();
        foreach (string cfg_str in _tmp_cfg)
            clone.ParseConfig(cfg_str);
        clone.PostBuild();
        return clone;
    }

    private void ReportFailure(AnimBuilder failed)
    {
        EngineLog.Error($"UpdateAppear, build failed! res_key:{failed.Config.res_key}, err:{failed.Error}");
        _get_clip = CurrentBundle;
        ReplayStrayActions();
    }

    // The new builder takes its share of the old nodes before the old one destroys the rest.
    private void Adopt(AnimBuilder built)
    {
        built.Attach(Transform);
        _builder?.Release();
        _builder = built;
        _fw = built.Framework;
        (_fw_height, _fw_head_height) = (_fw.info.size.Y, _fw.info.head_pos.Y);
        _all_parts = built.AllParts;
        foreach (var part in _all_parts)
            part.CountLooksIn(_looks);
        _looks.Add();
        _looks.LateWork = true;
        _part_anim = _all_parts.OfType<IPartAnim>().FirstOrDefault();
        _race2 = built.RaceType;
        _footstep_type = built.Bundle.footstep_type;
        Dress();

        UsePlayer(_fw.anim);
        PrepareStandClips();
        _play_list.ReplayActions();
        UpdateActions();
    }

    private void ClearBuild()
    {
        if (_parts_renderer != null)
        {
            _parts_renderer.Release();
            Destroy(_parts_renderer.SceneObject);
            _parts_renderer = null;
        }
        _parts_handed = null;
        objcleaner.Release(ref _builder);
        _fw = null;
        _all_parts = [];
        _part_anim = null;
        _get_clip = null;
        UsePlayer(null);
    }
}
