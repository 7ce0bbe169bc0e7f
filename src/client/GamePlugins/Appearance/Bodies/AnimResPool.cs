/*
 * Holds the archives and art configs that bodies are made from and serves them through
 * AnimBuilder.res_pool. Init creates the instance and publishes it; StartLoad then queues the
 * shared archive, and OnLoaded fills _anim_shared and _anim_cfg. The part, clip, framework, shape
 * and shared-asset lookups read those two fields, so they must wait until that archive has
 * arrived. Other archives come through one cache per kind, while table configs are parsed on first
 * use and kept in _config_cache.
 */
using resource;
using vorl_anim;

/// <summary>Serves the appearance system its archives, art rows and configs, for the whole run.</summary>
public sealed class AnimResPool : Component, IAnimResPool
{
    private const int KeepSeconds = 60;
    private const int SceneShaders = 0;

    public static AnimResPool instance;

    private DownloadItem2Cache _fw_cache;
    private DownloadItem2Cache _part_cache;
    private DownloadItem2Cache _clip_cache;
    private DownloadItem2Cache _mat_cache;
    private AnimBundleCache _bundles_cache;
    private CachedDictionary<int, AnimConfig> _config_cache;
    private DownloadItem2 _anim_shared;
    private ConfigFile _anim_cfg;

    public static void Init()
    {
        AnimBuilder.res_pool = instance = SceneNodeUtils.CreateManager<AnimResPool>();
        vorl_scene.AlphaEffect.GetAlphaShader = instance.GetAlphaShader;
    }

    /// <summary>Queues the shared archive. From here on the loader takes all its files through this pool.</summary>
    public void StartLoad(DataLoader loader)
    {
        loader.get_item = name => _fw_cache.GetItem(name, this, LoadingSpeed.Smooth);
        loader.Add("anim_shared", OnLoaded, use_thread: false);
    }

    public void OnLoaded(DownloadItem2 item)
    {
        // Both known archives get a reference in this pool's name that nothing here gives back, as
        // the lookups read the shared one for as long as the pool is in use.
        switch (item.FileName)
        {
            case "anim.sdr":
                item.AddRef(this);
                break;
            case "anim_shared.ab":
                item.AddRef(this);
                _anim_shared = item;
                _anim_cfg = new ConfigFile(item);
                MotionManager.Load(item.LoadAsset<DataAsset>("motion.bytes"));
                break;
            default:
                Log.LogError("OnLoaded, unknown item:{0}", item.FileName);
                break;
        }
    }

    /// <summary>A failure is cached too, so that it is reported once.</summary>
    public AnimConfig GetAnimConfig(int cfg_id)
    {
        if (cfg_id == 0)
            return null;

        // Callers with the same id share one object, so whoever wants to change it must copy it
        // first, as AnimConfigBuilder.CopyBase does.
        if (_config_cache.TryGetValue(cfg_id, out var cfg))
            _config_cache.Use(cfg_id);
        else
            _config_cache.Add(cfg_id, cfg = ParseRow(DB.ArtAnimConfig[cfg_id]));
        return cfg;
    }

    public ArtFrameConfig GetFrameworkConfig(string fw_name) => _anim_cfg.Get<ArtFrameConfig>(fw_name);

    public ArtPartConfig GetPartConfig(string part_name) => _anim_cfg.Get<ArtPartConfig>(part_name);

    public ArtClipConfig GetClipConfig(string clip_name) => _anim_cfg.Get<ArtClipConfig>(clip_name);

    public bool HasClipName(string clipname) => _anim_cfg.Contains(clipname);

    public AnimShapeConfig GetShapeConfig(string fw_name, AnimShapeType type) =>
        _anim_cfg.Get<AnimShapeConfig>(AnimShapeConfig.GetConfigKey(fw_name, type));

    public Material GetMaterial(AnimBundle bundle, string mat_name)
    {
        // The shared archive wins when both hold the name, and a null bundle means that only the
        // shared archive is searched.
        if ((GetShareMaterial(mat_name) ?? bundle?.GetMaterial(mat_name)) is { } mat)
            return mat;

        Log.LogError("GetMaterial, 找不到材质! mat_name:{0}, bundle:{1}", mat_name, bundle);
        return ShaderUtils.ErrorMaterial;
    }

    public Material GetShareMaterial(string mat_name) => _anim_shared.LoadAsset<Material>(mat_name + AssetKinds.Material, false);

    public bool HasShareMaterial(string mat_basename) => _anim_shared.Contains(mat_basename + AssetKinds.Material);

    public Texture GetShareTexture(string name) => _anim_shared.LoadAsset<Texture>(name + AssetKinds.Texture, false);

    /// <summary>
    /// The asset name is the slot's name in lower case, an underscore and the id: a slot named Eye
    /// with "7" asks for "eye_7".
    /// </summary>
    public Texture GetShareTexture(PartSlot slot, string res_id) =>
        GetShareTexture(string.Format("{0}_{1}", SlotDefs.GetEnumName(slot).ToLowerInvariant(), res_id));

    public SceneObject GetSharedTemplate(string name) => _anim_shared.LoadAsset<SceneObject>(name + AssetKinds.Template);

