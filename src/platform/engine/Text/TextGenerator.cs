using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Vorl.Engine;

/// <summary>
/// Lays a text out and turns it into glyph quads, in pixels. Tags stay in the text as characters without width,
/// so an index into <see cref="Chars"/> is an index into the text.
/// </summary>
public sealed partial class TextGenerator
{
    private const int LargestPixelSize = 1000;

    // Runs never overlap, so all generators share what is needed only during one.
    private static readonly TextMarkup Markup = new();
    private static readonly List<Cell> Cells = [];

    private readonly List<TextLine> lines = [];
    private readonly List<TextChar> chars = [];

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>One record for each character and a closing one. A caller may adjust them; the next run starts afresh.</summary>
    public Span<TextChar> Chars => CollectionsMarshal.AsSpan(chars);

    /// <summary>The width of the widest line and the height of them all.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Lays the text out and makes its quads. False, with nothing in it, without a font or room on the font's texture.</summary>
    public bool Generate(string text, in TextSettings settings) => Generate(text, settings, []);

    /// <summary>
    /// Like <see cref="Generate(string, in TextSettings)"/>, with pictures among the letters. Each takes the room of its picture on the
    /// first character of its piece, and the rest of the piece none; the caller draws the pictures there. A piece of letters shows
    /// them on its first characters.
    /// </summary>
    public bool Generate(string text, in TextSettings settings, ReadOnlySpan<TextPicture> pictures)
    {
        if (LayOut(text, settings, pictures) && MakeQuads(text, settings.Font!))
        {
            return true;
        }

        Clear();
        return false;
    }

    /// <summary>Fills in the lines, characters and size only, which draws no glyph. False without a font.</summary>
    public bool LayOut(string text, in TextSettings settings) => LayOut(text, settings, []);

    public bool LayOut(string text, in TextSettings settings, ReadOnlySpan<TextPicture> pictures)
    {
        Clear();
        if (settings.Font == null)
        {
            return false;
        }

        ReadCells(text, settings, settings.Font, pictures);
        BreakLines(text, settings);
        PlaceLines(settings);
        return true;
    }

    public void Clear()
    {
        lines.Clear();
        chars.Clear();
        vertices.Clear();
        Size = Vector2.Zero;
    }

    private static void ReadCells(string text, in TextSettings settings, Font font, ReadOnlySpan<TextPicture> pictures)
    {
        Cells.Clear();
        Markup.Start(settings);
        int nextPicture = 0;
        while (Cells.Count < text.Length)
        {
            var rest = text.AsSpan(Cells.Count);
            var cell = BlankCell(settings.Scale);
            int length = 0;
            if (PictureAt(Cells.Count, text.Length, pictures, ref nextPicture) is { } picture)
            {
                if (picture.Letters != null)
                {
                    AddLetters(picture, cell, font);
                    continue;
                }

                cell.Room = picture.RoomOn(Font.LineHeight(cell.PixelSize));
                length = picture.Length;
            }
            else if (settings.RichText)
            {
                length = Markup.Read(rest);
            }

            if (length == 0)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                rune = rune.Value == '\t' ? new Rune(' ') : rune;
                cell.Shape = IsUnseen(rune) ? null : font.Face(Markup.Style).Find(rune.Value);
            }

            Cells.Add(cell);
            for (int i = 1; i < length; i++)
            {
                Cells.Add(cell with { Shape = null, Room = 0 });
            }
        }

