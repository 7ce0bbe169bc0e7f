namespace fast_ui;

/// <summary>A scroll bar: its first child, stretched over it, covers the part of the content that is in view.</summary>
public class ScrollRectBar : ScrollRectPart
{
    public float _padding;

    protected override void Mirror(ScrollRect view)
    {
        if (BindFirst() is not { } thumb)
        {
            return;
        }

        view.GetRangeInfo(out float from, out float to);
        Vector2 size = rt.Rect.Size;
        Vector2 padding = new(_padding);
        Vector2 track = (size - 2 * padding) * (size.X > size.Y ? Vector2.UnitX : Vector2.UnitY);
        thumb.rt.AnchorMin = Vector2.Zero;
        thumb.rt.AnchorMax = Vector2.One;
        thumb.rt.SetOffsets(track * from + padding, -track * (1 - to) - padding);
    }
}
