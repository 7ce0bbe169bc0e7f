using resource;

/// <summary>
/// The app as a whole: what the boot task found out, and the frame loop that the base and game layers join as they start.
/// </summary>
public static partial class App
{
    private const int FrameRate = 30;

    // While a loading screen covers the game, nobody plays, and each frame held back is a step of loading lost (on purpose,
    // see docs/departures.md).
    private const int LoadingFrameRate = 0;

    // A frame due at the game's rate may come this much early and still be drawn, as a driven clock's frames come exactly on time.
    private const double EarlyDrawSeconds = 0.002;
    private const int FpsWindow = 60;
    private const int GuiReferenceWidth = 1920;
    private const int GuiReferenceHeight = 1080;

    /// <summary>Carries <see cref="Main"/> and, later, the entry components of the other layers.</summary>
    public static SceneObject main_go;

    public static FpsEx fps;
    public static Config config;

    // Filled in by the boot task.
    public static PlatformInfo platform;
    public static string lang_id;
    public static string asset_path;
    public static LocalIniFile local_vi;
    public static RemoteIniFile remote_vi_share;
    public static string location;
    public static NoticeUrl notice_url;
    public static string[] support_langs;

    public static bool IsFocus;

    /// <summary>Whether a loading screen of the base layer is shown; until it is set, only the boot screen counts.</summary>
    public static Func<bool> IsLoadingScreenShown;

    private static bool _paced_for_loading;
    private static double _last_drawn_time;

    /// <summary>Raised every frame after the tasks. An exception from a handler skips the later ones for that frame.</summary>
    public static event Action UpdateEvent;

    public static event Action LateUpdateEvent;

    public static event Action<bool> OnApplicationFocusEvent;

    /// <summary>Physics steps so far, for waiting until a new scene's contacts have been found.</summary>
    public static int FixedUpdateCount { get; private set; }

    public static string ResUrl => platform.res_url;

    public static string ResUrlIp => platform.res_ip;

    public static string GetAssetsBaseUrl(string dir) => GetAssetsBaseUrl(ResUrl, dir);

    public static string GetAssetsBaseUrl(string res_url, string dir) => string.Format("{0}{1}/{2}/", res_url, dir, BuilderConfig.os_name);

    public static void Init(SceneObject go)
    {
        go.KeepAcrossScenes();
        go.AddComponent<ScreenChangeChecker>();
        go.AddComponent<LockAssemblyReload>();
        SystemInfoUtils.Save2File();
        Clock.TargetFrameRate = FrameRate;
        _paced_for_loading = false;
        _last_drawn_time = double.MinValue;
        Host.LowMemory += OnLowMemory;
        MyPlayerPrefs.Load();
        Display.KeepAwake = true;
        MyExpception.CaptureEngineLog();
        GUIScale.SetOriSize(GuiReferenceWidth, GuiReferenceHeight);

        LogManager.Init();
        PoolManager.Init();
        CacheManager2.Init();
        DownloadItemManager.Init();
        TimeUtils.Init();

        main_go = go;
        fps = new FpsEx(FpsWindow);
        config = go.GetOrAddComponent<Config>();
    }

    public static void FixedUpdate() => FixedUpdateCount++;

    public static void Update()
    {
        PaceFrames();
        fps.Update();
        GUIScale.CheckChanged();
        AppTime.Update();
        FrameTime.StartFrame();
        TimeUtils.UpdateFrame();
        Task.UpdateAll(0);
        EventUtils.SafeInvoke(UpdateEvent);
        MyPlayerPrefs.Save();
    }

    public static void LateUpdate()
    {
        GCUtils.Update(unload: true, gc: false);
        EventUtils.SafeInvoke(LateUpdateEvent);
    }

    /// <summary>
    /// Frames come as fast as the loading allows while the boot or a loading screen is up, and at the game's rate otherwise. Only the
    /// changes are applied, so that a rate chosen in the developer console holds during play.
    /// </summary>
    private static void PaceFrames()
    {
        bool loading = NeedDrawBg || IsLoadingScreenShown?.Invoke() == true;
        if (loading != _paced_for_loading)
        {
            _paced_for_loading = loading;
            Clock.TargetFrameRate = loading ? LoadingFrameRate : FrameRate;
        }
        if (loading)
            DrawAtGameRate();
    }

    // The extra frames of loading are for the loaders only: drawing the loading screen in each of them would take the processors
    // that the loading's own threads need.
    private static void DrawAtGameRate()
    {
        double now = Clock.UnscaledTime;
        if (now - _last_drawn_time < 1.0 / FrameRate - EarlyDrawSeconds)
            Graphics.SkipsScreen = true;
        else
            _last_drawn_time = now;
    }

    public static void FireOnApplicationFocus(bool flag)
    {
        IsFocus = flag;
        EventUtils.SafeInvoke(OnApplicationFocusEvent, flag);
    }

    public static void OnApplicationQuit()
    {
        AppUtils.IsAppQuit = true;
        MyPlayerPrefs.Save();
    }

    public static void OnLowMemory()
    {
        AppUtils.FireClearCache();
        GCUtils.UnloadAndGC(unload: true, gc: true);
    }

    /// <summary>Drops the handlers and shows the boot screen again, as at program start.</summary>
    internal static void Reset()
    {
        Host.LowMemory -= OnLowMemory;
        UpdateEvent = LateUpdateEvent = OnGUIEvent = null;
        IsLoadingScreenShown = null;
        OnApplicationFocusEvent = null;
        NeedDrawBg = NeedDrawVersion = true;
    }
}
