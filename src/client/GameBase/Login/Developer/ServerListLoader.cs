using myjson;

/// <summary>Fetches the whole server list at once, without the entries that can't be entered.</summary>
public class ServerListLoader : WWWLoaderWraper
{
    public List<ServerInfoRegion> ServerList { get; private set; }

    protected override WWWLoader GetLoader() => new(App.platform.servlist_url, null);

    protected override void ProcessResult(WWWLoader loader)
    {
        ServerList = JsonDecoder.Decode<List<ServerInfoRegion>>(loader.Text) ?? [];
        ServerList.ForEach(LoginModel.ParseServerInfo);
        ServerList.RemoveAll(server => server.CheckInvalidDatas() != null);
    }
}
