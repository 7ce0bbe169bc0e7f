/*
 * Stores a sprite as a texture reference, a rectangle, a border and a padding, from which Make
 * builds a new one.
 */
namespace Vorl.Engine;

/// <summary>A sprite that a template holds itself, as the packaged ones do.</summary>
internal sealed class SpriteFormat() : DescribedFormat<Sprite, SpriteFormat.Description>(AssetKinds.Sprite)
{
    protected override Description Describe(Sprite sprite) =>
        new() { Texture = sprite.Texture, Rect = sprite.Rect, Border = sprite.Border, Padding = sprite.Padding };

    /// <summary>
    /// The white texture steps in when the file names none or its reference comes back as null.
    /// </summary>
    protected override Sprite Make(Description description) =>
        new(description.Texture ?? Texture.White, description.Rect, description.Border, description.Padding);

    internal sealed class Description
    {
        public Texture? Texture;
        public Rect Rect;
        public Vector4 Border;
        public Vector4 Padding;
    }
}
