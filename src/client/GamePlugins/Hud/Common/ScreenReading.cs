using fast_ui;
using mygui;
using room;
using static fast_ui.Placing;

/// <summary>
/// What the player reads under a panel that floats over others, as a guide's words, a tip or a bar: the texts and pictures, the
/// controls, the cards and boxes, and the character in the world, of the panels behind it. The floating panels keep these clear
/// through the toolkit's placers.
/// </summary>
public static class ScreenReading
{
    // A text that a box only touches reads as covered all the same.
    public const float TextMargin = 6;

    // A label a level or two under a control that takes taps is that control's, which the player is about to need.
    private const int ControlLevels = 2;

    // A control as large as this share of the screen is a surface rather than a control: a backdrop that closes its panel on a tap.
    private const float ControlShare = 0.25f;

    // A card is no larger than this share of the screen, and no wider than half of it: a larger frame is a window's or a box's, and
    // a wider one a row's or a bar's.
    private const float CardShare = 0.125f;

    // The largest icon, in the reference screen's units, and the sprites drawn whole that are surfaces rather than icons.
    private const float IconSize = 160;
    private static readonly HashSet<string> Surfaces = ["circle", "ring", "glow", "btn_round", "btn_round_on", "knob"];

    // The disc that a colour to pick is drawn as, which a toggle makes a picture.
    private const string Swatch = "circle";

    // A picture faded further than this is not there to be looked at.
    private const float SeenAlpha = 0.1f;

    // A backdrop drawn fainter than this only dims the screen behind it; a window drawn as solid hides what lies under it.
    private const float Opaque = 0.9f;

    /// <summary>
    /// Adds the texts and pictures that can be read under <paramref name="self"/>: those of the panels from the one behind it down to the
    /// one that holds <paramref name="target"/>, and on below it to the first that fills the middle of the screen. Without a target,
    /// down to that one. Those of the target itself are not added. With <paramref name="figures"/>, a preview's picture counts as the
    /// part that its figure fills, and what lies beside the figure in it may be covered.
    /// </summary>
    public static void AddReadableTexts(
        MyPanel self, UINode target, Func<UINode, List<Rect>> kept_in, Func<RectTransform, Rect> rect_of, bool figures = false) =>
        VisitReadable(self, target, node => kept_in(node).Add(Grown(figures ? FigureOf(node, rect_of(node.rt)) : rect_of(node.rt), TextMargin)));

    /// <summary>
    /// Adds the box round the character in the world, in the units of <paramref name="rect"/>, where the screen behind
    /// <paramref name="self"/> shows it: through a screen that shows the character, as the mounts' does, and on the HUD, where no
    /// window stands in the middle of the screen. A screen opened over the one that frames the character, as the dyeing over the
    /// wardrobe, hides it behind its own window: the room beside the dyeing's own figure, level with its first dye, counted as
    /// the character's, and "Pick a colour." stood above it, level with the colour parts.
    /// </summary>
    public static void AddCharacter(MyPanel self, RectTransform rect, List<Rect> kept_in)
    {
        // The view that a screen frames the character in is measured as it will stand, as the camera comes round to it.
        Rect? seen = UIManager.HasUIHidingPanel()
            ? PanelLookSelfUtils.Framing is { } framing && Reads(self, panel => panel == framing, past_questions: true) ? PanelLookSelfUtils.FigureInView() : null
            : Reads(self, panel => panel is MainUIPanel, past_questions: false) ? ShownFigures.OfCharacter() : null;
        if (seen is { } figure)
            kept_in.Add(Grown(ShownFigures.ViewportIn(rect, figure), TextMargin));
    }

    /// <summary>
    /// Adds the name plates over the figures in the world, in the units of <paramref name="rect"/>, where the HUD behind
    /// <paramref name="self"/> shows the world: the character's own, the monsters' and other people's.
    /// </summary>
    public static void AddNamePlates(MyPanel self, RectTransform rect, List<Rect> kept_in)
    {
        if (UIManager.HasUIHidingPanel() || UIManager.FindPanel<HeadInfoPanel>() is not { has_show: true } plates
            || !Reads(self, panel => panel is MainUIPanel, past_questions: false))
            return;

        List<Rect> seen = [];
        plates.AddShownPlates(seen);
        foreach (Rect plate in seen)
            kept_in.Add(Grown(ShownFigures.ViewportIn(rect, plate), TextMargin));
    }

    /// <summary>
    /// Whether a panel that is <paramref name="sought"/> is among the panels read under <paramref name="self"/>, and with
    /// <paramref name="past_questions"/> past a question's dimming backdrop to the screen that asks it.
    /// </summary>
    private static bool Reads(MyPanel self, Func<MyPanel, bool> sought, bool past_questions)
    {
        bool read = false;
        VisitPanels(self, null, panel => read |= sought(panel), past_questions ? static _ => { } : null);
        return read;
    }

