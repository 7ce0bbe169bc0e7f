using System.Collections.Concurrent;

namespace Vorl.Engine;

/// <summary>
/// The name of a shader value as a number. A string converts to one; keep it in a static field where it is used every frame.
/// </summary>
public readonly record struct ShaderProperty
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static int lastId;

    public static readonly ShaderProperty MainTexture = "_MainTex";
    public static readonly ShaderProperty Color = "_Color";

    public ShaderProperty(string name) => Id = Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref lastId));

    public int Id { get; }

    internal static string NameOf(int id) => Ids.First(named => named.Value == id).Key;

    public static implicit operator ShaderProperty(string name) => new(name);
}
