using fast_ui;

/// <summary>
/// Where the floating tips stand: in their place where that leaves the screen beneath readable, else at the nearest place that does,
/// its words first and then its pictures. A tip speaks of what the player has just tapped or is reading, as the card that a tap on a
/// locked stone opens, the label of a locked entry or the icon of the event beside Go, and its usual place lay across them.
/// </summary>
public static class FloatingTipPlace
{
    /// <summary>How far to move tips drawn as <paramref name="drawn"/>, in the panel's units, from where they stand.</summary>
    public static Vector2 Shift(NoticePanel tips, IReadOnlyList<Rect> drawn)
    {
        Rect RectOf(RectTransform rect)
        {
            Bounds bounds = SomeUtils.CalculateRelativeRectTransformBounds(tips.node.Transform, rect);
            return new Rect(bounds.Min.XY, bounds.Size.XY);
        }

        (List<Rect> words, List<Rect> pictures) = ([], []);
        ArrowTipPanel.AddReadableTexts(tips, null, node => node.text != null ? words : pictures, RectOf);
        ArrowTipPanel.AddDrawnCells(tips, pictures, RectOf);
        Rect screen = RectOf(tips.node.rt);
        pictures.RemoveAll(picture => IsBackdrop(picture, screen));
        if (!words.Concat(pictures).Any(seen => drawn.Any(tip => tip.Overlaps(seen))))
            return Vector2.Zero;

        return ArrowTipPanel.ChooseShift(drawn, ArrowTipPanel.RoomOn(screen), words, pictures);
    }

    // A picture that fills the better part of the screen, as the scene behind an event's tasks, is what the words are read on.
    private static bool IsBackdrop(Rect picture, Rect screen) => picture.Width > screen.Width / 2 && picture.Height > screen.Height / 2;
}
