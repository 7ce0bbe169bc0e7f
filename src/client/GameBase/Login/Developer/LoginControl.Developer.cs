/*
 * Runs a developer's login as one coroutine: it asks for an account, waits for the server list,
 * lets the developer pick a server and passes both to the base loader. The list is fetched while
 * the account panel is open, so its errors are looked at only afterwards.
 */
using System.Collections;
using imgui;

// A bare way in for developers, on the immediate-mode GUI: it needs no downloaded panels. The start-up does not use it.
public partial class LoginControl
{
    public IEnumerator _Login()
    {
        var servers = new ServerListLoader();
        Task.RunSubTask(servers.Load());
        SetStatus("登录帐号");
        ShowNoticePanel();

        var account = new OutObj<AccountInfoRegion>();
        yield return Task.Call(AskForAccount(account));
        SetStatus("选择服务器");
        while (!servers.IsDone)
            yield return 0;
        if (servers.HasError)
        {
            SetStatus("获取服务器列表失败:{0}", servers.Error);
            yield break;
        }

        var choice = SelectServerPanel.Show(servers.ServerList);
        while (choice.SelectedServer == null)
            yield return 0;
        choice.Hide();
        BaseMM.base_loader.LoginGameServer(account.obj, choice.SelectedServer);
    }

    /// <summary>
    /// Hands the account back through the OutObj, since an iterator can't have out parameters. A
    /// failed login leaves it null, and the loop asks again.
    /// </summary>
    private IEnumerator AskForAccount(OutObj<AccountInfoRegion> account)
    {
        var panel = UIPanel.Show<LoginPanel>();
        while (account.obj == null)
        {
            // Cleared on each turn; otherwise the last submit would still count and the same name
            // would be sent again without waiting.
            panel.HasSubmit = false;
            while (!panel.HasSubmit)
                yield return 0;

            var login = new AccountLoginLoader(panel.Account);
            yield return Task.Call(login.Load());
            if (login.HasError)
                SetStatus("登录失败, err:{0}", login.Error);
            account.obj = login.AccountInfo;
        }
        panel.Hide();
    }
}
