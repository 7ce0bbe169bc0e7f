namespace Vorl.Engine;

/// <summary>One drawing of an object by a shader: the device's state and the GLSL of both stages.</summary>
public sealed class ShaderPass
{
    public string Name { get; internal set; } = "";

    public PassSetting SourceBlend { get; internal set; } = new((int)BlendFactor.One);

    public PassSetting DestinationBlend { get; internal set; } = new((int)BlendFactor.Zero);

    public PassSetting Cull { get; internal set; } = new((int)CullMode.Back);

    /// <summary>
    /// Set if the engine may leave out the culled faces of a rigid mesh before the device sees them: how far the vertex stage can turn a
    /// face, as the sine of the angle.
    /// </summary>
    public float? EarlyCullSlack { get; internal set; }

    /// <summary>
    /// Drawn once everything opaque of its queue has drawn its other passes, rather than right after the pass before it: a device that
    /// shades vertices on the calling thread then switches between the two programs and their states once, not at every object.
    /// Only a pass whose pixels do not depend on what is drawn between may say so: one that writes depth and does not blend.
    /// </summary>
    public bool IsDeferred { get; internal set; }

    /// <summary>The pass is left out while this property is zero.</summary>
    public ShaderProperty? Needs { get; internal set; }

    public PassSetting DepthWrite { get; internal set; } = new((int)OnOff.On);

    public PassSetting DepthTest { get; internal set; } = new((int)Engine.DepthTest.LessEqual);

    public PassSetting ColorWrite { get; internal set; } = new((int)OnOff.On);

    /// <summary>How far the pass is pulled towards the camera in the depth test, for things that lie on a surface.</summary>
    public float DepthBias { get; internal set; }

    /// <summary>GLSL without a version line or the engine's prelude.</summary>
    public string VertexSource { get; internal set; } = "";

    public string FragmentSource { get; internal set; } = "";

    internal bool IsNeeded(in DrawCall call) => Needs is not { } name || call.Find(name) is not { Numbers: [0, ..] };
}

/// <summary>A piece of a pass's state: a fixed number, or the value of a material's property.</summary>
public readonly record struct PassSetting(int Value, ShaderProperty? Property = null)
{
    public int For(in DrawCall call) => Property is { } name && call.Find(name) is { Numbers: [float number, ..] } ? (int)number : Value;
}

/// <summary>Materials store these numbers, as they do those of the enumerations below.</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DstColor = 2,
    SrcColor = 3,
    OneMinusDstColor = 4,
    SrcAlpha = 5,
    OneMinusSrcColor = 6,
    DstAlpha = 7,
    OneMinusDstAlpha = 8,
    OneMinusSrcAlpha = 10,
}

/// <summary>Which faces are left out.</summary>
public enum CullMode
{
    Off = 0,
    Front = 1,
    Back = 2,
}

/// <summary>How a pixel's depth must compare with the stored one for it to be drawn.</summary>
public enum DepthTest
{
    Always = 0,
    Less = 1,
    LessEqual = 2,
    Equal = 3,
    Greater = 4,
}

/// <summary>A pass setting that is on or off.</summary>
public enum OnOff
{
    Off = 0,
    On = 1,
}