    /// <summary>
    /// Adds the controls that take taps, as buttons, tabs and cells, of the panels that <see cref="AddReadableTexts"/> reads, but for
    /// <paramref name="target"/>, those that fill much of the screen, as a backdrop that closes its panel on a tap, those that
    /// hold others, as a list that scrolls its cells, and the touch areas that draw nothing; each grown by <paramref name="margin"/>.
    /// </summary>
    public static void AddControls(MyPanel self, UINode target, float margin, List<Rect> kept_in, Func<RectTransform, Rect> rect_of)
    {
        float screen = Area(rect_of(self.node.rt));
        VisitDrawn(self, target, node => node.input is IClickHandler && !HoldsControls(node) && !IsTouchArea(node), node =>
        {
            Rect control = rect_of(node.rt);
            if (Area(control) <= ControlShare * screen)
                kept_in.Add(Grown(control, margin));
        });
    }

    /// <summary>
    /// Whether <paramref name="node"/> takes touches over an area that it does not draw, larger than an icon, as the stick that
    /// walks the character takes them over a quarter of the HUD; or scrolls what it holds, as a list of a book's bonuses: the player
    /// sees no control there.
    /// </summary>
    public static bool IsTouchArea(UINode node) => node.input is ScrollRect
        || (node.graphic is not { _color.A: > SeenAlpha } && (node.rt.Rect.Width > IconSize * 2 || node.rt.Rect.Height > IconSize * 2));

    private static bool HoldsControls(UINode node)
    {
        foreach (UINode child in node.Children)
        {
            if (child.enabled && (child.input is IClickHandler || HoldsControls(child)))
                return true;
        }

        return false;
    }

    /// <summary>Whether <paramref name="node"/> shows a preview: a picture that a camera draws a figure into.</summary>
    public static bool IsPreview(UINode node) => node.raw_image is { Room: GuiBaseRoom };

    /// <summary>The part of <paramref name="drawn"/>, the picture of <paramref name="node"/>, that its preview's figure fills; the whole of any other.</summary>
    public static Rect FigureOf(UINode node, Rect drawn) => node.raw_image is { } image && ShownFigures.InPreview(image) is { } part
        ? new Rect(drawn.Position + part.Position * drawn.Size, part.Size * drawn.Size)
        : drawn;

    /// <summary>
    /// Adds the cells of the lists under <paramref name="self"/> that are drawn whole, as an event's rewards: each is one picture of its
    /// item and count, with no nodes inside for <see cref="AddReadableTexts"/> to find. From the panels that it reads.
    /// </summary>
    public static void AddDrawnCells(MyPanel self, List<Rect> kept_in, Func<RectTransform, Rect> rect_of) =>
        VisitDrawn(self, null, node => node.graphic is light_ui.LightGraphic && node.parent?.list != null,
            node => kept_in.Add(Grown(rect_of(node.rt), TextMargin)));

    /// <summary>
    /// Adds the cards under <paramref name="self"/>, from the panels that <see cref="AddReadableTexts"/> reads, each to the list that
    /// <paramref name="kept_in"/> gives for its frame, grown by <paramref name="margin"/>: a frame drawn stretched by its border, small
    /// and taking no taps itself, round a picture and a text, as a new pet's card round its picture and name.
    /// The player reads the card as one: a box over its corner reads as lying on it, though it hides neither the picture nor the name.
    /// </summary>
    public static void AddCards(MyPanel self, float margin, Func<UINode, List<Rect>> kept_in, Func<RectTransform, Rect> rect_of)
    {
        Rect screen = rect_of(self.node.rt);
        (List<Rect> pictures, List<Rect> texts, List<(UINode, Rect)> frames) = ([], [], []);
        VisitReadable(self, null, node => (node.text != null ? texts : pictures).Add(rect_of(node.rt)));
        VisitDrawn(self, null, IsFrame, node =>
        {
            Rect frame = rect_of(node.rt);
            if (Area(frame) <= CardShare * Area(screen) && frame.Width <= screen.Width / 2)
                frames.Add((node, frame));
        });

        foreach ((UINode node, Rect frame) in frames)
        {
            Rect within = Grown(frame, 1);
            if (pictures.Exists(picture => Holds(within, picture)) && texts.Exists(text => Holds(within, text)))
                kept_in(node).Add(Grown(frame, margin));
        }
    }

    private static bool IsFrame(UINode node) =>
        node.graphic is Image { _type: Image.DrawType.Scale9, _color.A: > SeenAlpha } && node.input is not IClickHandler;

