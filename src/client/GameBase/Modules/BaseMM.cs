using System.Collections;

/// <summary>The registry of the base layer's modules. They are created, and hear module events, in the order of these fields.</summary>
public static class BaseMM
{
    // Start-up of the base layer: resource update and shared data.
    public static BaseLoaderControl base_loader;

    // Account login and the server list.
    public static LoginControl login;

    // The full-screen loading picture.
    public static BigLoadingControl big_loading;

    // Tips and broadcasts.
    public static BaseNoticeControl notice;

    // Start-up, error and system reports.
    public static ReportControl report;

    // Patches of the native libraries.
    public static SoLoaderControl so_loader;

    // Graphics quality.
    public static QualityControl quality;

    static BaseMM() => ModuleBase.InitModules(typeof(BaseMM));

    public static IEnumerator FireOnAppInit() => ModuleBase.FireOnAppInit(typeof(BaseMM));
}