        Cells.Add(BlankCell(settings.Scale));
    }

    /// <summary>A piece's own letters, one to a character of the piece from its start, and the rest of the piece without width.</summary>
    private static void AddLetters(TextPicture piece, Cell blank, Font font)
    {
        var letters = piece.Letters.AsSpan(0, Math.Min(piece.Letters!.Length, piece.Length));
        var face = font.Face(Markup.Style);
        for (int i = 0; i < letters.Length;)
        {
            Rune.DecodeFromUtf16(letters[i..], out var rune, out int length);
            Cells.Add(blank with { Shape = IsUnseen(rune) ? null : face.Find(rune.Value), Color = piece.Tint, Letter = letters[i] });
            for (int j = 1; j < length; j++)
            {
                Cells.Add(blank);
            }

            i += length;
        }

        for (int i = letters.Length; i < piece.Length; i++)
        {
            Cells.Add(blank);
        }
    }

    /// <summary>
    /// Control and format characters take no room and draw nothing. A word joiner after a "&lt;" is how a text shows a tag as
    /// letters rather than obey it, and must not leave a gap or a missing-letter box.
    /// </summary>
    private static bool IsUnseen(Rune rune) => Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    /// <summary>The picture whose piece begins at a character. One that began earlier, in a tag or another piece, is passed over.</summary>
    private static TextPicture? PictureAt(int index, int textLength, ReadOnlySpan<TextPicture> pictures, ref int next)
    {
        while (next < pictures.Length && pictures[next].Start < index)
        {
            next++;
        }

        if (next == pictures.Length || pictures[next] is not { Length: > 0 } picture || picture.Start != index || picture.End > textLength)
        {
            return null;
        }

        next++;
        return picture;
    }

    private static Cell BlankCell(float scale)
    {
        float size = Math.Clamp(Markup.Size * scale, 1, LargestPixelSize);
        return new Cell { PixelSize = float.IsNaN(size) ? 1 : size, Color = Markup.Color };
    }

    private void BreakLines(string text, in TextSettings settings)
    {
        float room = settings.Wrap == HorizontalWrap.Wrap ? settings.Extents.X * settings.Scale : float.PositiveInfinity;
        for (int start = 0; start <= text.Length; start = NextLineStart(text, start, room))
        {
            lines.Add(new TextLine(start, 0, 0));
        }
    }

    private static int NextLineStart(string text, int start, float room)
    {
        float width = 0;
        int afterSpace = 0;
        for (int i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                return i + 1;
            }

            float advance = Cells[i].Advance;
            if (text[i] == ' ')
            {
                afterSpace = i + 1;
            }
            else if (advance > 0 && width > 0 && width + advance > room)
            {
                return afterSpace > 0 ? afterSpace : i;
            }

            width += advance;
        }

        return text.Length + 1;
    }

    private void PlaceLines(in TextSettings settings)
    {
        var records = CollectionsMarshal.AsSpan(lines);
        float top = 0;
        for (int i = 0; i < records.Length; i++)
        {
            var size = MeasureLine(i);
            records[i].Height = (int)size.Y;
            records[i].Top = top;
            Size = Vector2.Max(Size, new Vector2(size.X, size.Y - top));
            top -= size.Y * settings.LineSpacing;
        }

        var box = settings.Extents * settings.Scale;
        var pivot = settings.Anchor.ToPivot();
        float drop = MathF.Round((box.Y - Size.Y) * (1 - pivot.Y));
        for (int i = 0; i < records.Length; i++)
        {
            records[i].Top -= drop;
            PlaceChars(i, MathF.Round((box.X - MeasureLine(i).X) * pivot.X));
        }
    }

    private Span<Cell> CellsOf(int line)
    {
        int end = line + 1 < lines.Count ? lines[line + 1].FirstChar : Cells.Count;
        return CollectionsMarshal.AsSpan(Cells)[lines[line].FirstChar..end];
    }

    private Vector2 MeasureLine(int line)
    {
        var cells = CellsOf(line);
        float width = 0;
        float largest = 0;
        foreach (ref readonly var cell in cells)
        {
            width += cell.Advance;
            largest = cell.Shape is null ? largest : MathF.Max(largest, cell.PixelSize);
        }

        return new Vector2(MathF.Ceiling(width), Font.LineHeight(largest > 0 ? largest : cells[^1].PixelSize));
    }

    private void PlaceChars(int line, float x)
    {
        var (_, height, top) = lines[line];
        foreach (ref var cell in CellsOf(line))
        {
            // All sizes stand on one baseline, so a smaller character's cell starts below the line's top.
            float drop = Math.Max(0, height - Font.LineHeight(cell.PixelSize)) * Font.AscentShare;
            cell.Baseline = MathF.Round(top - height * Font.AscentShare);
            chars.Add(new TextChar(new Vector2(x, top - drop), cell.Advance));
            x += cell.Advance;
        }
    }

    /// <summary>How one character of the text looks. Tags, control characters, second halves of pairs and pictures have no shape.</summary>
    private struct Cell
    {
        public Typeface.Shape? Shape;
        public float PixelSize;
        public Color32 Color;
        public float Baseline;

        /// <summary>The width of the picture that the character begins.</summary>
        public float Room;

        /// <summary>The letter that a piece shows on the character, in place of the text's own.</summary>
        public char? Letter;

        public readonly float Advance => Shape is null ? Room : Shape.Advance * PixelSize;
    }
}
