using resource;

/// <summary>The registry of the base layer's tables. A public static table field added here is loaded before the login screen.</summary>
public static class BaseDB
{
    public static void ParseCSV(DownloadItem2 item) => DBManager.ParseAndInitCsv(typeof(BaseDB), item.info.basename, item.Text);
}
