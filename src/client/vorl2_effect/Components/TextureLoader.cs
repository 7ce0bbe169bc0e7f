using resource;

namespace vorl_effect;

/// <summary>Shows the texture of an archive on its node's renderer, once that archive has loaded.</summary>
public sealed class TextureLoader : Component
{
    private IAssetBundle _ab;
    private PropertyBlock _mpb;

    public void LoadTexture(IAssetBundle ab)
    {
        // Held before the old one is let go, in case they are the same.
        ab?.AddRef(this);
        objcleaner.Release(ref _ab, this);
        _ab = ab;
        Enabled = true;
        LateTick();
    }

    protected override void LateTick()
    {
        if (_ab is { IsDone: false })
        {
            return;
        }

        if (_ab?.LoadAsset<Texture>(null, true) is { } texture && GetComponent<Renderer>() is { } renderer)
        {
            _mpb ??= new PropertyBlock();
            _mpb.SetTexture("_MainTex", texture);
            renderer.SetPropertyBlock(_mpb);
        }

        Enabled = false;
    }

    protected override void Destroyed() => objcleaner.Release(ref _ab, this);
}
