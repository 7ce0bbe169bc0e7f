/*
 * Answers the requests about servers from a list that is computed anew from serverCount each time.
 * ServerIds gives the ids and Server describes one of them; the page, the last choice and the
 * roles are built from these. LogIn checks the id against the same list, then issues the proxy
 * token with which the client registers at the game proxy. A server's id serves as the aid of its
 * characters.
 */
namespace Vorl.Sandbox;

// The server list, and logging in to a server. Each server is an area of its own, with its own characters, in the one world.
public sealed partial class WebFeature
{
    private const int ServersPerPage = 20;
    private const int NoSuchLogIn = 1;

    /// <summary>The client takes this id for a test server's, and offers the developer console there. It ends the list.</summary>
    private const int TestServer = 999;

    private static readonly string[] ServerNames =
        ["Hearthmere", "Amberfield", "Mistpine", "Lantern Bay", "Emberwatch", "Stagmoor", "Foxglove", "Dawnreach", "Thistledown"];

    /// <summary>
    /// At 0 or below the whole list is empty, the test server included.
    /// </summary>
    private int serverCount = 6;
    /// <summary>
    /// Shown by the server page; LogIn does not look at it.
    /// </summary>
    private string closedText = "";

    /// <summary>
    /// With a count of 6 this is 1 to 6, then 999.
    /// </summary>
    private IEnumerable<int> ServerIds => serverCount > 0 ? Enumerable.Range(1, serverCount).Append(TestServer) : [];

    /// <summary>
    /// Kept in the world's state, keyed by the player id as the client writes it.
    /// </summary>
    private Dictionary<string, int> LastChoices => World.State<ServerChoices>().ByPlayer;

    [GmCommand("servers", "sets how many servers the list holds besides the test server")]
    private void SetServers(int count) => serverCount = count;

    [GmCommand("closed", "has the server list say that the servers are closed, until \"closed 0\"")]
    private void SetClosed(int on = 1) => closedText = on != 0 ? "The servers are closed for maintenance." : "";

    /// <summary>
    /// The names repeat after nine: server 10 is "S10 Hearthmere". The highest number is marked as
    /// new, which for a single server wins over busy.
    /// </summary>
    private Dictionary<string, object> Server(int id) => new()
    {
        ["id"] = id,
        ["server_id"] = id,
        ["region_id"] = id,
        ["serv"] = $"s{id}",
        ["title"] = id == TestServer ? "Test (console)" : $"S{id} {ServerNames[(id - 1) % ServerNames.Length]}",
        ["hot"] = id == serverCount ? ServerInfoRegion.New : id == 1 ? ServerInfoRegion.Busy : 0,
    };

    /// <summary>
    /// Null for an id that is not, or no longer, on the list.
    /// </summary>
    private Dictionary<string, object>? ListedServer(int id) => ServerIds.Contains(id) ? Server(id) : null;

    /// <summary>
    /// With 45 servers there are 46 ids, so page 3 skips 40 and holds 41 to 45 and the test server.
    /// </summary>
    private object ServerPage(WebRequest request) => new
    {
        err_msg = closedText,
        total_num = ServerIds.Count(),
        per_num = ServersPerPage,
        start_index = 1,
        tuijian = ListedServer(1),
        last_login = ListedServer(request.Number("lserver_id")),
        servlist = ServerIds.Skip((request.Number("pageid") - 1) * ServersPerPage).Take(ServersPerPage).Select(Server),
    };

    /// <summary>
    /// An unknown player yields 0, which is never on the list, and so gets the answer for no
    /// server. The same goes for a server that has since left the list.
    /// </summary>
    private object LastServer(WebRequest request) =>
        ListedServer(LastChoices.GetValueOrDefault(request["player_id"])) ?? new() { ["server_id"] = 0 };

    /// <summary>
    /// An empty array means success without a body; null would become a 404.
    /// </summary>
    private byte[] RememberChoice(WebRequest request)
    {
        LastChoices[request["player_id"]] = request.Number("server_id");
        return [];
    }

    /// <summary>
    /// One entry for each character, not for each server: it copies the server's fields and adds
    /// the character's own. Servers without a character of this account yield nothing.
    /// </summary>
    private object Roles(WebRequest request) => new
    {
        roles =
            from id in ServerIds
            from player in World.Characters.Of(id, PlayerIdOf(request["account"]))
            select new Dictionary<string, object>(Server(id))
            {
                ["level"] = player.Role.level,
                ["nick"] = player.Role.nick ?? "",
                ["picture"] = Math.Max(player.Role.career, 1),
            },
    };

    private object LogIn(WebRequest request)
    {
        int aid = request.Number("region_id");
        if (request["account"] == "" || request["qz_token"] == "" || ListedServer(aid) == null)
            return new { err_id = NoSuchLogIn, err_msg = "This account cannot enter that server." };

        // Derived as in SignIn and Roles, so that the token, the character list and the client
        // agree on the player.
        long pid = PlayerIdOf(request["account"]);
        return new
        {
            err_id = 0,
            account = request["account"],
            pid,
            product_id = 1,
            aid,
            proxy_token = Get<ProxyFeature>().IssueToken(aid, pid),
            proxy_host = "127.0.0.1",
            proxy_port = World.Ports["proxy"],
            clientip = "127.0.0.1",
        };
    }

    private sealed class ServerChoices
    {
        public Dictionary<string, int> ByPlayer { get; set; } = [];
    }
}
