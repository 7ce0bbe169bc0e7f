namespace Vorl.Engine;

/// <summary>What the graphics device says about itself.</summary>
public sealed record GraphicsFacts
{
    public string Api { get; init; } = "None";

    public string Name { get; init; } = "";

    public string Vendor { get; init; } = "";

    public string Version { get; init; } = "";

    /// <summary>The shading language's version times ten, as 33 for 3.3.</summary>
    public int ShaderLevel { get; init; }

    public int MemoryMegabytes { get; init; }

    public int MaxTextureSize { get; init; }

    public int MaxSamples { get; init; }

    public bool Instancing { get; init; }
}
