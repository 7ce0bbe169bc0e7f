/*
 * Opens two loopback listeners, one for main connections and one for PK connections, and wraps
 * what they accept in Sessions. A Session hands its decoded frames to Handle through the world's
 * loop. A connection first registers with a token from IssueToken; it is then refused, put in the
 * waiting list or admitted, and after admission its other requests go to World.Requests. A waiting
 * session gets in by asking for the queue's size once that is 0. Closing a session comes back
 * through OnClosed, which clears both collections and may log the player out.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using network;

namespace Vorl.Sandbox;

/// <summary>The game proxy and the PK server's proxy: they listen, check who registers, and pass the rest on to the handlers.</summary>
public sealed partial class ProxyFeature : Feature
{
    private const RegisterResult BadToken = (RegisterResult)2;
    private const int TokenDigits = 32;
    private const int TokensKept = 256;

    private readonly List<Session> registered = [];
    /// <summary>
    /// Sessions whose token was right but which came during a queue, with the account to admit them
    /// under. They leave it when admitted or closed.
    /// </summary>
    private readonly Dictionary<Session, (int Aid, long Pid)> waiting = [];

    /// <summary>Before whatever tells the client where the proxies are.</summary>
    public override int Order => -100;

    /// <summary>
    /// Kept in the world's state as digests; the token itself is not stored.
    /// </summary>
    private List<string> Tokens => World.State<IssuedTokens>().Digests;

    public override void Start()
    {
        Listen("proxy", World.Options.ProxyPort, isPk: false);
        Listen("pk", port: 0, isPk: true);
    }

    /// <summary>The token with which that account may register. It outlasts a restart: a reconnecting client asks for no new one.</summary>
    [GmCommand("token", "gives the token with which an account may register")]
    public string IssueToken(int aid, long pid)
    {
        string token = RandomNumberGenerator.GetHexString(TokenDigits);
        Tokens.Add(Digest(aid, pid, token));
        // The oldest digest goes first: issuing token 257 makes the first one useless for
        // registering.
        if (Tokens.Count > TokensKept)
            Tokens.RemoveAt(0);
        return token;
    }

    /// <summary>
    /// Registering and asking for the queue's size work without an account. Any other request on an
    /// unregistered connection closes it.
    /// </summary>
    internal void Handle(Session session, ProxyPack pack)
    {
        if (IsSilent || pack.op == ProxyOpcodes.Ping)
            return;

        if (pack.op == ProxyOpcodes.Register)
            Register(session, pack.GetBodyReader());
        else if (pack.op == ProxyOpcodes.QueueSize)
            TellQueueSize(session);
        else if (session.Account != null)
            World.Requests.Handle(session, pack);
        else
            session.Close();
    }

    internal void OnClosed(Session session)
    {
        registered.Remove(session);
        waiting.Remove(session);
        // After a reconnect the player may already belong to a newer session, and the end of the
        // old one must not log him out.
        if (session.Player?.Session == session)
            Get<LoginFeature>().LogOut(session.Player);
    }

    /// <summary>
    /// Account and token are hashed together, so a token given to one account does not register
    /// another. The spaces keep aid 1 with pid 23 apart from aid 12 with pid 3.
    /// </summary>
    private static string Digest(int aid, long pid, string token) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{aid} {pid} {token}")));

    private void Listen(string name, int port, bool isPk)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        // For port 0 the system picks a free port, which is known only after Start. LogIn hands
        // the "proxy" entry to clients.
        World.Ports[name] = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(() =>
        {
            while (true)
                SandboxLog.Guard(() => Accept(listener.AcceptSocket(), isPk));
        })
        { IsBackground = true }.Start();
    }

    private void Accept(Socket socket, bool isPk)
    {
        var session = new Session(World, socket, isPk);
        // Entered before the session's threads start, so that it can be found by its port when the
        // first frame arrives.
        World.Sessions[session.ClientPort] = session;
        session.Start();
    }

    private void Register(Session session, BinaryReader body)
    {
        (int Aid, long Pid) account = (body.ReadInt32(), body.ReadInt64());
        // A second registration on the same connection is refused like a bad token. The string is
        // read last because it follows the two numbers in the body.
        if (session.Account != null || !Tokens.Contains(Digest(account.Aid, account.Pid, body.ReadString())))
        {
            SendResult(session, BadToken);
            session.Close();
        }
        else if (isQueueFull)
        {
            // The connection stays open, unlike after a bad token, so the client can register
            // again on it.
            SendResult(session, RegisterResult.QueueFull);
        }
        else if (QueueSize > 0 && !session.IsPk)
        {
            // PK connections skip the queue and never get here.
            waiting[session] = account;
            SendResult(session, RegisterResult.Waiting);
        }
        else
        {
            Admit(session, account);
            SendResult(session, RegisterResult.Accepted);
        }
    }

    private void SendResult(Session session, RegisterResult result) => session.SendFrame(ProxyOpcodes.Register, body: writer =>
    {
        writer.Write((byte)result);
        if (result == RegisterResult.Waiting)
            writer.Write(QueueSize);
    });

    private void TellQueueSize(Session session)
    {
        // Read once, so that the admission and the number sent agree. The client learns from a 0
        // that it is in; asking again changes nothing, as it is no longer waiting.
        int size = QueueSize;
        if (size == 0 && waiting.Remove(session, out (int, long) account))
            Admit(session, account);
        session.SendFrame(ProxyOpcodes.QueueSize, body: writer => writer.Write(size));
    }

    private void Admit(Session session, (int, long) account)
    {
        // An account may hold one main and one PK connection side by side; a new one displaces
        // those of its own kind. The search returns a copy, because kicking removes from the
        // registered list.
        foreach (Session earlier in registered.FindAll(other => other.Account == account && other.IsPk == session.IsPk))
            Kick(earlier, ProxyOpcodes.KickedByOther);
        session.Account = account;
        registered.Add(session);
    }

    private static void Kick(Session session, int reason)
    {
        // The reason is itself the opcode of a frame without a body. It must be sent before Close,
        // since a closed session sends nothing.
        session.SendFrame(reason);
        session.Close();
    }

    private sealed class IssuedTokens
    {
        public List<string> Digests { get; set; } = [];
    }
}
