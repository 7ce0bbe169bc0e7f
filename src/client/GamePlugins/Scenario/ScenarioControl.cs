/*
 * Fronts the trigger manager held in model, which must be set before OnAppInit subscribes to it.
 * LoadScenario fetches the scene's bundle and hands it to the manager, EnterScene then finds the
 * scenario root and asks the manager to start, and OnLeaveScene stops the triggers and clears what
 * scripts left behind. Lookups such as FindGo work on _scenario_root, which EnterScene sets and
 * OnLeaveScene drops.
 */
using System.Collections;
using entity;
using mygui;
using scenario;
using task_guide;

/// <summary>Trigger scripts and cut scenes, as the rest of the game sees them: loads a scene's script and tidies up after it.</summary>
public sealed partial class ScenarioControl : Control
{
    private const string RootName = "scenario";

    public readonly MyEvent GlobalChangeEvent = new();
    public readonly MyEvent LocalPhaseChangeEvent = new();
    public TriggerManager model;

    /// <summary>The speaker's id and the line that the HUD's dialogue box ("duibai") shows. The HUD clears it.</summary>
    public ArrayList npc_db;

    private SceneObject _scenario_root;

    public bool IsLoading => model.IsLoading;
    /// <summary>
    /// A missing model counts as not running and, below, as having ended; IsLoading and
    /// CurrentTaskGuide need it to be set.
    /// </summary>
    public bool IsRunning => model != null && model.IsStart;
    public bool IsAllTriggersEnd => model == null || model.IsAllTriggersEnd();
    public TaskInfo CurrentTaskGuide => model.CurrentTaskGuide;

    private static SceneBase SceneRow => PluginMM.scene.model.scene_base;

    /// <summary>
    /// A trigger_id of 7 looks for "scenario_7" under the "scenario" root; 0 gives null without a
    /// search.
    /// </summary>
    public static SceneObject FindScenarioRoot() => SceneRow.trigger_id == 0
        ? null
        : vorl_scene.SceneManager.instance.FindRoot(RootName)?.Transform.Find("scenario_" + SceneRow.trigger_id)?.SceneObject;

    /// <summary>
    /// Takes the phase of the last listed area, which relies on the list being in phase order. A
    /// missing or empty list falls back to the highest phase among the scene's areas, or 0 if there
    /// are none.
    /// </summary>
    public static int GetMaxPhase() => SceneRow.scene_aoi_ids is [.., int last]
        ? DB.SceneAoi[last].phase_id
        : DB.SceneAoi.Values.Where(aoi => aoi.scene_id == SceneRow.id).Select(aoi => aoi.phase_id).DefaultIfEmpty().Max();

    public override void OnAppInit()
    {
        model.GlobalChangeEvent.AddLisenter(OnGlobalChange);
        model.LocalPhaseChangeEvent.AddLisenter(OnLocalPhaseChange);
        PluginMM.scene.LeaveSceneEvent.AddLisenter(OnLeaveScene);
    }

    public IEnumerator LoadScenario()
    {
        var bundle = new TriggerBundle(SceneRow);
        bundle.StartLoad();
        ShowLoadingTitle();
        // Waits for the black overlay too, so that it is there when scripts want to darken the
        // screen; until something shows it, as InitScreenPanels does, the wait goes on.
        while (!bundle.IsDone || UIManager.FindPanel<BlackViewPanel>() is not { has_show: true })
            yield return 0;

        StartLoad(bundle);
        if (!IsLoading)
            yield break;
        PluginMM.player_action.LogTollgateInfo(PlayerActionControl.SceneLoadPhrase.init_object_done, "0/0", true, "EnterScenario");
        ShowLoadingTitle();
        while (IsLoading && !PluginMM.scene.IsOvertaken)
            yield return 0;
    }

    public void StartLoad(TriggerBundle bundle)
    {
        bundle ??= new TriggerBundle(SceneRow);
        bundle.StartLoad();
        model.StartLoad(bundle, ScenarioRules.IsShared(SceneRow));
    }

    public void EnterScene()
    {
        _scenario_root = FindScenarioRoot();
        // With no root in the scene, the loaded script is not started from here.
        if (_scenario_root != null)
            model.CheckStart(_scenario_root);
    }

    public void StopAll() => model.StopAll();

    public int GetTriggerState(string trigger_id) => model.GetState(model.FindStateIdxByTriggerId(trigger_id, false));

    public TriggerRunner RunTrigger(string id) => model.RunTrigger(id);

    public int GetCurrentPhases() => model.GetAllPhases();

    public int GetGlobal(string name) => model.GetGlobal(name, 0);

    /// <summary>
    /// Callers use "?.", which ignores an overloaded "!=". Testing here turns a root that merely
    /// compares equal to null into a real null.
    /// </summary>
    public SceneObject GetScenarioRoot() => _scenario_root != null ? _scenario_root : null;

    public SceneObject FindGo(string go_id, bool raise_error)
    {
        SceneObject go = GetScenarioRoot()?.Transform.Find(go_id)?.SceneObject;
        if (go == null && raise_error)
            EngineLog.Error(string.Format("FindGo, failed! scenario_root:{0}, go_id:{1}", _scenario_root, go_id));
        return go;
    }

    public T FindBehaviour<T>(string go_id, bool raise_error) where T : Component
    {
        SceneObject go = FindGo(go_id, raise_error);
        T component = go?.GetComponent<T>();
        // FindGo has already logged a missing node, so only a missing component is logged here.
        if (go != null && component == null && raise_error)
            EngineLog.Error(string.Format("FindBehaviour, cant find component!, type:{0}", typeof(T).Name));
        return component;
    }

    public void ShowImagePanel(string pic_id) => UIManager.ShowPanel<ImagePanel>()._pic_id = pic_id;

    public void HideImagePanel() => UIManager.HidePanel<ImagePanel>();

    public ImagePanel GetImagePanel() => UIManager.FindPanel<ImagePanel>();

    public bool IsImagePanelVisible() => GetImagePanel() is { has_show: true };

    public void DebugRunScript(string text) => model.DebugRunScript(text);

    public void DebugDump() => model.Dump();

    public void DebugReloadTriggers()
    {
        StartLoad(null);
        EnterScene();
    }

    private static void ShowLoadingTitle() => BaseMM.big_loading.SetTitle(Lang.GetString("loading_load_scenario"));

    private void OnGlobalChange() => GlobalChangeEvent.Invoke();

    private void OnLocalPhaseChange() => LocalPhaseChangeEvent.Invoke();

    private void OnLeaveScene()
    {
        _scenes_left++;
        PluginMM.skill.model.ClearClientSkills();
        npc_db = null;
        TimeUtils.ResumeTimeScale();
        // Text left by a ShowNormalSkill action is cleared as the guide is reported, so the next
        // leave does not send it again.
        if (!string.IsNullOrEmpty(GuideManager.normal_skill_cnt))
        {
            GuideManager.normal_skill_cnt = null;
            PluginMM.task_guide.model.SendRsyncGuide((int)GuideId.NormalSkill, true);
        }
        UIManager.HidePanel<FilmViewPanel>();
        _new_obj_list.Clear();
        _scenario_root = null;
        PluginMM.main_ui.ClearFullEffect();
        model.StopAll();
        // Comes after StopAll, since a run can end with the black screen kept up; leaving the
        // scene takes it down regardless.
        UIManager.FindPanel<BlackViewPanel>()?.HidePanel();
        BlockEffectBehaviour.ClearAllEffects();
        AnimPlayListBehaviour.RestoreAllAnimations();
    }
}
