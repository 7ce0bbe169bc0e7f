using protobuf;

/// <summary>One game server of the server list, whose keys the fields are named after.</summary>
public class ServerInfoRegion
{
    public const int Busy = 1;
    public const int New = 3;

    public int id;

    /// <summary>0 stands for no server.</summary>
    public int server_id;

    public int region_id;
    public string title;
    public string login_url;
    public string report_url;

    /// <summary><see cref="Busy"/> and <see cref="New"/> have a badge.</summary>
    public int hot;

    public int is_recent;
    public int tab_serv_num = 10;
    public int is_maintain;
    public string notice_url = "";

    /// <summary>The key that fills the platform's address formats.</summary>
    public string serv;

    /// <summary>The server's schema, once the game layer has loaded it.</summary>
    public PB_Proto proto;

    /// <summary>The name of the first field that is missing, or null.</summary>
    public string CheckInvalidDatas() => this switch
    {
        { id: < 1 } => "id",
        { server_id: < 1 } => "server_id",
        { region_id: < 1 } => "region_id",
        { login_url: null or "" } => "login_url",
        _ => null,
    };
}

/// <summary>A server on which the account has a character.</summary>
public class RoleServerInfo : ServerInfoRegion
{
    public int level;
    public string nick = "";

    /// <summary>The character's class, which picks the head picture.</summary>
    public int picture = 1;
}
