/*
 * Takes the player from one scene into the next as a single task, _EnterScene. It leaves the old
 * scene, loads the new one, sets up its map and objects, lets them settle and then declares the
 * scene ready. All messages are blocked during loading; afterwards only a further scene entry is,
 * and the waits for server data give up once one is next in line. The model carries the progress:
 * state and entry_index tell other code when the entry is complete.
 */
using System.Collections;
using entity;
using mygui;
using network;
using vorl_scene;

// Most steps of the entry are guarded, so that a faulty module never keeps the player on the loading screen.
public partial class SceneControl
{
    private const float EntryTimeout = 10;
    private const float MainRoleTimeout = 10;
    private const int EntryPollMs = 100;
    private const int SettlingSteps = 2;
    private const float EarHeight = 1.8f;

    public bool IsEntering => _task.IsRunning;

    /// <summary>
    /// The next entry has arrived, and holds up every message behind it until this one ends. Waiting for an answer would be for ever.
    /// </summary>
    public bool IsOvertaken => PluginApp.network.IsNextPacket(OpCodes_S2C.M2C_SCENE_ENTRY);

    public void DoEnterScene(M2C_SCENE_ENTRY data)
    {
        if (_task.IsRunning)
            Log.LogError("DoEnterScene, 上次进入场景未完成!");

        _task.Start(_EnterScene(data));
    }

    /// <summary>For who has asked for a move: ends when the next entry is complete, or after ten seconds.</summary>
    public IEnumerator WaitEnterSceneComplete()
    {
        // DeclareReady raises the index, so any change means a finished entry. The caller isn't
        // told whether that or the timeout ended the wait. Unscaled time keeps the ten seconds
        // real when the game's time scale changes.
        int index = model.entry_index;
        float start = AppTime.unscaledTime;
        while (model.entry_index == index && AppTime.unscaledTime - start <= EntryTimeout)
            yield return EntryPollMs;
    }

    private IEnumerator _EnterScene(M2C_SCENE_ENTRY data)
    {
        // Set before BeginEntry blocks the messages, because no later step of this method lifts
        // the block on the next entry.
        Task.SetLeave(NetworkSettings.BlockOpcodeNone);
        SceneBase scene = DB.SceneBase[data.scene_id];
        // Has to be read now, since DeclareReady raises entry_index before the last use of the
        // flag. It stays true until one entry has got that far.
        bool is_first = model.entry_index == 0;
        BeginEntry(data, scene, GetBehaviour(scene.scene_sort_id));

        SafeCall.Invoke(UpdateLoadingPanel);
        while (SceneManager.instance.State != SceneState.Done)
        {
            yield return null;
            SafeCall.Invoke(UpdateLoadingPanel);
        }

        (model.scene_data, model.scene_base) = (data, scene);
        SafeCall.Invoke(InitLoadedScene, is_first);

        // The new scene's objects may come now, but another entry has to wait for this one.
        NetworkSettings.BlockOpcode((ushort)OpCodes_S2C.M2C_SCENE_ENTRY);
        if (is_first)
            yield return Task.Call(ScenePath.InitInfo());

        yield return Task.Call(PopulateScene());
        // The server hears of completion only after the main role, the objects and any scenario
        // have had their turn.
        SafeCall.Invoke(model.SendEnterSceneComplete);
        yield return Task.Call(SettleScene());

        SafeCall.Invoke(DeclareReady, is_first);
        SafeCall.Invoke(() => BaseMM.big_loading.HideBigLoading());
    }

    private void BeginEntry(M2C_SCENE_ENTRY data, SceneBase scene, ISceneBehavior behavior)
    {
        QZCrashReport.AddCustomInfo("scene", $"{scene.id}({scene.title})");
        SafeCall.Invoke(() => BaseMM.big_loading.ShowBigLoading(Lang.GetString("scene_do_enter")));
        NetworkSettings.BlockOpcodeAll();

        model.state = SceneEntryState.DoEnter;
        model.is_change_line = false;
        // Without scene data there is no scene to leave, as on the first entry.
        if (model.scene_data != null)
            SafeCall.Invoke(LeaveOldScene, scene, behavior);

        SafeCall.Invoke(_EnterBehaviour, behavior);
        SafeCall.Invoke(() => SceneManager.instance.StartLoadScene(scene.res_name));
    }

