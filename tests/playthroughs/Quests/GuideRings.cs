using fast_ui;
using mygui;
using task_guide;

namespace Vorl.Tests.Quests;

/// <summary>
/// Where the effect that marks a guide's target draws: round the control, never over its own texts ("Exchange" on the button that
/// it marks). The hand that taps is a picture of its own, and is left out.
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

    /// <summary>Watches the effect for a while, and fails as soon as it draws over a text of the control that it marks.</summary>
    public static void AssertLeavesItsTargetReadable(GuideId id, ArrowTipPanel arrow, Action frame)
    {
        Rect[] texts = [.. TextsWithin(arrow.Target).Select(LinesOf)];
        for (float end = Clock.Time + WatchSeconds; Clock.Time < end; frame())
        {
            DrawnParticle[] drawn = [.. Drawn(arrow)];
            foreach (Rect text in texts)
            {
                int covered = Samples(text).Count(point => drawn.Any(particle => particle.AlphaAt(point) > Opaque));
                Assert.True(covered < CoveredSamples, $"the effect of {id} on {arrow.Target.name} draws over its text at {text}");
            }
        }
    }

    private static IEnumerable<UINode> TextsWithin(UINode node) => !node.GetActive()
        ? []
        : node.Children.SelectMany(TextsWithin).Prepend(node).Where(text => !string.IsNullOrWhiteSpace(Screen.TextOf(text)));

    /// <summary>Where the lines of a text lie on the screen: a caption's node may be far wider than its word.</summary>
    private static Rect LinesOf(UINode node)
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

    private static IEnumerable<DrawnParticle> Drawn(ArrowTipPanel arrow) =>
        from effect in UIEffectManager.PlayingUnder(arrow.node)
        from emitter in effect.SceneObject.GetComponentsInChildren<ParticleEmitter>()
        where !emitter.Material.Keywords["PICTURE"]
        from index in Enumerable.Range(0, emitter.Count)
        select DrawnParticle.Of(emitter, emitter.Particles[index]);

    /// <summary>A particle's square on the screen, and how its picture lies in it.</summary>
    private readonly record struct DrawnParticle(Rect Square, float Border, float Alpha, ParticleEmitter Emitter)
    {
        public static DrawnParticle Of(ParticleEmitter emitter, Particle particle)
        {
            Vector3 scale = Vector3.Abs(emitter.Transform.WorldScale);
            float middle = MathF.Max(MathF.Min(scale.X, scale.Y), MathF.Min(MathF.Max(scale.X, scale.Y), scale.Z));
            float size = particle.Size * (emitter.SizeOverLife?.Evaluate(particle.Progress) ?? 1);
            Vector2 half = new Vector2(size + emitter.Fit.X, size * emitter.Aspect + emitter.Fit.Y) * middle / 2;
            Vector3 centre = emitter.Space == ParticleSpace.Local ? emitter.Transform.TransformPoint(particle.Position) : particle.Position;
            Vector2 min = OnScreen(centre - half.WithZ(0)), max = OnScreen(centre + half.WithZ(0));
            float pixels = (max.X - min.X) / (2 * half.X);
            float alpha = particle.Color.A * (emitter.ColorOverLife?.Evaluate(particle.Progress).A ?? 1);
            return new(Between(min, max), emitter.Slice * middle * MathF.Abs(pixels), alpha, emitter);
        }

        public float AlphaAt(Vector2 point)
        {
            if (!Square.Contains(point) || Alpha <= 0)
                return 0;

            Texture picture = Emitter.Material.MainTexture;
            float u = Share(point.X - Square.XMin, Square.Width), v = Share(point.Y - Square.YMin, Square.Height);
            Color32 texel = picture.GetPixel(Math.Min((int)(u * picture.Width), picture.Width - 1), Math.Min((int)(v * picture.Height), picture.Height - 1));
            return Alpha * texel.A / 255f;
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
