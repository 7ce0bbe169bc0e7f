namespace Vorl.Engine;

internal static partial class GuiPainter
{
    private const float CaretWidth = 2;
    private const float CaretBlinkSeconds = 1;

    private static readonly Color SelectionTint = GuiSkin.Gold.WithAlpha(0.35f);

    /// <summary>The place in a field's text that is nearest to a point.</summary>
    public static int CaretAt(Vector2 point, Rect field, string text, GuiStyle style)
    {
        var box = style.Padding.Inside(field);
        Generator.LayOut(text, style.SettingsFor(box.Size));
        int nearest = 0;
        var least = (Lines: float.MaxValue, Pixels: float.MaxValue);
        for (int i = 0; i < Generator.Chars.Length; i++)
        {
            var offset = point - box.Position - Generator.Chars[i].Cursor * new Vector2(1, -1);
            var distance = (MathF.Abs(MathF.Floor(offset.Y / style.LineHeight)), MathF.Abs(offset.X));
            if (distance.CompareTo(least) < 0)
            {
                (nearest, least) = (i, distance);
            }
        }

        return nearest;
    }

    /// <summary>Where a field shows its caret and each of its pictures, in the GUI's pixels, as it would be painted now.</summary>
    public static (Rect Caret, Rect[] Pictures) Mark(in GuiControl control)
    {
        var style = control.Style!;
        if (!LayOutText(control, PixelRect(control), style.TextColor, out var origin))
        {
            return (default, []);
        }

        var pictures = control.Pictures.Select(picture => PictureRect(picture, origin, style.LineHeight)).ToArray();
        return (CaretRect(control.Caret ?? 0, origin, style.LineHeight), pictures);
    }

    private static void PaintText(in GuiControl control, Rect rect, Color color)
    {
        var style = control.Style!;
        if (!LayOutText(control, rect, color, out var origin))
        {
            return;
        }

        if (control.Kind == GuiKind.TextField)
        {
            var box = style.Padding.Inside(rect);
            ClipFurther(new Rect(box.X - CaretWidth, rect.Y + 1, box.Width + 2 * CaretWidth, rect.Height - 2));
        }

        if (control.Caret is { } caret)
        {
            if (control.Anchor is { } anchor && anchor != caret)
            {
                PaintSelection(Math.Min(anchor, caret), Math.Max(anchor, caret), origin, style.LineHeight);
            }

            if (Clock.UnscaledTime % CaretBlinkSeconds < CaretBlinkSeconds * 2 / 3)
            {
                AddPlate(CaretRect(caret, origin, style.LineHeight), GuiSkin.Gold, GuiSkin.Gold, Color.Clear);
            }
        }

        foreach (var picture in PicturesOf(control))
        {
            if (picture.Sprite is { } sprite)
            {
                var uv = sprite.OuterUv;
                AddPicture(PictureRect(picture, origin, style.LineHeight), sprite.Texture, Rect.FromEdges(uv.X, uv.Y, uv.Z, uv.W));
            }
        }

        AddGlyphs(Generator.Vertices, origin);
    }

    /// <summary>
    /// Lays a control's text out, with its pictures, and finds where it is drawn from: a text that outgrows its field slides so that
    /// the caret stays in view.
    /// </summary>
    private static bool LayOutText(in GuiControl control, Rect rect, Color color, out Vector2 origin)
    {
        var style = control.Style!;
        var box = style.Padding.Inside(rect);
        origin = box.Position + style.ContentOffset;
        if (!Generator.Generate(control.Text, style.SettingsFor(box.Size) with { Color = color }, PicturesOf(control)))
        {
            return false;
        }

        if (control.Caret is { } caret)
        {
            var cursor = CursorAt(caret);
            origin -= Vector2.Round(Vector2.Max(Vector2.Zero, cursor + new Vector2(0, style.LineHeight) - box.Size));
        }

        return true;
    }

    private static ReadOnlySpan<TextPicture> PicturesOf(in GuiControl control) =>
        control.PictureList is { } list ? System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list) : [];

    /// <summary>Where the generator's character begins, y down.</summary>
    private static Vector2 CursorAt(int index) => Generator.Chars[index].Cursor * new Vector2(1, -1);

    private static Rect CaretRect(int caret, Vector2 origin, float lineHeight) =>
        new(Vector2.Round(origin + CursorAt(caret)), new Vector2(CaretWidth, lineHeight));

    /// <summary>A picture stands as tall as its line, between the margins of the room it takes.</summary>
    private static Rect PictureRect(TextPicture picture, Vector2 origin, float lineHeight) => new(
        Vector2.Round(origin + CursorAt(picture.Start) + new Vector2(TextPicture.MarginShare * lineHeight, 0)),
        new Vector2(picture.PictureWidthOn(lineHeight), lineHeight));

    /// <summary>A band behind each selected character, so that the selection follows the lines it spans.</summary>
    private static void PaintSelection(int from, int to, Vector2 origin, float lineHeight)
    {
        for (int i = from; i < to; i++)
        {
            Vector2 start = CursorAt(i), end = CursorAt(i + 1);
            float width = end.Y == start.Y ? end.X - start.X : 0;
            if (width > 0)
            {
                AddPlate(new Rect(Vector2.Round(origin + start), new Vector2(width, lineHeight)), SelectionTint, SelectionTint, Color.Clear);
            }
        }
    }
}
