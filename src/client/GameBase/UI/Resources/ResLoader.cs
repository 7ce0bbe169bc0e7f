/*
 * Keeps one ResInfo per id in _res_map, its item referenced for _user until Clear. LoadTexture
 * hands over a finished item at once and otherwise queues the graphic, which LateTick serves when
 * the item is done. Both ways end in OnLoadedTexture, which passes over graphics that are no
 * longer valid. Init comes before the first load, since it sets the user that items are requested
 * for.
 */
using fast_ui;
using light_ui;
using resource;

namespace mygui;

/// <summary>Loads textures into a logic's raw images, and holds them for as long as the logic lives.</summary>
public sealed class ResLoader : Component
{
    private readonly Dictionary<string, ResInfo> _res_map = [];
    private object _user;

    public void Init(object user)
    {
        // Runs before _user changes, because items must be released for the user they were
        // requested with.
        Clear();
        _user = user;
    }

    /// <summary>An empty id takes the picture away.</summary>
    public void LoadTexture(UINode node, string id)
    {
        if (node?.raw_image is not { } image)
        {
            EngineLog.Error(string.Format("LoadTexture, no image! node:{0}, id:{1}", node, id));
            return;
        }

        // Set before loading, so a late item cannot replace a newer choice: after "a" then "b",
        // the arrival of "a" finds _tex_id "b" and is skipped.
        image._tex_id = id;
        if (string.IsNullOrEmpty(id))
        {
            image.SetTexture(null);
            return;
        }

        ResInfo info = GetInfo(id);
        if (info.item.IsDone)
        {
            info.cb(id, image, info.item);
        }
        else
        {
            // A seed's image serves the next cell in a moment, so it is the cell that waits.
            info.comps.Add(node.is_light_ui ? LightBuilder.CurrentGraphic : image);
        }
    }

    public void Clear()
    {
        foreach (ResInfo info in _res_map.Values)
        {
            info.item.Release(_user);
        }

        _res_map.Clear();
    }

    protected override void LateTick()
    {
        foreach (ResInfo info in _res_map.Values)
        {
            if (info.comps.Count == 0 || !info.item.IsDone)
            {
                continue;
            }

            // These callbacks run while _res_map is enumerated, so they must not add an id to it.
            foreach (Graphic comp in info.comps)
            {
                info.cb(info.name, comp, info.item);
            }

            info.comps.Clear();
        }
    }

    protected override void Destroyed() => Clear();

    private static void OnLoadedTexture(string id, Graphic comp, DownloadItem2 item)
    {
        // A light graphic gets no texture here; it is only marked for redrawing.
        if (comp is LightGraphic { IsValid: true })
        {
            comp.SetAllDirty();
        }
        else if (comp is RawImage { IsValid: true } image && image._tex_id == id)
        {
            image.SetTexture(item.LoadAsset<Texture>());
        }
    }

    private ResInfo GetInfo(string id)
    {
        if (!_res_map.TryGetValue(id, out ResInfo info))
        {
            _res_map[id] = info = new ResInfo(id, UIResPool.instance.GetItem(id, _user, LoadingSpeed.UIFast), OnLoadedTexture);
            if (info.item.IsLost)
            {
                UIDiagnostics.Report(UIMissKind.Texture, id);
            }
        }

        return info;
    }
}
