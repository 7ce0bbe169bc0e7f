using System.Net;

namespace Vorl.Sandbox;

/// <summary>
/// The cross-server PK server, which here is the same world behind a second listener. The client sends its "C2PK" requests there;
/// what is sent to a <see cref="Player"/> always takes the main connection, so that nothing can overtake anything else.
/// </summary>
public sealed class PkFeature : Feature
{
    private const int PkArea = 901;

    /// <summary>Two names for the one listener, so that there is a choice.</summary>
    private static readonly int[] Areas = [PkArea, PkArea + 1];

    public PkServerInfo Server => ServerOf(PkArea);

    public override void OnEntered(Player player) => player.Send(new B2C_GLOBAL_PK_UPDATE_PKSERVER_INFOS
    {
        pk_infos = new(DB.PlayBase.Values.Where(play => play.is_kuafu == 1).ToDictionary(play => play.id, _ => Server))
        {
            [PlayDefs.WANFA_ID_OUTDOOR] = ServerOf(player.State<Choice>().Area),
        },
        pk_opcoes1 = [],
        pk_opcoes2 = [],
    });

    public override void OnLogOut(Player player)
    {
        foreach (Session link in World.Sessions.Values.Where(session => session.IsPk && session.Player == player))
            link.Close();
    }

    internal static void LogIn(Session session, Player player)
    {
        if (!player.IsOnline)
        {
            session.Close();
            return;
        }

        session.Player = player;
        session.Send(new B2C_GLOBAL_PK_NOTICE_ENTRY());
    }

    [Handler]
    private void ListServers(Player player, C2B_OUTDOOR_GET_WANFA_PKS request) => player.Send(
        new B2C_OUTDOOR_GET_WANFA_PKS { wanfa_id = request.wanfa_id, default_pk_aid = PkArea, pk_infos = [.. Areas.Select(ServerOf)] });

    [Handler]
    private void Choose(Player player, C2B_OUTDOOR_SEL_PK request)
    {
        int area = player.State<Choice>().Area = Areas.Contains(request.sel_pk_aid) ? request.sel_pk_aid : PkArea;
        player.Send(new B2C_OUTDOOR_SEL_PK_INFO { pk_info = ServerOf(area), outdoor_pk_wanfa_ids = [PlayDefs.WANFA_ID_OUTDOOR] });
    }

    private PkServerInfo ServerOf(int area) =>
        new() { pk_aid = area, host = $"{IPAddress.Loopback}", port = World.Ports["pk"], status = 1, outdoor_lev = 1 };

    [GmCommand("pk", "has the client connect to the PK server of a cross-server play")]
    private static void Connect(Player player, int play) => player.Send(new B2C_GLOBAL_PK_NOTICE_CONN_PK { wanfa_id = play });

    private sealed class Choice
    {
        public int Area { get; set; } = PkArea;
    }
}
