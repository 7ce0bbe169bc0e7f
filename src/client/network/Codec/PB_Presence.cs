namespace protobuf;

/// <summary>The rule by which an encoder decides which optional fields to leave out. Null records and containers always are.</summary>
public enum PB_Presence
{
    /// <summary>Leaves out 0 and false, and sends a null string as the empty one.</summary>
    Client,

    /// <summary>
    /// Leaves out exactly what the decoder fills in by itself: null strings, and 0, or -1 anywhere inside an update message.
    /// Under the client's rule an update could neither set a number to 0 nor leave a text alone.
    /// </summary>
    Server,
}
