namespace resource;

/// <summary>Steps the loading items every frame, the most urgent first.</summary>
public class DownloadItemManager : Component
{
    public static DownloadItemManager instance;

    private static readonly KeyFunChecker kfc = new(nameof(DownloadItemManager), default);
    private static readonly List<DownloadItem2> _loading_list = [];
    private static readonly LinkedList<DownloadItem2> _all_list = new();
    private static bool _list_dirty;
    private static bool _has_load_async;

    /// <summary>Items stepped in one frame.</summary>
    public int max_loading = 30;

    /// <summary>True once a frame: whoever gets it may start opening an archive in the background.</summary>
    public static bool CanLoadAsync
    {
        get
        {
            var allowed = !_has_load_async;
            _has_load_async = true;
            return allowed;
        }
    }

    public static IEnumerable<DownloadItem2> AllItems => _all_list;

    public static void Init() => instance = SceneNodeUtils.CreateManager<DownloadItemManager>();

    public static void AddItem(DownloadItem2 item) => _all_list.AddLast(item._node_all);

    public static void RemoveItem(DownloadItem2 item) => _all_list.Remove(item._node_all);

    /// <summary>Holds a reference until the item has loaded.</summary>
    public static void AddLoading(DownloadItem2 item)
    {
        item.AddRef(_loading_list);
        _loading_list.Add(item);
        _list_dirty = true;
    }

    public static void OnSpeedChanged() => _list_dirty = true;

    protected override void Tick()
    {
        kfc.Check();
        _has_load_async = false;
        if (_list_dirty)
            SortBySpeed();

        for (int index = 0, visited = 0; index < _loading_list.Count && visited < max_loading;)
        {
            var item = _loading_list[index];
            item.Step();
            if (!item._is_wait_items)
                visited++;

            if (!item.IsDone)
            {
                index++;
                continue;
            }
            _loading_list.RemoveAt(index);
            item.Release(_loading_list);
        }
    }

    /// <summary>An insertion sort: it keeps equal speeds in order, and the list is nearly sorted already.</summary>
    private static void SortBySpeed()
    {
        _list_dirty = false;
        for (var i = 1; i < _loading_list.Count; i++)
        {
            var item = _loading_list[i];
            var slot = i;
            for (; slot > 0 && _loading_list[slot - 1].Speed < item.Speed; slot--)
                _loading_list[slot] = _loading_list[slot - 1];
            _loading_list[slot] = item;
        }
    }
}
