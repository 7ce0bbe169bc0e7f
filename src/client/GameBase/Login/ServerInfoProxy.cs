/// <summary>The answer to the game-server login: where the game's proxy is, and how to register there.</summary>
public class ServerInfoProxy
{
    /// <summary>Not 0 when the login was refused.</summary>
    public int err_id;

    public string err_msg;
    public string account;
    public long pid;
    public int product_id;

    /// <summary>The area, which picks the server's entry of "config.txt".</summary>
    public int aid;

    /// <summary>Never logged, shown or reported.</summary>
    public string proxy_token;

    public string proxy_host;
    public string proxy_ips;
    public int proxy_port;

    // These three come from "config.txt", whatever the answer said.
    public string version;
    public string data_path;
    public string res_ver;

    /// <summary>The client's address as the server sees it.</summary>
    public string clientip;

    /// <summary>The name of the first field that is missing, or null.</summary>
    public string CheckInvalidDatas() => string.IsNullOrEmpty(account) ? "account" : pid == 0 ? "pid" : null;

    /// <summary>Looks up the server's resources in the platform's configuration. False when it names none.</summary>
    public bool ReadServerConfig(Dictionary<string, string> config)
    {
        if (!ConfigParser.GetServerConfig(config, aid, out string path, out string code_ver, out string resource_ver))
            return false;

        (data_path, version, res_ver) = (path, code_ver, resource_ver);
        return true;
    }
}
