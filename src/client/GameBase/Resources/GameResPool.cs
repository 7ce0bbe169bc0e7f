/*
 * Loads seven shared archives and serves shaders, sounds and effects from them. Init creates the
 * instance, then LoadShared registers the archives with a loader, which gives each finished one to
 * OnLoaded. That method takes a reference and files the archive by its name, building effect pools
 * where needed. Until an archive has arrived, the lookups that depend on it return null. Scene
 * bundles also ask this pool which dependencies it already holds.
 */
using System.Text;
using mygui;
using resource;
using vorl_anim;
using vorl_effect;
using vorl_effect.sound;

/// <summary>Holds the shader and effect archives that every scene needs, and the pools of effects that are made from them.</summary>
public sealed class GameResPool : Component
{
    public const string SHADER_ANIM = "anim.sdr";
    public const string SHADER_SCENE = "scene.sdr";
    public const string SHADER_EFFECT = "effect.sdr";
    public const string EFFECT_SHARED = "effect_shared.ab";
    public const string EFFECT_SCENE = "effect_scene.ab";
    public const string EFFECT_ANIM = "effect_anim.ab";
    public const string EFFECT_UI = "effect_ui.ab";

    public static GameResPool instance;

    /// <summary>
    /// These five pools are all made from EFFECT_ANIM in UseAnimEffects and are null until that
    /// archive has loaded.
    /// </summary>
    public EffectManager skill_effect;
    public EffectManager action_effect;
    public EffectManager shoot_effect;
    public EffectManager hit_effect;
    public EffectManager scene_effect;

    // Held so that they stay loaded.
    private static List<Clip> _clip_list;

    private readonly DownloadItem2Cache _item_cache = new("item_cache", keep_time: 10, keep_count: 10);
    private DownloadItem2 _item_shader_scene;
    private DownloadItem2 _item_shader_anim;
    private Archive _item_shader_effect;
    private DownloadItem2 _item_effect_shared;
    private DownloadItem2 _item_effect_anim;
    private DownloadItem2 _item_effect_ui;
    private EffectManager _appear_effect;
    private EffectManager _effect_appear_anim;
    private EffectManager _effect_appear_scene;

    public static void Init() => instance = SceneNodeUtils.CreateManager<GameResPool>();

    public void LoadShared(DataLoader loader)
    {
        // The loader fetches through this pool's cache with the pool as user, so HasShared can
        // find the same items later.
        loader.get_item = name => GetItem(name, this, LoadingSpeed.Smooth);
        foreach (string name in (string[])[SHADER_ANIM, SHADER_SCENE, SHADER_EFFECT, EFFECT_SHARED, EFFECT_SCENE, EFFECT_ANIM, EFFECT_UI])
            loader.Add(name, OnLoaded, use_thread: false);
    }

    /// <summary>
    /// SceneBundle asks this before it adds a dependency, so that an archive alive here is not
    /// fetched again through the scenes' own cache.
    /// </summary>
    public bool HasShared(string key) => _item_cache.HasAlive(key);

    public void ClearUnused() => _item_cache.Clear();

    public DownloadItem2 GetItem(string name, object user, LoadingSpeed speed) => _item_cache.GetItem(name, user, speed);

    public SceneObject GetAnimEffect(string name) => _item_effect_anim?.LoadAsset<SceneObject>(name + AssetKinds.Template);

    /// <summary>An effect that sticks to a figure.</summary>
    public AppearEffect GetAppearEffect(int res_id) => res_id == 0 ? null : _appear_effect?.GetEffect<AppearEffect>("eft_" + res_id);

