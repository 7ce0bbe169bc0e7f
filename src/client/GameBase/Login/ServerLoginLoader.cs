using myjson;

/// <summary>Logs in to a game server over HTTP, which answers with its proxy's address and a token for it.</summary>
public class ServerLoginLoader(AccountInfoRegion account, ServerInfoRegion server) : WWWLoaderWraper
{
    /// <summary>Null, without an error, when the answer was unreadable; the player has then been told.</summary>
    public ServerInfoProxy ServerInfo { get; private set; }

    protected override WWWLoader GetLoader()
    {
        var form = new HttpForm()
            .Add("account", account.account)
            .Add("qz_token", account.qz_token)
            .Add("guid", Device.UniqueId)
            .Add("ly_name", BuilderConfig.ly_name)
            .Add("os_name", BuilderConfig.os_name)
            .Add("region_id", server.region_id);
        return new WWWLoader(server.login_url, null, form).Brief(tries: 3);
    }

    protected override void ProcessResult(WWWLoader loader)
    {
        // The decoder logs what it could not read, with the secrets of the text masked, and gives null.
        ServerInfo = JsonDecoder.Decode<ServerInfoProxy>(loader.Text);
        if (ServerInfo != null)
            return;

        // The answer may hold the proxy's token, so only its length is told.
        string message = $"The login answer is unreadable, length:{loader.Text?.Length ?? 0}";
        BaseMM.notice.ShowErrorMsg(null, BaseMM.login.EnterGame, message, GamePhase.LoginWebParseErr);
    }
}
