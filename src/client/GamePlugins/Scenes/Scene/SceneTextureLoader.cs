using resource;

/// <summary>Puts a texture on its object's renderer when the file has loaded, and holds the file for as long as it shows.</summary>
public class SceneTextureLoader : Component
{
    private DownloadItem2 _item;

    public void Load(DownloadItem2 item)
    {
        item.AddRef(this);
        _item?.Release(this);
        _item = item;
        Enabled = true;
    }

    protected override void LateTick()
    {
        if (_item is not { IsDone: true })
            return;

        Enabled = false;
        if (_item.HasError || GetComponent<Renderer>() is not { } renderer)
            return;

        // The material may be shared, so the picture goes on a copy.
        renderer.Material = new Material(renderer.Material);
        renderer.Material.SetTexture("_MainTex", _item.LoadAsset<Texture>());
    }

    protected override void Destroyed() => _item?.Release(this);
}
