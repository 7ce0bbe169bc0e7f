using fast_ui;
using mygui;
using resource;

/// <summary>Starts the base layer, and holds what it has learnt of the account and the server.</summary>
public static class BaseApp
{
    private const int MemoryLogSeconds = 5;

    // The last nine ids of each thousand are test servers.
    private const int ServersPerBlock = 1000;
    private const int LastLiveServer = 990;

    // Set by the game-server login.
    public static AccountInfoRegion account_region;
    public static ServerInfoRegion server_region;
    public static ServerInfoProxy server_proxy;

    /// <summary>The remote version entry of the server's private resources.</summary>
    public static RemoteIniFile remove_vi_private;

    /// <summary>The scene that crash reports name.</summary>
    public static int cur_scene_id;

    public static BaseConfig config;

    private static float _time_update_5s;

    public static bool IsTestServer => server_region?.server_id % ServersPerBlock > LastLiveServer;

    public static void Init()
    {
        ModuleBase.InitModules(typeof(BaseMM));
        DBManager.Init();
        GameResPool.Init();
        vorl_scene.SceneManager.Init();
        SceneResPool.Init();
        UIManager.Init();
        UIResPool.Init();
        DragManager.Init();
        SoundManager.Init();
        UISoundHelper.Init();

        MM.sdk.SetCallback(new SdkCallback());
        FileManager.GetBytesHandler = MM.sdk.getBytes;
        FileManager.IsFileExistHandler = MM.sdk.IsAssertExit;
        config = App.main_go.AddComponent<BaseConfig>();
        App.UpdateEvent += Update;
        App.IsLoadingScreenShown = BigLoadingControl.IsShown;

        TextWrapper2.WrapBySpace = App.lang_id is "en" or "id";
        vorl_effect.EffectLang.lang_id = App.lang_id;
    }

    public static void Update()
    {
        if (Keys.WentDown(Key.Back))
            OnPressBack();
        BaseMM.report.SendErrors();
        QZCrashReport.UpdateCustomLog();

        if (AppTime.time >= _time_update_5s)
        {
            _time_update_5s = AppTime.time + MemoryLogSeconds;
            QZCrashReport.AddMemoryInfo(GC.GetTotalMemory(false) / MemState.BytesPerMiB,
                MyProfiler.GetTotalAllocatedMemoryLong() / MemState.BytesPerMiB, MyProfiler.GetTotalReservedMemoryLong() / MemState.BytesPerMiB);
        }
    }

    public static void OnPressBack()
    {
        if (!UIManager.OnPressBack())
            MM.sdk.Call("ShowQuitDialog");
    }

    /// <summary>Called after the settings were saved. Nothing in this layer follows them.</summary>
    public static void OnLoadBaseConfig() { }
}
