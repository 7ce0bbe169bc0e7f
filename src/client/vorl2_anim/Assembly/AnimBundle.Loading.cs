/*
 * Requests the archives of a bundle and turns them into usable parts once they have arrived. The
 * constructor calls RequestPart for each slot that names an asset, then RequestClip for the
 * standing clips. Nothing signals completion: whoever polls IsDone triggers EndLoading on the
 * first read after the last archive is done. _all_items decides both completion and failure, while
 * _slot_items remembers which archive belongs to which slot.
 */
using resource;

namespace vorl_anim;

public sealed partial class AnimBundle
{
    private IAssetBundle[] _slot_items = new IAssetBundle[SlotCount];
    private List<IAssetBundle> _mat_items = [];
    private List<IAssetBundle> _all_items = [];
    private bool _is_done;
    private string _error;

    public bool IsDone
    {
        get
        {
            // Testing _is_done first makes EndLoading run once, and keeps a released bundle from
            // walking its list again.
            if (!_is_done && _all_items.TrueForAll(item => item.IsDone))
                EndLoading();
            return _is_done;
        }
    }

    public string Error => _error;

    protected override void OnRelease()
    {
        objcleaner.Release(ref _all_items, this);
        _slot_items = null;
        _mat_items = null;
        _fw = null;
        _parts = null;
        _is_done = true;
        _error = "Released";
    }

    private void RequestPart(PartSlot slot, string name, LoadingSpeed speed, List<ActionAdjustType> adjustments)
    {
        var pool = AnimBuilder.res_pool;
        _all_items.Add(_slot_items[(int)slot] = pool.GetPartItem((int)slot, name, this, speed));
        // The skeleton has no row of its own, but its archive is already listed above and must
        // still arrive.
        if (slot == PartSlot.Framework || pool.GetPartConfig(name) is not { } row)
            return;

        var adjust = AnimUtils.TryParse_ActionAdjustType(row.act_adjust_str);
        if (adjust != ActionAdjustType.None)
            adjustments.Add(adjust);
        if (slot == PartSlot.Body)
            _adj_body = adjust;

        foreach (string mat_name in row.mats ?? [])
        {
            if (pool.GetMaterialItem(AnimUtils.GetBaseMatName(mat_name), this, speed) is { } item)
            {
                _mat_items.Add(item);
                _all_items.Add(item);
            }
        }
    }

    private void RequestClip(ActionTypeDetail act, LoadingSpeed speed)
    {
        // GetClipName walks _adj_arr, so the constructor has to fill that before it requests
        // clips.
        string name = GetClipName(act, 0, _cfg.adj_out);
        if (string.IsNullOrEmpty(name))
            return;

        var item = AnimBuilder.res_pool.GetClipItem(name, this, speed);
        // A clip that fails at once is given back and does not spoil the bundle; one that fails
        // later is still listed and does.
        if (string.IsNullOrEmpty(item.Error))
            _all_items.Add(item);
        else
            item.Release(this);
    }

    private void EndLoading()
    {
        _is_done = true;
        // On an error _fw and _parts stay null, so GetPart gives null for each slot.
        _error = _all_items.Find(item => !string.IsNullOrEmpty(item.Error))?.Error;
        if (_error != null)
            return;

        _fw = LoadComp<FrameworkInfo>(_slot_items[(int)PartSlot.Framework]);
        if (_fw != null)
            _fw.OnAfterDeserialize();

        _parts = new PartInfo[SlotCount];
        for (int slot = (int)PartSlot.Body; slot < SlotCount; slot++)
        {
            _parts[slot] = LoadComp<PartInfo>(_slot_items[slot]);
            if (_parts[slot] != null)
                _parts[slot].OnAfterDeserialize();
        }
        // Comes last because it reads heights and footsteps from the filled _parts.
        PostLoad();
    }

    private static T LoadComp<T>(IAssetBundle item) where T : Component
    {
        if (item == null)
            return null;

        var go = item.LoadAsset<SceneObject>(null, true);
        if (go == null)
        {
            EngineLog.Error(string.Format("LoadComp, 找不到 go! item:{0}, type:{1}", item.CacheKey, typeof(T).Name));
            return null;
        }

        var record = go.GetComponent<T>();
        if (record == null)
            EngineLog.Error(string.Format("LoadComp, 找不到 t! item:{0}, type:{1}", item.CacheKey, typeof(T).Name));
        return record;
    }
}
