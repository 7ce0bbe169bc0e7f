using System.Runtime.InteropServices;

namespace Vorl.Engine;

/// <summary>
/// Shared textures that hold copies of small pictures, such as the icons that each come in a file of their own, so that a canvas
/// draws many of them with one texture and so in one batch. A picture on a page is not sent to the device itself, and gives up its
/// own pixels once they are copied; it can decode them again from its file when something else asks for them.
/// </summary>
internal static class IconPages
{
    /// <summary>The longest side of a picture that goes on a page.</summary>
    public const int LargestSide = 128;

    // Each picture is surrounded by the pixels that its own texture would sample beyond its edges, so that smooth filtering at a
    // picture's border reads what it read before, and nothing of the neighbouring cell. The margin and the cells are multiples of
    // eight, so that the first three smaller copies of a page still keep every picture apart, in the same pixels as its own.
    private const int Margin = 8;
    private const int Cell = LargestSide + 2 * Margin;
    private const int CellsAcross = 8;
    private const int RowsInPage = 8;

    private static readonly List<Page> Pages = [];
    private static readonly Dictionary<Texture, (Page Page, int Cell)> Placed = new(ReferenceEqualityComparer.Instance);

    static IconPages() => Stage.Resetting += Reset;

    /// <summary>
    /// Grows whenever a picture may have moved on its page or left it, when a page grows or a cell is given up: what was gathered
    /// before then may point at the wrong pixels.
    /// </summary>
    public static int Layout { get; private set; }

    /// <summary>Whether a texture can be drawn from a page: a smooth, plain picture from a file with smaller copies, small enough.</summary>
    public static bool Fits(Texture texture) =>
        texture is not RenderTexture && !texture.IsDestroyed && texture.Format == PixelFormat.Rgba8 && texture.HasMipmaps
        && texture.Filter == TextureFilter.Smooth && texture.Width <= LargestSide && texture.Height <= LargestSide
        && texture.CanGetPixelsAgain;

    /// <summary>
    /// The page that holds the texture, placing it there first, and how its texture coordinates become the page's: the page's
    /// coordinate is the picture's times (x, y) plus (z, w). False for a texture that does not fit.
    /// </summary>
    public static bool TryFind(Texture texture, out Texture page, out Vector4 toPage)
    {
        (page, toPage) = (null!, default);
        if (!Placed.TryGetValue(texture, out (Page Page, int Cell) place))
        {
            if (!Fits(texture))
                return false;
            place = Place(texture);
        }
        else if (!texture.CanGetPixelsAgain)
        {
            // The picture was changed since it was copied, so the copy is stale.
            place.Page.Free(place.Cell);
            Placed.Remove(texture);
            return false;
        }

        page = place.Page.Texture;
        PixelRect cell = place.Page.PictureArea(place.Cell, texture);
        var size = new Vector2(page.Width, page.Height);
        (Vector2 scale, Vector2 offset) = (new Vector2(cell.Width, cell.Height) / size, new Vector2(cell.X, cell.Y) / size);
        toPage = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        return true;
    }

    private static void Reset()
    {
        Pages.ForEach(page => EngineObject.DestroyNow(page.Texture));
        Pages.Clear();
        Placed.Clear();
        Layout++;
    }

    private static (Page Page, int Cell) Place(Texture texture)
    {
        // A page grows only once the cells of pictures that are gone have been given to new ones.
        if (Take(texture, mayGrow: false) is { } place)
            return place;

        foreach (var gone in Placed.Where(entry => entry.Key.IsDestroyed).ToList())
        {
            gone.Value.Page.Free(gone.Value.Cell);
            Placed.Remove(gone.Key);
        }

        if (Take(texture, mayGrow: true) is { } grown)
            return grown;

        var fresh = new Page(Pages.Count);
        Pages.Add(fresh);
        return Placed[texture] = (fresh, fresh.TryTake(texture, mayGrow: true)!.Value);
    }

    private static (Page Page, int Cell)? Take(Texture texture, bool mayGrow)
    {
        foreach (Page page in Pages)
        {
            if (page.TryTake(texture, mayGrow) is int taken)
                return Placed[texture] = (page, taken);
        }

        return null;
    }

