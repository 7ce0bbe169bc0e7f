using System.Collections;
using network;

/// <summary>Holds the main connection and, during cross-server play, the PK connection. Every request goes out through here.</summary>
public class Network
{
    /// <summary>The room for a request's body, in KB. Only a chat message with a voice clip needs more.</summary>
    public const int DefaultBodyKb = 4;

    private const int MainFlag = 1;
    private const int PkFlag = 2;

    private GameSocket _main_sock;
    private GameSocket _pk_sock;
    private bool _is_pk_scene;

    public bool IsConnected => _main_sock is { IsRegisterOK: true };

    public bool IsClosed => _main_sock == null || _main_sock.IsClosed;

    public static void CloseSocket(ref GameSocket s, string msg)
    {
        s?.Close(msg);
        s = null;
    }

    /// <summary>Which connection a request takes while there are two: 1 the main one, 2 the PK one.</summary>
    public static int GetOpcodeFlag(int opcode, bool is_pk_scene)
    {
        var code = (OpCodes_C2S)opcode;
        bool is_for_pk = code.ToString().StartsWithEx("C2PK")
            || code == OpCodes_C2S.C2B_CHARACTER_LOGIN
            || PluginMM.global_pk.model.IsSend2Pk(opcode, is_pk_scene);
        return is_for_pk ? PkFlag : MainFlag;
    }

    public GameSocket GetMainSocket() => _main_sock;

    public GameSocket GetPkSocket() => _pk_sock;

    public void SetMainSocket(GameSocket s)
    {
        CloseMain("SetMainSocket");
        _main_sock = s;
    }

    public void SetGlobalPkSocket(GameSocket s)
    {
        ClosePK("SetGlobalPkSocket");
        _pk_sock = s;
    }

    public void CloseMain(string msg) => CloseSocket(ref _main_sock, msg);

    public void ClosePK(string msg) => CloseSocket(ref _pk_sock, msg);

    public void SetPkScene(bool is_pk_scene) => _is_pk_scene = is_pk_scene;

    public int GetProtoVersion() => _main_sock?.Proto?.version ?? 0;

    /// <summary>Sends a request under the opcode of its class's name. A failure is logged, never retried.</summary>
    public virtual void SendProto(object data, int max_size_kb = DefaultBodyKb)
    {
        if (EnumParser<OpCodes_C2S>.TryParse(data.GetType().Name, out OpCodes_C2S code))
            GetSendSocket((int)code)?.SendProto((int)code, data, max_size_kb);
        else
            EngineLog.Error($"SendProto, cant find opcode! type:{data.GetType()}");
    }

    public void SendString(int code, string str) => GetSendSocket(code)?.SendString(code, Encode.String, str);

    public void SendString(int code, Hashtable ht) => SendString(code, myjson.StandardJson.Encode(ht));

    /// <summary>Sends the JSON of a table given as key, value, key, value.</summary>
    public void SendString(int code, params object[] args)
    {
        Hashtable table = HashtableUtils.Create();
        for (int i = 0; i + 1 < args.Length; i += 2)
            table[args[i]] = args[i + 1];
        SendString(code, table);
    }

    public virtual void SendCustom(int code, PackWriter func) => GetSendSocket(code)?.SendCustom(code, Encode.Binary, func, DefaultBodyKb);

    public GameSocket GetSendSocket(int code)
    {
        GameSocket socket = _pk_sock != null && GetOpcodeFlag(code, _is_pk_scene) == PkFlag ? _pk_sock : _main_sock;
        if (socket == null)
            EngineLog.Error($"opcode:{(OpCodes_C2S)code} cant use!");
        return socket;
    }

    public bool IsNextPacket(OpCodes_S2C code) => _main_sock?.IsNextPack((int)code) == true || _pk_sock?.IsNextPack((int)code) == true;

    /// <summary>The next received packet, decoded. The main connection is always drained first.</summary>
    public NetPack GetNextPacket() => _main_sock == null ? null : (NetPack)(_main_sock.ReadPack() ?? _pk_sock?.ReadPack());
}
