/*
 * Keeps the account's characters, one for each server id, in RoleServerDic for lookup and in
 * RoleServerList for order. They come from the platform through SendGetMyserver or from the
 * player's file through LoadRoleServerConf, and AddCurLogininfo adds or raises the one on the
 * current server. Here all additions go through AddRoleServer, which keeps the two collections in
 * step. The file's records have no field names, so ReadRecord and WriteRecord must keep to the
 * same order.
 */
using System.Collections;
using resource;

// The servers on which the account has characters, and the file that remembers them.
public partial class LoginModel
{
    /// <summary>The version of the file; one of any other is ignored.</summary>
    public const int version_num = 4;

    /// <summary>By the decimal text of their id.</summary>
    public Dictionary<string, RoleServerInfo> RoleServerDic = [];

    /// <summary>
    /// The same objects as in the dictionary, in the order in which they were added.
    /// </summary>
    public List<RoleServerInfo> RoleServerList = [];

    /// <summary>
    /// Does nothing before the sign-in. A good answer replaces both collections and raises
    /// OnRoleServerUpdate, but isn't written to the file here.
    /// </summary>
    public void SendGetMyserver()
    {
        if (account_info != null)
            Task.Run(_GetMyserverInfo(account_info.account, account_info.qz_token));
    }

    /// <summary>
    /// Replaces the remembered servers with those of the player's file. Returns false, with both
    /// collections empty, when the id is refused or the file is missing, of another version or cut
    /// short.
    /// </summary>
    public bool LoadRoleServerConf(string playerid)
    {
        SetRoleServers([]);
        if (CachePath(playerid) is not { } path || !File.Exists(path))
            return false;

        try
        {
            using var reader = new BinaryReader(new MemoryStream(ZipUtils.DecompressFast(File.ReadAllBytes(path))));
            if (reader.ReadInt32() != version_num)
                return false;

            // Collected apart and handed over at the end, so a file that breaks off in the third
            // of five records leaves the collections empty, not half filled.
            List<RoleServerInfo> servers = [];
            // A count of zero or less reads no records and still counts as a success.
            for (int left = reader.ReadInt32(); left > 0; left--)
                servers.Add(ReadRecord(reader));
            SetRoleServers(servers);
            return true;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            return false;
        }
    }

    public void SaveRoleServerConf(string playerid)
    {
        if (CachePath(playerid) is not { } path)
            return;

        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // The version goes first, so that a reader can turn down another layout before it reads
        // any further.
        writer.Write(version_num);
        writer.Write(RoleServerDic.Count);
        foreach (RoleServerInfo server in RoleServerDic.Values)
            WriteRecord(writer, server);
        FileIO.SaveFileData(path, ZipUtils.DecompressFast(bytes.ToArray()));
    }

    /// <summary>Remembers a character on the current server, unless one of at least that level is known there.</summary>
    public void AddCurLogininfo(int level, int prof, int gender)
    {
        // The key is the text of id, not of server_id. The current server has to be set by now,
        // and the account too, for the save below.
        if (!RoleServerDic.TryGetValue(cur_server.id.ToString(), out RoleServerInfo known))
        {
            known = new RoleServerInfo
            {
                id = cur_server.id,
                server_id = cur_server.server_id,
                title = cur_server.title,
                login_url = cur_server.login_url,
                report_url = cur_server.report_url,
                hot = cur_server.hot,
                is_recent = cur_server.is_recent,
            };
            // Added before its level is filled in: both collections hold this same object, so the
            // assignments below complete it in both.
            AddRoleServer(known);
        }
        else if (known.level >= level)
        {
            return;
        }

        // Reached for a new server or a higher level. With 30 known, another 30 leaves record and
        // file alone, while 31 replaces the level and the picture.
        known.level = level;
        known.picture = prof;
        SaveRoleServerConf(account_info.pid);
    }

    /// <summary>Null for an id that could lead out of the save folder: it comes from outside.</summary>
    private static string CachePath(string playerid) =>
        playerid == null || playerid.AsSpan().ContainsAny('/', '\\') || playerid.Contains("..")
            ? null
            : AppUtils.GetLocalSavePathname("roleserver-" + playerid);

    /// <summary>
    /// A change to the fields or their order needs a new version_num, or files already saved would
    /// be misread.
    /// </summary>
    private static RoleServerInfo ReadRecord(BinaryReader reader) => new()
    {
        id = reader.ReadInt32(),
        server_id = reader.ReadInt32(),
        title = reader.ReadString(),
        login_url = reader.ReadString(),
        report_url = reader.ReadString(),
        hot = reader.ReadInt32(),
        is_recent = reader.ReadInt32(),
        level = reader.ReadInt32(),
        picture = reader.ReadInt32(),
    };

    private static void WriteRecord(BinaryWriter writer, RoleServerInfo server)
    {
        writer.Write(server.id);
        writer.Write(server.server_id);
        // BinaryWriter throws on a null string, so missing texts are written as empty ones.
        writer.Write(server.title ?? "");
        writer.Write(server.login_url ?? "");
        writer.Write(server.report_url ?? "");
        writer.Write(server.hot);
        writer.Write(server.is_recent);
        writer.Write(server.level);
        writer.Write(server.picture);
    }

    private IEnumerator _GetMyserverInfo(string account, string token)
    {
        var form = new HttpForm().Add("account", account).Add("qzsso", token ?? "");
        using var www = new WWWLoader(App.platform.role_url, null, form).Brief(tries: 2);
        yield return Task.Call(www.Wait());
        if (www.HasError)
        {
            ShowRequestFailed(www, GamePhase.GetRolelistFail);
        }
        else if (JsonAnswer.Read(www) is Hashtable answer && answer["roles"] is ArrayList roles)
        {
            SetRoleServers([.. roles.OfType<Hashtable>().Select(ConvertUtils.ChangeType4Hashtable<RoleServerInfo>)]);
            // The addresses are built from each server's key before the listeners are told.
            RoleServerList.ForEach(ParseServerInfo);
            OnRoleServerUpdate.Invoke();
        }
    }

    private void SetRoleServers(List<RoleServerInfo> servers)
    {
        // Both are emptied together, since AddRoleServer looks only in the dictionary to decide
        // whether a server is new.
        RoleServerDic.Clear();
        RoleServerList.Clear();
        servers.ForEach(AddRoleServer);
    }

    // Of two characters on one server, the first is shown.
    private void AddRoleServer(RoleServerInfo server)
    {
        if (RoleServerDic.TryAdd(server.id.ToString(), server))
            RoleServerList.Add(server);
    }
}
