/*
 * Holds the login state that the controls and panels share, and announces changes through its
 * events. SdkLoginSuccess stores the account and SelectServer the server, while the last account
 * and server id are kept in the player preferences for the next run. The control field has to be
 * set before anything is requested, since page addresses and the callback for failed requests come
 * from it.
 */
using System.Collections;

/// <summary>The signed-in account, the server list and the chosen server.</summary>
public partial class LoginModel : Model
{
    public const string LastServeridKey = "lastserverid";

    private const string AccountKey = "account";
    /// <summary>
    /// Stands for no saved server: GetLastServerid returns it when the key is missing, and
    /// GetServerinfo tests for it.
    /// </summary>
    private const string NoServerId = "0";

    public LoginControl control;
    /// <summary>
    /// LoginPanel2 also sets this directly for its default, without raising OnSelectServerUpdate.
    /// </summary>
    public ServerInfoRegion cur_server;
    public AccountInfoRegion account_info;

    public MyEvent SdkLoginSuccessEvent = new();
    public MyEvent OnGetServerList = new();
    public MyEvent OnSelectServerUpdate = new();
    public MyEvent OnRoleServerUpdate = new();

    public void SdkLoginSuccess(string account, string token, string pid)
    {
        // Set before the event is raised, because the fetch that a listener then starts waits for
        // the account.
        account_info = new AccountInfoRegion { account = account, qz_token = token, pid = pid };
        SaveLastAccount(account);
        SdkLoginSuccessEvent.Invoke();
    }

    public string GetLastAccount() => MyPlayerPrefs.GetString(AccountKey, null);

    public void SaveLastAccount(string account) => MyPlayerPrefs.SetString(AccountKey, account);

    public string GetLastServerid() => MyPlayerPrefs.GetString(LastServeridKey, NoServerId);

    public void SaveLastServer(string serverid) => MyPlayerPrefs.SetString(LastServeridKey, serverid);

    public void SelectServer(ServerInfoRegion server)
    {
        cur_server = server;
        OnSelectServerUpdate.Invoke();
    }

    /// <summary>Tells the platform which server the player chose. Nothing waits for it.</summary>
    public void SendServerAndAccount(string server_id)
    {
        // Without a report address nothing is sent. The account must be set, which EnterGame makes
        // sure of.
        if (!string.IsNullOrEmpty(App.platform.report_login_url))
            Task.Run(ReportChosenServer(account_info.pid, server_id));
    }

    private static IEnumerator ReportChosenServer(string pid, string server_id)
    {
        string url = App.platform.report_login_url + "?player_id=" + UrlUtils.Escape(pid) + "&server_id=" + server_id;
        using var www = new WWWLoader(url, App.platform.report_login_ip);
        yield return Task.Call(www.Wait());
        // A failure is only reported as a phase; the player sees nothing of it.
        if (www.HasError)
            BaseMM.report.ReportPhase(GamePhase.ReportLoginServFail, www.Error);
    }

    /// <summary>
    /// The callback is StartLogin, so it repeats the sign-in and the first page, not just the
    /// request that failed.
    /// </summary>
    private void ShowRequestFailed(WWWLoader www, GamePhase phase) => BaseMM.notice.ShowErrorMsg(www, control.StartLogin, null, phase);
}
