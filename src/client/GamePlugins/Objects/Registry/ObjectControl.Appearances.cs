// Appearances are asked for in one batch a frame, and those of objects that leave are kept for their return.
public partial class ObjectControl
{
    private const int AppearCacheSize = 1000;

    // The stages of an object's request.
    private const int NotMissing = 0;
    private const int Queued = 1;
    private const int Requested = 2;

    /// <summary>
    /// May hold an object twice, when it was answered and then asked for again before the list was
    /// sent.
    /// </summary>
    private readonly List<ObjBehaviour> _miss_appear_list = [];
    private readonly CachedDictionary<string, ObjAppearData> _appear_cache = new("appear_cache", AppearCacheSize);

    /// <summary>True when the object has its appearance now; otherwise it is asked for.</summary>
    public bool RequestAppearData(ObjBehaviour obj)
    {
        ObjData data = obj.Data;
        string key = CalcAppearKey(data.aoi_id);
        if (_appear_cache.TryGetValue(key, out ObjAppearData cached))
        {
            // The entry leaves the cache whether it fits or not: a fitting one now belongs to the
            // object, and one whose ctime differs from the record's mtime is out of date.
            _appear_cache.Remove(key);
            data.appear = cached.ctime == data.mtime ? cached : null;
        }

        if (data.appear != null)
        {
            obj._miss_appear_flag = NotMissing;
            obj.OnLoadAppearData();
            return true;
        }

        // Only the first call queues the object. Calls made while it is queued or requested just
        // return false.
        if (obj._miss_appear_flag == NotMissing)
        {
            obj._miss_appear_flag = Queued;
            _miss_appear_list.Add(obj);
        }

        return false;
    }

    public void OnGetObjAppearData(ObjAppearData[] list)
    {
        foreach (ObjAppearData appear in list)
        {
            // The object left before its answer came, so the answer is kept for its return.
            if (GetObject(appear.aoi_id, false) is not { } obj)
            {
                Cache(appear.aoi_id, appear);
                continue;
            }

            obj._miss_appear_flag = NotMissing;
            // An appearance that the object already has wins over a late answer.
            if (obj.Data.appear == null)
            {
                obj.Data.appear = appear;
                obj.OnLoadAppearData();
            }
        }
    }

    public void SaveAppear2Cache(ObjBehaviour obj)
    {
        // Local objects have ids from -100 downwards and are not kept.
        if (obj.Data is { aoi_id: >= 1, appear: not null } data)
            Cache(data.aoi_id, data.appear);
    }

    /// <summary>
    /// An aoi_id alone does not name an object across scenes, so server and scene instance are part
    /// of the key: "2/7/15" for object 15. Without scene data those two parts are empty.
    /// </summary>
    public string CalcAppearKey(int aoi_id)
    {
        entity.M2C_SCENE_ENTRY entry = PluginMM.scene.model.scene_data;
        return string.Format("{0}/{1}/{2}", entry?.server_id, entry?.scene_ins_id, aoi_id);
    }

    public void ClearApparCache(bool pk, bool game) => _appear_cache.Clear();

    private void Cache(int aoi_id, ObjAppearData appear)
    {
        string key = CalcAppearKey(aoi_id);
        _appear_cache.Remove(key);
        _appear_cache.Add(key, appear);
    }

    private void SendAppearRequests()
    {
        if (_miss_appear_list.Count == 0)
            return;

        var ids = new List<int>();
        // The filter runs lazily, one object at a time. An object listed twice is already marked
        // as requested when its second entry is tested, so its id is sent once.
        foreach (ObjBehaviour obj in _miss_appear_list.Where(obj => IsLive(obj) && obj._miss_appear_flag == Queued))
        {
            obj._miss_appear_flag = Requested;
            ids.Add(obj.Data.aoi_id);
        }

        _miss_appear_list.Clear();
        if (ids.Count > 0)
            model.SendGetAppearData(ids);
    }
}
