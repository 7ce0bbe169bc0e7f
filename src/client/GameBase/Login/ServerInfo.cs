/// <summary>What the first page of the server list says about the whole of it.</summary>
public class ServerInfo
{
    public int total_num;
    public int per_num;

    /// <summary>Anything but the empty text, null too, means that no server can be entered.</summary>
    public string err_msg = "";

    public int start_index = 1;

    /// <summary>The recommended server.</summary>
    public ServerInfoRegion tujian;

    public ServerInfoRegion recent;
    public ServerInfoRegion lastlogin;
}

/// <summary>A tab of the server choice.</summary>
public class ServerPageinfo
{
    public int startindex;
    public int endindex;
    public int pageindex;
    public string pagename = "";
}
