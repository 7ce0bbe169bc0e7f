/// <summary>The build number and date of the app's package. The voice recorder fills them in.</summary>
public static class AppSVNVersion
{
    public static int APP_SVN_VERSION;
    public static string APP_SVN_VERSION_DT = "";
}
