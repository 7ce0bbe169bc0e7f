using fast_ui;

namespace task_guide;

// Where the companion who speaks the words is drawn: its picture is a square, and the figure leaves much of it empty.
public sealed partial class GirlTipPanel
{
    // A pixel as opaque as this is the figure's; its soft rim, as the faint glow behind it, leaves what lies under it readable.
    private const byte FigureAlpha = 128;

    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    // The picture last measured, and the part of it that its figure fills, as a share of it from its lower left.
    private static Texture s_measured;
    private static Rect s_figure_part = WholePicture;

    /// <summary>
    /// Where the companion's figure is drawn, in this panel's units: the part of its picture that the figure fills, over the whole
    /// of its bob. Weighed as the whole square, the figure's empty corners kept the speaker off the room beside a window's title
    /// or under a card's lines, and it stood with its head on them; and as it bobbed, every look weighed the places anew.
    /// </summary>
    private Rect FigureRect()
    {
        UINode npc = FindChild("npc");
        Rect picture = npc.rt.Rect, part = FigurePart(npc.raw_image);
        (Vector2 low, Vector2 high) = BobOf(npc);
        Vector2 min = picture.Position + part.Min * picture.Size + low, max = picture.Position + part.Max * picture.Size + high;
        return InPanel(npc.Transform, Rect.FromEdges(min.X, min.Y, max.X, max.Y));
    }

    /// <summary>How far the picture's bob takes it from where it stands now, down and left, and up and right, in its own units.</summary>
    private static (Vector2 Low, Vector2 High) BobOf(UINode picture)
    {
        Vector2 now = picture.rt.AnchoredPosition, low = now, high = now;
        if (picture.GetComponent<ClipPlayer>()?.DefaultClip is { } bob)
        {
            foreach (ClipChannel channel in bob.Channels.Where(channel => channel.Member == "RectTransform.AnchoredPosition"))
            {
                foreach (Vector4 key in channel.Values)
                    (low, high) = (Vector2.Min(low, new Vector2(key.X, key.Y)), Vector2.Max(high, new Vector2(key.X, key.Y)));
            }
        }

        return (low - now, high - now);
    }

    /// <summary>The part of <paramref name="image"/> that its figure fills, as a share of it from its lower left; all of it while no picture is loaded.</summary>
    private static Rect FigurePart(RawImage image)
    {
        if (image == null || image._tex is not { } texture || texture == null || texture is RenderTexture)
            return WholePicture;
        if (texture != s_measured)
            (s_measured, s_figure_part) = (texture, SolidPart(texture) ?? WholePicture);

        return ShownFigures.InPicture(image, s_figure_part) ?? WholePicture;
    }

    /// <summary>The box round the pixels of <paramref name="texture"/> that are at least <see cref="FigureAlpha"/> opaque, as a share of it; null where none is.</summary>
    private static Rect? SolidPart(Texture texture)
    {
        ReadOnlySpan<byte> pixels = texture.Data;
        (int step, int alpha) = texture.BytesPerPixel == 1 ? (1, 0) : (4, 3);
        (int left, int bottom, int right, int top) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (pixels[(y * texture.Width + x) * step + alpha] >= FigureAlpha)
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x + 1), Math.Max(top, y + 1));
            }
        }

        return right < 0 ? null
            : Rect.FromEdges(left / (float)texture.Width, bottom / (float)texture.Height, right / (float)texture.Width, top / (float)texture.Height);
    }
}
