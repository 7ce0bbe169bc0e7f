using resource;

/// <summary>A set of items held for one user.</summary>
public class ResPack(object user, LoadingSpeed speed) : IRelease
{
    protected readonly object _user = user;
    protected readonly LoadingSpeed _speed = speed;
    protected readonly List<DownloadItem2> _items = [];

    private bool _is_done;

    public bool IsDone => CheckDone();

    /// <summary>Takes over the reference that the caller got for the user.</summary>
    public void AddItem(DownloadItem2 item) => _items.Add(item);

    public bool CheckDone()
    {
        if (!_is_done && DownloadHelper.IsAllDone(_items))
        {
            _is_done = true;
            OnLoaded();
        }
        return _is_done;
    }

    public virtual void Release()
    {
        _items.ForEach(item => item.Release(_user));
        _items.Clear();
    }

    protected virtual void OnLoaded()
    {
    }
}
