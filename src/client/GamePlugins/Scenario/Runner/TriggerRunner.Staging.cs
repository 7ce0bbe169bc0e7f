/*
 * Carries out the rows that play effects, aim cameras and play sound. Effects tied to a scene node
 * or an object are kept in _effect_players under that id, so that a later StopEffect row can end
 * them; the others are started and let go. Cameras are switched by priority: CameraPos raises one
 * and puts the others out, and CameraFollow drops them to 0.
 */
using vorl_anim;

namespace scenario;

// Effects, cameras and sound. The end of a run undoes none of these.
public sealed partial class TriggerRunner
{
    private const int ScriptedCameraPriority = 30;
    private const string MusicLayer = "scenario_bgm";

    private readonly Dictionary<string, SimpleEffect> _effect_players = [];

    /// <summary>
    /// Inactive nodes are included because CameraPos switches off the cameras it does not choose,
    /// and they must still be found later.
    /// </summary>
    private static List<VirtualCamera> ScriptedCameras =>
        PluginMM.scenario.GetScenarioRoot()?.GetComponentsInChildren<VirtualCamera>(includeInactive: true) ?? [];

    private static void CameraFollow() => ScriptedCameras.ForEach(camera => camera.Priority = 0);

    private static void BGMStop() => SoundManager.instance.PushBgm(MusicLayer, null, true);

    private void PlayEffect(TriggerBase act)
    {
        string res_id = act.GetString(this, "res_id");
        if (act.GetString(this, "go_id") is { Length: > 0 } go_id)
        {
            if (TriggerBase.FindSceneNode(go_id) is { } go)
                KeepEffect(go_id, SceneEffect.StartPlay(res_id, go.Transform.Position));
            // A row that names a node ends here even if the node is missing, without trying the
            // targets below.
            return;
        }
        if (string.IsNullOrEmpty(res_id))
            return;

        if (act.GetString(this, "obj_id") is { Length: > 0 } obj_id)
            PlayEffectOnObject(res_id, obj_id, act.GetFloat(this, "height"));
        else if (act.GetPos(this, false) is { } pos)
            SceneEffect.StartPlay(res_id, pos);
        else if (act.GetInt(this, "is_on_black") != 0)
            BlackView?.PlayScreenEffect(res_id);
        else
            PluginMM.main_ui.ShowEffect(res_id, null, false, 0);
    }

    private void PlayEffectOnObject(string res_id, string obj_id, float height)
    {
        if (PluginMM.obj.FindObjByObjId(obj_id) is not { } target)
            return;
        Vector3 above = target.Data.pos + Vector3.Up * height;
        // With a height the effect starts at a point worked out once, so 2 above an object at Y 1
        // gives Y 3; without one it is given the object itself.
        KeepEffect(obj_id, height != 0 ? SceneEffect.StartPlay(res_id, above) : SceneEffect.StartPlay(res_id, target));
    }

    private void KeepEffect(string name, SimpleEffect effect)
    {
        // An effect that has run out goes back to its pool, and may be the very one just handed out.
        foreach (string stale in _effect_players.Where(kept => kept.Value == effect).Select(kept => kept.Key).ToList())
            _effect_players.Remove(stale);
        // Must follow the loop above: if this name still held the same pooled effect, stopping the
        // old entry would stop the new effect.
        StopKeptEffect(name);
        _effect_players[name] = effect;
    }

    private void StopKeptEffect(string name)
    {
        if (name != null && _effect_players.Remove(name, out SimpleEffect effect) && effect != null)
            effect.StopPlay();
    }

    private void StopEffect(TriggerBase act)
    {
        string go_id = act.GetString(this, "go_id");
        // A row with res_id 0 and no go_id clears the full-screen effect, and its obj_id is then
        // not looked at.
        if (act.GetInt(this, "res_id", 1) == 0 && string.IsNullOrEmpty(go_id))
        {
            PluginMM.main_ui.ClearFullEffect();
            return;
        }
        StopKeptEffect(go_id);
        StopKeptEffect(act.GetString(this, "obj_id"));
    }

    private void CameraShake(TriggerBase act)
    {
        if (act.GetFloat(this, "args") is > 0 and float strength)
            CameraManager.instance.shake_player.PlayShake(strength);
    }

    private void CameraPos(TriggerBase act)
    {
        if (act.GetSceneNode(this, false) is not { } go)
            return;
        // Activated before the search below, which does not ask for inactive components as
        // ScriptedCameras does.
        go.SetActive(true);
        if (go.GetComponentInChildren<VirtualCamera>() is not { } chosen)
            return;
        chosen.Priority = ScriptedCameraPriority;
        if (GetTargets(act) is [ObjBehaviour first, ..])
            chosen.Follow = first.Transform;

        // Cameras are told apart by name, so one that shares the chosen name is left as it is.
        foreach (VirtualCamera other in ScriptedCameras.Where(camera => camera.Name != chosen.Name))
        {
            other.SceneObject.SetActive(false);
            other.Priority = 0;
        }
    }

    private void SoundPlay(TriggerBase act)
    {
        if (act.GetSceneNode(this, false) is { } source)
            source.SetActive(true);
        else if (act.GetString(this, "sound_id") is { Length: > 0 } sound_id)
            SoundManager.instance.PlayUISound(sound_id);
    }

    /// <summary>
    /// Ends only a sound that is a scene node; one started by sound_id is not reached from here.
    /// </summary>
    private void SoundStop(TriggerBase act) => act.GetSceneNode(this, false)?.SetActive(false);

    private void BGMPlay(TriggerBase act)
    {
        if (act.GetString(this, "sound_id") is { Length: > 0 } sound_id)
            SoundManager.instance.PushBgm(MusicLayer, sound_id, true);
    }
}