    /// <summary>A grid of cells that grows a row at a time as it fills, so that a few icons take little memory.</summary>
    private sealed class Page
    {
        private readonly List<Texture?> cells = [];

        public Page(int number)
        {
            Texture = new Texture(CellsAcross * Cell, Cell, mipmaps: true) { Name = $"icons {number}", Wrap = TextureWrap.Clamp };
        }

        public Texture Texture { get; }

        public PixelRect PictureArea(int cell, Texture picture) =>
            new(cell % CellsAcross * Cell + Margin, cell / CellsAcross * Cell + Margin, picture.Width, picture.Height);

        /// <summary>The cell that the picture was copied into; null when the page is full, or would have to grow and may not.</summary>
        public int? TryTake(Texture picture, bool mayGrow)
        {
            int cell = cells.IndexOf(null);
            if (cell < 0)
            {
                bool grows = cells.Count / CellsAcross * Cell >= Texture.Height;
                if (cells.Count == CellsAcross * RowsInPage || (grows && !mayGrow))
                    return null;
                cell = cells.Count;
                cells.Add(null);
            }

            cells[cell] = picture;
            if (cell / CellsAcross * Cell >= Texture.Height)
            {
                // A taller texture starts out blank, and takes every picture that it held again.
                Layout++;
                Texture.Resize(Texture.Width, Texture.Height + Cell);
                for (int i = 0; i < cells.Count; i++)
                {
                    if (cells[i] is { IsDestroyed: false } held)
                        Copy(held, i);
                }
            }
            else
            {
                Copy(picture, cell);
            }

            // The pixels can be had again from the pictures, so the page need not keep them once the device has them.
            Texture.KeepPixelsIn(Compose);
            return cell;
        }

        public void Free(int cell)
        {
            cells[cell] = null;
            Layout++;
        }

        private void Copy(Texture picture, int cell)
        {
            PixelRect area = PictureArea(cell, picture);
            var padded = new PixelRect(area.X - Margin, area.Y - Margin, area.Width + 2 * Margin, area.Height + 2 * Margin);
            Texture.SetPixels(padded, Padded(picture));
        }

        private byte[] Compose()
        {
            var pixels = new byte[Texture.Width * Texture.Height * 4];
            Span<Color32> page = MemoryMarshal.Cast<byte, Color32>(pixels.AsSpan());
            for (int i = 0; i < cells.Count; i++)
            {
                if (cells[i] is not { IsDestroyed: false } picture)
                    continue;

                PixelRect area = PictureArea(i, picture);
                Color32[] padded = Padded(picture);
                int width = area.Width + 2 * Margin;
                for (int row = 0; row < area.Height + 2 * Margin; row++)
                {
                    int to = (area.Y - Margin + row) * Texture.Width + area.X - Margin;
                    padded.AsSpan(row * width, width).CopyTo(page[to..]);
                }
            }

            return pixels;
        }

        /// <summary>The picture with its margin, in which each pixel is the one that its own texture samples there, in every smaller copy.</summary>
        private static Color32[] Padded(Texture picture)
        {
            (int width, int height) = (picture.Width, picture.Height);
            ReadOnlySpan<Color32> source = MemoryMarshal.Cast<byte, Color32>(picture.Data);
            var padded = new Color32[(width + 2 * Margin) * (height + 2 * Margin)];
            for (int y = -Margin, at = 0; y < height + Margin; y++)
            {
                int from = Wrapped(picture, y, height) * width;
                for (int x = -Margin; x < width + Margin; x++)
                    padded[at++] = source[from + Wrapped(picture, x, width)];
            }

            picture.LetGoOfPixels();
            return padded;
        }

        // A clamped picture is mirrored into its margin: next to the edge that is the edge pixel, which is what the picture gives
        // there, and each smaller copy of the page then averages to the picture's own smaller copy at its edge.
        private static int Wrapped(Texture picture, int position, int size) => picture.Wrap == TextureWrap.Clamp
            ? Math.Clamp(position < 0 ? -position - 1 : position >= size ? (2 * size) - position - 1 : position, 0, size - 1)
            : ((position % size) + size) % size;
    }
}
