namespace Vorl.Engine;

/// <summary>A piece of a text that shows as a picture among its letters, such as a chat face, and is edited as one letter.</summary>
public readonly record struct TextPicture(int Start, int Length, Sprite Sprite)
{
    /// <summary>The room kept clear on each side of a picture, as a share of its height, so that it doesn't touch the letters.</summary>
    public const float MarginShare = 0.08f;

    public int End => Start + Length;

    /// <summary>The width that the picture and its margins take on a line of the given height; the picture is as tall as the line.</summary>
    public float RoomOn(float lineHeight) => PictureWidthOn(lineHeight) + 2 * MarginShare * lineHeight;

    public float PictureWidthOn(float lineHeight) => Sprite.Rect.Height > 0 ? Sprite.Rect.Width / Sprite.Rect.Height * lineHeight : 0;
}

/// <summary>Tells which pieces of a text show as pictures.</summary>
public interface ITextPictures
{
    /// <summary>Adds the pieces of <paramref name="text"/> that show a picture now, in order. A piece without a picture stays letters.</summary>
    void Find(string text, List<TextPicture> found);
}
