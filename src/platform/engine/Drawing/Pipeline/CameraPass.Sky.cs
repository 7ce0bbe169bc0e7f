namespace Vorl.Engine;

// The built-in sky is its horizon's colour alone wherever the view looks level or down. So the clear gives every pixel that colour,
// and the sky is drawn only over the part of the viewport where the view climbs: on a software rasteriser, a quad over the whole
// screen costs as much for each pixel that the land in front of it hides as it saves by being drawn last.
internal sealed partial class CameraPass
{
    // Rays are worked out here and interpolated by the rasteriser apart; the pixels just below the line show the horizon either way.
    private const float SkyLineSlackPixels = 1;

    private static readonly ShaderProperty Horizon = "_Horizon";

    private static readonly Vector2[] ViewportCorners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>Null keeps what was drawn before.</summary>
    private Color? ClearColor => camera.ClearMode switch
    {
        ClearMode.Depth => null,
        ClearMode.Sky when HasBuiltInSky => Lighting.Sky!.GetColor(Horizon) with { A = 1 },
        _ => camera.BackgroundColor,
    };

    private static bool HasBuiltInSky => Lighting.Sky != null && Lighting.Sky.Shader.Name == BuiltIn.SkyShader;

    // After the opaque things, so that only the pixels they left open are shaded.
    private void DrawSky()
    {
        if (camera.ClearMode != ClearMode.Sky || Lighting.Sky == null)
            return;

        PixelRect? former = Graphics.Scissor;
        if (HasBuiltInSky && !camera.Orthographic)
        {
            PixelRect climbing = ClimbingArea();
            if (climbing.IsEmpty)
                return;

            Graphics.Scissor = climbing;
        }
        FrameGlobals.PublishLights(0);
        Graphics.DrawNow(BuiltIn.Quad, 0, Lighting.Sky, Matrix4x4.Identity);
        Graphics.Scissor = former;
    }

    /// <summary>
    /// The pixels of the viewport through which the view looks up. A ray's height changes evenly across the viewport, so that part is
    /// the viewport cut by a straight line: its corners are those of the viewport that look up and the points where the line crosses an edge.
    /// </summary>
    private PixelRect ClimbingArea()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < ViewportCorners.Length; i++)
        {
            (Vector2 corner, Vector2 next) = (ViewportCorners[i], ViewportCorners[(i + 1) % ViewportCorners.Length]);
            (float climb, float nextClimb) = (Climb(corner), Climb(next));
            if (climb > 0)
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            if (climb > 0 != nextClimb > 0)
            {
                Vector2 crossing = corner + (next - corner) * (climb / (climb - nextClimb));
                (min, max) = (Vector2.Min(min, crossing), Vector2.Max(max, crossing));
            }
        }
        if (min.X > max.X)
            return default;

        PixelRect viewport = Graphics.Viewport;
        var size = new Vector2(viewport.Width, viewport.Height);
        Vector2 from = Vector2.Max(min * size - new Vector2(SkyLineSlackPixels), Vector2.Zero);
        Vector2 to = Vector2.Min(max * size + new Vector2(SkyLineSlackPixels), size);
        return PixelRect.FromEdges(viewport.X + MathF.Floor(from.X), viewport.Y + MathF.Floor(from.Y), viewport.X + MathF.Ceiling(to.X),
            viewport.Y + MathF.Ceiling(to.Y));
    }

    /// <summary>How far the view ray through a viewport point rises for each unit of distance in front of the camera.</summary>
    private float Climb(Vector2 point) => camera.ViewportToWorld(new Vector3(point, 1)).Y - camera.Transform.Position.Y;
}
