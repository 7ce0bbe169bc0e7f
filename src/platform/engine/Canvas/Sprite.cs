namespace Vorl.Engine;

/// <summary>A rectangle of a texture, in pixels from its lower left corner. Margins run left, bottom, right, top.</summary>
public sealed class Sprite : EngineObject
{
    public Sprite(Texture texture, Rect rect, Vector4 border = default, Vector4 padding = default)
    {
        Texture = texture;
        Rect = rect;
        Border = border;
        Padding = padding;
    }

    public Texture Texture { get; }

    public Rect Rect { get; }

    /// <summary>The margins that keep their size when the sprite is stretched.</summary>
    public Vector4 Border { get; }

    /// <summary>The clear margins that were trimmed away when the atlas was packed.</summary>
    public Vector4 Padding { get; }

    /// <summary>The size of the borders alone.</summary>
    public Vector2 MinSize => new(Border.X + Border.Z, Border.Y + Border.W);

    /// <summary>The texture coordinates of all that is drawn: left, bottom, right, top.</summary>
    public Vector4 OuterUv => UvInside(Padding);

    /// <summary>The texture coordinates of the part inside the border.</summary>
    public Vector4 InnerUv => UvInside(Vector4.Max(Border, Padding));

    private Vector4 UvInside(Vector4 margins) =>
        new Vector4(Rect.XMin + margins.X, Rect.YMin + margins.Y, Rect.XMax - margins.Z, Rect.YMax - margins.W)
        / new Vector4(Texture.Width, Texture.Height, Texture.Width, Texture.Height);
}