    /// <summary>
    /// Finds the transparent counterpart by name. The part from "(" on and the path up to the last
    /// slash are cut, so "Game/Body(x)" looks for "Body_Transparent.shader". When there is none, it
    /// logs an error and returns null.
    /// </summary>
    public Shader GetAlphaShader(Shader raw)
    {
        string name = AnimUtils.SplitAt(raw.Name, '(').Head;
        int slash = name.LastIndexOf('/');
        string file = (slash > 0 ? name[(slash + 1)..] : name) + "_Transparent.shader";
        var shader = GameResPool.instance.FindShader(SceneShaders, file);
        if (shader == null)
            Log.LogError("CreateAlphaMaterial, 找不到 shader! name:{0}", file);
        return shader;
    }

    public string GetEquipColor(int equip_id) => DB.EquipBase[equip_id]?.res_color;

    public Color TranslateColor(PartInfo part, int color_idx, int rand) => obj.DyeUtils.TranslateColor(part, color_idx, rand);

    public IAssetBundle GetClipItem(string name, object user, LoadingSpeed speed) => _clip_cache.GetItem(name + ".ani", user, speed);

    public IAssetBundle GetPartItem(int slot_idx, string name, object user, LoadingSpeed speed) =>
        (slot_idx == (int)PartSlot.Framework ? _fw_cache : _part_cache).GetItem(name, user, speed);

    /// <summary>
    /// Null for a shared material means that nothing needs loading, because GetMaterial will find
    /// it in the shared archive. That check uses the name as given, the file name its lower case.
    /// </summary>
    public IAssetBundle GetMaterialItem(string base_name, object user, LoadingSpeed speed) =>
        HasShareMaterial(base_name) ? null : _mat_cache.GetItem(base_name.ToLowerInvariant() + AssetKinds.Material, user, speed);

    public AnimBundle GetBundle(AnimConfig cfg, object user, LoadingSpeed speed) => _bundles_cache.GetBundle(cfg, user, speed);

    /// <summary>What a scene object is shown as: a body, perhaps on a mount, or an effect.</summary>
    public void GetAppearConfigs(
        ObjAppearData adata, int camp_add, out AnimConfig body, out AnimConfig horse, out int eft_id, out int eft_prefix)
    {
        (body, horse, eft_id, eft_prefix) = (null, null, 0, 0);
        // camp_add is not applied to a pet; BuildConfig deals with the pet's own res_id.
        if (adata is PetAppearData pet)
        {
            body = AnimConfigBuilder.BuildConfig(pet);
            return;
        }

        if (adata is RoleAppearData role)
        {
            body = AnimConfigBuilder.BuildConfig(role);
            if (AnimUtils2.GetValidHorseAppearData(role) is { } mount)
                horse = AnimConfigBuilder.BuildConfig(mount);
        }

        // With 0 a role keeps the body built above, and any other object ends with no body and no
        // effect.
        if (adata.res_id == 0)
            return;

        int id = camp_add + adata.res_id;
        int prefix = MathUtils.GetPrefix(id);
        // A body prefix replaces a role's built body but leaves its mount; any other prefix adds
        // an effect and leaves the body alone. The id includes camp_add: 1 and a res_id of 5000
        // look up 5001. Unlike a built body, this one is the pool's shared object and must not be
        // changed.
        if (AnimUtils.IsAnimPrefix(prefix))
            body = GetAnimConfig(id);
        else
            (eft_id, eft_prefix) = (id, prefix);
    }

    public void InitSkill()
    {
    }

    public SceneObject GetSkillTemplate(string res_name) => throw new NotImplementedException();

    protected override void Created()
    {
        _fw_cache = new DownloadItem2Cache("AnimResPool._fw_cache", KeepSeconds, keep_count: 20);
        _part_cache = new DownloadItem2Cache("AnimResPool._part_cache", KeepSeconds, keep_count: 50);
        _clip_cache = new DownloadItem2Cache("AnimResPool._clip_cache", KeepSeconds, keep_count: 50);
        _mat_cache = new DownloadItem2Cache("AnimResPool._mat_cache", KeepSeconds, keep_count: 50);
        _bundles_cache = new AnimBundleCache("AnimResPool._bundles_cache", KeepSeconds, keep_count: 30);
        // This cache is given a count but no time limit, and a cached failure takes up an entry
        // too.
        _config_cache = new CachedDictionary<int, AnimConfig>("AnimResPool._config_cache", max_count: 200);
    }

    /// <summary>
    /// Each failure gives null, but a missing row is not logged here. CopyBase turns the null into
    /// an exception, while GetAppearConfigs passes it on as the body.
    /// </summary>
    private static AnimConfig ParseRow(ArtAnimConfig row)
    {
        if (row == null)
            return null;
        if (string.IsNullOrEmpty(row.config))
        {
            Log.LogError("GetAnimConfig, ArtAnimConfig.config 为空! id:{0}", row.id);
            return null;
        }

        var cfg = AnimConfig.ParseConfig(row.id, row.config);
        if (cfg == null)
            Log.LogError("GetAnimConfig, 解析失败! id:{0}, str:{1}", row.id, row.config);
        return cfg;
    }
}
