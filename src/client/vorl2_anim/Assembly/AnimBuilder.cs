using System.Collections;
using resource;

namespace vorl_anim;

/// <summary>
/// One attempt to assemble one config. It takes over the skeleton and the unchanged parts of the builder before it; each node is
/// destroyed by the builder that is its owner, and owners change only in <see cref="Attach"/>.
/// </summary>
public sealed partial class AnimBuilder : IRelease
{
    public static IAnimResPool res_pool;

    private readonly List<AnimPartBase> _all_parts = [];
    private string _error;
    private AnimConfig _config;
    private AnimBundle _bundle;
    private AnimFramework _fw;

    public AnimBuilder(AnimConfig cfg, LoadingSpeed speed)
    {
        _config = cfg;
        _bundle = res_pool.GetBundle(cfg, this, speed);
    }

    public string Error => _error;

    public bool HasError => _error != null;

    public AnimConfig Config => _config;

    public AnimBundle Bundle => _bundle;

    public AnimFramework Framework => _fw;

    public List<AnimPartBase> AllParts => _all_parts;

    public RaceTypeDetail RaceType => _fw.info.race_type;

    /// <summary>Waits for the bundle, then makes everything in one frame, out of sight.</summary>
    public IEnumerator Build(EditorLog log, AnimBuilder prev)
    {
        while (!_bundle.IsDone)
            yield return 0;

        _error = _bundle.Error ?? (_bundle.framework == null ? $"no framework! {_bundle}" : null);
        if (HasError)
        {
            log.HasError = true;
            yield break;
        }

        var job = new AnimBuilderJob();
        job.Build(_config, _bundle, log);
        bool keeps_skeleton = prev?._fw != null && prev._fw.info.fname == _bundle.framework.fname;
        _fw = keeps_skeleton ? prev._fw : BuildFramework();
        foreach (var item in job.item_list)
        {
            // One item can be worn in several slots, and a part keeps the slot it was made for.
            var part = prev?._all_parts.Find(old => old.item == item && old.slot_id == (int)item.slot && !_all_parts.Contains(old));
            if (part == null)
                part = BuildPart(item, log);
            if (item.has_cover)
                part.SetCover(job.has_cover, job.covers);
            _all_parts.Add(part);
        }
    }

    public void Attach(Transform root)
    {
        TransformUtils.SetParentAndAlign(_fw.Transform, root);
        _fw.owner = this;
        foreach (var part in _all_parts)
        {
            part.owner = this;
            part.Attach(root, _fw);
        }
    }

    public void Release()
    {
        _error = "Released";
        if (_fw != null && _fw.owner == this)
            objcleaner.Destroy(_fw, true);
        foreach (var part in _all_parts.Where(part => part != null && part.owner == this))
            objcleaner.Destroy(part, true);

        _fw = null;
        _all_parts.Clear();
        objcleaner.Release(ref _bundle, this);
    }

    /// <summary>Accepts a config that needs the same meshes.</summary>
    public bool TrySetConfig(AnimConfig new_cfg)
    {
        if (new_cfg != _config && new_cfg.build_key != _config.build_key)
            return false;

        _config = new_cfg;
        return true;
    }

    private AnimFramework BuildFramework()
    {
        var go = _bundle.framework.SceneObject.Copy();
        AnimUtils.MoveToHidePos(go.Transform, change_parent: true);
        go.Name = "fw=" + _bundle.framework.fname;
        go.Layer = ObjLayer.Object;

        var fw = go.AddComponent<AnimFramework>();
        fw.owner = this;
        fw.Init();
        return fw;
    }

    private AnimPartBase BuildPart(ItemInfo item, EditorLog log)
    {
        var go = item.is_spring ? item.part.Transform.Find("framework").SceneObject.Copy() : new SceneObject();
        go.Name = SlotDefs.GetEnumName(item.slot) + "=" + item.pname;
        AnimPartBase part = item switch
        {
            { is_spring: true, slot: >= PartSlot.ToolFirst and <= PartSlot.ToolLast } => go.AddComponent<AnimPartAnimCustomWeapon>(),
            { is_spring: true } => go.AddComponent<AnimPartAnimCustomSpring>(),
            { is_anim: true } => go.AddComponent<AnimPartAmimShared>(),
            _ => go.AddComponent<AnimPartStatic>(),
        };

        bool is_rigid = part is AnimPartStatic;
        go.Layer = is_rigid && item.part.part_name == "face" ? ObjLayer.ObjectDetail : ObjLayer.Object;
        if (is_rigid)
        {
            // The sockets and trimmings of the template.
            foreach (var child in item.part.Transform.Children)
                child.SceneObject.Copy(go.Transform).Name = child.Name;
        }

        AnimUtils.MoveToHidePos(go.Transform, change_parent: true);
        part.owner = this;
        part.Init(this, item, log);
        return part;
    }
}
