using System.Text.Json;
using entity;
using network;
using Vorl.Sandbox;

namespace Vorl.Tests.Fixtures;

/// <summary>A scripted player that speaks the protocol to a sandbox, with no game around it.</summary>
public sealed class Bot : IDisposable
{
    private const int BodyKb = 64;

    private readonly SandboxProcess sandbox;

    /// <summary>Connects and sends the register frame, with a good token unless another is given.</summary>
    public Bot(SandboxProcess sandbox, long account, string token = null, int area = 1)
    {
        this.sandbox = sandbox;
        Socket = new GameSocket(
            new SocketParam("bot", "127.0.0.1", sandbox.Port("proxy"), false, true),
            new RegisterInfo(area, account, token ?? sandbox.Command($"token {area} {account}")),
            new PublishedFiles(sandbox.Options.Content).LoadSchema());
        Socket.Connect();
        Sync();
        Socket.SendRegister();
        Sync();
    }

    public GameSocket Socket { get; }

    /// <summary>The decoded messages so far, oldest first; a hand-packed one stands here as its opcode.</summary>
    public List<object> Received { get; } = [];

    /// <summary>For each fight that it has seen, oldest first, the attacker and how many objects the fight reached.</summary>
    public List<(int Attacker, int Hits)> Fights { get; } = [];

    /// <summary>The moves that it has seen so far, oldest first.</summary>
    public List<ObjMoveData> Moves { get; } = [];

    /// <summary>Logs the account's first character in, which is made if there is none, and gives its record.</summary>
    public Character LogIn()
    {
        int id = Ask<B2C_CHARACTER_GET_PLAYER_LIST>(new C2B_CHARACTER_GET_PLAYER_LIST()).arr_character.FirstOrDefault()?.id
            ?? Ask<B2C_CHARACTER_CREATE_CHARACTER>(new C2B_CHARACTER_CREATE_CHARACTER()).id;
        return Ask<M2C_CHARACTER_SEND_BASE>(new C2B_CHARACTER_LOGIN { id = id }).role;
    }

    /// <summary>Returns when the request is handled and its answers are in <see cref="Received"/>.</summary>
    public void Send(object request)
    {
        Socket.SendProto((int)Enum.Parse<OpCodes_C2S>(request.GetType().Name), request, BodyKb);
        Sync();
    }

    public T Ask<T>(object request)
    {
        int before = Received.Count;
        Send(request);
        return Received.Skip(before).OfType<T>().First();
    }

    /// <summary>Runs a GM command as this player.</summary>
    public void Gm(string command)
    {
        Socket.SendString((int)OpCodes_C2S.C2B_CHAT_GM_CMD, Encode.String, JsonSerializer.Serialize(new { content = command }));
        Sync();
    }

    public T Last<T>()
    {
        Sync();
        return Received.OfType<T>().Last();
    }

    public void Sync()
    {
        sandbox.Step(0, Socket);
        while (Socket.ReadPack() is NetPack pack)
        {
            Received.Add(pack.pb_data ?? (OpCodes_S2C)pack.op);
            if (pack.op == (int)OpCodes_S2C.M2C_SCENE_START_MOVE_TO_DEST)
            {
                Moves.Add(new ObjMoveData());
                Moves[^1].ReadBinary(pack.GetBodyReader());
            }
            else if (pack.op == (int)OpCodes_S2C.M2C_FIGHT_ONE_FIGHT)
            {
                Fights.Add(ReadFight(pack.GetBodyReader()));
            }

            NetPack.Release(pack);
        }
    }

    public void Dispose() => Socket.Close("done");

    // The play, the scene, the reporter, the attacker, the skill, the reason, the centre and the first target come first.
    private static (int, int) ReadFight(BinaryReader reader)
    {
        int[] head = [.. Enumerable.Range(0, 10).Select(_ => ByteUtils.Read7BitEncodedInt(reader))];
        return (head[3], head[9]);
    }
}
