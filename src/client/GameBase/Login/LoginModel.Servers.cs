/*
 * Fetches the server list and turns its JSON tables into servers. GetServerinfo loads the first
 * page, whose totals also give the index of pages; SendGetServerList fetches another page on
 * demand, and server_list keeps those that have come. New data is announced through
 * OnGetServerList, after which the login screen takes its default from last_Server or
 * server_Pageinfo.tujian. The control's urlargs must be set before a page is requested, as
 * InitServerList does.
 */
using System.Collections;
using static HashtableUtils;

// The server list, which comes a page at a time.
public partial class LoginModel
{
    private const int FirstPage = 1;

    /// <summary>Null until the first page has come.</summary>
    public ServerInfo server_Pageinfo;

    /// <summary>
    /// The login screen prefers this to server_Pageinfo.tujian. Null while no last server is known.
    /// </summary>
    public ServerInfoRegion last_Server;
    public List<ServerPageinfo> ServerPageList = [];

    /// <summary>The pages that have come, by their index.</summary>
    public Dictionary<int, List<ServerInfoRegion>> server_list = [];

    /// <summary>Builds the server's addresses from its key, whatever the answer held.</summary>
    public static void ParseServerInfo(ServerInfoRegion server)
    {
        server.report_url = string.Format(App.platform.report_url_ftm ?? "", server.serv);
        server.login_url = string.Format(App.platform.login_url_ftm ?? "", server.serv);
    }

    /// <summary>Null when the entry stands for no server.</summary>
    public static ServerInfoRegion ParseServerInfo(Hashtable entry)
    {
        var server = ConvertUtils.ChangeType4Hashtable<ServerInfoRegion>(entry);
        if (server == null || server.server_id == 0)
            return null;

        ParseServerInfo(server);
        return server;
    }

    /// <summary>
    /// Null gives an empty list. Entries that aren't tables or stand for no server are dropped, so
    /// the result can be shorter than the answer.
    /// </summary>
    public static List<ServerInfoRegion> ParseServerList(ArrayList entries) =>
        [.. (entries ?? []).OfType<Hashtable>().Select(ParseServerInfo).Where(server => server != null)];

    /// <summary>Fetches the first page, shows the login screen, and then finds the account's last server.</summary>
    public IEnumerator GetServerinfo()
    {
        // Everything is emptied first: old pages would pass for fetched ones, and AddNumberedPages
        // counts on from the length of ServerPageList.
        server_Pageinfo = null;
        last_Server = null;
        server_list.Clear();
        ServerPageList.Clear();
        BaseMM.report.ReportPhase(GamePhase.Get_Server_List);

        var request = new OutObj<WWWLoader>();
        // Takes the first two addresses, and none unless there are at least two: "a|b|c" gives a
        // and b, while "a" gives nothing.
        string[] backups = App.platform.server_ips?.Split('|') is [var first, var second, ..] ? [first, second] : [];
        yield return Task.Call(WebRequests.GetJson<Hashtable>(PageUrl(FirstPage), null, backups, request));
        if (JsonAnswer.Read(request.obj) is not Hashtable answer)
        {
            ShowRequestFailed(request.obj, GamePhase.Get_Server_List);
            yield break;
        }

        ReadFirstPage(answer);
        // The login screen is shown even so, because LoginPanel2 displays this message in place of
        // a server.
        if (server_Pageinfo.err_msg != "")
        {
            Log.LogError("pageinfo err:{0}", server_Pageinfo.err_msg);
            control.ShowLoginPanel();
            yield break;
        }

        OnGetServerList.Invoke();
        control.ShowLoginPanel();
        // The list can be shown without an account, but the request for the last server needs the
        // account's pid.
        while (account_info == null)
            yield return 0;
        // A saved id has already gone out with the page request as lserver_id, so the platform is
        // asked only when none is saved.
        if (GetLastServerid() == NoServerId)
            yield return Task.Call(GetLastLoginServer());
    }

