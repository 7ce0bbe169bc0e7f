/// <summary>One operator's servers and resource addresses: an entry of the platform list, whose keys the fields are named after.</summary>
public class PlatformInfo
{
    public string product_id;
    public string name;

    /// <summary>Where "config.txt", the app packages and the asset directories are. Ends with "/".</summary>
    public string res_url;

    public string res_ip;

    /// <summary>A mirror of <see cref="res_url"/>, used when <see cref="res_ip2"/> is set too.</summary>
    public string res_url2;

    public string res_ip2;

    /// <summary>Backup addresses of the server list, separated by "|".</summary>
    public string server_ips;

    public string servlist_url;
    public string account_login_url;
    public string role_url;
    public string report_url;

    /// <summary>A server's login address, with "{0}" for its key.</summary>
    public string login_url_ftm;

    /// <summary>A server's report address, with "{0}" for its key.</summary>
    public string report_url_ftm;

    public string report_login_url;
    public string report_login_ip;

    /// <summary>The list itself carried the text of "config.txt".</summary>
    public bool is_config_from_php;

    public string config_str;

    /// <summary>The app time at which <see cref="config_str"/> was obtained.</summary>
    public float config_time;

    public Dictionary<string, string> config;
}
