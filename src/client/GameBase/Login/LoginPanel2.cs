/*
 * Shows the server to be entered and passes the buttons on to LoginControl or the SDK.
 * OnGetServerList leads to UpdateSel, which picks a default server, and OnSelectServerUpdate to
 * UpdateUI, which redraws. Both do nothing while the panel isn't shown, so OnShow calls UpdateSel
 * to catch up. While ClosedText holds a message, it takes the server's place and the way in is
 * barred.
 */
using mygui;

/// <summary>The login screen: the chosen server and the way in.</summary>
public class LoginPanel2 : MyPanel
{
    private ServerInfoRegion m_defaultServer;

    public LoginPanel2() : base("login/login_panle") { }

    private static LoginModel Login => BaseMM.login.model;

    /// <summary>Why no server can be entered, or the empty text.</summary>
    private static string ClosedText => Login.server_Pageinfo is { } page ? page.err_msg : "";

    protected override void OnInit()
    {
        FindChild("bg").SetTexture(BuiltIn.Load<Texture>(App.BackgroundPath));
        Login.OnSelectServerUpdate.AddLisenter(UpdateUI);
        Login.OnGetServerList.AddLisenter(UpdateSel);
    }

    protected override void OnShow()
    {
        SoundManager.instance.PlayBgm("city", true);
        BaseMM.big_loading.HideBigLoading();
        UpdateSel();
    }

    protected override void OnClick(string id)
    {
        switch (id)
        {
            // Stands before the plain cases, so that while there is a message neither button gets
            // as far as EnterGame or the server selection.
            case "btn_enter" or "sever_info" when ClosedText != "":
                BaseMM.notice.ShowTip(ClosedText ?? "");
                break;
            case "btn_enter":
                BaseMM.login.EnterGame();
                break;
            // Until the first page has come there is nothing to choose from, and the click does
            // nothing.
            case "sever_info" when Login.server_Pageinfo != null:
                BaseMM.login.ShowSelectPanel();
                break;
            case "btn_notice":
                BaseMM.login.ShowNoticePanel();
                break;
            case "btn_sever":
                ShowSupport();
                break;
            case "btn_facebook":
                ShowCommunity();
                break;
            // With the SDK the account is changed there; the case below is reached only without
            // it.
            case "btnm_account" when MM.sdk.IsSupported:
                MM.sdk.ReLogin();
                break;
            case "btnm_account":
                BaseMM.login.ShowChangeAccountPanel();
                break;
            case "btn_bind":
                MM.sdk.Call("ShowBindAccount");
                break;
        }
    }

    /// <summary>Opens the community page, or names its address where no browser could be opened.</summary>
    private static void ShowCommunity()
    {
        string page = SharedSettings.Read("social_page_url", BuilderConfig.server_url + "/community.html");
        if (!Host.OpenUrl(page))
            SimpleAlert.Show(Lang.GetString("login_no_browser", page));
    }

    private static void ShowSupport()
    {
        // Without an area the player gets just the notice for the build's language, and the SDK's
        // help isn't opened.
        if (string.IsNullOrEmpty(BuilderConfig.area_id))
        {
            SimpleAlert.Show(Lang.GetString("notice_service_" + BuilderConfig.lang_id));
            return;
        }

        // In this area the mail notice is shown in addition to the SDK's help, not instead of it.
        if (BuilderConfig.area_id == BuilderConfig.RegionalArea)
            SimpleAlert.Show(Lang.GetString("login_mail"));
        MM.sdk.ShowHelp();
    }

    private void UpdateSel()
    {
        if (!has_show)
            return;

        // The last server goes before tujian: with S3 as the last and S9 as tujian, S3 is taken.
        // With neither, the line below keeps the current choice.
        m_defaultServer = Login.last_Server ?? Login.server_Pageinfo?.tujian;
        Login.cur_server = m_defaultServer ?? Login.cur_server;
        UpdateUI();
    }

    private void UpdateUI()
    {
        if (!has_show)
            return;

        // Before the first page has come the text is empty, so this counts as open, with a blank
        // title if no server is chosen yet.
        bool open = ClosedText == "";
        SetActive("btn_enter", true);
        SetActive("noopen", !open);
        SetActive("sever_info", open);
        if (open)
            SetText("sever_info/Text", Login.cur_server?.title ?? "");
        else
            SetText("noopen/Text", ClosedText ?? "");
    }
}
