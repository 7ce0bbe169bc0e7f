using System.Collections.Concurrent;

namespace Vorl.Engine;

/// <summary>A way of drawing: properties with defaults, keywords and passes. <see cref="ShaderFile"/> reads one from text.</summary>
public sealed class Shader : GraphicsResource
{
    public const int MaxKeywords = 32;

    private static readonly ConcurrentDictionary<string, Shader> Registered = [];

    private (int Version, uint Mask) globalKeywords;

    internal Shader()
    {
    }

    /// <summary>Values that every shader sees, unless it declares a property of the same name.</summary>
    public static PropertyBlock Globals { get; } = new();

    public static KeywordSet GlobalKeywords { get; } = new();

    /// <summary>Draws magenta, to show where a shader or material is missing.</summary>
    public static Shader Error => Find(BuiltIn.ErrorShader)!;

    public PropertyBlock Defaults { get; } = new();

    public IReadOnlyList<string> Keywords { get; internal set; } = [];

    public IReadOnlyList<ShaderPass> Passes { get; internal set; } = [];

    public int Queue { get; internal set; } = RenderQueue.Opaque;

    /// <summary>Whether the device can draw with it; true without a device.</summary>
    public bool IsSupported => Graphics.Device?.CanRun(this) ?? true;

    internal Dictionary<string, string> Tags { get; } = [];

    /// <summary>Whether a pass reads how deep the opaque scene lies, which the camera then has to copy out of its depth buffer.</summary>
    internal bool ReadsSceneDepth { get; set; }

    /// <summary>The registered or built-in shader of that name, or null.</summary>
    public static Shader? Find(string name) =>
        Registered.TryGetValue(name, out Shader? shader) && shader != null ? shader : BuiltIn.FindShader(name);

    /// <summary>Lets <see cref="Find"/> give this shader, in place of any earlier one of its name.</summary>
    public void Register() => Registered[Name] = this;

    /// <summary>Bit i is set when keyword i is on, in the material or globally.</summary>
    public uint KeywordMask(Material material)
    {
        if (globalKeywords.Version != GlobalKeywords.Version)
            globalKeywords = (GlobalKeywords.Version, GlobalKeywords.MaskFor(this));
        return globalKeywords.Mask | material.Keywords.MaskFor(this);
    }
}
