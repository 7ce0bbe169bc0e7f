public static partial class RectUtils
{
    private const int FloatCorners = 4;

    public static void AlignCenterBoth(Rect border, ref Rect rc) => rc.Center = border.Center;

    public static void AlignCenterHorz(Rect border, ref Rect rc) => rc.X = border.X + (border.Width - rc.Width) / 2f;

    public static void AlignCenterVert(Rect border, ref Rect rc) => rc.Y = border.Y + (border.Height - rc.Height) / 2f;

    public static void AlignCenterBoth(Vector2 pos, ref Rect rc) => rc.Center = pos;

    public static Rect AlignCenterBoth(Rect border, Vector2 size) => new(border.Position + (border.Size - size) / 2f, size);

    /// <summary>The rectangle moved into the border; when it is too large, its top left edges stay inside.</summary>
    public static Rect PosRect(Rect rect, Rect border) =>
        new(Vector2.Max(Vector2.Min(rect.Min, border.Max - rect.Size), border.Min), rect.Size);

    /// <summary>Lays rectangles side by side and gives each one's fractions of the row, aligned top (0), middle (1) or bottom.</summary>
    public static void HorzAlignRects(List<Rect> rects, out Rect[] ratios, out Rect border, int vertAlign)
    {
        border = default;
        foreach (Rect rect in rects)
            border.Size = new Vector2(border.Width + rect.Width, MathF.Max(border.Height, rect.Height));

        float spaceAbove = vertAlign switch { 0 => 0f, 1 => 0.5f, _ => 1f };
        ratios = new Rect[rects.Count];
        float x = 0f;
        for (int i = 0; i < ratios.Length; i++)
        {
            Vector2 share = rects[i].Size / border.Size;
            ratios[i] = new Rect(new Vector2(x / border.Width, (1f - share.Y) * spaceAbove), share);
            x += rects[i].Width;
        }
    }

    /// <summary>Turns the fractions of <see cref="HorzAlignRects"/> back into rectangles inside a border.</summary>
    public static void CalculateRects(Rect border, Rect[] ratios, Rect[] rects)
    {
        for (int i = 0; i < ratios.Length; i++)
            rects[i] = Place(border, ratios[i]);
    }

    /// <summary>Where a menu opens: below its anchor if it fits, else above; left-aligned if it fits, else centred, else right.</summary>
    public static Vector2 GetDropDownRect(Rect border, Rect menu, Rect align)
    {
        foreach (float y in (ReadOnlySpan<float>)[align.YMax, align.Y - menu.Height])
        {
            foreach (float x in (ReadOnlySpan<float>)[align.X, align.Center.X - menu.Width / 2f, align.XMax - menu.Width])
            {
                if (Contains(border, new Rect(x, y, menu.Width, menu.Height)))
                    return new Vector2(x, y);
            }
        }
        return Vector2.Zero;
    }

    /// <summary>
    /// Where a box floats at a corner of an object. <paramref name="order"/> ranks the corners by four digits:
    /// 0 left above, 1 right above, 2 left below, 3 right below.
    /// </summary>
    public static Vector2 GetFloatRect(Rect border, float ox, float oy, float ow, float oh, float wid, float hgt, string order)
    {
        Vector2[] corners = [new(ox - wid, oy - hgt), new(ox + ow, oy - hgt), new(ox - wid, oy + oh), new(ox + ow, oy + oh)];
        for (int i = 0; i < FloatCorners; i++)
        {
            Vector2 corner = corners[order[i] - '0'];
            if (Contains(border, new Rect(corner.X, corner.Y, wid, hgt)))
                return corner;
        }

        // No corner has room as it is: slide the box to the border's top or bottom.
        for (int i = 0; i < FloatCorners; i++)
        {
            float x = corners[order[i] - '0'].X;
            bool above = order[i] < '2';
            if (x >= border.XMin && x + wid <= border.XMax && hgt <= border.Height)
                return new Vector2(x, above ? border.Y : border.YMax - hgt);
        }
        return border.Position;
    }
}
