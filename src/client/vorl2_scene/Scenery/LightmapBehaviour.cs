/*
 * Lights a block in one of two ways, chosen by Init: real lights are switched on and off, or baked
 * renderers are pointed at another lightmap. Bind gathers the parts once, and SetVisible calls it
 * on the first change. The array of the way not chosen stays empty, so its loop in SetVisible does
 * nothing.
 */
namespace vorl_scene;

/// <summary>Switches the light of a dungeon block, baked or real, as the block is revealed or hidden.</summary>
public class LightmapBehaviour : Component
{
    /// <summary>A dungeon's first lightmap is the dark one.</summary>
    private const int DarkLightmap = 0;

    private const int LitLayers = ObjLayerMask.Terrain | ObjLayerMask.Building | ObjLayerMask.Tree | ObjLayerMask.Grass
        | ObjLayerMask.Stuff | ObjLayerMask.Object | ObjLayerMask.ObjectDetail;

    private bool _visible;
    private bool _real_light;
    private bool _has_bind;
    private Light[] _light_arr = [];
    private MeshRenderer[] _lm_arr = [];
    private int[] _lm_idx_arr;
    private ParticleEmitter[] _ps_arr;

    /// <summary>
    /// Call this before Bind, which reads the choice of light only once. It only records the state,
    /// so a SetVisible with the same value afterwards changes nothing.
    /// </summary>
    public void Init(bool visible, bool real_light) => (_visible, _real_light) = (visible, real_light);

    public void Bind()
    {
        if (_has_bind)
            return;

        _has_bind = true;
        if (_real_light)
        {
            _light_arr = [.. GetComponentsInChildren<Light>()];
            foreach (Light light in _light_arr)
                (light.CastsShadows, light.CullingMask) = (false, LitLayers);
        }
        else
        {
            _lm_arr = LightmapUtils.GetRenderers_Lightmap(SceneObject);
            _lm_idx_arr = Array.ConvertAll(_lm_arr, renderer => renderer.LightmapIndex);
        }
        _ps_arr = [.. GetComponentsInChildren<ParticleEmitter>()];
    }

    public void SetVisible(bool visible)
    {
        if (_visible == visible)
            return;

        _visible = visible;
        Bind();
        foreach (Light light in _light_arr)
            light.Enabled = visible;
        // A renderer baked with index 3 goes to 0 when hidden and back to 3 when revealed.
        for (int i = 0; i < _lm_arr.Length; i++)
            _lm_arr[i].LightmapIndex = visible ? _lm_idx_arr[i] : DarkLightmap;
        foreach (ParticleEmitter emitter in _ps_arr)
            emitter.Emits = visible;
    }
}
