using System.Runtime.InteropServices;

namespace Vorl.Engine;

public sealed partial class TextGenerator
{
    // Larger type is drawn at this size and stretched, so that a few huge letters cannot fill the texture.
    private const int LargestDrawnSize = 128;
    private const int LargestPhasedSize = 40;
    private const char LastAscii = '\x7f';
    private const char FirstIdeograph = '\u2e80';

    private readonly List<CanvasVertex> vertices = [];

    /// <summary>
    /// Top left, top right, bottom right and bottom left corner for each character that <see cref="HasQuad"/>, or whose piece shows a
    /// letter there that has one.
    /// </summary>
    public Span<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Whether a character of the given width has a quad. The quad of one that shows nothing has no area.</summary>
    public static bool HasQuad(char character, float width) =>
        character > LastAscii || (width > 0 && character is not ('\n' or '\r' or ' '));

    private bool MakeQuads(string text, Font font)
    {
        bool hadAllTheRoom = false;
        while (!TryMakeQuads(text, font.Atlas))
        {
            if (hadAllTheRoom)
            {
                EngineLog.Error($"Failed to update dynamic font {font.Name}: the text has more glyphs than its texture can hold");
                return false;
            }

            font.RebuildTexture();
            hadAllTheRoom = font.Atlas.IsLargest;
        }

        return true;
    }

    private bool TryMakeQuads(string text, GlyphAtlas atlas)
    {
        vertices.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            char shown = Cells[i].Letter ?? text[i];
            if (HasQuad(shown, chars[i].Width) && !TryAddQuad(shown, Cells[i], chars[i].Cursor.X, atlas))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryAddQuad(char character, in Cell cell, float x, GlyphAtlas atlas)
    {
        int size = Math.Min((int)MathF.Round(cell.PixelSize), LargestDrawnSize);
        bool phased = size <= LargestPhasedSize && character < FirstIdeograph;
        int steps = phased ? (int)MathF.Round(x * GlyphAtlas.Phases) : (int)MathF.Round(x) * GlyphAtlas.Phases;
        int pixel = (int)MathF.Floor((float)steps / GlyphAtlas.Phases);

        GlyphAtlas.Glyph glyph = default;
        if (cell.Shape is not null && !atlas.TryGet(cell.Shape, size, steps - pixel * GlyphAtlas.Phases, out glyph))
        {
            return false;
        }

        float stretch = MathF.Max(1, cell.PixelSize / LargestDrawnSize);
        var pen = new Vector2(pixel, cell.Baseline);
        var (from, to) = (pen + glyph.TopLeft * stretch, pen + glyph.BottomRight * stretch);
        var (uvFrom, uvTo) = (glyph.UvTopLeft, glyph.UvBottomRight);
        vertices.Add(new CanvasVertex(new Vector3(from, 0), cell.Color, uvFrom));
        vertices.Add(new CanvasVertex(new Vector3(to.X, from.Y, 0), cell.Color, new Vector2(uvTo.X, uvFrom.Y)));
        vertices.Add(new CanvasVertex(new Vector3(to, 0), cell.Color, uvTo));
        vertices.Add(new CanvasVertex(new Vector3(from.X, to.Y, 0), cell.Color, new Vector2(uvFrom.X, uvTo.Y)));
        return true;
    }
}
