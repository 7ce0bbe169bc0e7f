namespace Vorl.Engine;

/// <summary>What the engine asks of the hardware. A null target is the screen; rows count from the bottom.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    int MaxTextureSize { get; }

    bool CanRenderTo(PixelFormat format);

    /// <summary>Whether the shader's passes compile.</summary>
    bool CanRun(Shader shader);

    void SetTarget(RenderTexture? target, PixelRect viewport);

    /// <summary>Clears the current viewport's colour (unless null) and depth.</summary>
    void Clear(Color? color, bool depth);

    void Draw(in DrawCall call);

    void ReadPixels(RenderTexture? source, PixelRect area, Span<Color32> pixels);

    /// <summary>
    /// Copies an area of the current target's depth buffer into the same pixels of a <see cref="PixelFormat.Depth"/> texture of the
    /// same size.
    /// </summary>
    void CopyDepth(RenderTexture destination, PixelRect area);
}
