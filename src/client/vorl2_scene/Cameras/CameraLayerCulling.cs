/*
 * Scales each layer's base draw distance by a quality rate and hides layers that end up below 1.
 * Activation, deactivation and quality changes all run UpdateSettings. It starts each time from
 * the mask saved at creation, so hidden layers don't pile up.
 */
namespace vorl_scene.camera;

/// <summary>Sets how far its camera draws each layer, by the quality level.</summary>
public class CameraLayerCulling : Component
{
    public float rate0 = 0.75f;
    public float rate1 = 0.85f;
    public float rate2 = 1;

    /// <summary>The layers that are not drawn at all at the lowest quality.</summary>
    public int hide0 = ObjLayerMask.Stuff | ObjLayerMask.Effect2;

    private Camera _camera;
    private int _saved;
    private bool _enabled;

    public void UpdateSettings()
    {
        if (_camera == null)
            return;

        _camera.LayerCullSpherical = _enabled;
        if (!_enabled)
        {
            _camera.CullingMask = _saved;
            return;
        }

        GetLayerDistances(Quality.Level, out float[] distances, out int hide);
        if (Quality.Level == Quality.Low)
            hide |= hide0;
        _camera.LayerCullDistances = distances;
        // Default is added last, so it is drawn whatever the rates hide, even if the saved mask
        // lacked it.
        _camera.CullingMask = (_saved & ~hide) | ObjLayerMask.Default;
    }

    public void GetLayerDistances(int idx, out float[] arr, out int hide)
    {
        float rate = idx switch { Quality.Low => rate0, Quality.Medium => rate1, _ => rate2 };
        arr = CameraUtils.GetLayerDistances();
        hide = 0;
        for (int layer = 0; layer < arr.Length; layer++)
        {
            // The array is this call's own copy, so scaling it leaves the cached base distances
            // alone.
            arr[layer] *= rate;
            // With the preset rates, a base distance of 1 becomes 0.75 at low quality and is
            // hidden, but stays 1 at rate2 and is drawn.
            if (arr[layer] < 1)
                hide |= 1 << layer;
        }
    }

    protected override void Created()
    {
        _camera = GetComponent<Camera>();
        _saved = _camera.CullingMask;
        AppUtils.QualityChanged.AddLisenter(UpdateSettings);
    }

    protected override void Activated()
    {
        _enabled = true;
        UpdateSettings();
    }

    protected override void Deactivated()
    {
        _enabled = false;
        UpdateSettings();
    }
}
