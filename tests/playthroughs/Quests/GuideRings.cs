using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// Where the effect that marks a guide's target draws: round the control, never over its own texts ("Exchange" on the button that
/// it marks). The hand that taps is a picture of its own, and is left out. Other effects that mark a control are held to the same.
/// </summary>
public static class GuideRings
{
    /// <summary>Long enough for every wave of the effect to pass through every part of its life.</summary>
    private const float WatchSeconds = 0.6f;

    // Samples this far apart, and a text counts as covered where the effect is this opaque over a few of them.
    private const float Step = 3;
    private const float Opaque = 0.25f;
    private const int CoveredSamples = 3;

    // Of a sliced picture, the share on each side that is border.
    private const float SlicedBorder = 0.25f;

    // Pixels by which a frame may be pulled in from the screen's edge, where its line must still show, or from a text beside it.
    private const float EdgeRoom = 10;

    // Texts this near the control, in pixels, lie where its frame and the waves going out from it may reach; nearer one of its
    // texts than the room that the frame's line takes, they can't be cleared.
    private const float BesideReach = 60;
    private const float LineRoom = 5;

    /// <summary>
    /// Watches the effect for a while, and fails as soon as it draws over a text of the control that it marks, or over a text beside
    /// it, such as the label of the next button.
    /// </summary>
    public static void AssertLeavesItsTargetReadable(GuideId id, ArrowTipPanel arrow, Action frame)
    {
        // An effect taken up again from those put by keeps the frame of its last use until it has drawn once.
        frame();
        AssertFramesItsTarget(id.ToString(), arrow);
        AssertLeavesTextsReadable($"the effect of {id} on {arrow.Target.name}", arrow.node, arrow.Target, frame, TextsBeside(arrow));
    }

    /// <summary>
    /// Watches the effects that play on a node or below it for a while, and fails as soon as one draws over a text of the target,
    /// as an effect that marks a row of words may not, or over one of the texts <paramref name="beside"/> it.
    /// </summary>
    public static void AssertLeavesTextsReadable(
        string what, UINode playingUnder, UINode target, Action frame, IEnumerable<(string Whose, Rect Lines)> beside = null)
    {
        (string Whose, Rect Lines)[] texts = [.. TextsWithin(target).Select(text => ("its", LinesOf(text))), .. beside ?? []];
        Assert.NotEmpty(Drawn(playingUnder));
        for (float end = Clock.Time + WatchSeconds; Clock.Time < end; frame())
        {
            DrawnParticle[] drawn = [.. Drawn(playingUnder)];
            foreach ((string whose, Rect text) in texts)
            {
                // A few covered samples decide; the particles that cover them are sought only to name them.
                if (Samples(text).Where(point => drawn.Any(particle => particle.AlphaAt(point) > Opaque)).Take(CoveredSamples).Count() < CoveredSamples)
                    continue;
                DrawnParticle[] over = [.. drawn.Where(particle => Samples(text).Count(point => particle.AlphaAt(point) > Opaque) >= CoveredSamples)];
                Assert.Fail($"{what} draws over {whose} text at {text}, the control at {RectOf(target)}: {string.Join(", ", over.Select(particle => $"{particle.Emitter.SceneObject.Name} {particle.Square} {particle.Alpha:F2}"))}");
            }
        }
    }

    /// <summary>
    /// The texts of the screen behind that lie within the frame's reach of the control, by their lines. One that a side of the
    /// frame would have to pass nearer than its line takes, as over a label just above the count on the control's corner, is left
    /// to the layout: the frame goes round the control's texts whole.
    /// </summary>
    private static IEnumerable<(string Whose, Rect Lines)> TextsBeside(ArrowTipPanel arrow)
    {
        Rect reach = Grown(RectOf(arrow.Target), BesideReach);
        Rect[] own = [.. TextsWithin(arrow.Target).Select(LinesOf)];
        Rect all = own.Aggregate(RectOf(arrow.Target), Enclosing);
        return from panel in Screen.Uncovered()
               where panel != arrow
               from node in Screen.NodesOf(panel)
               where !IsWithin(node, arrow.Target) && !string.IsNullOrWhiteSpace(Screen.TextOf(node))
               let lines = LinesOf(node)
               where lines.Overlaps(reach) && !own.Any(text => Squeezed(lines, text, all)) && IsSeen(panel, lines.Center)
               select ($"the \"{Screen.TextOf(node)}\"", lines);
    }

