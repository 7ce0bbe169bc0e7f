namespace Vorl.Sandbox;

/// <summary>Thrown anywhere under a handler to turn the request down: the client gets the error with this id and shows its text.</summary>
public sealed class Refusal(int errorId, params string[] parameters) : Exception($"Refused with error {errorId}.")
{
    public M2C_COMMON_ERROR ToMessage(int opcode) => new() { err_id = errorId, err_params = parameters, ropcode = opcode };
}
