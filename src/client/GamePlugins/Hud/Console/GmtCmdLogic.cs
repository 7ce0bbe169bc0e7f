/*
 * Draws one of four views, picked by the toolbar in DrawHeader and dispatched by DrawView. The
 * fields are redrawn from the stored lists at each pass, and what they return is written straight
 * back, so the lists hold the edits. The script titles are derived from script_list: whatever
 * changes a script must call UpdateTitles afterwards, or the buttons keep the old names.
 */
namespace gmt;

/// <summary>The console's command tab: command lines to keep and run, scenario scripts to try, and who is logged in where.</summary>
public sealed partial class GmtCmdLogic : GmtLogicBase
{
    private const int MAX_CMD = 50;
    private const int MAX_SCRIPT = 10;
    private const int TitleLength = 8;
    private const string DATE_TIME_FORMAT = "yyyy-MM-dd HH:mm:ss";
    private const int CodedVersionLength = 16;
    private const int AccountMargin = 10;

    /// <summary>
    /// The toolbar's index is cast to ShowType, so these names must stay in the order of that enum.
    /// </summary>
    private static readonly string[] show_type_names = ["GM命令", "主角设置", "剧情", "账号"];

    public ShowType type;
    public string[] histroy_list = new string[MAX_CMD];
    public string[] script_list = new string[MAX_SCRIPT];
    public int cur_script;

    private readonly string[] script_titles = new string[MAX_SCRIPT];

    public GmtCmdLogic() : base("Command") => UpdateTitles();

    public enum ShowType
    {
        Command,
        MainRole,
        Scenario,
        Account,
    }

    /// <summary>
    /// Brings both lists to their fixed size, whatever was loaded: a short or null list is filled
    /// up with nulls, a long one is cut. This must come before UpdateTitles, which indexes
    /// script_list up to MAX_SCRIPT.
    /// </summary>
    public override void OnPostLoad()
    {
        Array.Resize(ref histroy_list, MAX_CMD);
        Array.Resize(ref script_list, MAX_SCRIPT);
        UpdateTitles();
    }

    public override void DrawHeader() => type = (ShowType)GuiLayout.Toolbar((int)type, show_type_names, size: ToolbarSize);

    public override void DrawView()
    {
        switch (type)
        {
            case ShowType.Command:
                DrawCommand();
                break;
            case ShowType.MainRole:
                DrawMainRole();
                break;
            case ShowType.Scenario:
                DrawScenario();
                break;
            case ShowType.Account:
                DrawAccount();
                break;
        }
    }

    /// <summary>The main character has no settings to show.</summary>
    private static void DrawMainRole()
    {
    }

    private static void DrawAccount()
    {
        ServerInfoProxy login = BaseApp.server_proxy;
        DrawFact("platform", App.platform.name);
        DrawFact("account", BaseApp.account_region.account);
        DrawFact("sdk_uid", BaseApp.account_region.pid);
        DrawFact("server", BaseApp.server_region.title);
        DrawFact("server_only_id", BaseApp.server_region.id);
        DrawFact("pid", login.pid);
        DrawFact("product_id", login.product_id);
        DrawFact("aid", login.aid);
        DrawFact("proxy_host", login.proxy_host);
        DrawFact("proxy_ips", login.proxy_ips);
        DrawFact("data_path", login.data_path);
        DrawFact("flist-ver1", DescribeVersion(App.remote_vi_share.GetFlistVer()));
        DrawFact("flist-ver2", DescribeVersion(BaseApp.remove_vi_private.GetFlistVer()));
        DrawFact("so-ver", MyPatch.GetPatch3Ver());
        if (SoLoaderControl.Tag != "")
            DrawFact("so-big-ver", SoLoaderControl.Tag);
        DrawFact("pk_server", PluginMM.global_pk.ServerInfo?.pk_aid);
        // The role's rows appear only while there is a role, and the aoi_id below only while there
        // is a main role.
        if (PluginMM.role.model.role is { } role)
        {
            DrawFact("nick", role.nick);
            DrawFact("gcid", role.gcid);
            DrawFact("level", role.level);
        }
        if (PluginMM.mainRole.HasMainRole)
            DrawFact("aoi_id", PluginMM.mainRole.GetMainRoleAoiId());
    }