    private void LeaveOldScene(SceneBase next, ISceneBehavior next_behavior)
    {
        // Worked out while the model still describes the old scene. Entering the same scene id
        // again counts as a change of line only if that scene has lines.
        model.is_change_line = model.scene_id == next.id && HasLines(next);
        SafeCall.Invoke(_Behaviour_LeaveScene);
        SafeCall.Invoke(_LeaveBehaviour, next_behavior);
        LeaveSceneEvent.Invoke();
        AppUtils.FireClearCache();
        SafeCall.Invoke(() => PluginMM.obj.LeaveScene());
        SafeCall.Invoke(UIManager.LeaveScene);
        // Cleared last, so the leaving steps above still find the old scene's data.
        model.scene_data = null;
    }

    private static void UpdateLoadingPanel()
    {
        if (UIManager.FindPanel<BigLoadingPanel>() is not { } panel)
            return;

        SceneManager loader = SceneManager.instance;
        switch (loader.State)
        {
            case SceneState.LoadBundle:
                panel.title = Lang.GetString("scene_load_bundle");
                if (loader.ProgLoading != null)
                    panel.prog_rate = loader.ProgLoading.rate;
                break;
            case SceneState.ShowScene:
                panel.title = Lang.GetString("scene_show_scene");
                panel.prog_rate = loader.ProgShow;
                break;
            case SceneState.Error:
                panel.title = Lang.GetString("scene_enter_error");
                panel.error = loader.Error;
                break;
        }
    }

    private void InitLoadedScene(bool is_first)
    {
        // Comes before the objects and the behaviour, so that the grid and any random dungeon
        // exist when those are set up.
        SafeCall.Invoke(InitMapMask);
        if (is_first)
            PluginMM.FireOnPrepFirstEnterScene();

        SafeCall.Invoke(() => PluginMM.obj.InitScene());
        SafeCall.Invoke(() => PluginApp.network.SetPkScene(model.scene_data.is_in_pkserv != 0));
        SafeCall.Invoke(_Behaviour_InitScene);
        InitSceneEvent.Invoke();
    }

    private IEnumerator PopulateScene()
    {
        // Goes on after ten seconds even if the main role hasn't appeared, which is why SetupSound
        // checks for it.
        yield return Task.Call(TaskUtils.Wait(MainRoleTimeout, () => PluginMM.mainRole.HasMainRoleAppear || IsOvertaken));
        SafeCall.Invoke(SetupSound);
        yield return Task.Call(InitObjects());
        // A trigger_id below 1 means the scene has no scenario. An overtaken entry skips loading
        // it, so that the waiting one gets its turn sooner.
        if (model.scene_base.trigger_id < 1 || IsOvertaken)
            yield break;

        yield return Task.Call(PluginMM.scenario.LoadScenario());
        SafeCall.Invoke(PluginMM.scenario.EnterScene);
    }

    private void SetupSound()
    {
        if (PluginMM.mainRole.GetMainRole() is { } role)
            SoundManager.instance.SetTarget(role.Transform, EarHeight);
        if (!string.IsNullOrEmpty(model.scene_base.music))
            SoundManager.instance.PlayBgm(model.scene_base.music, true);
    }

    private IEnumerator SettleScene()
    {
        // A scene without a random dungeon passes straight through, since null doesn't match the
        // pattern. Otherwise the wait lasts until the dungeon has its status or another entry is
        // next.
        while (randmap is { HasInitStatus: false } && !IsOvertaken)
            yield return null;

        // Counts physics steps, not frames: from a count of 100 the loop ends at 102, however many
        // frames that takes. Only then are the objects' heights set.
        int settled = App.FixedUpdateCount + SettlingSteps;
        while (App.FixedUpdateCount < settled)
            yield return null;

        SafeCall.Invoke(() => PluginMM.obj.InitAllObjHeight());
        SafeCall.Invoke(() => CameraManager.instance.Config());
        yield return null;
    }

    private void DeclareReady(bool is_first)
    {
        // Index, state and time are set before any handler runs, so that handlers find the scene
        // ready. On the first entry the one-time handlers come before the behaviour and the
        // general event.
        model.entry_index++;
        model.state = SceneEntryState.Ready;
        model.ready_time = AppTime.time;
        if (is_first)
            PluginMM.FireOnPostFirstEnterScene();

        SafeCall.Invoke(_Behaviour_EnterScene);
        EnterSceneEvent.Invoke();
    }
}
