/*
 * Init creates the network and the modules, then hooks two methods into the application's update
 * event. OnUpdate handles received packets first, so the objects updated after it already see this
 * frame's news. Slower work hangs on three timers that IsDue keeps.
 */
using network;

/// <summary>Starts the game layer and runs its share of each frame.</summary>
public static class PluginApp
{
    public static Network network;

    private static float _time_update_500ms;
    private static float _time_update_1s;
    private static float _time_update_5s;

    public static void Init()
    {
        // Comes before the modules, because their code sends through this field.
        network = new Network();
        ModuleBase.InitModules(typeof(PluginMM));
        ProxySocket.FormatOpcodeHandler = OpcodeMap.FormatOpcode;
        AnimResPool.Init();
        room.RoomManager.Init();
        CameraManager.Init();
        vorl_scene.GrassGroup.EnableGrass = Device.Graphics.Instancing;
        NoticePanel.ClearPlace = FloatingTipPlace.Shift;
        // Handlers run in the order they are added, which is what puts OnLateUpdate after
        // OnUpdate.
        App.UpdateEvent += OnUpdate;
        App.UpdateEvent += OnLateUpdate;
    }

    public static void OnUpdate()
    {
        PluginMM.network.DoUpdate();
        PluginMM.obj.DoUpdate();
        SceneTask.Update();
        PluginMM.task_guide.UpdateGuide();
        PluginMM.role.PlayCallBacks();
        UpdateConfig();

        // At most one of the timed ticks shares a frame.
        if (IsDue(ref _time_update_500ms, 0.5f))
            OnUpdate_500ms();
        else if (IsDue(ref _time_update_1s, 1))
            OnUpdate_1s();
        else if (IsDue(ref _time_update_5s, 5))
            OnUpdate_5s();
    }

    /// <summary>Follows <see cref="OnUpdate"/> within the same step; it is not the engine's late tick.</summary>
    public static void OnLateUpdate()
    {
        PluginMM.obj.DoLateUpdate();
        PluginMM.mainRole.DoLateUpdate();
    }

    private static void UpdateConfig()
    {
        if (!BaseApp.config.changed)
            return;

        // Lowered before saving, so a change made while the configuration reloads raises it again
        // and is saved next frame.
        BaseApp.config.changed = false;
        BaseApp.config.SaveConfig();
        BaseApp.OnLoadBaseConfig();
    }

    /// <summary>
    /// The next time counts from now, so missed ticks are not made up: at 7.3 with a period of 0.5
    /// it becomes 7.8. A timer whose turn went to a faster one is not asked, keeps its time and
    /// stays due.
    /// </summary>
    private static bool IsDue(ref float next_time, float period)
    {
        if (AppTime.time < next_time)
            return false;

        next_time = AppTime.time + period;
        return true;
    }

    private static void OnUpdate_500ms()
    {
        PluginMM.mainRole.Update_500ms();
        PluginMM.scene.Update_500ms();
    }

    private static void OnUpdate_1s() => PluginMM.world_boss.UpdateCheck();

    private static void OnUpdate_5s() => PluginMM.team.CheckPkConnect();
}
