/*
 * Builds a still model of one part from a PartConfig. LoadAppear requests the bundle and polls it,
 * at once and then from Tick, until it is done; BuildAppear then makes a mesh, a material and a
 * renderer for each node that passes the filter, and UpdateColors dyes those renderers. The
 * pending load and the finished build hold the bundle separately, so the previous model stays up
 * until the next one is ready to replace it. An empty config clears both.
 */
using resource;

namespace vorl_anim;

/// <summary>Shows one part alone, without a skeleton, for item pictures.</summary>
public sealed class PartAppear : Component
{
    private const float PollSeconds = 0.1f;

    public PartConfig config;
    public bool AutoLoad;
    public bool DebugMe;

    private PartConfig _build_cfg1;
    private AnimConfig _build_cfg2;
    private AnimBundle _build_bundle;
    private SceneObject _go;
    private List<Mesh> _mesh_list;
    private List<Material> _mat_list;
    private List<MeshRenderer> _mr_list;

    private AnimBundle _loading_bundle;
    private Action _on_loaded;
    private float _next_poll;

    public void LoadAppear(PartConfig cfg)
    {
        ClearLoad();
        if (cfg == null || cfg.IsEmpty)
        {
            ClearBuild();
            return;
        }

        // The component's own show and size types win, and they are written into the caller's
        // config object.
        if (config != null)
            (cfg.show_type, cfg.size_type) = (config.show_type, config.size_type);

        var cfg2 = AnimConfig.ParseConfig_Part(cfg.res_id);
        _loading_bundle = AnimBuilder.res_pool.GetBundle(cfg2, this, LoadingSpeed.Smooth);
        // A non-null callback is what marks a load as pending for Tick. The Poll below builds
        // within this call if the bundle is already done.
        _on_loaded = () => BuildAppear(cfg, cfg2, _loading_bundle);
        Poll();
    }

    public void ClearLoad()
    {
        _on_loaded = null;
        objcleaner.Release(ref _loading_bundle, this);
    }

    public void ClearBuild()
    {
        objcleaner.Destroy(ref _mesh_list);
        objcleaner.Destroy(ref _mat_list);
        objcleaner.Destroy(ref _go);
        _mr_list = null;
        _build_cfg1 = null;
        _build_cfg2 = null;
        objcleaner.Release(ref _build_bundle, this);
    }

    public void BuildAppear(PartConfig cfg1, AnimConfig cfg2, AnimBundle bundle)
    {
        ClearBuild();
        var part = bundle.body;
        if (part == null)
            return;

        (_build_cfg1, _build_cfg2, _build_bundle) = (cfg1, cfg2, bundle);
        // The build takes a reference of its own, because the next LoadAppear releases the load's
        // reference while this model is still on show.
        bundle.AddRef(this);
        _go = SceneObject.CreateChild(part.fname);
        (_mesh_list, _mat_list, _mr_list) = ([], [], []);
        foreach (var item in part.item_list)
        {
            item.part = part;
            SceneObject item_go = null;
            // The item's object is created with its first accepted node, so an item whose nodes
            // are all filtered out leaves no empty object.
            foreach (var node in item.node_list.Where(node => AnimUtils.FilterNode(part, item, node, cfg1.show_type, cfg1.size_type)))
                BuildNode(item_go ??= _go.CreateChild(item.name), item, node);
        }
        UpdateColors();
    }

    public void UpdateColors()
    {
        if (_build_bundle == null)
            return;

        // Colours in the resource id go before those of the config. The flash data is discarded,
        // so a flashing channel shows just its first colour.
        string text = _build_cfg2.ColorsOf(PartSlot.Body);
        AnimUtils.TranslateColor(_build_bundle.body, string.IsNullOrEmpty(text) ? _build_cfg1.colors : text, out string plain, out _);
        AnimUtils.DecodeColor(plain, out var colors);

        var block = new PropertyBlock();
        block.SetVectors(ShaderDefs.DyeColors, colors);
        _mr_list.ForEach(renderer => renderer.SetPropertyBlock(block));
    }

    protected override void Activated()
    {
        if (AutoLoad)
            LoadAppear(config);
    }

    protected override void Tick()
    {
        if (_on_loaded != null && Clock.Time >= _next_poll)
            Poll();
    }

    protected override void Destroyed()
    {
        ClearLoad();
        ClearBuild();
    }

    private void Poll()
    {
        _next_poll = Clock.Time + PollSeconds;
        if (!_loading_bundle.IsDone)
            return;

        // Cleared before the call, so that a build that throws isn't run again by the next Tick.
        var build = _on_loaded;
        _on_loaded = null;
        build();
    }

    private void BuildNode(SceneObject parent, ItemInfo item, NodeInfo node)
    {
        var go = parent.CreateChild(node.name2.full_name);
        go.Layer = ObjLayer.Object;
        var fw = _build_bundle.framework;
        // A rigid item has no skeleton here to follow, so it takes its bone's pose from the
        // bundle's framework. Animated items, and nodes whose bone isn't found, keep the pose they
        // were created with.
        if (!item.is_anim && fw != null && AnimUtils.FindBone(fw, node.name2.bone_name) is { } bone)
            go.Transform.SetLocalPose(bone.Position, bone.Rotation, Vector3.One);

        // The settings below go to a new material, not to the pool's. ClearBuild destroys it
        // through _mat_list, and the mesh through _mesh_list.
        var mat = new Material(AnimBuilder.res_pool.GetMaterial(_build_bundle, node.mat_name));
        mat.SetFloat("_Cull", (int)CullMode.Off);
        mat.Keywords[ShaderDefs.COVER] = false;
        mat.SetPassEnabled(ShaderDefs.OutlinePass, _build_cfg1.outline);

        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = AnimUtils.CreateNodeMesh(node.name2.bone_name, item, node, use_raw: true);
        renderer.Material = mat;
        _mesh_list.Add(renderer.Mesh);
        _mat_list.Add(mat);
        _mr_list.Add(renderer);
    }
}
