using fast_ui;

/// <summary>
/// Where the floating tips stand: in their place where that leaves the screen beneath readable, else at the nearest place that does,
/// its words first, then its pictures, then the edges of its cards and boxes. A tip speaks of what the player has just tapped or is
/// reading, as the card that a tap on a locked stone opens, the label of a locked entry or the icon of the event beside Go, and its
/// usual place lay across them.
/// </summary>
public static class FloatingTipPlace
{
    private const float EdgeWidth = 2;

    /// <summary>How far to move tips drawn as <paramref name="drawn"/>, in the panel's units, from where they stand.</summary>
    public static Vector2 Shift(NoticePanel tips, IReadOnlyList<Rect> drawn)
    {
        // Tips that have all vanished where they stood leave nothing to place.
        if (drawn.Count == 0)
            return Vector2.Zero;

        Rect RectOf(RectTransform rect)
        {
            Bounds bounds = SomeUtils.CalculateRelativeRectTransformBounds(tips.node.Transform, rect);
            return new Rect(bounds.Min.XY, bounds.Size.XY);
        }

        (List<Rect> words, List<Rect> pictures, List<Rect> boxes) = ([], [], []);
        ScreenReading.AddReadableTexts(tips, null, node => node.text != null ? words : pictures, RectOf);
        ScreenReading.AddDrawnCells(tips, pictures, RectOf);
        Rect screen = RectOf(tips.node.rt);
        pictures.RemoveAll(picture => IsBackdrop(picture, screen));
        ScreenReading.AddBoxes(tips, null, drawn[0].Size, boxes, RectOf);
        Rect[] edges = [.. boxes.SelectMany(EdgesOf)];
        if (!words.Concat(pictures).Concat(edges).Any(seen => drawn.Any(tip => tip.Overlaps(seen))))
            return Vector2.Zero;

        return OverlayPlacer.Shift(drawn, new OverlayRequest(Placing.RoomOn(screen)) { Foremost = words, Major = pictures, Readable = edges });
    }

    // A tip that laps the edge of a card or box beneath it reads as stacked on it askew: it stands wholly inside or outside where
    // it can, after the words and pictures are clear.
    private static Rect[] EdgesOf(Rect box) =>
    [
        new(box.XMin, box.YMin, box.Width, EdgeWidth), new(box.XMin, box.YMax - EdgeWidth, box.Width, EdgeWidth),
        new(box.XMin, box.YMin, EdgeWidth, box.Height), new(box.XMax - EdgeWidth, box.YMin, EdgeWidth, box.Height),
    ];

    // A picture that fills the better part of the screen, as the scene behind an event's tasks, is what the words are read on.
    private static bool IsBackdrop(Rect picture, Rect screen) => picture.Width > screen.Width / 2 && picture.Height > screen.Height / 2;
}
