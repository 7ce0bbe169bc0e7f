/*
 * Holds references to a group of items and answers for them together: done, error and progress
 * come from the LoadingGroup, except that an error given to SetError goes first. A new speed is
 * handed on to the items in the group. Freeing the bundle releases the items and drops the group,
 * after which it counts as done and adds nothing to a progress sum.
 */
namespace resource;

/// <summary>The items that one screen or scene needs, with their joint progress and error.</summary>
public class BaseBundle2 : RefObj, ILoading2, IDumpable
{
    /// <summary>
    /// Scratch space shared by the bundles: GetProgress() clears and refills it on each call, so an
    /// override of GetProgress(ProgressInfo) must not call the parameterless one.
    /// </summary>
    private static readonly ProgressInfo s_prog_info = new();

    protected LoadingSpeed _speed;

    private string _error;
    private LoadingGroup<DownloadItem2> _loading;

    public BaseBundle2(string key, object user, LoadingSpeed speed) : base(key, user)
    {
        _speed = speed;
        _loading = new LoadingGroup<DownloadItem2>(OnLoadDone);
    }

    /// <summary>Null once the bundle has been freed.</summary>
    public LoadingGroup<DownloadItem2> Loading => _loading;

    public virtual bool IsDone => _loading?.IsDone ?? true;

    public virtual string Error => _error ?? _loading?.Error;

    public virtual bool HasError => Error != null;

    public DownloadItem2 ErrorItem => _loading?.ErrorItem;

    public LoadingSpeed Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            foreach (var item in Items)
                item.Speed = value;
            OnSpeedChanged();
        }
    }

    private IEnumerable<DownloadItem2> Items => _loading ?? Enumerable.Empty<DownloadItem2>();

    /// <summary>Takes over the reference that the caller got from the item's cache.</summary>
    public void AddLoading(DownloadItem2 item) => _loading.Add(item);

    public DownloadItem2 FindItem(Predicate<DownloadItem2> match) => _loading?.Find(match);

    public virtual void GetProgress(ProgressInfo info) => _loading?.GetProgress(info);

    public float GetProgress()
    {
        s_prog_info.Clear();
        GetProgress(s_prog_info);
        return s_prog_info.rate;
    }

    public void SetError(string fmt, params object[] args)
    {
        _error = StringUtils.FormatSafe(fmt, args);
        Log.LogError("{0}", _error);
    }

    public virtual void Dump(EditorLog log)
    {
        log.Append($"{this}, error:{Error}, speed:{_speed}\n");
        log.Enter(1);
        foreach (var item in Items)
            item.Dump(log);
        log.Leave(1);
    }

    public virtual void DebugGetAllItems(HashSet<DownloadItem2> set) => set.UnionWith(Items);

    protected override void OnRelease()
    {
        // References are given back with this bundle as the user, so AddLoading needs items that
        // were obtained for this bundle. The loop must come before the null, because Items reads
        // _loading.
        foreach (var item in Items)
            item.Release(this);
        _loading = null;
    }

    protected virtual void OnSpeedChanged()
    {
    }

    /// <summary>Runs when <see cref="IsDone"/> first finds every item loaded or failed.</summary>
    protected virtual void OnLoadDone()
    {
    }
}