    /// <summary>An effect that stands in for a figure.</summary>
    public EffectAppear GetEffectAppear(int res_id)
    {
        // Zero stands for no effect and returns quietly, unlike an unknown id, which is logged
        // below.
        if (res_id == 0)
            return null;

        string name = "appear_" + res_id;
        // The order decides which archive wins: for res_id 12, "appear_12" is taken from
        // EFFECT_ANIM if it is there and from EFFECT_SCENE otherwise. A pool that has not been
        // created yet is skipped.
        foreach (EffectManager pool in (EffectManager[])[_effect_appear_anim, _effect_appear_scene])
        {
            if (pool != null && pool.HasTemplate(name))
                return pool.GetEffect<EffectAppear>(name);
        }
        // Also reached when neither pool exists yet, so this error can mean a call made too early
        // as well as a missing template.
        EngineLog.Error(string.Format("GetEffectAppear, 找不到资源! res_name:{0}", name));
        return null;
    }

    /// <summary>
    /// Only fight and UI sounds live in these archives; another type, such as BGM, gives null.
    /// </summary>
    public Sound FindSound(SoundType type, string name) => type switch
    {
        SoundType.Fight => _item_effect_shared?.LoadAsset<Sound>(name),
        SoundType.UI => _item_effect_ui?.LoadAsset<Sound>(name),
        _ => null,
    };

    /// <param name="type">0 for the scenes' shaders, 1 for the figures'.</param>
    public Shader FindShader(int type, string name_ext) => type switch
    {
        0 => _item_shader_scene?.LoadAsset<Shader>(name_ext),
        1 => _item_shader_anim?.LoadAsset<Shader>(name_ext),
        _ => null,
    };

    public Archive GetEffectShader() => _item_shader_effect;

    /// <summary>
    /// Loads each timeline in the archive together with its parts and keeps the clips among them in
    /// _clip_list. The log lists every part, but length and id only for clips.
    /// </summary>
    private static void FixPlayable(DownloadItem2 item)
    {
        // The list is static and replaced on each call, so clips from an earlier call are no
        // longer held by it.
        _clip_list = [];
        var text = new StringBuilder().AppendFormat("FixPlayable, item:{0}", item);
        foreach (string path in item.assetbundle.AssetPaths.Where(path => path.EndsWithEx(AssetKinds.Timeline)))
        {
            text.Append('\n').Append(path);
            foreach (EngineObject part in item.assetbundle.LoadWithParts(path))
            {
                text.Append("\n  ").Append(part);
                if (part is not Clip clip)
                    continue;

                _clip_list.Add(clip);
                text.AppendFormat(", len:{0}, id:{1}", clip.Length, clip.InstanceId);
            }
        }
        EngineLog.Info(text);
    }

    private void OnLoaded(DownloadItem2 item)
    {
        // Taken before the switch so that it covers every case, including SHADER_EFFECT and
        // EFFECT_SCENE, where no field keeps the item itself.
        item.AddRef(this);
        switch (item.FileName)
        {
            case SHADER_SCENE:
                _item_shader_scene = item;
                break;
            case SHADER_ANIM:
                _item_shader_anim = item;
                break;
            case SHADER_EFFECT:
                _item_shader_effect = item.assetbundle;
                break;
            case EFFECT_SHARED:
                _item_effect_shared = item;
                break;
            case EFFECT_SCENE:
                _effect_appear_scene = EffectManager.Create("effect_appear_scene", item);
                break;
            case EFFECT_ANIM:
                UseAnimEffects(item);
                break;
            case EFFECT_UI:
                _item_effect_ui = item;
                UIEffectManager.Init(item);
                break;
        }
    }

    private void UseAnimEffects(DownloadItem2 item)
    {
        _item_effect_anim = item;
        skill_effect = EffectManager.Create("skill_effect", item);
        action_effect = EffectManager.Create("action_effect", item);
        shoot_effect = EffectManager.Create("shoot_effect", item);
        hit_effect = EffectManager.Create("hit_effect", item);
        // Despite its name, this pool draws on EFFECT_ANIM; EFFECT_SCENE feeds only
        // _effect_appear_scene.
        scene_effect = EffectManager.Create("scene_effect", item);
        _appear_effect = EffectManager.Create("appear_effect", item);
        _effect_appear_anim = EffectManager.Create("effect_appear_anim", item);
        FixPlayable(item);
    }
}
