using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>What the guides draw over a screen, and what of the screen they leave to be read.</summary>
internal static class GuideCover
{
    // The room that a check looks for leaves a few pixels round what it keeps clear.
    private const float Spare = 5;

    // The hand is watched through a whole tap. Another point or way for it counts only with this much room round what it spares,
    // and is tried on points this far apart and this far inside the target.
    private const float TapSeconds = 1;
    private const float HandSpare = 10;
    private const float TipStep = 5;
    private const float TipInset = 10;

    // Pixels that a box keeps between itself and the screen's edge, and farther in, the room that a check looks for it.
    private const float EdgeRoom = 8;
    private const float RoomInset = 11;

    // The arrow's words may stand this far from their target, across or up, in pixels; and where they cover a text that no place
    // as near would leave clear, as far along the target's row, level with it, as the free middle of a quest's row from its button.
    private const float WordsReach = 80;
    private const float WordsFarReach = 260;

    // The gap that the arrow's words keep from their target, in pixels, a little less than the game's own.
    private const float WordsGap = 10;

    // Words astray stand farther than these from their target, across or up and level with it, in pixels, a little more than the
    // game's reaches; or nearer another control by more than its gap and this.
    private const float WordsNear = 100, WordsFarNear = 267, StrayRoom = 3;

    // The room that the guides' boxes leave round a control, in pixels: at least this, where the game leaves a little more; and
    // the room that a place found instead leaves, a little more than the game's.
    private const float ControlRoom = 6, ControlSpare = 10;

    // A card or row that holds a target is no larger than this many boxes of its words.
    private const float CardBoxes = 3;

    /// <summary>
    /// The companion's bubble is the box in front, and where the screen behind leaves room for it, neither the bubble nor the
    /// companion beside it covers a text or a picture there. On a crowded screen they cover something wherever they go, but not
    /// what their words speak of, where any place leaves that clear: a control that they name, as "Collect all" in "Tap it again
    /// and Collect", and <paramref name="pointed"/>, the control that the guide pointed at before them, while its screen is in front;
    /// nor then the label of any control, as a "Quick patrol" that the guide points at next, or a picture, where any place leaves all
    /// those clear; nor then a control whole, with room round it, as the OK under a new pet, where any place leaves that clear too.
    /// </summary>
    public static void AssertSpeakerLeavesClear(GuideId id, UINode pointed = null)
    {
        AssertSpeakerInFront(id);
        if (Screen.NodesOf(UIManager.FindPanel<GirlTipPanel>()).FirstOrDefault(node => node.name == "info") is { } bubble)
            AssertClearOfTheEdges($"the bubble of {id}", bubble);
        string cover = SpeakerCover(id, pointed);
        Assert.True(cover == null, cover);
        AssertSpeakerLeavesFiguresSeen(id);
    }

    // Of a preview's figure the bubble and the companion may hide a sliver, where a crowded screen leaves no place clear of all.
    private const float FigureHidden = 0.1f;

    /// <summary>
    /// The bubble and the companion hide little of a figure that a preview draws, as a trial's monster: on a screen that leaves them no
    /// place clear of all, they may lap its edge, but the figure stays in sight. Read from what was last drawn.
    /// </summary>
    private static void AssertSpeakerLeavesFiguresSeen(GuideId id)
    {
        GirlTipPanel bubble = UIManager.FindPanel<GirlTipPanel>();
        Rect[] drawn = SpeakerDrawn(bubble);
        foreach (UINode preview in Behind(bubble, passing: false).SelectMany(DrawnOver).Where(node => node.raw_image is { _tex: RenderTexture }))
        {
            var texture = (RenderTexture)preview.raw_image._tex;
            Rect picture = Screen.RectOf(preview);
            int all = FigurePixelsUnder(picture, picture, texture);
            int hidden = FigurePixelsUnder(drawn, picture, texture);
            Assert.True(
                hidden <= FigureHidden * all,
                $"the bubble of {id} at {string.Join(" and ", drawn)} hides {hidden} of the {all} pixels of the figure in {preview.name} at {picture}");
        }
    }

    /// <summary>
    /// What the bubble and the companion cover where the screen leaves them room, or null. A preview counts as the figure that it
    /// draws, and the character in the world, beside the HUD or behind a screen that shows it, as a picture.
    /// </summary>
    public static string SpeakerCover(GuideId id, UINode pointed = null)
    {
        GirlTipPanel bubble = UIManager.FindPanel<GirlTipPanel>();
        Rect[] drawn = SpeakerDrawn(bubble);
        string words = string.Join(" ", Screen.NodesOf(bubble).Where(node => node.name == "tips").Select(Screen.TextOf));

        Rect[][] forms = [.. new[] { drawn, Smallest(bubble, drawn) }.Select(form => OverItsBob(bubble, form))];

        MyPanel[] behind = [.. Behind(bubble, passing: false)];
        UINode[] readable = [.. behind.SelectMany(DrawnOver).Where(IsReadable)];
        (string What, Rect Where)[] figure = CharacterInTheWorld(behind) is { } character ? [("the character", character)] : [];
        (string What, Rect Where)[] spoken = Seen([.. readable.Where(node => GuideWords.Names(words, Screen.TextOf(node))),
            .. behind.Length > 0 && pointed != null && pointed.GetActive() && IsWithin(pointed, behind[^1].node) ? [pointed] : Array.Empty<UINode>()]);
        spoken = [.. spoken, .. ReadAsSpoken(bubble)];
        string[] covered = Covered(drawn, spoken);
        if (covered.Length > 0 && RoomFor(forms, [.. spoken.Select(seen => Grown(seen.Where, Spare))]) is { } clear)
            return $"the bubble of {id} at {string.Join(" and ", drawn)} covers {string.Join(", ", covered)}, which its words \"{words}\" speak of, where {clear} it would not";

        // A crowded screen leaves no place clear of all, but the controls that the player may tap next and the pictures come
        // before the other texts, and what the words speak of stays clear before them all.
        (string What, Rect Where)[] controls = [.. Seen([.. readable.Where(node => IsControlLabel(node) || IsPicture(node))]), .. figure];
        covered = Covered(drawn, controls);
        if (covered.Length > 0 && RoomFor(forms, [.. spoken.Concat(controls).Select(seen => Grown(seen.Where, Spare))]) is { } off)
            return $"the bubble of {id} at {string.Join(" and ", drawn)} covers {string.Join(", ", covered)}, of the controls and pictures, where {off} it would cover none of those";

        // The controls count whole too, with room round them, before the other texts: flush with OK, the bubble read as lying on it.
        float screen = Display.Width * Display.Height;
        (string What, Rect Where)[] frames = [.. behind.SelectMany(DrawnOver).Where(IsControl)
            .Select(node => ($"the control {ControlName(node)}", Screen.RectOf(node))).Where(control => control.Item2.Width * control.Item2.Height <= screen / 4)
            .Select(control => (control.Item1, Grown(control.Item2, ControlRoom)))];
        Rect[] kept = [.. spoken.Concat(controls).Select(seen => Grown(seen.Where, Spare)), .. frames.Select(frame => Grown(frame.Where, ControlSpare - ControlRoom))];
        covered = Covered(drawn, frames);
        if (covered.Length > 0 && RoomFor(forms, kept) is { } clear_of_controls)
            return $"the bubble of {id} at {string.Join(" and ", drawn)} lies on {string.Join(", ", covered)}, where {clear_of_controls} it would leave the controls clear";

        (string What, Rect Where)[] all = [.. Seen(readable), .. figure];
        covered = Covered(drawn, all);
        kept = [.. kept, .. all.Select(seen => Grown(seen.Where, Spare))];
        if (covered.Length > 0 && RoomFor(forms, kept) is { } room)
            return $"the bubble of {id} at {string.Join(" and ", drawn)} covers {string.Join(", ", covered)}, where {room} it would not";

        // Last, the cards whole: over a card's corner the bubble reads as lying on the card, though it hides nothing there.
        (string What, Rect Where)[] cards = [.. CardsOf(behind)];
        covered = Covered(drawn, cards);
        return covered.Length > 0 && RoomFor(forms, [.. kept, .. cards.Select(card => card.Where)]) is { } clear_of_cards
            ? $"the bubble of {id} at {string.Join(" and ", drawn)} lies on {string.Join(", ", covered)}, where {clear_of_cards} it would lie on no card and cover nothing"
            : null;
    }

