/*
 * Takes the player from the sign-in to the game server. StartLogin signs in through the SDK, or
 * with the remembered account where there is no SDK, and fetches the server list without waiting.
 * A plain sign-in ends in the model's SdkLoginSuccess, whose event fetches the list again. The
 * model keeps the account, the list and the choice; EnterGame checks them and passes account and
 * server on. The model has to be set before OnAppInit, which subscribes to it.
 */
using System.Collections;
using fast_ui;
using mygui;

/// <summary>Signs the player in, shows the login screen and hands the chosen server to the base loader.</summary>
public partial class LoginControl : Control
{
    /// <summary>
    /// The delay EnterGame passes to DelayCall, so the login screen stays up while the login to the
    /// game server begins.
    /// </summary>
    private const int HideAfterEnterMs = 500;

    public LoginModel model;

    /// <summary>Appended to every request for a page of the server list.</summary>
    public string urlargs;

    /// <summary>
    /// Created on first use and started again for each later fetch; _editor_login is handled the
    /// same way.
    /// </summary>
    private Task _task;
    private Task _editor_login;

    public override void OnAppInit()
    {
        // The first fetch may have begun before there was an account, so a successful sign-in
        // repeats it.
        model.SdkLoginSuccessEvent.AddLisenter(InitServerList);
        UINode.BordcastEvent += HandleBordcastEvent;
    }

    /// <summary>The server list doesn't wait for the sign-in; it starts again when that succeeds.</summary>
    public void StartLogin()
    {
        MM.status.ClearStatus();
        // With neither the SDK nor a remembered name nobody is signed in here; EnterGame asks for
        // it later.
        if (MM.sdk.IsSupported)
            MM.sdk.Login();
        else if (model.GetLastAccount() is { Length: > 0 } account)
            StartEditorLogin(account);
        InitServerList();
    }

    public void InitServerList()
    {
        // Set before the fetch starts, because the model's PageUrl reads it. The last server is
        // looked up anew each time and is "0" when none is saved.
        urlargs = "lang2=" + BuilderConfig.lang_id + "&location=" + App.location + "&lserver_id=" + model.GetLastServerid();
        _task ??= new Task(true);
        _task.Start(model.GetServerinfo());
    }

    /// <summary>Signs in with a plain account name.</summary>
    public void StartEditorLogin(string account)
    {
        model.SaveLastAccount(account);
        _editor_login ??= new Task(true);
        _editor_login.Start(EditorLogin(account));
    }

    /// <summary>
    /// Enters the chosen server, or asks for a sign-in first. Does nothing while no server is
    /// chosen.
    /// </summary>
    public void EnterGame()
    {
        if (model.cur_server == null)
            return;

        string server_id = model.cur_server.server_id.ToString();
        // Saved before the account is checked, so the choice outlasts the sign-in: the next
        // InitServerList sends it as lserver_id.
        model.SaveLastServer(server_id);
        if (model.account_info == null)
        {
            AskToSignIn();
            return;
        }

        Task.DelayCall("LoginControl.EnterGame", HideAfterEnterMs, UIManager.HidePanel<LoginPanel2>);
        BaseMM.base_loader.LoginGameServer(model.account_info, model.cur_server);
        // Reads the account's pid, so it has to stay behind the null check above.
        model.SendServerAndAccount(server_id);
    }

    public void ShowLoginPanel()
    {
        BaseMM.report.ReportPhase(GamePhase.Show_Login);
        UIManager.ShowPanel<LoginPanel2>();
        ShowNoticePanel();
    }

    public void ShowSelectPanel()
    {
        // Without an account the id is null, and the load just empties the role lists before the
        // panel opens.
        model.LoadRoleServerConf(model.account_info?.pid);
        UIManager.ShowPanel<SelectServersPanel>();
    }

    public void ShowChangeAccountPanel() => UIManager.ShowPanel<AccountLoginPanel>();

    /// <summary>Does nothing when there are no notices.</summary>
    public void ShowNoticePanel()
    {
        if (App.notice_url?.datas != null)
            UIManager.ShowPanel<LoginNoticePanel>();
    }

    public void HideLoginNotice() => UIManager.HidePanel<LoginNoticePanel>();

    public void SetStatus(string fmt, params object[] args) => BaseMM.base_loader.SetStatus(fmt, args);

    /// <summary>
    /// The event is static, so it would go on calling the handler after this control is gone.
    /// </summary>
    protected override void Destroyed() => UINode.BordcastEvent -= HandleBordcastEvent;

    // Touches on the first screens tell how far new players get.
    private static void HandleBordcastEvent(UIEventData data)
    {
        if (data.type is not (UIEvent.Click or UIEvent.Down) || data.sender == null || UIManager.FindPanel(data.sender) is not { } panel)
            return;

        // On CreateRolePanel2 the button btn_start has a phase of its own, and a touch on anything
        // else there counts as Click_Create_Role_Panle. Touches on panels not named here aren't
        // reported.
        GamePhase? phase = panel.SceneObject.Name switch
        {
            "CreateRolePanel2" => data.sender.name == "btn_start" ? GamePhase.Click_Enter_Game2 : GamePhase.Click_Create_Role_Panle,
            nameof(LoginPanel2) or nameof(SelectServersPanel) or "SelectServerPanel2" => GamePhase.Click_Select_Server_Panle,
            _ => null,
        };
        if (phase != null)
            BaseMM.report.ReportPhase(phase.Value, data.sender.GetPath());
    }

    private void AskToSignIn()
    {
        BaseMM.notice.ShowTip(Lang.GetString("login_enter"));
        if (MM.sdk.IsSupported)
            MM.sdk.Login();
        else
            ShowChangeAccountPanel();
    }

    /// <summary>
    /// On success the account goes to the model, whose event fetches the list again. A failure only
    /// sets the status and leaves the stored account as it was.
    /// </summary>
    private IEnumerator EditorLogin(string account)
    {
        var login = new AccountLoginLoader(account);
        yield return Task.Call(login.Load());
        if (login.HasError)
            SetStatus("登录失败, err:{0}", login.Error);
        else
            model.SdkLoginSuccess(login.AccountInfo.account, login.AccountInfo.qz_token, login.AccountInfo.pid);
    }
}