    private static void DrawFact(string label, object value)
    {
        GuiLayout.BeginRow();
        GuiLayout.Space(AccountMargin);
        GuiLayout.Label(label, size: new GuiSize(GUIScale.Scale(200)));
        // The field's result is dropped, so typing in it does not change the value.
        GuiLayout.TextField(ValueText.Of(value));
        GuiLayout.End();
    }

    /// <summary>A file list's version, with the date of publication that it holds.</summary>
    private static string DescribeVersion(string version)
    {
        // A version of 16 characters is decoded to get its time; any other is tried as a plain
        // number of seconds. So "1700000000" is followed by its date in brackets, while null or a
        // text that is no uint comes back unchanged.
        string stamp = version;
        if (version?.Length == CodedVersionLength)
        {
            FileListUtils.DecodeVersion(version, 0, out uint time, out _);
            stamp = time.ToString();
        }
        return uint.TryParse(stamp, out uint seconds)
            ? version + " (" + TimeUtils.GetTimeFromStamp(seconds).ToString(DATE_TIME_FORMAT) + ")"
            : version;
    }

    private void DrawCommand()
    {
        for (int i = 0; i < histroy_list.Length; i++)
        {
            GuiLayout.BeginRow();
            // An empty row can't be run. Gui.Enabled holds for whatever is drawn next, so it has
            // to be true again before the text field, or nothing could be typed into an empty row.
            Gui.Enabled = !string.IsNullOrEmpty(histroy_list[i]);
            if (GuiLayout.Button("Do Cmd", size: new GuiSize(GUIScale.Scale(140))))
                PluginMM.gmt.ProcessGMCommand(GmtControl.CommandPrefix + histroy_list[i]);
            Gui.Enabled = true;
            histroy_list[i] = GuiLayout.TextField(histroy_list[i]);
            GuiLayout.End();
        }
    }

    private void DrawScenario()
    {
        var column = new GuiSize(GUIScale.Scale(140));
        GuiLayout.BeginRow();

        GuiLayout.BeginColumn(column);
        GuiLayout.Label("选择脚本");
        // The buttons come before the text area, so a click already shows the newly chosen script
        // in the same pass.
        for (int i = 0; i < MAX_SCRIPT; i++)
        {
            if (SelButton(script_titles[i], i == cur_script))
                cur_script = i;
        }
        GuiLayout.End();

        // The check encloses only the text area, so the titles are rebuilt when a script is edited
        // and not at each draw.
        GmtMainPanel.BeginCheck();
        script_list[cur_script] = GuiLayout.TextArea(script_list[cur_script], size: new GuiSize(Height: Display.Height / 2f));
        if (GmtMainPanel.EndCheck())
            UpdateTitles();

        GuiLayout.BeginColumn(column with { Height = Display.Height / 2f });
        // Takes up the free height and so pushes the buttons to the bottom of the column.
        GuiLayout.FlexibleSpace();
        if (GuiLayout.Button("Dump"))
            PluginMM.scenario.DebugDump();
        if (GuiLayout.Button("运行", size: new GuiSize(Height: GUIScale.Scale(67))))
            PluginMM.scenario.DebugRunScript(script_list[cur_script]);
        GuiLayout.End();

        // Closes the row that holds the columns; the End before it closed the button column. Each
        // Begin needs its own End, innermost first.
        GuiLayout.End();
    }

    private void UpdateTitles()
    {
        for (int i = 0; i < MAX_SCRIPT; i++)
        {
            // An empty script is titled by its index, any other by its first 8 characters. "script
            // 9" just fits; with more than ten scripts, "script 10" would be cut to "script 1".
            string title = string.IsNullOrEmpty(script_list[i]) ? "script " + i : script_list[i];
            script_titles[i] = title[..Math.Min(title.Length, TitleLength)];
        }
    }
}
