using System.Text;

namespace resource;

/// <summary>
/// A shared resource that lives as long as somebody holds a reference. One made by a <see cref="RefObjCache"/> starts with the
/// cache's own reference, and is parked there for reuse when only that one is left.
/// </summary>
public abstract class RefObj : ICacheable, IRefObj
{
    private static readonly List<RefObj> s_obj_list = [];

    private readonly UserList _users = new();
    private readonly string _key;
    private int _ref_count = 1;
    private RefObjCache _cache;

    protected RefObj(string key, object user)
    {
        _key = key;
        _users.Add(user);
        _cache = user as RefObjCache;
        if (key != null && _cache == null)
            Log.LogError("RefObj, no cache! key:{0}, user:{1}, type:{2}", key, user, GetType().Name);
        s_obj_list.Add(this);
    }

    public virtual string CacheKey => _key;

    public virtual float CacheTime { get; set; }

    public bool IsReleased => _ref_count == 0;

    public int RefCount => _ref_count;

    public override string ToString() => string.Format("{0}:{1}", GetType().Name, _key);

    public virtual void AddRef(object user)
    {
        if (IsReleased)
            throw new InvalidOperationException("AddRef, released!");

        _ref_count++;
        _users.Add(user);
    }

    public virtual void Release(object user)
    {
        if (IsReleased)
            throw new InvalidOperationException("Release, released!");

        _ref_count--;
        _users.Remove(user);
        if (_ref_count == 1)
            _cache?.OnPrepRelease(this);
        else if (IsReleased)
            Free();
    }

    /// <summary>Frees what the object holds. Runs once, when the last reference goes.</summary>
    protected abstract void OnRelease();

    public void ForeachUser(Action<object> callback) => _users.ForeachUser(callback);

    /// <summary>Has nothing to write while <see cref="UserList"/> records no users.</summary>
    public void DumpKeyUser(string prefix, EditorLog log)
    {
    }

    public static List<RefObj> DebugGetAllObjects() => null;

    public static void DumpList()
    {
        var lines = s_obj_list
            .Select(obj => string.Format("  {0}, key:{1}, refs:{2}, str:{3}", obj.GetType().Name, obj._key, obj._ref_count, obj))
            .Order(StringComparer.Ordinal);
        EngineLog.Info(string.Join("\n", lines.Prepend("RefObj.DumpList")));
    }

    /// <summary>Logs who holds whom, as far as <see cref="UserList"/> knows it.</summary>
    public static void Dump()
    {
        if (!UserList.Enabled)
            return;

        var holders = s_obj_list.ToDictionary(obj => (object)obj, obj => obj.GetUsers());
        var held =
            holders.SelectMany(pair => pair.Value, (pair, user) => (user, obj: pair.Key)).ToLookup(link => link.user, link => link.obj);

        var text = new StringBuilder("up => down:\n");
        AppendGraph(text, held.Select(group => group.Key), user => held[user], 1);
        text.Append("down => up:\n");
        AppendGraph(text, holders.Keys, obj => holders.GetValueOrDefault(obj) ?? [], 1);
        EngineLog.Info(text.ToString());
    }

    /// <summary>Frees every object of a type whoever still holds it. For tools, never for the running game.</summary>
    public static void EditorReleaseAll<T>() where T : RefObj
    {
        foreach (RefObj obj in s_obj_list.OfType<T>().ToList())
        {
            if (obj.IsReleased)
                continue;

            obj._ref_count = 0;
            obj.Free();
        }
    }

    private void Free()
    {
        _cache = null;
        s_obj_list.Remove(this);
        OnRelease();
    }

    private List<object> GetUsers()
    {
        var users = new List<object>();
        ForeachUser(users.Add);
        return users;
    }

    private static void AppendGraph(StringBuilder text, IEnumerable<object> nodes, Func<object, IEnumerable<object>> next, int level)
    {
        const int maxLevel = 5;

        foreach (var node in nodes)
        {
            text.Append(' ', level * 2).Append(node).Append('\n');
            if (level < maxLevel)
                AppendGraph(text, next(node), next, level + 1);
        }
    }
}
