/*
 * Posts an account name to the platform's login address and keeps the decoded answer only once its
 * account, pid and qz_token are all there.
 */
using myjson;

/// <summary>Signs in with a plain account name, where there is no SDK.</summary>
public class AccountLoginLoader(string account) : WWWLoaderWraper
{
    /// <summary>
    /// Stays null until an answer has passed the check; AskForAccount asks again while it is null.
    /// </summary>
    public AccountInfoRegion AccountInfo { get; private set; }

    protected override WWWLoader GetLoader() =>
        new(App.platform.account_login_url, null, new HttpForm().Add("account", account).Add("passwd", ""));

    protected override void ProcessResult(WWWLoader loader)
    {
        // A body that decodes to null becomes an empty answer, so the check below reports
        // "account" as missing.
        var answer = JsonDecoder.Decode<AccountInfoRegion>(loader.Text) ?? new AccountInfoRegion();
        if (answer.CheckInvalidDatas() is { } missing)
            MyExpception.Throw("错误的账号信息! err:{0}", missing);
        AccountInfo = answer;
    }
}