    private static bool Holds(Rect outer, Rect inner) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>
    /// Adds the cards and boxes under <paramref name="self"/> whose edges a box of <paramref name="size"/> keeps off, from the panels
    /// that <see cref="AddReadableTexts"/> reads: frames drawn stretched by their border, as wide or as high as it at least.
    /// </summary>
    public static void AddBoxes(MyPanel self, UINode target, Vector2 size, List<Rect> kept_in, Func<RectTransform, Rect> rect_of) =>
        VisitDrawn(self, target, node => IsBox(node, size), node => kept_in.Add(rect_of(node.rt)));

    private static bool IsBox(UINode node, Vector2 size) =>
        node.graphic is Image { _type: Image.DrawType.Scale9, _color.A: > SeenAlpha } && (node.rt.Rect.Width >= size.X || node.rt.Rect.Height >= size.Y);

    /// <summary>Calls <paramref name="found"/> on each text and picture that <see cref="AddReadableTexts"/> would add.</summary>
    internal static void VisitReadable(MyPanel self, UINode target, Action<UINode> found) => VisitDrawn(self, target, IsReadable, found);

    /// <summary>
    /// Calls <paramref name="found"/> on each node of <paramref name="kind"/> of the panels that <see cref="AddReadableTexts"/> reads,
    /// but for those that the window of a panel in front hides.
    /// </summary>
    private static void VisitDrawn(MyPanel self, UINode target, Func<UINode, bool> kind, Action<UINode> found)
    {
        List<Rect> windows = null;
        VisitPanels(self, target, panel =>
        {
            // The panel's own node holds only its backdrop, a picture of the screen behind it.
            foreach (UINode child in panel.node.Children)
                AddTexts(child, target, kind, found, windows, self);
        }, dimming => AddWindows(dimming, self, windows ??= []));
    }

