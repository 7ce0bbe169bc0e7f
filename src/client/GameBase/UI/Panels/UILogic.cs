using System.Collections;
using fast_ui;
using resource;

namespace mygui;

/// <summary>
/// The behaviour of a part of the node tree: a whole panel, or a tab or bar of one. It loads that part's template, goes
/// through <see cref="OnInit"/>, <see cref="OnShow"/>, <see cref="OnUpdate"/>, <see cref="OnHide"/> and <see cref="OnTerm"/>,
/// hears the events of its nodes, and runs named tasks. Game events reach it only while it is shown.
/// </summary>
public partial class UILogic : Component, IEventHandler, IMyEventHandler
{
    private const char BuiltInMark = '!';

    /// <summary>A template's id; "!" and a path for one that is built into the application; empty for none.</summary>
    protected string _res_id;

    protected LoadingSpeed _speed = LoadingSpeed.UI;

    private UINode _node;
    private UIBundle _bundle;
    private ResLoader _res_loader;
    private TaskGroup _tasks;
    private bool _has_load;
    private bool _has_init;
    private bool _has_show;

    public UINode node => _node ??= GetComponent<UINode>();

    public bool has_show => _has_show;

    public bool HasLoaded => _has_load;

    public bool IsValid => this != null;

    public virtual bool Visible => _has_show;

    public virtual bool IsAlive => IsValid;

    public virtual bool CanReceive => _has_show;

    /// <summary>Its panel was hidden. It lasts until the end of the frame, but what it showed may be gone, so it is not updated.</summary>
    internal bool IsClosed { get; set; }

    /// <summary>Runs a routine under a name, in place of what ran under it. Tasks are stepped only while the logic is shown.</summary>
    public Task StartTask(string name, IEnumerator routine) => (_tasks ??= new TaskGroup()).AddTask(name, routine);

    public Task GetTask(string name) => _tasks?.GetTask(name, false);

    public bool IsTaskRuning(string name) => GetTask(name) is { IsRunning: true };

    public void StopTask(string name) => _tasks?.Stop(name);

    public void StopTasks() => _tasks?.Stop();

    public void UpdateTasks() => _tasks?.Update();

    public ResLoader GetLoader()
    {
        if (_res_loader is null)
        {
            _res_loader = SceneObject.AddComponent<ResLoader>();
            _res_loader.Init(this);
        }

        return _res_loader;
    }

    public void CheckHide()
    {
        if (_has_show)
        {
            _has_show = false;
            OnHide();
        }
    }

    public void CheckTerm()
    {
        if (_has_init)
        {
            _has_init = false;
            OnTerm();
        }
    }

    /// <summary>Once, when the template has been built.</summary>
    protected virtual void OnInit() { }

    /// <summary>Just before each <see cref="OnShow"/>, for base classes.</summary>
    protected virtual void ProcessPrepShow() { }

    protected virtual void OnShow() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnHide() { }

    protected virtual void OnTerm() { }

    protected override void Created() => node.event_handler = this;

    protected override void Activated() => CheckInitShow();

    protected override void Tick()
    {
        if (IsClosed)
        {
            return;
        }

        CheckInitShow();
        if (_has_show)
        {
            OnUpdate();
            UpdateTasks();
        }
    }

    protected override void Deactivated() => CheckHide();

    protected override void Destroyed()
    {
        try
        {
            ClearLoading();
            CheckHide();
            CheckTerm();
        }
        finally
        {
            StopTasks();
            node.event_handler = null;
        }
    }

    private void CheckInitShow()
    {
        if (!node.HasBind || (!_has_init && !CheckLoading()))
        {
            return;
        }

        if (!_has_init)
        {
            _has_init = true;
            OnInit();
        }

        // OnInit may have hidden the logic's own node.
        if (!_has_show && IsActiveAndEnabled)
        {
            _has_show = true;
            ProcessPrepShow();
            OnShow();
        }
    }

    private bool CheckLoading()
    {
        try
        {
            _has_load = _has_load || TryBuildTemplate();
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            Enabled = false;
        }

        return _has_load;
    }

    private bool TryBuildTemplate()
    {
        if (string.IsNullOrEmpty(_res_id))
        {
            return true;
        }

        if (_res_id[0] == BuiltInMark)
        {
            UIBuilder.BuildFromLocal(node, _res_id[1..]);
            return true;
        }

        if (UIResPool.instance.IsUpdating)
        {
            return false;
        }

        _bundle ??= UIResPool.instance.GetBundle(_res_id, this, _speed)
            ?? throw new InvalidOperationException($"{GetType().Name} has no template \"{_res_id}\"");
        if (!_bundle.IsDone)
        {
            return false;
        }

        UIBuilder.BuildFromBundle(node, _bundle);
        return true;
    }

    private void ClearLoading()
    {
        _has_load = false;
        objcleaner.Release(ref _bundle, this);
    }
}
