using fast_ui;
using resource;

namespace mygui;

/// <summary>Puts particle and animation effects on UI nodes, and keeps the finished ones for reuse.</summary>
public sealed class UIEffectManager : Component
{
    private const float KeepStoppedSeconds = 30;
    private const float CleanUpInterval = 3;

    private static IAssetBundle s_ab;

    private readonly List<UIEffect> _eft_list = new(100);

    /// <summary>How long each effect lasts by its template; a looping request overwrites that on the instance.</summary>
    private readonly Dictionary<string, float> _durations = [];

    private float _time_update;

    public static UIEffectManager instance { get; private set; }

    public static void Init(IAssetBundle ab)
    {
        instance = SceneNodeUtils.CreateManager<UIEffectManager>();
        s_ab = ab;
    }

    public static UIEffect PlayEffect(UINode target, string res_id) => SetEffect(target, res_id, is_loop: false);

    /// <summary>Whether an effect that ends by itself plays on this node or on one below it.</summary>
    public static bool IsPlayingUnder(UINode root) => PlayingUnder(root).Any(eft => eft.duration > 0);

    public static IEnumerable<UIEffect> PlayingUnder(UINode root) => instance == null || root == null
        ? []
        : instance._eft_list.Where(eft => eft != null && eft.target != null && eft.SceneObject.ActiveSelf && !eft.ShouldStop()
            && eft.target.Transform.IsChildOf(root.Transform));

    /// <summary>A node has one looping effect at a time. An empty id stops every effect on the node.</summary>
    public static UIEffect SetEffect(UINode target, string res_id, bool is_loop = true)
    {
        if (instance == null || target == null)
        {
            return null;
        }

        if (string.IsNullOrEmpty(res_id))
        {
            instance.StopEffectsOn(target);
            return null;
        }

        if (is_loop && instance.FindEffectOn(target) is { } current)
        {
            if (current.res_id == res_id)
            {
                return current;
            }

            StopEffect(current);
        }

        return instance.StartEffect(target, res_id, is_loop);
    }

    // Plain loops: pointers and buttons clear their effects in every frame, and that must not allocate.
    private void StopEffectsOn(UINode target)
    {
        foreach (UIEffect eft in _eft_list)
        {
            if (eft.target == target)
            {
                StopEffect(eft);
            }
        }
    }

    private UIEffect FindEffectOn(UINode target)
    {
        foreach (UIEffect eft in _eft_list)
        {
            if (eft.target == target)
            {
                return eft;
            }
        }

        return null;
    }

    public static void StopEffect(UIEffect eft)
    {
        (eft.target, eft.frame, eft.round) = (null, null, false);
        eft.time_destroy = AppTime.time + KeepStoppedSeconds;
    }

    protected override void LateTick()
    {
        if (AppTime.time < _time_update)
        {
            return;
        }

        _time_update = AppTime.time + CleanUpInterval;
        for (int i = _eft_list.Count - 1; i >= 0; i--)
        {
            UIEffect eft = _eft_list[i];
            if (eft == null || (eft.time_destroy > 0 && eft.time_destroy < AppTime.time))
            {
                Destroy(eft.SceneObject);
                _eft_list.RemoveAt(i);
            }
        }
    }

    private UIEffect StartEffect(UINode target, string res_id, bool is_loop)
    {
        UIEffect effect = _eft_list.Find(eft => eft != null && eft.res_id == res_id && eft.target == null) ?? CreateEffect(res_id);
        if (effect is null)
        {
            return null;
        }

        effect.target = target;
        effect.duration = is_loop ? 0 : _durations[res_id];
        effect.time_destroy = 0;

        // One that was stopped in this very frame is still active, and has to start from its beginning too.
        effect.SceneObject.SetActive(false);
        effect.SceneObject.SetActive(true);
        return effect;
    }

    private UIEffect CreateEffect(string res_id)
    {
        if (s_ab.LoadAsset<SceneObject>(res_id + AssetKinds.Template, false) is not { } template)
        {
            EngineLog.Error(string.Format("CreateEffect, 找不到资源! res_id:{0}", res_id));
            return null;
        }

        SceneObject copy = template.Copy(Transform);
        UIEffect effect = copy.GetComponent<UIEffect>();
        if (effect is not { Enabled: true })
        {
            EngineLog.Error(effect is null
                ? string.Format("CreateEffect, 找不到 UIEffect 脚本! res_id:{0}", res_id)
                : string.Format("CreateEffect, UIEffect 被禁用! go:{0}", copy));
            Destroy(copy);
            return null;
        }

        effect.res_id = res_id;
        _durations[res_id] = effect.duration;
        _eft_list.Add(effect);
        return effect;
    }
}
