using vorl_anim;
using vorl_anim.playable;

// Playing an action on a body, by its clip or by the effect timeline that stands in for the clip.
public static partial class ObjHelper
{
    public static ActionEffect s_last_act_eft;

    // Made once for each clip: an action starts whenever anyone sets off or stops.
    private static readonly Dictionary<string, string> s_action_effects = [];

    public static ActionEffect PlayActionEffect(Component tar, string act_id, WrapMode wrap, float time_pass)
    {
        AnimAppear body = (tar as IAppearOwner)?.GetAppear(AppearUsage.Body);
        if (body == null || ActionTypeDetail.TryParse(act_id, false) is not { } act || body.GetClipName(act, 0) is not { Length: > 0 } clip)
            return null;

        string name = ActionEffectOf(clip);
        vorl_effect.EffectManager pool = GameResPool.instance != null ? GameResPool.instance.action_effect : null;
        if (pool == null || !pool.HasTemplate(name) || pool.GetEffect<ActionEffect>(name) is not { } effect)
            return null;

        effect.Transform.Position = tar.Transform.Position;
        effect.Transform.Rotation = tar.Transform.Rotation;
        effect.target = tar;
        effect.wrap = wrap;
        effect.StartPlay(time_pass);
        return effect;
    }

    /// <summary>
    /// Names and looks up the effects that may stand in for the standing, walking and running of a body that has been built, so that
    /// the first time it sets off or stops takes nothing from that frame.
    /// </summary>
    public static void PrepareStandEffects(AnimAppear body)
    {
        vorl_effect.EffectManager pool = GameResPool.instance != null ? GameResPool.instance.action_effect : null;
        if (body == null || pool == null)
            return;

        foreach (var act in AnimBundle.StandActions)
        {
            if (body.GetClipName(act, 0) is { Length: > 0 } clip)
                pool.HasTemplate(ActionEffectOf(clip));
        }
    }

    private static string ActionEffectOf(string clip)
    {
        if (!s_action_effects.TryGetValue(clip, out string name))
            s_action_effects[clip] = name = "ae_" + clip.ToLowerInvariant();
        return name;
    }

    /// <summary>
    /// <paramref name="p2"/> is the mount's list. With <paramref name="should_stop"/> the action ends with the calling routine.
    /// </summary>
    public static void PlayAction(
        Component tar, PlayList p1, PlayList p2, string act, WrapMode wrap, int layer, float time_start, bool should_stop, float speed)
    {
        if (time_start < 0)
            time_start = AppTime.time;

        bool may_be_effect = layer is >= ObjAnimLayer.Base and <= ObjAnimLayer.Whole;
        s_last_act_eft = may_be_effect ? PlayActionEffect(tar, act, wrap, Math.Max(0, AppTime.time - time_start)) : null;
        if (s_last_act_eft != null)
        {
            if (should_stop)
                Task.SetLeave(s_last_act_eft.StopPlay);
            return;
        }

        if (p1 != null)
        {
            PlayRecord rec = Request(p1, act, wrap, layer);
            (rec.time_start, rec.speed) = (time_start, speed);
            if (should_stop)
                StopOnLeave(p1, rec);
        }

        if (p2 != null && layer == ObjAnimLayer.Base)
            Request(p2, act, wrap, layer);
    }

    private static PlayRecord Request(PlayList list, string act, WrapMode wrap, int layer)
    {
        PlayRecord rec = list.PlayAction(act, layer, layer != ObjAnimLayer.Little);
        rec.wrap_mode = wrap;
        rec.fade = layer == ObjAnimLayer.Base;
        return rec;
    }

    private static void StopOnLeave(PlayList list, PlayRecord rec) => Task.SetLeave(() => list.StopAction(rec, true));
}
