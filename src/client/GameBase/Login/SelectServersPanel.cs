/*
 * Fills the server choice from the login model and hands the chosen server back to it. OnShow
 * builds the page tabs and opens the first page; later a tab or the my-servers toggle changes the
 * state that updateServers draws from. What the model does not hold yet is requested, and its two
 * events, hooked in OnInit, lead to another drawing. Each drawn item carries its server in its
 * data, where OnClick finds it.
 */
using fast_ui;
using mygui;

/// <summary>
/// The server choice: the recommended and the last server, the list in pages, and the servers of the player's characters.
/// </summary>
public class SelectServersPanel : MyPanel
{
    private const string MyServers = "btn_myserver";
    private const int NoPage = 0;

    private int m_curpage;
    private Toggle m_myserverToggle;

    public SelectServersPanel() : base("login/server_panel") => _bg_mode = BackgroundMode.SolidColor;

    private static LoginModel Login => BaseMM.login.model;

    private UINode Pages => FindChild("pages/pagelist");

    protected override void OnInit()
    {
        m_myserverToggle = FindChild<Toggle>(MyServers);
        Login.OnGetServerList.AddLisenter(updateServers);
        Login.OnRoleServerUpdate.AddLisenter(OnRoleServerResp);
    }

    protected override void OnShow()
    {
        Pages.list.UpdateItems(Login.ServerPageList, (tab, page) => UINodeHelper.SetText(tab, "pagename", page.pagename));
        if (Login.ServerPageList.Count > 0)
            Pages.ToggleGroup.SelectItemByIndex(0);
        udpateLastServer();
        ShowPage(Login.ServerPageList.FirstOrDefault());
        Login.SendGetMyserver();
    }

    protected override void OnChanged(string id)
    {
        if (id == "pagelist")
        {
            ShowPage(Pages.ToggleGroup.GetSelectedData<ServerPageinfo>());
        }
        else if (id == MyServers)
        {
            // Comes before the tabs are cleared, so that the group accepts having none selected.
            // ShowPage takes the permission back.
            Pages.ToggleGroup._allow_empty = true;
            Pages.ToggleGroup.SelectAll(false);
            // The servers already known are drawn at once by the next call; the answer draws them
            // again through OnRoleServerResp.
            Login.SendGetMyserver();
            updateServers();
        }
    }

    // Only choosing a page switches it off.
    protected override void OnPreChange(string id)
    {
        if (id == MyServers && m_myserverToggle.IsOn)
            CancelChange();
    }

    // "btn_new" and "btn_last" carry their server as the list's items do.
    protected override void OnClick(string id)
    {
        if (cur_event_data.sender.data is not ServerInfoRegion server)
            return;

        Login.SelectServer(server);
        PlayHide();
    }

    private static void FillServer(UINode item, ServerInfoRegion server, bool with_character)
    {
        // The dictionary is keyed by the id as text. Without a character there, or when none is
        // asked for, role is null and the head box is hidden.
        RoleServerInfo role = with_character ? Login.RoleServerDic.GetValueOrDefault(server.id.ToString()) : null;
        UINodeHelper.SetActive(item, "headbox", role != null);
        if (role != null)
        {
            UINodeHelper.SetText(item, "headbox/level", "Lv." + role.level);
            UINodeHelper.SetTexture(item, "headbox/head", "role_" + role.picture);
        }

        string badge = server.hot switch
        {
            ServerInfoRegion.Busy => "common/img_huobao",
            ServerInfoRegion.New => "common/img_xingqu",
            _ => null,
        };
        // Set both ways, because the same node can be filled again with a server that has no
        // badge.
        UINodeHelper.SetActive(item, "state", badge != null);
        if (badge != null)
            UINodeHelper.SetSprite(item, "state", badge);
        UINodeHelper.SetText(item, "name", server.title);
        item.data = server;
    }

    private static void SetServerInfo2(UINode item, ServerInfoRegion server) => FillServer(item, server, with_character: true);

    private void SetServerInfo(UINode item, ServerInfoRegion server) => FillServer(item, server, m_myserverToggle.IsOn);

    /// <summary>
    /// A null page, as when the page list is empty, becomes NoPage, for which nothing is requested.
    /// </summary>
    private void ShowPage(ServerPageinfo page)
    {
        // Must be off before updateServers runs, which looks at the toggle first and at m_curpage
        // only after it.
        m_myserverToggle.IsOn = false;
        Pages.ToggleGroup._allow_empty = false;
        m_curpage = page?.pageindex ?? NoPage;
        SetActive("severs/empty", false);
        updateServers();
    }

    private void udpateLastServer()
    {
        ServerInfoRegion recommended = Login.server_Pageinfo?.tujian;
        SetActive("new", recommended != null);
        if (recommended != null)
            SetServerInfo(FindChild("new/btn_new"), recommended);

        SetActive("last", Login.last_Server != null);
        if (Login.last_Server != null)
            SetServerInfo2(FindChild("last/btn_last"), Login.last_Server);
    }

    private void updateServers()
    {
        // The events stay hooked while the panel is hidden; OnShow draws afresh anyway.
        if (!has_show)
            return;

        // A page missing from the model is requested, and the list keeps its items until
        // OnGetServerList calls this method again.
        List servers = FindChild("severs/list").list;
        if (m_myserverToggle.IsOn)
            servers.UpdateItems<ServerInfoRegion>([.. Login.RoleServerList], SetServerInfo);
        else if (Login.server_list.TryGetValue(m_curpage, out var page))
            servers.UpdateItems(page, SetServerInfo);
        else if (m_curpage != NoPage)
            Login.SendGetServerList(m_curpage);
    }

    private void OnRoleServerResp()
    {
        if (!has_show)
            return;

        // An empty list is announced only here, after an answer, so the notice does not appear
        // while the request is still under way.
        SetActive("severs/empty", m_myserverToggle.IsOn && Login.RoleServerList.Count == 0);
        udpateLastServer();
        updateServers();
    }
}
