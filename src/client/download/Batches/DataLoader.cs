using System.Collections;

namespace resource;

public delegate DownloadItem2 GetItemHandler(string name);

/// <summary>Loads a batch of files and parses each as it arrives, on the main thread or on the loader's own.</summary>
public class DataLoader : ILoading2
{
    /// <summary>Where <see cref="Add"/> gets its items. Each pool sets it before adding its own files.</summary>
    public GetItemHandler get_item;

    private readonly ParseDataThread _thread = new();
    private readonly List<ItemInfo> _item_list = [];
    private bool _start_wait;
    private string _parse_error;

    public bool IsDone { get; private set; }

    /// <summary>After <see cref="WaitAll"/>: the first file that failed to load, else a failure of a parser, else null.</summary>
    public string Error { get; private set; }

    public void Add(string name, ParseDataHandler parser, bool use_thread)
    {
        if (_start_wait)
            throw new InvalidOperationException("已经完成, 不可以再添加");

        var item = get_item(name);
        _item_list.Add(new ItemInfo(name, item, parser, use_thread) { source = get_item, rel_pathname = item.RelPathname });
        item.SetCallback(OnLoaded);
    }

    /// <summary>A new loader of these files, with the same parsers, once this loader's items have been released.</summary>
    /// <param name="rel_pathnames">Of the files by their paths in the file lists.</param>
    public DataLoader Redo(IReadOnlyCollection<string> rel_pathnames)
    {
        var again = new DataLoader();
        foreach (var info in _item_list.Where(info => rel_pathnames.Contains(info.rel_pathname)))
        {
            again.get_item = info.source;
            again.Add(info.name, info.parser, info.use_thread);
        }
        return again;
    }

    public IEnumerator WaitAll()
    {
        _start_wait = true;
        while (!_item_list.TrueForAll(info => info.item.IsDone))
            yield return 0;

        var itemError = LoadingHelper.Error(_item_list.Select(info => info.item));
        _thread.SetCanStop();
        while (!_thread.IsDone)
            yield return 0;

        IsDone = true;
        Error = itemError ?? _parse_error ?? _thread.Error;
    }

    public int GetErrorCount() => _item_list.Count(info => !string.IsNullOrEmpty(info.item.Error));

    public void GetProgress(ProgressInfo info) => _item_list.ForEach(entry => entry.item.GetProgress(info));

    public void ReleaseAllItems(object user) => _item_list.ForEach(info => info.item.Release(user));

    private void OnLoaded(DownloadItem2 item)
    {
        // A file that was added twice calls back twice, and each time serves the next of its parsers.
        var info = _item_list.Find(entry => entry.item == item && !entry.served);
        info.served = true;
        if (item.HasError)
            return;

        if (info.use_thread)
            _thread.Add(info.name, item, info.parser);
        else
            _parse_error = ParseDataThread.Parse(info.name, item, info.parser) ?? _parse_error;
    }

    private sealed record ItemInfo(string name, DownloadItem2 item, ParseDataHandler parser, bool use_thread)
    {
        public bool served;
        public GetItemHandler source;

        // Kept, since a released item forgets it.
        public string rel_pathname;
    }
}
