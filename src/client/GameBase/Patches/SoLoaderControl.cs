using System.Collections;

/// <summary>Installs a downloaded patch of the native libraries ("so" files), which the next start of the app then loads.</summary>
public class SoLoaderControl : Control
{
    public const string PatchFolder = "sopatch/";

    private string supportFlag = "";

    /// <summary>Which line of patches this area follows; empty for the untagged one.</summary>
    public static string Tag => App.platform.config.GetValueOrDefault(BuilderConfig.area_id + "-so", "");

    /// <summary>False when the platform says that the package is as new as its newest patch.</summary>
    public static bool NeedDownLoadSo() =>
        !App.platform.config.TryGetValue("[version]" + MyPatch2.Tagged("so", Tag), out string published)
        || ConvertUtils.ToInt(BuilderConfig.so_vercode) < ConvertUtils.ToInt(published);

    /// <summary>True keeps a file from being downloaded.</summary>
    public static bool DownloadIgnore(resource.FileInfo info) =>
        info.rel_pathname.StartsWithEx(PatchFolder) && (!BaseMM.so_loader.isSupportSoReload() || MyPatch2.isDownloadSoIgnre(info.basename));

    public static string GetAssetPath() => AppUtils.GetLocalSavePath("assets", true);

    public bool isSupportSoReload()
    {
        if (BuilderConfig.os_name == "ios")
            return false;

        if (string.IsNullOrEmpty(supportFlag))
            supportFlag = MM.sdk.Call<string>("getConfigValueWithPrefix", "sohotload");
        return supportFlag == "true";
    }

    /// <summary>Does not end when the app has to restart.</summary>
    public IEnumerator LoadSoFile()
    {
        if (!isSupportSoReload())
        {
            MyPatch2.ClearPatch3(null);
            yield break;
        }

        string folder = GetAssetPath() + PatchFolder;
        string remote = MyPatch2.Patch2Ver(folder, Tag, NeedDownLoadSo());
        string local = MyPatch2.GetPatch3Ver() ?? BuilderConfig.so_vercode;
        (ulong remote_number, ulong local_number) = (ConvertUtils.ToULong(remote), ConvertUtils.ToULong(local));
        LogVersions(remote, local);
        LogVersions(remote_number, local_number);
        if (local_number >= remote_number)
        {
            MyPatch2.ClearPatch3(local);
            yield break;
        }

        bool installed = MyPatch2.InstallPatch(folder, remote, Tag, out int result);
        if (!installed && result != MyPatch2.Damaged)
            yield break;

        BaseMM.base_loader.ShowNeedRestart(LocalLang.GetLang(installed ? "loading_so_tip" : "loading_so_fail"));
        yield return Task.Call(BaseLoaderControl.WaitForRestart());
    }

    private static void LogVersions(object remote, object local) =>
        EngineLog.Info(string.Format("so hot update,remote:{0} local:{1}", remote, local));
}
