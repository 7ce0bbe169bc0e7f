namespace Vorl.Engine;

/// <summary>
/// A piece of a text that shows as a picture among its letters, such as a chat face, or as letters other than its own, such as the
/// name that a link's markup shows; either way it is edited as one letter.
/// </summary>
public readonly record struct TextPicture(int Start, int Length, Sprite? Sprite)
{
    /// <summary>The room kept clear on each side of a picture, as a share of its height, so that it doesn't touch the letters.</summary>
    public const float MarginShare = 0.08f;

    /// <summary>A piece that shows these letters in this colour, in place of its own; they are no more than the piece's.</summary>
    public TextPicture(int start, int length, string letters, Color32 tint)
        : this(start, length, (Sprite?)null) => (Letters, Tint) = (letters, tint);

    /// <summary>What the piece shows in place of a picture, or null.</summary>
    public string? Letters { get; }

    public Color32 Tint { get; }

    public int End => Start + Length;

    /// <summary>Whether the piece has something to show in its place.</summary>
    public bool IsShown => Sprite != null || (Letters != null && Letters.Length <= Length);

    /// <summary>The width that the picture and its margins take on a line of the given height; the picture is as tall as the line.</summary>
    public float RoomOn(float lineHeight) => PictureWidthOn(lineHeight) + 2 * MarginShare * lineHeight;

    public float PictureWidthOn(float lineHeight) => Sprite is { Rect.Height: > 0 } sprite ? sprite.Rect.Width / sprite.Rect.Height * lineHeight : 0;
}

/// <summary>Tells which pieces of a text show as pictures.</summary>
public interface ITextPictures
{
    /// <summary>Adds the pieces of <paramref name="text"/> that show a picture now, in order. A piece without a picture stays letters.</summary>
    void Find(string text, List<TextPicture> found);
}
