using resource;

namespace vorl_effect;

/// <summary>A pool of effects made from the templates of one archive. Finished effects wait under its node for the next request.</summary>
public sealed class EffectManager : Component
{
    private const float SweepInterval = 10;

    /// <summary>A developer switch: effects are handed out without the materials that use these shaders.</summary>
    public static readonly HashSet<string> disabled_shaders = [];

    /// <summary>The sweep thins out a template that has more instances than this.</summary>
    public int max_same = 10;

    private readonly List<EffectPlayer> _list = [];

    // The archive's answers, kept: every action that starts asks whether it has an effect.
    private readonly Dictionary<string, bool> _has_template = [];
    private IAssetBundle _ab;
    private float _time_sweep;

    public static EffectManager Create(string name, IAssetBundle ab)
    {
        var node = new SceneObject(name);
        node.KeepAcrossScenes();
        EffectManager manager = node.AddComponent<EffectManager>();
        manager.Init(ab);
        return manager;
    }

    public void Init(IAssetBundle ab)
    {
        _ab = ab;
        _list.Clear();
        _has_template.Clear();
        _time_sweep = Clock.Time + SweepInterval;
        AppUtils.ClearCacheEvent.AddLisenter(Clear);
    }

    public bool HasTemplate(string name)
    {
        if (!_has_template.TryGetValue(name, out bool has))
        {
            _has_template[name] = has = _ab.Contains(name + AssetKinds.Template);
        }

        return has;
    }

    /// <summary>An idle instance or a new one. It counts as taken only once it plays, so start it in the same frame.</summary>
    public EffectPlayer GetEffect(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        return FindIdle(name) ?? CreateEffect(_ab.LoadAsset<SceneObject>(name + AssetKinds.Template, true));
    }

    public T GetEffect<T>(string name) where T : EffectPlayer => HandOut<T>(GetEffect(name));

    public T GetEffect<T>(T template) where T : EffectPlayer =>
        template == null ? null : HandOut<T>(FindIdle(template.Name) ?? CreateEffect(template.SceneObject));

    public void Clear()
    {
        foreach (Transform child in Transform.Children)
        {
            Destroy(child.SceneObject);
        }

        _list.Clear();
    }

    /// <summary>Destroys the idle surplus that a burst of one effect has left behind.</summary>
    public void CheckList()
    {
        _list.RemoveAll(static effect => effect == null);
        foreach (EffectPlayer effect in _list)
        {
            effect._flag = 0;
        }

        // By index and in place, because the sweep runs in the middle of play and must not allocate. Thinning a template
        // may remove the effect at this index, so the index moves on only past an effect that is done with.
        for (int i = 0; i < _list.Count;)
        {
            if (_list[i]._flag == 0)
            {
                ThinOut(_list[i].Name);
            }
            else
            {
                i++;
            }
        }
    }

    protected override void Tick()
    {
        if (Clock.Time >= _time_sweep)
        {
            _time_sweep = Clock.Time + SweepInterval;
            CheckList();
        }
    }

    protected override void Destroyed() => AppUtils.ClearCacheEvent.RemoveLisenter(Clear);

    private static T HandOut<T>(EffectPlayer effect) where T : EffectPlayer
    {
        if (effect is null)
        {
            return null;
        }

        if (effect is not T typed)
        {
            EngineLog.Error(string.Format(
                "EffectPlayer 类型错误, 资源名:{0}, 期望类型:{1}, 实际类型:{2}", effect.Name, typeof(T).Name, effect.GetType().Name));
            return null;
        }

        if (disabled_shaders.Count > 0)
        {
            StripDisabledShaders(effect);
        }

        return typed;
    }

    private static void StripDisabledShaders(EffectPlayer effect)
    {
        // An idle effect is switched off as a whole, so its renderers all count as inactive.
        foreach (Renderer renderer in effect.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (Array.Exists(renderer.Materials, static material => material != null && disabled_shaders.Contains(material.Shader.Name)))
            {
                renderer.Materials = [];
            }
        }
    }

    private EffectPlayer FindIdle(string name)
    {
        foreach (EffectPlayer effect in _list)
        {
            if (effect != null && effect._name == name && !effect.IsPlaying)
            {
                return effect;
            }
        }

        return null;
    }

    private EffectPlayer CreateEffect(SceneObject template)
    {
        if (template == null)
        {
            return null;
        }

        SceneObject copy = template.Copy(Transform);
        if (copy.GetComponent<EffectPlayer>() is not { } effect)
        {
            EngineLog.Error(string.Format("CreateEffect, 找不到 EffectPlayer! go:{0}", copy));
            return null;
        }

        effect._name = template.Name;
        effect._mgr = this;
        _list.Add(effect);
        return effect;
    }

    private void ThinOut(string name)
    {
        int count = 0;
        foreach (EffectPlayer effect in _list)
        {
            count += effect.Name == name ? 1 : 0;
        }

        int remaining = count;
        for (int i = 0; i < _list.Count; i++)
        {
            EffectPlayer effect = _list[i];
            if (effect.Name != name)
            {
                continue;
            }

            effect._flag = 1;
            if (count > max_same && remaining >= max_same && !effect.IsPlaying)
            {
                Destroy(effect.SceneObject);
                _list.RemoveAt(i--);
                remaining--;
            }
        }
    }
}
