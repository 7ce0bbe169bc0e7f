namespace Vorl.Engine;

/// <summary>Something outside the game's own code whose methods and fields are known only by name.</summary>
public interface INativeObject
{
    /// <summary>Returns null when the method has no result.</summary>
    object? Call(string method, params object?[] args);

    /// <summary>
    /// A call with a key and a text, which the other side copies before it returns, so that the caller may format the text into a
    /// buffer that it reuses. By default the text becomes a string for <see cref="Call"/>.
    /// </summary>
    object? CallWithText(string method, string key, ReadOnlySpan<char> text) => Call(method, key, new string(text));

    object? GetField(string name) => null;
}

/// <summary>The way to what the host program supplies on a device: the SDK, and classes and libraries by name.</summary>
public static class NativeSide
{
    private static readonly Dictionary<string, INativeObject> named = [];

    /// <summary>A named answer with its one argument, on the main thread.</summary>
    public static event Action<string, string>? MessageArrived;

    /// <summary>Where the SDK lives; null when the host has none.</summary>
    public static INativeObject? Activity { get; set; }

    public static void Register(string name, INativeObject target) => named[name] = target;

    public static INativeObject? Find(string name) => named.GetValueOrDefault(name);

    /// <summary>From any thread. The message arrives at the start of the next frame.</summary>
    public static void SendMessage(string name, string argument) => Stage.Post(() => MessageArrived?.Invoke(name, argument));
}
