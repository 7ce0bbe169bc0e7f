/*
 * Builds a table from opcode to marked feature method once, then looks up each incoming pack there
 * and calls the method with the player or session and the body. A Refusal thrown on the way is
 * answered with an error message; other exceptions pass to the caller.
 */
using network;

namespace Vorl.Sandbox;

/// <summary>Takes each game request to its handler.</summary>
internal sealed class RequestRouter
{
    private readonly Dictionary<OpCodes_C2S, FeatureMethod> handlers = [];

    public RequestRouter(IEnumerable<Feature> features)
    {
        foreach ((HandlerAttribute mark, FeatureMethod method) in FeatureMethod.FindAll<HandlerAttribute>(features))
        {
            // A mark without an opcode holds 0; then the second parameter's class must be named
            // exactly as its opcode, or Enum.Parse throws and no router is built.
            OpCodes_C2S opcode = mark.Opcode != 0 ? mark.Opcode : Enum.Parse<OpCodes_C2S>(method.Parameters[1].ParameterType.Name);
            if (!handlers.TryAdd(opcode, method))
                SandboxLog.Error($"{opcode} has two handlers: {handlers[opcode]} and {method}.");
        }
    }

    public void Handle(Session session, ProxyPack pack)
    {
        var opcode = (OpCodes_C2S)pack.op;
        SandboxLog.Info($"{session} > {opcode}");
        if (!handlers.TryGetValue(opcode, out FeatureMethod? handler))
        {
            SandboxLog.Error($"No handler for {opcode}.");
            return;
        }

        // A request can cross a log-out on the wire, and the client's timers go on while it reconnects.
        if (handler.TakesPlayer && session.Player == null)
            return;

        try
        {
            bool handPacked = handler.Parameters[1].ParameterType == typeof(BinaryReader);
            handler.Call(handler.TakesPlayer ? session.Player : session, handPacked ? pack.GetBodyReader() : session.Decode(pack));
        }
        catch (Refusal refusal)
        {
            SandboxLog.Info(refusal.Message);
            session.Send(refusal.ToMessage(pack.op));
        }
    }
}