    /// <summary>
    /// Whether a side of the frame round <paramref name="all"/> must pass between <paramref name="lines"/> and the control's
    /// <paramref name="text"/> with less room than its line takes, or where the two overlap, as two long captions side by side do.
    /// </summary>
    private static bool Squeezed(Rect lines, Rect text, Rect all)
    {
        bool across = lines.XMin < all.XMax && lines.XMax > all.XMin, level = lines.YMin < all.YMax && lines.YMax > all.YMin;
        return (across && (Within(lines.YMin - text.YMax, -text.Height, LineRoom) || Within(text.YMin - lines.YMax, -text.Height, LineRoom)))
            || (level && (Within(lines.XMin - text.XMax, -text.Width, LineRoom) || Within(text.XMin - lines.XMax, -text.Width, LineRoom)));
    }

    private static bool Within(float value, float least, float most) => value >= least && value < most;

    /// <summary>Whether a point of the panel is seen, where a panel in front, such as the menu over a box, does not hide it.</summary>
    private static bool IsSeen(MyPanel panel, Vector2 point) =>
        !UIManager.HitTest(point, out UINode hit, out _) || hit == null || IsWithin(hit, panel.node);

    private static bool IsWithin(UINode node, UINode ancestor)
    {
        for (; node != null; node = node.parent)
        {
            if (node == ancestor)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Fails unless every frame of the effect goes round the control and the lines of its texts and no further, inside the screen:
    /// a caption below a button widens the frame downwards alone, and a control at the screen's edge, or beside another text, has the
    /// frame pulled in a little there.
    /// </summary>
    public static void AssertFramesItsTarget(string what, ArrowTipPanel arrow)
    {
        Camera camera = UIManager.RootCamera;
        Rect screen = Between(camera.ViewportToScreen(Vector3.Zero).XY, camera.ViewportToScreen(Vector3.One).XY);
        Rect own = TextsWithin(arrow.Target).Select(LinesOf).Aggregate(RectOf(arrow.Target), Enclosing);
        Rect wanted = Rect.FromEdges(MathF.Max(own.XMin, screen.XMin), MathF.Max(own.YMin, screen.YMin), MathF.Min(own.XMax, screen.XMax), MathF.Min(own.YMax, screen.YMax));
        Vector2 centre = RectOf(arrow.Target).Center;
        // A round frame is the circle round the control that passes outside its texts, such as a count in its corner.
        float corner = Vector2.Max(Vector2.Abs(wanted.Min - centre), Vector2.Abs(wanted.Max - centre)).Length();
        DrawnParticle[] frames = [.. Drawn(arrow.node).Where(particle => particle.Emitter.Fit != Vector2.Zero && Vector2.Distance(particle.At, centre) < 2)];
        Assert.NotEmpty(frames);
        foreach ((Rect framed, bool round) in frames.Select(particle => (particle.Framed, particle.Emitter.Round)))
        {
            Rect most = round ? new Rect(centre - new Vector2(corner), new Vector2(2 * corner)) : wanted;
            Assert.True(Within(framed, Grown(screen, 1)), $"the frame on {what} at {framed} runs off the screen {screen}");
            Assert.True(Within(framed, Grown(most, 2)), $"the frame on {what} at {framed} reaches past {most}, its control and texts");
            Assert.True(Within(Grown(wanted, -EdgeRoom), framed), $"the frame on {what} at {framed} leaves out some of {wanted}, its control and texts");
        }
    }

    private static Rect RectOf(UINode node) => Between(OnScreen(node.Transform.TransformPoint(node.rt.Rect.Min.WithZ(0))), OnScreen(node.Transform.TransformPoint(node.rt.Rect.Max.WithZ(0))));

    private static Rect Enclosing(Rect a, Rect b) => Rect.FromEdges(MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    private static bool Within(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.YMin >= outer.YMin && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static Rect Grown(Rect rect, float by) => Rect.FromEdges(rect.XMin - by, rect.YMin - by, rect.XMax + by, rect.YMax + by);

    private static IEnumerable<UINode> TextsWithin(UINode node) => !node.GetActive()
        ? []
        : node.Children.SelectMany(TextsWithin).Prepend(node).Where(text => !string.IsNullOrWhiteSpace(Screen.TextOf(text)));

    /// <summary>Where the lines of a text lie on the screen: a caption's node may be far wider than its word.</summary>
    internal static Rect LinesOf(UINode node)
    {
        Rect lines = node.text.GetLinesRect();
        return Between(OnScreen(node.Transform.TransformPoint(lines.Min.WithZ(0))), OnScreen(node.Transform.TransformPoint(lines.Max.WithZ(0))));
    }

    private static Rect Between(Vector2 a, Vector2 b) => Rect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    private static Vector2 OnScreen(Vector3 world) => UIManager.RootCamera.WorldToScreen(world).XY;

    private static IEnumerable<Vector2> Samples(Rect rect)
    {
        for (float y = rect.YMin + Step / 2; y < rect.YMax; y += Step)
        {
            for (float x = rect.XMin + Step / 2; x < rect.XMax; x += Step)
                yield return new Vector2(x, y);
        }
    }

    private static IEnumerable<DrawnParticle> Drawn(UINode playingUnder) =>
        from effect in UIEffectManager.PlayingUnder(playingUnder)
        from emitter in effect.SceneObject.GetComponentsInChildren<ParticleEmitter>()
        where !emitter.Material.Keywords["PICTURE"]
        from index in Enumerable.Range(0, emitter.Count)
        select DrawnParticle.Of(emitter, emitter.Particles[index]) with { At = RectOf(effect.target).Center };

    /// <summary>A particle's square on the screen, and how its picture lies in it.</summary>
    private readonly record struct DrawnParticle(Rect Square, float Border, float Alpha, ParticleEmitter Emitter, Rect Framed)
    {
        /// <summary>Where the node that the effect plays on has its centre: a frame fits round what is there.</summary>
        public Vector2 At { get; init; }

        public static DrawnParticle Of(ParticleEmitter emitter, Particle particle)
        {
            Vector3 scale = Vector3.Abs(emitter.Transform.WorldScale);
            float middle = MathF.Max(MathF.Min(scale.X, scale.Y), MathF.Min(MathF.Max(scale.X, scale.Y), scale.Z));
            float size = particle.Size * (emitter.SizeOverLife?.Evaluate(particle.Progress) ?? 1);
            Vector2 half = new Vector2(size + emitter.Fit.X, size * emitter.Aspect + emitter.Fit.Y) * middle / 2;
            Vector3 centre = (emitter.Space == ParticleSpace.Local ? emitter.Transform.TransformPoint(particle.Position) : particle.Position)
                + (emitter.FitShift * middle).WithZ(0);
            Vector2 min = OnScreen(centre - half.WithZ(0)), max = OnScreen(centre + half.WithZ(0));
            float pixels = (max.X - min.X) / (2 * half.X);
            float alpha = particle.Color.A * (emitter.ColorOverLife?.Evaluate(particle.Progress).A ?? 1);
            Vector2 fit = emitter.Fit * middle / 2;
            Rect framed = Between(OnScreen(centre - fit.WithZ(0)), OnScreen(centre + fit.WithZ(0)));
            return new(Between(min, max), emitter.Slice * middle * MathF.Abs(pixels), alpha, emitter, framed);
        }

        public float AlphaAt(Vector2 point)
        {
            if (!Square.Contains(point) || Alpha <= 0)
                return 0;

            Texture picture = Emitter.Material.MainTexture;
            (float? u, float v) = Emitter.Round && Border > 0 ? (AroundHoop(point), 0.5f)
                : (Share(point.X - Square.XMin, Square.Width), Share(point.Y - Square.YMin, Square.Height));
            if (u == null)
                return 0;

            Color32 texel = picture.GetPixel(Math.Min((int)(u.Value * picture.Width), picture.Width - 1), Math.Min((int)(v * picture.Height), picture.Height - 1));
            return Alpha * texel.A / 255f;
        }

        /// <summary>A round one draws the border of the picture's middle row round its circle, and nothing within that.</summary>
        private float? AroundHoop(Vector2 point)
        {
            float radius = MathF.Min(Square.Width, Square.Height) / 2, border = MathF.Min(Border, radius);
            float outward = radius - Vector2.Distance(point, Square.Center);
            return outward < 0 || outward > border ? null : 1 - SlicedBorder * outward / border;
        }

        /// <summary>Where in the picture a point this far along a side of the square lies: a sliced one keeps its border's size.</summary>
        private float Share(float along, float side)
        {
            if (Border <= 0)
                return along / side;

            float border = MathF.Min(Border, side / 2);
            return along < border ? SlicedBorder * along / border
                : along > side - border ? 1 - SlicedBorder * (side - along) / border
                : SlicedBorder + (1 - 2 * SlicedBorder) * (along - border) / MathF.Max(side - 2 * border, 1e-3f);
        }
    }
}