    /// <summary>Raises <see cref="OnGetServerList"/> when the page is there.</summary>
    public void SendGetServerList(int pageindex)
    {
        if (server_list.ContainsKey(pageindex))
            OnGetServerList.Invoke();
        else
            Task.Run(GetPage(pageindex));
    }

    internal void ReadFirstPage(Hashtable answer)
    {
        ServerInfo info = server_Pageinfo = new ServerInfo
        {
            per_num = GetInt(answer, "per_num"),
            total_num = GetInt(answer, "total_num"),
            start_index = GetInt(answer, "start_index"),
            err_msg = GetString(answer, "err_msg"),
            tujian = ParseServerInfo(answer["tuijian"] as Hashtable),
            lastlogin = ParseServerInfo(answer["last_login"] as Hashtable),
        };
        last_Server = info.lastlogin;
        server_list[FirstPage] = ParseServerList(answer["servlist"] as ArrayList);
        // Where the answer names no such server, the first of the page takes its place, or null if
        // the page is empty.
        if (string.IsNullOrEmpty(info.err_msg))
            info.tujian ??= server_list[FirstPage].FirstOrDefault();
        if (info.err_msg != "")
            return;

        // The numbered pages go in first, because their index comes from the length of the list;
        // the special page brings its own.
        AddNumberedPages(info);
        if (answer.ContainsKey("special_pageid"))
            ServerPageList.Add(
                new ServerPageinfo { pageindex = GetInt(answer, "special_pageid"), pagename = GetString(answer, "special_name") });
    }

    private void AddNumberedPages(ServerInfo info)
    {
        // With start_index 1, per_num 20 and total_num 45 this gives S1-S20, S21-S40 and S41-S45,
        // with the indexes 1 to 3. A per_num of zero or less adds no pages instead of looping
        // without end. The counter is a long, so that adding per_num can't overflow when the total
        // is near the int limit.
        for (long before = 0; info.per_num > 0 && before < info.total_num; before += info.per_num)
        {
            int start = info.start_index + (int)before;
            int end = info.start_index + (int)Math.Min(before + info.per_num, info.total_num) - 1;
            ServerPageList.Add(new ServerPageinfo
            {
                startindex = start,
                endindex = end,
                pageindex = ServerPageList.Count + FirstPage,
                pagename = string.Format("S{0}-S{1}", start, end),
            });
        }
    }

    // The platform's address already has a query.
    private string PageUrl(int pageindex) => App.platform.servlist_url + "&pageid=" + pageindex + "&" + control.urlargs;

    private IEnumerator GetLastLoginServer()
    {
        // Only the script name is exchanged, so the query in the platform's address is kept and
        // the player's id can be appended to it.
        string url = App.platform.servlist_url.Replace("servlist.php", "get_last_login_serv.php");
        using var www = new WWWLoader(url + "&player_id=" + UrlUtils.Escape(account_info.pid), null);
        yield return Task.Call(www.Wait());
        if (www.HasError)
        {
            ShowRequestFailed(www, GamePhase.Get_Server_List);
            yield break;
        }

        // An answer without a server sets this to null, and the login screen falls back to tujian.
        last_Server = ParseServerInfo(JsonAnswer.Read(www) as Hashtable);
        OnGetServerList.Invoke();
    }

    private IEnumerator GetPage(int pageindex)
    {
        using var www = new WWWLoader(PageUrl(pageindex), null);
        yield return Task.Call(www.Wait());
        if (JsonAnswer.Read(www) is not Hashtable answer)
        {
            ShowRequestFailed(www, GamePhase.GetServlistFail);
            yield break;
        }

        // Stored before the event is raised, so that listeners find the page under its index.
        server_list[pageindex] = ParseServerList(answer["servlist"] as ArrayList);
        OnGetServerList.Invoke();
    }
}
