namespace resource;

/// <summary>Polls loadings on behalf of callers that would rather be called back.</summary>
public class LoadingManager : Component
{
    public static LoadingManager instance;

    /// <summary>How many of the oldest records are looked at in a frame.</summary>
    public int max_loading = 10;

    private readonly List<Waiting> _waiting_list = [];

    public static void Init() => instance = SceneNodeUtils.CreateManager<LoadingManager>();

    public Waiting Wait(ILoading loading, Action<Waiting> callback)
    {
        var w = new Waiting { loading = loading, callback = callback };
        _waiting_list.Add(w);
        return w;
    }

    public void Cancel(Waiting w)
    {
        w.loading = null;
        w.callback = null;
    }

    protected override void Tick()
    {
        var count = Math.Min(_waiting_list.Count, max_loading);
        for (var i = 0; i < count; i++)
        {
            var w = _waiting_list[i];
            if (w.loading?.IsDone != true)
                continue;

            EventUtils.SafeInvoke(w.callback, w);
            Cancel(w);
        }
        _waiting_list.RemoveAll(w => w.loading == null);
    }
}