    /// <summary>
    /// On a screen that leaves room for them, the bubble and the companion as drawn cover nothing behind them: no text or picture,
    /// no control, with room round it, and not the character where the screen shows it. A text counts where its lines are, and the
    /// companion's picture where its figure is: its empty corners hide nothing, and the figure over a window's title hides it.
    /// </summary>
    public static void AssertSpeakerCoversNothing(GuideId id)
    {
        GirlTipPanel bubble = UIManager.FindPanel<GirlTipPanel>();
        Rect[] drawn = SpeakerDrawn(bubble);
        MyPanel[] behind = [.. Behind(bubble, passing: false)];
        UINode[] under = [.. behind.SelectMany(DrawnOver)];
        float screen = Display.Width * Display.Height;
        (string What, Rect Where)[] seen = [.. Seen([.. under.Where(IsReadable)]),
            .. CharacterInTheWorld(behind) is { } character ? [("the character", character)] : Array.Empty<(string, Rect)>(),
            .. under.Where(IsControl).Select(node => ($"the control {ControlName(node)}", Screen.RectOf(node)))
                .Where(control => control.Item2.Width * control.Item2.Height <= screen / 4).Select(control => (control.Item1, Grown(control.Item2, ControlRoom)))];
        string[] covered = Covered(drawn, seen);
        Assert.True(covered.Length == 0, $"the bubble of {id} at {string.Join(" and ", drawn)} covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// The cards of the screens behind, each whole with room round it, as the controls are: a frame stretched by its border, no larger
    /// than an eighth of the screen nor wider than half of it (a larger one is a window's or a box's, a wider one a row's or a bar's),
    /// that holds a picture and a text, as a new pet's card its picture and name. The card reads as one: over its corner the bubble lay on the card, though it hid
    /// neither the picture nor the name.
    /// </summary>
    private static IEnumerable<(string What, Rect Where)> CardsOf(MyPanel[] behind)
    {
        float screen = Display.Width * Display.Height;
        foreach (MyPanel panel in behind)
        {
            UINode[] drawn = [.. DrawnOver(panel)];
            (Rect Where, string Text)[] texts = [.. drawn.Where(node => !string.IsNullOrWhiteSpace(Screen.TextOf(node))).Select(node => (GuideRings.LinesOf(node), Screen.TextOf(node)))];
            Rect[] pictures = [.. drawn.Where(node => string.IsNullOrWhiteSpace(Screen.TextOf(node)) && IsPicture(node)).Select(Screen.RectOf)];
            foreach (UINode frame in drawn.Where(node => node.graphic is Image { _type: Image.DrawType.Scale9, _color.A: > 0.1f } && !IsControl(node)))
            {
                Rect card = Screen.RectOf(frame), within = Grown(card, 1);
                if (card.Width * card.Height > screen / 8 || card.Width > Display.Width / 2f || !pictures.Any(picture => Inside(picture, within)))
                    continue;
                if (texts.FirstOrDefault(text => Inside(text.Where, within)) is { Text: { } name })
                    yield return ($"the card of \"{name}\"", Grown(card, ControlRoom));
            }
        }
    }

    /// <summary>The texts that the bubble's words speak of, as the daily quests' names and goals, where their lines are.</summary>
    private static (string What, Rect Where)[] ReadAsSpoken(GirlTipPanel bubble) => bubble.SpokenOfTexts is { } area && area.GetActive()
        ? [.. Behind(bubble, passing: false).SelectMany(Screen.NodesOf).Where(node => node.text != null && IsWithin(node, area)
            && !string.IsNullOrWhiteSpace(Screen.TextOf(node))).Select(node => (Named(node), GuideRings.LinesOf(node)))]
        : [];

    private static string[] Covered(Rect[] drawn, (string What, Rect Where)[] seen) =>
        [.. seen.Where(under => drawn.Any(part => Covers(part, under.Where))).Select(under => $"{under.What} at {under.Where}")];

    /// <summary>
    /// What the nodes show and where: a text where its lines are, and a preview, a picture that a camera draws, where its figure's
    /// pixels are, and nothing round either. A title reads as its band too: a box's ribbon whole, and a window's title bar under
    /// the title, down to its edge.
    /// </summary>
    private static (string What, Rect Where)[] Seen(UINode[] nodes)
    {
        var seen = new List<(string, Rect)>();
        foreach (UINode node in nodes)
        {
            if (!string.IsNullOrWhiteSpace(Screen.TextOf(node)))
                seen.Add((Named(node), AsRead(node)));
            else if (node.raw_image is not { _tex: RenderTexture preview })
                seen.Add((Named(node), Screen.RectOf(node)));
            else if (FigureDrawn(Screen.RectOf(node), preview) is { } figure)
                seen.Add(($"the figure in {node.name}", figure));
        }

        return [.. seen];
    }

    /// <summary>Where a text reads, in pixels: where its lines are, or for a title in a band, as <see cref="Seen"/> says.</summary>
    private static Rect AsRead(UINode text)
    {
        Rect lines = GuideRings.LinesOf(text);
        if (text.parent is not { graphic: Image band } holder || SpriteOf(band) is not { } sprite)
            return lines;

        Rect drawn = Screen.RectOf(holder);
        return sprite[(sprite.LastIndexOf('/') + 1)..] switch
        {
            "banner" => drawn,
            "title_band" => Rect.FromEdges(lines.XMin, drawn.YMin, lines.XMax, lines.YMax),
            _ => lines,
        };
    }

    // A figure's faint glow and its sparks fade into the screen behind, and leave no more to be read under them.
    private const byte Solid = 128;

    /// <summary>
    /// Where the companion's bubble and the companion are drawn, in pixels: the bubble whole, and of the companion's picture the part
    /// that the figure's solid pixels fill, as its empty corners hide nothing.
    /// </summary>
    public static Rect[] SpeakerDrawn(GirlTipPanel panel)
    {
        UINode[] nodes = [.. Screen.NodesOf(panel)];
        return [.. nodes.Where(node => node.name == "info").Select(Screen.RectOf), .. nodes.Where(node => node.name == "npc").Select(SolidPartOf)];
    }

    /// <summary>Where the solid pixels of the picture that <paramref name="picture"/> shows lie on the screen; the whole node where it shows none yet.</summary>
    private static Rect SolidPartOf(UINode picture)
    {
        Rect drawn = Screen.RectOf(picture);
        return picture.raw_image?._tex is { } texture && texture != null && texture is not RenderTexture
            ? SolidBox(texture.GetPixels(), texture.Width, texture.Height, drawn) ?? drawn : drawn;
    }

    /// <summary>
    /// Where the solid pixels that the camera drew into <paramref name="preview"/>, shown at <paramref name="picture"/>, lie on the
    /// screen; null where it drew none.
    /// </summary>
    private static Rect? FigureDrawn(Rect picture, RenderTexture preview) => SolidBox(Screen.PixelsOf(preview), preview.Width, preview.Height, picture);

    /// <summary>Where the solid ones of the <paramref name="pixels"/> of a picture drawn at <paramref name="picture"/> lie on the screen; null where none is.</summary>
    private static Rect? SolidBox(Color32[] pixels, int width, int height, Rect picture)
    {
        (int left, int bottom, int right, int top) = (int.MaxValue, int.MaxValue, -1, -1);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (pixels[y * width + x].A >= Solid)
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x + 1), Math.Max(top, y + 1));
            }
        }

        Vector2 scale = picture.Size / new Vector2(width, height);
        return right < 0 ? null : Rect.FromEdges(
            picture.XMin + left * scale.X, picture.YMin + bottom * scale.Y, picture.XMin + right * scale.X, picture.YMin + top * scale.Y);
    }

    // The share of the character's height that its head takes, from the top: a rounded figure's head is large.
    private const float HeadShare = 0.35f;

    /// <summary>Where the head of the character that the screen in front frames stands, the top of its box; null where none frames it.</summary>
    public static Rect? HeadOfTheFramedCharacter() => UIManager.HasUIHidingPanel() && CharacterInTheWorld([PanelLookSelfUtils.Framing]) is { } body
        ? new Rect(body.X, body.YMax - (body.Height * HeadShare), body.Width, body.Height * HeadShare)
        : null;

    /// <summary>
    /// The box on the screen round the character in the world, where the world shows it: through a screen that shows the character,
    /// once the view that frames it has come round, where that screen is among <paramref name="behind"/>, and not under another's
    /// window, as the wardrobe's under the dyeing; or on the HUD among them, where no window stands in the middle, its shadow on the
    /// ground left out. Each part counts where its bones hold its vertices: the box that a skinned part is culled by holds every pose,
    /// and round a rider seen from near it reached far above the head. Null where a screen hides the world.
    /// </summary>
    private static Rect? CharacterInTheWorld(MyPanel[] behind)
    {
        bool on_screen = UIManager.HasUIHidingPanel();
        if (on_screen ? PanelLookSelfUtils.FigureInView() is null || !behind.Contains(PanelLookSelfUtils.Framing) : !behind.OfType<MainUIPanel>().Any())
            return null;
        if (PluginMM.mainRole.GetMainRole() is not { } role || role == null)
            return null;

        // The one draw of a body's parts holds its hidden parts too; the parts themselves are measured.
        Bounds[] boxes = [.. role.GetComponentsInChildren<Renderer>()
            .Where(part => part is not (ParticleEmitter or vorl_anim.AnimPartsRenderer) && part.IsActiveAndEnabled && part.Bounds.Size.Y > 0)
            .Select(part => part is SkinnedRenderer skinned ? skinned.PosedBounds() : part.Bounds)];
        if (boxes.Length == 0)
            return null;
        Vector3[] points = [.. boxes.SelectMany(box => Enumerable.Range(0, 8).Select(corner => box.Min + (box.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1))))];
        Vector2[] corners = [.. (on_screen ? AtTheMiddlesDepth(points) : points).Select(point => CameraUtils.main.WorldToScreen(point).XY)];
        return Rect.FromEdges(corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
    }

    private const string NamePlate = "the name plate";

    /// <summary>
    /// The name plates over the figures in the world, each where it is drawn, as the HUD among <paramref name="behind"/> shows the
    /// world: the character's own, the monsters' and other people's. None where a screen hides the world.
    /// </summary>
    private static (string What, Rect Where)[] NamePlates(MyPanel[] behind) =>
        UIManager.HasUIHidingPanel() || !behind.OfType<MainUIPanel>().Any() || UIManager.FindPanel<HeadInfoPanel>() is not { has_show: true } plates
            || CameraUtils.main is not { } camera || camera == null
            ? []
            : [.. Screen.NodesOf(plates).Where(node => node.name.StartsWith("head_info ", StringComparison.Ordinal) && node.IsActiveAndEnabled)
                .Select(node => (Plate: node, Where: HeadInfoPanel.ScreenRectOf(node, camera)))
                .Where(plate => plate.Where != null).Select(plate => ($"{NamePlate} {plate.Plate.name}", plate.Where.Value))];

    /// <summary>
    /// The <paramref name="points"/> of a figure's boxes brought, along the camera's view, to the depth of the figure's middle, as the
    /// screen that frames the character sees it: seen from near and above, the corners nearest the camera stood a head's height over
    /// the head, and a mount's, long from nose to tail, over the rider's.
    /// </summary>
    private static Vector3[] AtTheMiddlesDepth(Vector3[] points)
    {
        Vector3 eye = CameraUtils.main.Transform.Position, ahead = CameraUtils.main.Transform.Forward;
        Vector3 middle = (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2;
        float depth = Vector3.Dot(middle - eye, ahead);
        return [.. points.Select(point => point + (ahead * (depth - Vector3.Dot(point - eye, ahead))))];
    }

    /// <summary>
    /// The bubble and the companion drawn as <paramref name="drawn"/> at their smallest: four fifths of their full size, the bubble's
    /// left end, where the companion stands, in place, and the bubble as narrow as 55 hundredths of its page's line, where the page
    /// takes one line at full size, and no narrower than its least width. Null while the two are not both drawn.
    /// </summary>
    private static Rect[] Smallest(GirlTipPanel panel, Rect[] drawn)
    {
        const float SmallScale = 0.8f, TwoLines = 0.55f, LeastWidth = 560, FullWidth = 1040;
        if (drawn.Length != 2 || Screen.NodesOf(panel).FirstOrDefault(node => node.name == "info") is not { } info
            || info.FindChild("tips") is not { text: not null } tips)
            return null;

        float shown = info.Transform.LocalScale.X, pixels = drawn[0].Width / info.rt.Rect.Width / shown * SmallScale;
        float margins = info.rt.Rect.Width - tips.rt.Rect.Width, line = tips.text.GetBestSize(0);
        float width = line + margins <= FullWidth ? Math.Clamp(margins + TwoLines * line, LeastWidth, FullWidth) : FullWidth;
        (Rect bubble, Rect figure) = (drawn[0], drawn[1]);
        return [new Rect(bubble.Position, new Vector2(width * pixels, bubble.Height / shown * SmallScale)),
            new Rect(bubble.Position + (figure.Position - bubble.Position) / shown * SmallScale, figure.Size / shown * SmallScale)];
    }

    /// <summary>
    /// <paramref name="drawn"/>, the bubble and the companion as <see cref="SpeakerDrawn"/> gives them, with the companion over the
    /// whole of its bob from where it stands now: a place that it covers nothing from at this moment may see its ears over a title
    /// as it rises. Null where <paramref name="drawn"/> is.
    /// </summary>
    private static Rect[] OverItsBob(GirlTipPanel panel, Rect[] drawn)
    {
        if (drawn is not { Length: 2 } || Screen.NodesOf(panel).FirstOrDefault(node => node.name == "npc") is not { } npc
            || npc.GetComponent<ClipPlayer>()?.DefaultClip is not { } bob)
            return drawn;

        float pixels = Screen.RectOf(npc).Height / npc.rt.Rect.Height, now = npc.rt.AnchoredPosition.Y;
        float[] heights = [.. bob.Channels.Where(channel => channel.Member == "RectTransform.AnchoredPosition").SelectMany(channel => channel.Values).Select(key => key.Y)];
        if (heights.Length == 0)
            return drawn;

        (float low, float high) = ((heights.Min() - now) * pixels, (heights.Max() - now) * pixels);
        Rect figure = drawn[1];
        return [drawn[0], Rect.FromEdges(figure.XMin, figure.YMin + MathF.Min(0, low), figure.XMax, figure.YMax + MathF.Max(0, high))];
    }

    /// <summary>A label of a control, as a button's: it or a node a level or two up takes taps.</summary>
    private static bool IsControlLabel(UINode node) =>
        Screen.TextOf(node) is { Length: > 0 } && new[] { node, node.parent, node.parent?.parent }.Any(up => up?.input is IClickHandler);

    /// <summary>How and where the speaker, in one of its <paramref name="forms"/>, would find room clear of <paramref name="readable"/>, or null.</summary>
    private static string RoomFor(Rect[][] forms, Rect[] readable)
    {
        if (RoomFor(forms[0], readable) is { } move)
            return $"moved by {move}";
        return forms[1] != null && RoomFor(forms[1], readable) is { } smaller ? $"at its smallest, {string.Join(" and ", forms[1])}, moved by {smaller}," : null;
    }

    /// <summary>
    /// A move that keeps the drawn parts inside the screen's edges and off every one of <paramref name="readable"/>, tried every few
    /// pixels and flush against each of them, as in a gap narrower than the step.
    /// </summary>
    private static Vector2? RoomFor(Rect[] drawn, Rect[] readable)
    {
        const float Step = 10, Clear = 1;
        Rect bounds = drawn.Aggregate(Enclosing);
        (float right, float top) = (Display.Width - RoomInset - bounds.Width, Display.Height - RoomInset - bounds.Height);
        float[] xs = [.. Steps(RoomInset, right, Step), .. readable.SelectMany(under => new[] { under.XMax + Clear, under.XMin - Clear - bounds.Width })
            .Where(x => x >= RoomInset && x <= right)];
        float[] ys = [.. Steps(RoomInset, top, Step), .. readable.SelectMany(under => new[] { under.YMax + Clear, under.YMin - Clear - bounds.Height })
            .Where(y => y >= RoomInset && y <= top)];
        foreach (float x in xs)
        {
            foreach (float y in ys)
            {
                Vector2 move = new Vector2(x, y) - bounds.Position;
                if (!drawn.Any(part => readable.Any(under => new Rect(part.Position + move, part.Size).Overlaps(under))))
                    return move;
            }
        }
        return null;
    }

    /// <summary>
    /// The hand that taps the target covers, over a whole tap, neither a text nor a picture round it, nor a line of the target's own
    /// words, nor the guide's words, where resting on another point of the target or coming from another side it would cover none. The target's own
    /// pictures, and what holds the middle of the target, lie under the fingertip wherever it rests. Nor does the hand reach off the
    /// screen where another point or side keeps it on. Returns where the hand reaches.
    /// </summary>
    public static Rect? AssertHandLeavesClear(GuideId id, ArrowTipPanel arrow, Action frame)
    {
        if (WatchHand(arrow, frame) is not var (hand, tip))
            return null;

        Rect target = Screen.RectOf(arrow.Target);
        Rect screen = Grown(new Rect(0, 0, Display.Width, Display.Height), -Spare);
        if (!Inside(hand, Grown(screen, Spare + 1)))
        {
            Rect? inside = TipsOn(target).Prepend(tip).SelectMany(other => Turns(hand, tip).Prepend(hand).Select(turned => new Rect(turned.Position + other - tip, turned.Size)))
                .Select(moved => (Rect?)moved).FirstOrDefault(moved => Inside(moved.Value, screen));
            Assert.True(inside == null, $"the hand of {id} at {hand} reaches off the screen, where resting at another point or coming another way it would lie on it, at {inside}");
        }

        // The hand keeps off its own words as well, which stand by the target too.
        (string What, Rect Where)[] readable = [.. ReadableRound(arrow, target.Center, tip),
            .. WordsBubble(arrow) is { } words ? [("the guide's words", Screen.RectOf(words))] : Array.Empty<(string, Rect)>()];
        string[] covered = [.. readable.Where(text => Covers(hand, text.Where)).Select(text => $"{text.What} at {text.Where}")];
        if (covered.Length == 0)
            return hand;

        Rect[] spared = [.. readable.Select(text => Grown(text.Where, HandSpare))];
        foreach (Vector2 other in TipsOn(target).Prepend(tip))
        {
            foreach (Rect moved in Turns(hand, tip).Prepend(hand).Select(turned => new Rect(turned.Position + other - tip, turned.Size)))
            {
                Assert.False(
                    screen.Contains(moved.Min) && screen.Contains(moved.Max) && !spared.Any(moved.Overlaps),
                    $"the hand of {id} at {hand} covers {string.Join(", ", covered)}, where resting at {other} it would cover nothing at {moved}");
            }
        }

        return hand;
    }

    /// <summary>
    /// Where the arrow's words and their target stand, in pixels, and round them what the player reads, the cards and boxes that the
    /// words keep off, the other controls, and the size of the words as their template draws them.
    /// </summary>
    private static (Rect Words, Rect Target, (string What, Rect Where)[] Texts, UINode[] Pictures, Rect[] Boxes, (string What, Rect Where)[] Controls, Vector2 Full)
        WordsScene(ArrowTipPanel arrow, UINode bubble)
    {
        Rect words = Screen.RectOf(bubble), target = Screen.RectOf(arrow.Target);
        UINode[] drawn = [.. SeenNodes().Where(node => !IsWithin(node, arrow.node) && !IsWithin(node, arrow.Target))];
        bool IsDrawnPicture(UINode node) => string.IsNullOrWhiteSpace(Screen.TextOf(node)) && node.raw_image is { mainTexture: not null };
        (string What, Rect Where)[] texts = [.. drawn.Where(node => IsReadable(node) && !IsDrawnPicture(node))
                .Select(node => (Named(node), Screen.TextOf(node) is { Length: > 0 } ? GuideRings.LinesOf(node) : Screen.RectOf(node))),
            .. CharacterInTheWorld([.. Behind(arrow)]) is { } character ? [("the character", character)] : Array.Empty<(string, Rect)>(),
            .. NamePlates([.. Behind(arrow)])];
        // The cards and boxes that the words keep off are those as large as their template's box, at whatever size it stands.
        Vector2 full = FullWords(arrow, words);
        Rect[] boxes = [.. drawn.Where(node => IsBox(node, full)).Select(Screen.RectOf)];

        // The other controls, but for those that hold the target, as the row whose button it is, and the surfaces that fill much of
        // the screen, as a backdrop that closes its panel on a tap.
        Rect screen = new(0, 0, Display.Width, Display.Height);
        (string What, Rect Where)[] controls = [.. drawn.Where(IsControl).Select(node => (ControlName(node), Screen.RectOf(node)))
            .Where(control => !control.Item2.Contains(target.Center) && control.Item2.Width * control.Item2.Height <= screen.Width * screen.Height / 4)];
        return (words, target, texts, [.. drawn.Where(node => IsReadable(node) && IsDrawnPicture(node))], boxes, controls, full);
    }

    /// <summary>The smallest of <paramref name="boxes"/> that holds <paramref name="target"/> and is small enough to be its card or row, or null.</summary>
    private static Rect? CardOf(Rect target, Rect[] boxes, Vector2 full) => boxes
        .Where(box => box.Contains(target.Min) && box.Contains(target.Max) && box.Width * box.Height <= CardBoxes * full.X * full.Y)
        .Select(box => (Rect?)box).MinBy(box => box.Value.Width * box.Value.Height);

    /// <summary>
    /// The arrow's words stand by their target: within a short reach of it, across or up, or farther along its row, level with it;
    /// and nearer it than any other control, by their edges and by their middle, where any place by it is free of the target. They
    /// keep clear of every other control whole, with room round it, and cover no text or picture of the screen behind, nor the
    /// character in the world where the screen shows it, where a place as near, by the target, leaves those, the target and the
    /// hand clear; nor where a place farther along, level with the target, as in the free middle of a quest's row beside its
    /// button, does. A text counts where its lines are, and a preview where its figure is.
    /// </summary>
    public static void AssertWordsLeaveClear(GuideId id, ArrowTipPanel arrow, Rect? hand)
    {
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "bubble") is not { } bubble)
            return;

        AssertClearOfTheEdges($"the words of {id}", bubble);
        Rect words = Screen.RectOf(bubble), target = Screen.RectOf(arrow.Target);
        UINode[] drawn = [.. SeenNodes().Where(node => !IsWithin(node, arrow.node) && !IsWithin(node, arrow.Target))];
        // A preview counts where its figure is: the room round the figure is empty.
        bool IsPreview(UINode node) => node.raw_image is { _tex: RenderTexture };
        (string What, Rect Where)[] readable = [.. drawn.Where(node => IsReadable(node) && !IsPreview(node))
                .Select(node => (Named(node), Screen.TextOf(node) is { Length: > 0 } ? GuideRings.LinesOf(node) : Screen.RectOf(node))),
            .. Seen([.. drawn.Where(IsPreview)]),
            .. CharacterInTheWorld([.. Behind(arrow)]) is { } character ? [("the character", character)] : Array.Empty<(string, Rect)>(),
            .. NamePlates([.. Behind(arrow)])];

        // The character in the world moves, with the names over the figures, and the gains of a kill float up and fade: words over
        // them by their target are as good as any, and stand better there than far from it or nearer another control. A place over
        // the gains is no better than the words' own; over them the words cover nothing that stays.
        UINode[] notices = [.. UIManager.Panels.Where(panel => panel is IPassingNotice { Passes: true }).Select(panel => panel.node)];
        (string What, Rect Where)[] gains = [.. drawn.Where(node => notices.Any(notice => IsWithin(node, notice)) && IsReadable(node))
            .Select(node => (Named(node), Screen.TextOf(node) is { Length: > 0 } ? GuideRings.LinesOf(node) : Screen.RectOf(node)))];
        bool IsFleeting((string What, Rect Where) seen) => seen.What == "the character" || seen.What.StartsWith(NamePlate, StringComparison.Ordinal) || gains.Contains(seen);
        // The cards and boxes that the words keep off are those as large as their template's box, at whatever size it stands.
        Vector2 full = FullWords(arrow, words);
        Rect[] boxes = [.. drawn.Where(node => IsBox(node, full)).Select(Screen.RectOf)];

        // The other controls, but for those that hold the target, as the row whose button it is, and the surfaces that fill much of
        // the screen, as a backdrop that closes its panel on a tap.
        Rect screen = new(0, 0, Display.Width, Display.Height);
        (string What, Rect Where)[] controls = [.. drawn.Where(IsControl).Select(node => (ControlName(node), Screen.RectOf(node)))
            .Where(control => !control.Item2.Contains(target.Center) && control.Item2.Width * control.Item2.Height <= screen.Width * screen.Height / 4)];
        string[] covered = [.. readable.Where(seen => Covers(words, seen.Where) && !gains.Contains(seen)).Select(seen => $"{seen.What} at {seen.Where}"),
            .. controls.Where(control => Grown(control.Where, ControlRoom).Overlaps(words)).Select(control => $"the control {control.What} at {control.Where}")];

        // Words that cover nothing still read as stacked askew where they lap the edge of a card or box behind them.
        string[] lapped = [.. boxes.Where(box => Laps(words, box)).Select(box => $"the edge of the box at {box}")];
        Rect? card = boxes.Where(box => box.Contains(target.Min) && box.Contains(target.Max) && box.Width * box.Height <= CardBoxes * full.X * full.Y)
            .Select(box => (Rect?)box).MinBy(box => box.Value.Width * box.Value.Height);
        string astray = Astray(words, target, card, controls, WordsGap + StrayRoom, WordsNear + StrayRoom, WordsFarNear + StrayRoom);
        AssertWordsByTheirTarget(id, words, target, controls);
        Rect[] spared = [.. readable.Select(seen => Grown(seen.Where, HandSpare)), .. controls.Select(control => Grown(control.Where, ControlSpare)),
            Grown(target, HandSpare), Grown(hand ?? target, HandSpare)];
        Rect[] staying = [.. readable.Where(seen => !IsFleeting(seen)).Select(seen => Grown(seen.Where, HandSpare)),
            .. controls.Select(control => Grown(control.Where, ControlSpare)), Grown(target, HandSpare), Grown(hand ?? target, HandSpare)];
        if (StandsPast(words, target, card, controls) is { } past)
        {
            // Far along the row, past its other controls, the words read as one of those: a place within the short reach that
            // covers no more than what moves about or fades and lies on no control comes first, though it stands nearer another
            // control, but for one of the target's kind, as the next entry of the open menu's grid, whose words they would read as
            // the more. Under the HUD's hint strip the names of the people in town, or the tip that a tap closed the news, sent
            // "Open the menu." past Hints, Shop and Bag.
            bool Free(Rect place) => !staying.Any(place.Overlaps) && !NearerAnAlike(place, target, controls);
            Rect? by = PlaceFor(words.Size, target, WordsReach, Free) ?? (SmallestWords(arrow, words) is { } narrow ? PlaceFor(narrow, target, WordsReach, Free) : null);
            Assert.True(by == null,
                $"the words of {id} at {words} stand {past}, where at {by} they would stand by it on no control over no more than what moves or fades");
        }

        if (StandsFarOut(words, target, card) is { } far_out)
        {
            // Far from the target outside its card, as left of the character beside a "Something better" box, the words read as the
            // box's no more than as the world's: a place by the target that lies on no control and covers no more than what moves
            // about or fades comes first.
            bool Over(Rect place) => !staying.Any(place.Overlaps) && Astray(place, target, card, controls, WordsGap, WordsReach, WordsFarReach) == null;
            Rect? by = PlaceFor(words.Size, target, WordsReach, Over) ?? (SmallestWords(arrow, words) is { } narrow ? PlaceFor(narrow, target, WordsReach, Over) : null);
            Assert.True(by == null, $"the words of {id} at {words} stand {far_out}, where at {by} they would stand by it over no more than the character and the gains of a kill");
        }

        if (covered.Length == 0 && lapped.Length == 0 && astray == null)
            return;

        bool ByTarget(Rect place) => Astray(place, target, card, controls, WordsGap, WordsReach, WordsFarReach) == null;
        if (astray != null)
        {
            // Words astray leave the target's own texts, as its label or price, and the hand clear, where none by it would that covers
            // nothing and lies on no other control: a place as near that covers nothing comes before one by the target that hides a
            // text or a picture, and over another control the words hide it and read as its. Over the character, the names over the
            // figures or the gains of a kill, which move or fade, they stand by it as well as over nothing.
            UINode group = arrow.Target.parent?.parent?.parent ?? arrow.Target;
            Rect[] own = [.. drawn.Where(node => IsWithin(node, group) && Screen.TextOf(node) is { Length: > 0 } text && !string.IsNullOrWhiteSpace(text))
                .Select(node => Grown(GuideRings.LinesOf(node), HandSpare)), Grown(target, HandSpare), Grown(hand ?? target, HandSpare)];
            Rect? by = PlaceFor(words.Size, target, WordsReach,
                place => !own.Any(place.Overlaps) && !controls.Any(control => Covers(place, control.Where))
                    && !readable.Any(seen => !IsFleeting(seen) && Covers(place, seen.Where)) && ByTarget(place));
            Assert.True(by == null, $"the words of {id} at {words} {astray}, where at {by} they would stand by it");
        }

        // A box too wide for the room by its target may be set narrower and smaller.
        bool Clear(Rect place) => !spared.Any(place.Overlaps) && ByTarget(place) && (covered.Length > 0 || astray != null || !boxes.Any(box => Laps(place, box)));
        Rect? near = PlaceFor(words.Size, target, WordsReach, Clear) ?? (SmallestWords(arrow, words) is { } small ? PlaceFor(small, target, WordsReach, Clear) : null);
        Assert.True(near == null, $"the words of {id} at {words} cover {string.Join(", ", [.. covered, .. lapped])}, where at {near} they would cover nothing");
        if (covered.Length == 0 || readable.Where(seen => Covers(words, seen.Where)).All(IsFleeting))
            return;

        Rect? far = PlaceFor(words.Size, target, WordsFarReach, place => !spared.Any(place.Overlaps) && ByTarget(place) && IsLevel(place, target));
        Assert.True(far == null, $"the words of {id} at {words} cover {string.Join(", ", covered)}, where farther along, at {far}, they would cover nothing");
    }

    /// <summary>
    /// The arrow's words stand by their target, within the short reach of it across and up, and lie on none of the other controls
    /// that the player sees: as the screen behind moves, in a fight, a look at a time.
    /// </summary>
    public static void AssertWordsStandBy(GuideId id, ArrowTipPanel arrow)
    {
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "bubble") is not { } bubble)
            return;

        Rect words = Screen.RectOf(bubble), target = Screen.RectOf(arrow.Target);
        float across = MathF.Max(Gap(words.XMin, words.XMax, target.XMin, target.XMax), Gap(words.YMin, words.YMax, target.YMin, target.YMax));
        Assert.True(across <= WordsNear + StrayRoom, $"the words of {id} at {words} stand {across} from their target at {target}");
        Rect screen = new(0, 0, Display.Width, Display.Height);
        string[] under = [.. SeenNodes().Where(node => !IsWithin(node, arrow.node) && !IsWithin(node, arrow.Target) && IsControl(node))
            .Select(node => (ControlName(node), Screen.RectOf(node)))
            .Where(control => !control.Item2.Contains(target.Center) && control.Item2.Width * control.Item2.Height <= screen.Width * screen.Height / 4)
            .Where(control => Covers(words, control.Item2)).Select(control => $"{control.Item1} at {control.Item2}")];
        Assert.True(under.Length == 0, $"the words of {id} at {words} lie on the control {string.Join(", ", under)}");
    }

    /// <summary>
    /// The arrow's words read as their target's: within a short reach of it, across or up, or farther along its row, level with it,
    /// on no other control, and nearer it than any other control, by their edges and by their middle, where any place that near
    /// does on no control, over no text and clear of the target and <paramref name="hand"/>, lapping no more than the edge of a
    /// picture's figure. Over the open menu, whose entries stand edge to edge under the HUD's top row, <see cref="AssertWordsLeaveClear"/>
    /// let "Tap Collection." stand beside the menu's X over Crystals, as no place within the short reach read as Collection's;
    /// beside the menu, level with Collection's row, the words are its. On the pets' screen, beside the column of buttons, they
    /// stood level with Workshop under Team.
    /// </summary>
    public static void AssertWordsReadAsTheirTarget(GuideId id, ArrowTipPanel arrow, Rect? hand)
    {
        if (WordsBubble(arrow) is not { } bubble)
            return;

        (Rect words, Rect target, (string What, Rect Where)[] texts, UINode[] pictures, Rect[] boxes, (string What, Rect Where)[] controls, Vector2 full) =
            WordsScene(arrow, bubble);
        AssertWordsByTheirTarget(id, words, target, controls);
        Rect? card = CardOf(target, boxes, full);
        if (Astray(words, target, card, controls, WordsGap + StrayRoom, WordsNear + StrayRoom, WordsFarNear + StrayRoom) is not { } astray)
            return;

        // A picture counts where it is drawn solid, as a pet's or a preview's figure, which a place may lap the edge of, as the
        // companion may; one as large as a quarter of the screen is the backdrop of a pane. The margins are the game's, a little less.
        // The names over the figures move with them: over them the words read as their target's as well as over nothing.
        Rect[] spared = [.. texts.Where(seen => !seen.What.StartsWith(NamePlate, StringComparison.Ordinal)).Select(seen => Grown(seen.Where, Spare)),
            .. controls.Select(control => Grown(control.Where, ControlRoom)), Grown(target, ControlRoom), Grown(hand ?? target, ControlRoom)];
        (Rect Where, int Width, int Height, Color32[] Pixels, int Solid)[] drawn = [.. pictures.Select(picture => (Where: Screen.RectOf(picture), Drawn: picture.raw_image._tex))
            .Where(picture => picture.Where.Width * picture.Where.Height <= Display.Width * Display.Height / 4)
            .Select(picture => (picture.Where, picture.Drawn.Width, picture.Drawn.Height, Pixels: picture.Drawn is RenderTexture preview ? Screen.PixelsOf(preview) : picture.Drawn.GetPixels()))
            .Select(picture => (picture.Where, picture.Width, picture.Height, picture.Pixels, SolidUnder(picture.Where, picture.Where, picture.Width, picture.Height, picture.Pixels)))];
        bool Reads(Rect place) => !spared.Any(place.Overlaps) && Astray(place, target, card, controls, WordsGap, WordsReach, WordsFarReach) == null
            && drawn.All(picture => SolidUnder(place, picture.Where, picture.Width, picture.Height, picture.Pixels) <= FigureHidden * picture.Solid);
        Rect? by = PlaceFor(words.Size, target, WordsFarReach, Reads) ?? (SmallestWords(arrow, words) is { } small ? PlaceFor(small, target, WordsFarReach, Reads) : null);
        Assert.True(by == null, $"the words of {id} at {words} {astray}, where at {by} they would read as its, on no control and over nothing");
    }

    /// <summary>
    /// However crowded the screen, the arrow's words stand by their target, within a short reach of it across or up, or farther
    /// along its row, level with it; and lie on none of the other <paramref name="controls"/> that the player sees: a box narrower
    /// or smaller than its template's finds room by the target where its own would not.
    /// </summary>
    private static void AssertWordsByTheirTarget(GuideId id, Rect words, Rect target, (string What, Rect Where)[] controls)
    {
        float across = MathF.Max(Gap(words.XMin, words.XMax, target.XMin, target.XMax), Gap(words.YMin, words.YMax, target.YMin, target.YMax));
        float reach = (IsLevel(words, target) ? WordsFarNear : WordsNear) + StrayRoom;
        Assert.True(across <= reach, $"the words of {id} at {words} stand {across} from their target at {target}, more than {reach}");
        string[] under = [.. controls.Where(control => Covers(words, control.Where)).Select(control => $"{control.What} at {control.Where}")];
        Assert.True(under.Length == 0, $"the words of {id} at {words} lie on the control {string.Join(", ", under)}");
    }

    /// <summary>
    /// The size of the arrow's words, drawn now at <paramref name="words"/>, at their smallest, in pixels: at four fifths of their
    /// full size, set on two lines in a box a little more than half as wide as their one line wants, no narrower than 300 of the
    /// template's 560 nor wider than it; null where the box has no words.
    /// </summary>
    private static Vector2? SmallestWords(ArrowTipPanel arrow, Rect words)
    {
        const float SmallScale = 0.8f, TwoLines = 0.55f, LeastWidth = 300;
        if (WordsBubble(arrow) is not { } bubble || bubble.FindChild("text") is not { text: not null } text)
            return null;

        float pixels = words.Width / bubble.rt.Rect.Width / bubble.parent.Transform.LocalScale.X;
        float margins = bubble.rt.Rect.Width - text.rt.Rect.Width, line = text.text.GetBestSize(0);
        float width = Math.Clamp(MathF.Ceiling(line * TwoLines) + margins, LeastWidth, Math.Clamp(MathF.Ceiling(line) + margins, LeastWidth, FullWidth));
        return new Vector2(width, bubble.rt.Rect.Height) * pixels * SmallScale;
    }

    // The width of the arrow's box of words as its template draws it.
    private const float FullWidth = 560;

    /// <summary>The size of the arrow's words, drawn now at <paramref name="words"/>, as their template draws them, in pixels.</summary>
    private static Vector2 FullWords(ArrowTipPanel arrow, Rect words) => WordsBubble(arrow) is { } bubble
        ? new Vector2(FullWidth, bubble.rt.Rect.Height) * (words.Height / bubble.rt.Rect.Height / bubble.parent.Transform.LocalScale.Y)
        : words.Size;

    private static UINode WordsBubble(ArrowTipPanel arrow) => Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "bubble");

    /// <summary>
    /// How <paramref name="words"/> stand astray of <paramref name="target"/>, or null: farther from it than <paramref name="reach"/>
    /// across or up, or than <paramref name="far_reach"/> level with it; or nearer another of the <paramref name="controls"/>, by
    /// more than <paramref name="gap"/>, by their edges or by their middle, whose they then read as. Words whose middle lies in the
    /// target's own <paramref name="card"/>, as its quest's row, read as its whatever lies outside, and words in the card or level
    /// with the target read as its past the controls of its row between them; a control farther from the words than the game's short
    /// reach, a little less, is not one they read as, however near the place looked for, and words level with the target read as a
    /// control of its row only; words beside the target and another control, level with that one's row and not with the target's,
    /// read as that row's, as "Tap Wardrobe." left of the open menu beside Character, above Wardrobe, the first of the row below.
    /// </summary>
    private static string Astray(Rect words, Rect target, Rect? card, (string What, Rect Where)[] controls, float gap, float reach, float far_reach)
    {
        float across = MathF.Max(Gap(words.XMin, words.XMax, target.XMin, target.XMax), Gap(words.YMin, words.YMax, target.YMin, target.YMax));
        if (across > (ReadLevel(words, target) ? far_reach : reach))
            return $"stand {across} from their target at {target}";

        bool in_card = card is { } own && own.Contains(words.Center);
        float edges = Distance(words, target), middle = Distance(new Rect(words.Center, Vector2.Zero), target);
        foreach ((string what, Rect where) in controls)
        {
            bool between = IsLevel(where, target) && where.XMin >= MathF.Min(words.XMax, target.XMax) - gap && where.XMax <= MathF.Max(words.XMin, target.XMin) + gap;
            bool level = ReadLevel(words, target);
            if ((in_card && !card.Value.Contains(where.Center)) || ((in_card || level) && between) || (level && !IsLevel(where, target))
                || Distance(words, where) > WordsNear - StrayRoom)
                continue;
            if (!level && ReadLevel(words, where) && Gap(words.XMin, words.XMax, where.XMin, where.XMax) > 0 && Gap(words.XMin, words.XMax, target.XMin, target.XMax) > 0)
                return $"stand beside {what} at {where}, level with its row, not with their target's at {target}";
            if (Distance(words, where) + gap < edges)
                return $"stand nearer {what} at {where}, {Distance(words, where)} off, than their target at {target}, {edges} off";
            if (Distance(new Rect(words.Center, Vector2.Zero), where) + gap < middle)
                return $"have their middle nearer {what} at {where} than their target at {target}";
        }

        return null;
    }

    /// <summary>
    /// How <paramref name="words"/> level with <paramref name="target"/> stand past other <paramref name="controls"/> of its row,
    /// farther along it than the short reach and outside its own <paramref name="card"/>, or null: as "Open the menu." beyond Hints,
    /// Shop and Bag, which it reads as one of.
    /// </summary>
    private static string StandsPast(Rect words, Rect target, Rect? card, (string What, Rect Where)[] controls)
    {
        float across = Gap(words.XMin, words.XMax, target.XMin, target.XMax);
        if (!IsLevel(words, target) || across <= WordsNear + StrayRoom || (card is { } own && own.Contains(words.Center)))
            return null;

        string[] passed = [.. controls.Where(control => IsLevel(control.Where, target)
                && control.Where.XMin >= MathF.Min(words.XMax, target.XMax) - WordsGap && control.Where.XMax <= MathF.Max(words.XMin, target.XMin) + WordsGap)
            .Select(control => control.What)];
        return passed.Length > 0 ? $"{across} along their target's row at {target}, past {string.Join(", ", passed)}" : null;
    }

    /// <summary>
    /// How <paramref name="words"/> stand farther from <paramref name="target"/> than the short reach, with their middle outside
    /// its own <paramref name="card"/>, or null.
    /// </summary>
    private static string StandsFarOut(Rect words, Rect target, Rect? card)
    {
        float across = MathF.Max(Gap(words.XMin, words.XMax, target.XMin, target.XMax), Gap(words.YMin, words.YMax, target.YMin, target.YMax));
        return across > WordsNear + StrayRoom && !(card is { } own && own.Contains(words.Center)) ? $"{across} from their target at {target}, outside its card" : null;
    }

    // Controls whose sizes differ by no more than this share of the target's are of its kind, as the entries of a grid.
    private const float AlikeShare = 0.15f;

    /// <summary>
    /// Whether <paramref name="place"/> stands nearer, by its edges and by more than the words' gap, another of the
    /// <paramref name="controls"/> of the target's kind than <paramref name="target"/>: about as large, as another entry of a grid.
    /// </summary>
    private static bool NearerAnAlike(Rect place, Rect target, (string What, Rect Where)[] controls) => controls.Any(control =>
        MathF.Abs(control.Where.Width - target.Width) <= AlikeShare * target.Width && MathF.Abs(control.Where.Height - target.Height) <= AlikeShare * target.Height
        && Distance(place, control.Where) + WordsGap < Distance(place, target));

    private static bool IsLevel(Rect place, Rect target) => place.YMin < target.YMax && place.YMax > target.YMin;

    /// <summary>
    /// Whether words at <paramref name="place"/> read as level with <paramref name="target"/>: beside it by at least half the height of
    /// the lower of the two. Level with it by a few pixels only, they read as the row that they stand on, as beside Patrol under the
    /// open menu's Life Skills, or beside the colour parts over the dyeing's first dye.
    /// </summary>
    private static bool ReadLevel(Rect place, Rect target) =>
        MathF.Min(place.YMax, target.YMax) - MathF.Max(place.YMin, target.YMin) >= MathF.Min(place.Height, target.Height) / 2;

    private static float Gap(float min, float max, float other_min, float other_max) => MathF.Max(0, MathF.Max(min - other_max, other_min - max));

    /// <summary>A control that takes taps, as a button, a tab or a cell; a list that holds its cells is a surface under them.</summary>
    private static bool IsControl(UINode node) => node.input is IClickHandler && !HoldsControls(node) && !ScreenReading.IsTouchArea(node);

    private static bool HoldsControls(UINode node) => node.Children.Any(child => child.enabled && (child.input is IClickHandler || HoldsControls(child)));

    /// <summary>A control by its label, or by its node's name where it has none.</summary>
    private static string ControlName(UINode control) => LabelOf(control) is { } label ? $"\"{label}\"" : control.name;

    private static string LabelOf(UINode node) => Screen.TextOf(node) is { } text && !string.IsNullOrWhiteSpace(text) ? text
        : node.Children.Where(child => child.GetActive()).Select(LabelOf).FirstOrDefault(label => label != null);

    private static bool Inside(Rect rect, Rect room) => rect.XMin >= room.XMin && rect.YMin >= room.YMin && rect.XMax <= room.XMax && rect.YMax <= room.YMax;

    /// <summary>How far apart two boxes are on the screen: 0 where they touch or overlap.</summary>
    public static float Distance(Rect a, Rect b) => new Vector2(
        MathF.Max(0, MathF.Max(a.XMin - b.XMax, b.XMin - a.XMax)), MathF.Max(0, MathF.Max(a.YMin - b.YMax, b.YMin - a.YMax))).Length();

    /// <summary>A place for words of <paramref name="size"/> on the screen within <paramref name="reach"/> of the target, across or up, that is <paramref name="fit"/>, or null.</summary>
    private static Rect? PlaceFor(Vector2 size, Rect target, float reach, Func<Rect, bool> fit)
    {
        for (float x = MathF.Max(Spare, target.XMin - reach - size.X); x + size.X <= MathF.Min(Display.Width - Spare, target.XMax + reach + size.X); x += TipStep)
        {
            for (float y = MathF.Max(Spare, target.YMin - reach - size.Y); y + size.Y <= MathF.Min(Display.Height - Spare, target.YMax + reach + size.Y); y += TipStep)
            {
                var place = new Rect(x, y, size.X, size.Y);
                if (fit(place))
                    return place;
            }
        }

        return null;
    }

    /// <summary>
    /// The arrow's words hide no part of a figure drawn in a picture of its own, as the character in the arena's lobby: the picture
    /// is clear wherever no figure is, and its empty room round the figure is where words may stand. The figure is what is drawn
    /// solid: its shadow on the ground, as under a trial's monster, and its glow are faint, and the words may reach over their edge.
    /// Read from what was last drawn.
    /// </summary>
    public static void AssertWordsLeaveFiguresClear(ArrowTipPanel arrow)
    {
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "bubble") is not { } bubble)
            return;

        Rect words = Screen.RectOf(bubble);
        string said = string.Join(" ", Screen.NodesOf(arrow).Where(node => node.name == "text").Select(Screen.TextOf));
        foreach (UINode figure in Screen.Uncovered().Where(panel => panel != arrow).SelectMany(DrawnOver)
            .Where(node => node.raw_image is { _tex: RenderTexture } && Screen.RectOf(node).Overlaps(words)))
        {
            int hidden = FigurePixelsUnder([words], Screen.RectOf(figure), (RenderTexture)figure.raw_image._tex, Solid);
            Assert.True(hidden == 0, $"the words \"{said}\" at {words} hide {hidden} pixels of the figure {figure.name} at {Screen.RectOf(figure)}");
        }
    }

    private static int FigurePixelsUnder(Rect words, Rect picture, RenderTexture drawn) => FigurePixelsUnder([words], picture, drawn);

    // The texture is drawn from its lower left, as the screen's rectangles are measured. A pixel under several of the boxes counts once.
    private static int FigurePixelsUnder(Rect[] boxes, Rect picture, RenderTexture drawn, byte least = 1)
    {
        Color32[] pixels = Screen.PixelsOf(drawn);
        var counted = new HashSet<int>();
        foreach (Rect under in boxes.Select(box => box.Intersect(picture)))
        {
            for (int y = (int)((under.YMin - picture.YMin) / picture.Height * drawn.Height); y < (under.YMax - picture.YMin) / picture.Height * drawn.Height; y++)
            {
                for (int x = (int)((under.XMin - picture.XMin) / picture.Width * drawn.Width); x < (under.XMax - picture.XMin) / picture.Width * drawn.Width; x++)
                {
                    if (x >= 0 && y >= 0 && x < drawn.Width && y < drawn.Height && pixels[y * drawn.Width + x].A >= least)
                        counted.Add(y * drawn.Width + x);
                }
            }
        }

        return counted.Count;
    }

    /// <summary>How many of the solid <paramref name="pixels"/> of a picture drawn at <paramref name="picture"/> lie under <paramref name="place"/>.</summary>
    private static int SolidUnder(Rect place, Rect picture, int width, int height, Color32[] pixels)
    {
        Rect under = place.Intersect(picture);
        if (under.Width <= 0 || under.Height <= 0)
            return 0;
        int count = 0;
        for (int y = Math.Max(0, (int)((under.YMin - picture.YMin) / picture.Height * height)); y < Math.Min(height, (under.YMax - picture.YMin) / picture.Height * height); y++)
        {
            for (int x = Math.Max(0, (int)((under.XMin - picture.XMin) / picture.Width * width)); x < Math.Min(width, (under.XMax - picture.XMin) / picture.Width * width); x++)
            {
                if (pixels[y * width + x].A >= Solid)
                    count++;
            }
        }

        return count;
    }

    /// <summary>A card or box whose edge words of <paramref name="size"/> keep off: a frame stretched by its border, as wide or as high at least.</summary>
    private static bool IsBox(UINode node, Vector2 size) =>
        node.graphic is Image { _type: Image.DrawType.Scale9, _color.A: > 0.1f } && Screen.RectOf(node) is { } drawn && (drawn.Width > size.X + 1 || drawn.Height > size.Y + 1);

    /// <summary>Whether <paramref name="place"/> reaches over the edge of <paramref name="box"/>, partly in it and partly out.</summary>
    private static bool Laps(Rect place, Rect box) => Covers(place, box) && Grown(box, 1) is var edge
        && !(place.XMin >= edge.XMin && place.YMin >= edge.YMin && place.XMax <= edge.XMax && place.YMax <= edge.YMax);

    /// <summary>A box stands off the screen's edges, which would read as cutting it.</summary>
    private static void AssertClearOfTheEdges(string what, UINode box)
    {
        Rect drawn = Screen.RectOf(box), inside = Grown(new Rect(0, 0, Display.Width, Display.Height), -EdgeRoom);
        Assert.True(
            drawn.XMin >= inside.XMin && drawn.YMin >= inside.YMin && drawn.XMax <= inside.XMax && drawn.YMax <= inside.YMax,
            $"{what} at {drawn} comes within {EdgeRoom} pixels of the screen's edge");
    }

    /// <summary>
    /// What the player reads round a hand that rests at <paramref name="tip"/> on a target whose middle is <paramref name="middle"/>:
    /// the texts and pictures of the screen behind, and the lines of the target's own words, which its label's node may far outreach.
    /// </summary>
    private static IEnumerable<(string What, Rect Where)> ReadableRound(ArrowTipPanel arrow, Vector2 middle, Vector2 tip)
    {
        foreach (UINode node in Screen.Uncovered().Where(panel => panel != arrow).SelectMany(DrawnOver).Where(IsReadable))
        {
            if (IsWithin(node, arrow.Target))
            {
                if (!IsPicture(node))
                    yield return (Describe(node), GuideRings.LinesOf(node));
            }
            else if (!Screen.RectOf(node).Contains(middle) && !Screen.RectOf(node).Contains(tip))
                yield return (Describe(node), Screen.RectOf(node));
        }
    }

    /// <summary>The points of the target that a fingertip may rest on, a few pixels apart and inside its edge.</summary>
    private static IEnumerable<Vector2> TipsOn(Rect target)
    {
        for (float x = target.XMin + TipInset; x <= target.XMax - TipInset; x += TipStep)
        {
            for (float y = target.YMin + TipInset; y <= target.YMax - TipInset; y += TipStep)
                yield return new Vector2(x, y);
        }
    }

    /// <summary>
    /// Where the hand reaches over a whole tap, and where its fingertip rests: a tap draws the finger back into the hand and out
    /// again, so at rest it lies at the end of its path farthest from the hand's middle.
    /// </summary>
    private static (Rect Reach, Vector2 Tip)? WatchHand(ArrowTipPanel arrow, Action frame)
    {
        Rect? reach = null;
        (Vector2 tip, float least) = (Screen.RectOf(arrow.Target).Center, float.PositiveInfinity);
        // An arrow without a lock shows no hand.
        for (float end = Clock.Time + TapSeconds; Clock.Time < end; frame())
        {
            if (HandOf(arrow) is not var (drawn, at))
                break;

            reach = reach is { } before ? Enclosing(before, drawn) : drawn;

            // The effect's own finger is measured whole at once; the picture that stands for it is watched through its tap.
            if (at is not { } fingertip)
                break;
            if (Vector2.Dot(fingertip, (drawn.Center - fingertip).Normalized) is var inwards && inwards < least)
                (tip, least) = (fingertip, inwards);
        }

        return reach is { } all ? (all, tip) : null;
    }

    /// <summary>
    /// Where the hand is drawn now, and where its fingertip is: the picture that stands for it turns about its fingertip; the
    /// effect's own finger taps the middle of the target.
    /// </summary>
    private static (Rect Drawn, Vector2? Tip)? HandOf(ArrowTipPanel arrow)
    {
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "thumb") is { } thumb)
            return (Screen.RectOf(thumb), UIManager.RootCamera.WorldToScreen(thumb.Transform.Position).XY);
        if (Screen.NodesOf(arrow).FirstOrDefault(node => node.name == "effect") is not { } effect
            || UIEffectManager.PlayingUnder(effect).Select(played => SceneNodeUtils.FindChildRecursively(played.SceneObject, "shouzi"))
                .FirstOrDefault(finger => finger is { ActiveInHierarchy: true }) is not { } finger
            || finger.GetComponent<ParticleEmitter>() is not { Count: > 0 } emitter)
            return null;

        // The emitter's bounds reach a whole particle's size round the finger's middle, which is twice what its square covers.
        Bounds reach = emitter.Bounds;
        Vector3 half = reach.Size / 4;
        Vector2 a = UIManager.RootCamera.WorldToScreen(reach.Center - half).XY;
        Vector2 b = UIManager.RootCamera.WorldToScreen(reach.Center + half).XY;
        return (Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)), null);
    }

    /// <summary>The hand turned about its fingertip by a quarter, a half and three quarters.</summary>
    private static IEnumerable<Rect> Turns(Rect hand, Vector2 tip)
    {
        (Vector2 min, Vector2 max) = (hand.Min - tip, hand.Max - tip);
        yield return Rect.FromEdges(tip.X - max.Y, tip.Y + min.X, tip.X - min.Y, tip.Y + max.X);
        yield return Rect.FromEdges(tip.X - max.X, tip.Y - max.Y, tip.X - min.X, tip.Y - min.Y);
        yield return Rect.FromEdges(tip.X + min.Y, tip.Y - max.X, tip.X + max.Y, tip.Y - min.X);
    }

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        for (; node != null; node = node.parent)
        {
            if (node == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>No box stands over the companion's bubble: what it says would be read with the box's question hiding it.</summary>
    public static void AssertSpeakerInFront(GuideId id)
    {
        MyPanel front = UIManager.FindTopActive();
        Assert.True(front is GirlTipPanel, $"the bubble of {id} is under {front?.GetType().Name}");
    }

    // A backdrop drawn fainter than this only dims the screen behind it, which stays in view.
    private const float Dimming = 0.9f;

    /// <summary>
    /// What the panels that the player sees draw over the screen, the foremost first: down to the first panel that draws over the
    /// middle of the screen, past those that only catch the taps there beside their window, as the open menu does over the HUD, and
    /// past those whose backdrop only dims the screen behind, as a question's, whose window hides what lies under it and no more.
    /// </summary>
    private static IEnumerable<UINode> SeenNodes()
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        List<Rect> windows = [];
        foreach (MyPanel panel in UIManager.Panels.Reverse().Where(panel => panel.has_show && UIManager.IsPanelVisible(panel)))
        {
            UINode[] nodes = [.. DrawnOver(panel)];
            foreach (UINode node in nodes.Where(node => !windows.Exists(window => window.Contains(Screen.RectOf(node).Center))))
                yield return node;
            if (!panel.mouseEnabled || panel.node.HitTest(middle, UIManager.RootCamera) is not { } hit || (hit == panel.node && panel.node.graphic == null))
                continue;
            if (panel.node.graphic is not Image { _color.A: < Dimming })
                yield break;
            // The window is what the panel draws solid and catches touches on; the soft shadow round it hides nothing.
            windows.AddRange(nodes.Where(node => node.graphic is (Image or RawImage) and { _color.A: >= Dimming, _nohit: false }).Select(Screen.RectOf));
        }
    }

    /// <summary>
    /// The panels under <paramref name="panel"/>, down to the first one that fills the middle of the screen; without
    /// <paramref name="passing"/>, but for the notices that go by themselves in a moment, as a skill's "has grown stronger", which
    /// the companion, who stays longer, keeps clear of only after all else.
    /// </summary>
    private static IEnumerable<MyPanel> Behind(MyPanel panel, bool passing = true)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        foreach (MyPanel under in UIManager.Panels.Reverse().SkipWhile(other => other != panel).Skip(1))
        {
            if (!under.has_show || !UIManager.IsPanelVisible(under) || under is ArrowTipPanel || (!passing && under is IPassingNotice { Passes: true }))
                continue;
            yield return under;
            if (under.mouseEnabled && under.node.HitTest(middle, UIManager.RootCamera) != null)
                yield break;
        }
    }

    // A panel's own node draws its backdrop, a picture of the screen behind.
    private static IEnumerable<UINode> DrawnOver(MyPanel panel) => Screen.NodesOf(panel).Where(node => node != panel.node);

    internal static bool IsReadable(UINode node) => !string.IsNullOrWhiteSpace(Screen.TextOf(node)) || IsPicture(node);

    /// <summary>
    /// A picture of something: a pet, an item, a figure, a drawn icon such as a padlock, a sprite drawn whole at an icon's size, a
    /// colour to pick, or how far a bar is filled. Frames and fills stretch their sprites by the border; other discs and glows are
    /// the theme's too.
    /// </summary>
    internal static bool IsPicture(UINode node) => node.raw_image is { mainTexture: not null, _color.A: > 0.1f } || node.FindComponent<ClipSlider>() != null
        || (node.graphic is Image { _type: Image.DrawType.Simple, _color.A: > 0.1f } icon && SpriteOf(icon) is { } sprite
            && node.rt.Rect.Width <= IconSize && node.rt.Rect.Height <= IconSize
            && sprite[(sprite.LastIndexOf('/') + 1)..] is var name && (!Surfaces.Contains(name) || IsSwatch(node, name) || IsMark(node, name)));

    /// <summary>
    /// A disc with nothing drawn on it, as the marks of an errand's track that show how far it has come: a text or an icon drawn
    /// over a disc, from within it or after it among its siblings, as a padlock or a level, makes it their surface.
    /// </summary>
    private static bool IsMark(UINode node, string sprite)
    {
        if (sprite != "circle" || node.parent == null)
            return false;
        Rect disc = Screen.RectOf(node);
        UINode[] after = [.. node.parent.Children.SkipWhile(sibling => sibling != node).Skip(1).Where(sibling => sibling.GetActive())];
        return !Within(node).Concat(after.SelectMany(sibling => Within(sibling).Prepend(sibling)))
            .Any(over => (!string.IsNullOrWhiteSpace(Screen.TextOf(over)) || IsIconOver(over)) && Covers(Screen.RectOf(over), disc));
    }

    private static IEnumerable<UINode> Within(UINode node) => node.Children.Where(child => child.GetActive()).SelectMany(child => Within(child).Prepend(child));

    private static bool IsIconOver(UINode node) => node.graphic is Image { _type: Image.DrawType.Simple, _color.A: > 0.1f } icon
        && SpriteOf(icon) is { } sprite && !Surfaces.Contains(sprite[(sprite.LastIndexOf('/') + 1)..]);

    /// <summary>A colour to pick: a disc that is a toggle, or the picture that one holds, as a colour part's.</summary>
    private static bool IsSwatch(UINode node, string sprite) =>
        sprite == "circle" && (node.input is Toggle || node.parent?.input is Toggle);

    /// <summary>The name of the sprite drawn, which code may have set in place of the template's, as a hint's icon is.</summary>
    private static string SpriteOf(Image image) => image.mainTexture == null ? null
        : image.GetSprite(image._sprite) is { Name.Length: > 0 } drawn ? drawn.Name : image._sprite_id;

    internal static string Describe(UINode node) => $"{Named(node)} at {Screen.RectOf(node)}";

    private static string Named(UINode node) => Screen.TextOf(node) is { Length: > 0 } text ? $"\"{text}\"" : $"the picture {node.name}";

    private static Rect Grown(Rect rect, float by) => Rect.FromEdges(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    // The largest icon, in the reference screen's units, and the sprites drawn whole that are surfaces.
    private const float IconSize = 160;
    private static readonly string[] Surfaces = ["circle", "ring", "glow", "btn_round", "btn_round_on", "knob"];

    private static IEnumerable<float> Steps(float from, float to, float step)
    {
        for (float at = from; at <= to; at += step)
            yield return at;
    }

    private static Rect Enclosing(Rect a, Rect b) =>
        Rect.FromEdges(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    // An edge that only grazes a text leaves it readable.
    private static bool Covers(Rect over, Rect under) => over.Intersect(under) is { Width: > 3, Height: > 3 };
}