    /// <summary>
    /// Calls <paramref name="found"/> on each of the panels that <see cref="AddReadableTexts"/> reads, the one in front first: past a
    /// panel whose backdrop only dims the screen behind, as a question's over the screen that asks it, which <paramref name="dims"/>
    /// is called on before the panels behind it; the player still reads and taps what lies there beside its window.
    /// </summary>
    private static void VisitPanels(MyPanel self, UINode target, Action<MyPanel> found, Action<MyPanel> dims = null)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        bool below_target = target == null;
        // What is drawn over this panel is not covered by it.
        bool behind = !UIManager.Panels.Contains(self);
        for (int i = UIManager.Panels.Count - 1; i >= 0; i--)
        {
            MyPanel panel = UIManager.Panels[i];
            behind |= panel == self;
            if (!behind || panel == self || !panel.has_show || !UIManager.IsPanelVisible(panel))
                continue;

            found(panel);
            below_target |= IsWithin(target, panel.node);
            if (!below_target || !panel.mouseEnabled || !HidesTheMiddle(panel, middle))
                continue;
            if (dims == null || panel.node.graphic is not Image { _color.A: < Opaque })
                break;
            dims(panel);
        }
    }

    /// <summary>Adds where the window of a panel whose backdrop dims the screen stands: what it draws solid, in the units of <paramref name="self"/>.</summary>
    private static void AddWindows(MyPanel panel, MyPanel self, List<Rect> kept_in)
    {
        foreach (UINode child in panel.node.Children)
            AddSolid(child, self, kept_in);
    }

    private static void AddSolid(UINode node, MyPanel self, List<Rect> kept_in)
    {
        if (!node.enabled || node.cull || node.GetComponent<AlphaGroup>() is { Alpha: 0 })
            return;
        // The window is what the panel draws solid and catches touches on; the soft shadow round it hides nothing.
        if (node.graphic is (Image or RawImage) and { _color.A: >= Opaque, _nohit: false })
            kept_in.Add(RectIn(self.node, node));
        foreach (UINode child in node.Children)
            AddSolid(child, self, kept_in);
    }

    /// <summary>Whether the middle of <paramref name="node"/> lies under one of <paramref name="windows"/>, in the units of <paramref name="self"/>.</summary>
    private static bool IsHidden(UINode node, List<Rect> windows, MyPanel self)
    {
        if (windows == null || windows.Count == 0)
            return false;
        Vector2 middle = RectIn(self.node, node).Center;
        foreach (Rect window in windows)
        {
            if (window.Contains(middle))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the panel draws over the middle of the screen, and hides what lies behind: a panel that only catches the taps beside
    /// its window there, to close it, as the open menu does, leaves the HUD under it in view, and a box over it covers the HUD's
    /// buttons as much as the menu's own.
    /// </summary>
    public static bool HidesTheMiddle(MyPanel panel, Vector2 middle) =>
        panel.node.HitTest(middle, UIManager.RootCamera) is { } hit && (hit != panel.node || panel.node.graphic != null);

    /// <summary>Whether <paramref name="node"/> is a control's own text, as a button's label: it or a node a level or two up takes taps.</summary>
    public static bool IsControlLabel(UINode node)
    {
        for (int level = 0; level <= ControlLevels && node != null; level++, node = node.parent)
        {
            if (node.input is IClickHandler)
                return true;
        }

        return false;
    }

    private static void AddTexts(UINode node, UINode target, Func<UINode, bool> kind, Action<UINode> found, List<Rect> windows, MyPanel self)
    {
        if (!node.enabled || node.cull || node.GetComponent<AlphaGroup>() is { Alpha: 0 })
            return;

        if (kind(node) && !IsWithin(node, target) && !IsHidden(node, windows, self))
            found(node);
        foreach (UINode child in node.Children)
            AddTexts(child, target, kind, found, windows, self);
    }

    /// <summary>
    /// A text, or a picture that shows something: a pet, an item, a figure, an icon, or how far a bar is filled. The frames and
    /// fills round them are not.
    /// </summary>
    private static bool IsReadable(UINode node) =>
        node.text is { } text ? !string.IsNullOrWhiteSpace(text.text)
            : node.raw_image is { _tex: not null, _color.A: > SeenAlpha } || IsIcon(node) || node.FindComponent<ClipSlider>() != null;

    /// <summary>
    /// A sprite drawn whole at an icon's size, such as a padlock: frames and fills stretch theirs by the border, and the discs and
    /// glows drawn whole are surfaces too, but for a disc that is the face of a toggle, as a colour part or a dye's colour, which
    /// shows what the player picks.
    /// </summary>
    private static bool IsIcon(UINode node) =>
        node.graphic is Image { _type: Image.DrawType.Simple, _color.A: > SeenAlpha } icon && SpriteOf(icon) is { } id
            && node.rt.Rect.Width <= IconSize && node.rt.Rect.Height <= IconSize
            && id[(id.LastIndexOf('/') + 1)..] is var name && (!Surfaces.Contains(name) || IsSwatch(node, name) || IsMark(node, name));

    /// <summary>A disc that is a toggle, or the picture that one holds: a colour to pick.</summary>
    private static bool IsSwatch(UINode node, string sprite) =>
        sprite == Swatch && (node.input is Toggle || node.parent?.input is Toggle);

    /// <summary>
    /// A disc that nothing is drawn on, as a mark on a track that shows how far an errand has come: a disc under a text or an icon,
    /// as a padlock's or a level's, is their surface.
    /// </summary>
    private static bool IsMark(UINode node, string sprite)
    {
        if (sprite != Swatch || HoldsDrawing(node))
            return false;
        if (node.parent == null)
            return true;

        bool after = false;
        Rect disc = default;
        foreach (UINode sibling in node.parent.Children)
        {
            if (after && sibling.enabled && (IsDrawing(sibling) || HoldsDrawing(sibling)) && RectIn(node.parent, sibling).Overlaps(disc))
                return false;
            if (sibling == node)
                (after, disc) = (true, RectIn(node.parent, node));
        }

        return true;
    }

    /// <summary>Whether a text or an icon is drawn within <paramref name="node"/>.</summary>
    private static bool HoldsDrawing(UINode node)
    {
        foreach (UINode child in node.Children)
        {
            if (child.enabled && (IsDrawing(child) || HoldsDrawing(child)))
                return true;
        }

        return false;
    }

    private static bool IsDrawing(UINode node) => node.text is { } text ? !string.IsNullOrWhiteSpace(text.text)
        : node.graphic is Image { _type: Image.DrawType.Simple, _color.A: > SeenAlpha } icon && SpriteOf(icon) is { } id
            && !Surfaces.Contains(id[(id.LastIndexOf('/') + 1)..]);

    private static Rect RectIn(UINode root, UINode node)
    {
        Bounds bounds = SomeUtils.CalculateRelativeRectTransformBounds(root.Transform, node.rt);
        return new Rect(bounds.Min.XY, bounds.Size.XY);
    }

    /// <summary>The name of the sprite drawn, or null: code sets a hint's icon, and the like, in place of the template's sprite.</summary>
    private static string SpriteOf(Image image) => image.mainTexture == null ? null
        : image.GetSprite(image._sprite) is { Name.Length: > 0 } drawn ? drawn.Name : image._sprite_id;

    internal static bool IsWithin(UINode node, UINode ancestor)
    {
        for (; node != null; node = node.parent)
        {
            if (node == ancestor)
                return true;
        }

        return false;
    }
}
