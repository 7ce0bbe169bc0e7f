using System.Reflection;

/// <summary>Connects received packets to their handlers. There is one handler for each message class or opcode in the whole game.</summary>
public static class OpcodeMap
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<uint, StringHandler> _str_map = [];
    private static readonly Dictionary<Type, ProtoHandler> _proto_map = [];
    private static readonly Dictionary<uint, BinaryHandler> _binary_map = [];
    private static readonly object[] s_param = new object[1];
    private static readonly Dictionary<int, string> _opcode_names = [];

    public delegate void StringHandler(string text);

    public delegate void BinaryHandler(BinaryReader reader);

    /// <summary>
    /// Every instance method of the model whose one parameter is a server message becomes that message's handler.
    /// So a helper that takes just a message has to be static.
    /// </summary>
    public static void AddCallback_Protobufs(Model model)
    {
        foreach (MethodInfo method in model.GetType().GetMethods(AnyInstance))
        {
            // The compiler turns lambdas and property setters into methods too.
            bool is_written = !method.IsSpecialName && !method.Name.StartsWith('<');
            if (is_written && method.GetParameters() is [{ ParameterType: var type }] && NetworkUtils.IsOpcodeS2C(type.Name))
                _proto_map.Add(type, new ProtoHandler(model, method));
        }
    }

    public static void AddCallback(int opcode, BinaryHandler handler) => _binary_map.Add((uint)opcode, handler);

    public static void AddCallback(int opcode, StringHandler handler) => _str_map.Add((uint)opcode, handler);

    public static void DispatchMessage(object message)
    {
        if (!_proto_map.TryGetValue(message.GetType(), out ProtoHandler handler))
            return;

        s_param[0] = message;
        try
        {
            handler.mi.Invoke(handler.model, BindingFlags.DoNotWrapExceptions, null, s_param, null);
        }
        finally
        {
            s_param[0] = null;
        }
    }

    public static void DispatchMessage(uint opcode, BinaryReader body)
    {
        if (_binary_map.TryGetValue(opcode, out BinaryHandler handler))
            handler(body);
        else
            EngineLog.Error($"DispatchMessage, op:{opcode}, no handler!");
    }

    public static void DispatchMessage(uint opcode, string text) => _str_map.GetValueOrDefault(opcode)?.Invoke(text);

    /// <summary>"NAME=number", or null for an opcode of neither catalogue.</summary>
    public static string FormatOpcode(int opcode)
    {
        if (_opcode_names.Count == 0)
        {
            AddOpcodeNames(typeof(OpCodes_C2S));
            AddOpcodeNames(typeof(OpCodes_S2C));
        }

        return _opcode_names.GetValueOrDefault(opcode);
    }

    public static void AddOpcodeNames(Type type)
    {
        foreach (Enum member in Enum.GetValues(type))
            _opcode_names[Convert.ToInt32(member)] = $"{member}={member:D}";
    }

    /// <summary>Back to the state at program start.</summary>
    internal static void Reset()
    {
        _str_map.Clear();
        _proto_map.Clear();
        _binary_map.Clear();
    }

    private sealed record ProtoHandler(Model model, MethodInfo mi);
}
