namespace Vorl.Sandbox;

/// <summary>
/// Marks the method of a feature that handles one request. It takes the <see cref="Player"/> (or, to work before the log-in, the
/// <see cref="Session"/>) and the message. For a hand-packed or text request, name the opcode and take a <see cref="BinaryReader"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class HandlerAttribute(OpCodes_C2S opcode = 0) : Attribute
{
    public OpCodes_C2S Opcode => opcode;
}
