/*
 * Paints the map in two passes. PaintProps first draws props and decks into a picture of their
 * own; then Paint works out each pixel from the lightmap, the water's depth, that picture and the
 * distance outside the valley. The second pass runs in parallel, so what it calls may only read
 * shared state.
 */
using System.Runtime.CompilerServices;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>Draws a landscape from above for the area map and the minimap, dimmed where one can't go.</summary>
public static class MapPainter
{
    private const int Size = 768;
    private const float PixelsPerMetre = (float)Size / GroundGrid.Size;

    private static readonly Color Margin = Color.FromRgb(0x2F3A40);

    public static Texture Paint(Landscape land, Texture lightmap)
    {
        Func<Vector2, Color> props = PaintProps(land);
        Color32[] ground = lightmap.GetPixels();
        Texture map = Painting.Compute(Size, [MethodImpl(Painting.PerPixel)] (pixel) =>
        {
            Vector2 point = pixel / PixelsPerMetre;
            Vector2 texel = GroundPainter.ToPixel(point);
            Color color = UnderWater(land, point, ground[(int)texel.Y * lightmap.Width + (int)texel.X]);
            Color prop = props(pixel);
            // The painting holds premultiplied colours, so prop is added without being multiplied
            // by its alpha again.
            color = color * (1 - prop.A) + prop;
            return Maths.Lerp(color, Margin, Terrain.Ease(0, 7, land.Plan.Valley.DistanceTo(point)) * 0.45f).WithAlpha(1);
        });
        map.Wrap = TextureWrap.Clamp;
        return map;
    }

    [MethodImpl(Painting.PerPixel)]
    private static Color UnderWater(Landscape land, Vector2 point, Color ground)
    {
        float depth = Terrain.WaterLevel - land.Terrain.HeightAt(point);
        Color water = Maths.Lerp(land.Plan.Palette[Tone.Shallows], land.Plan.Palette[Tone.Deeps], depth / 2.6f);
        // The ground is fully covered at a depth of 5 cm, where the tint is still about a third
        // white; it reaches the full water colour near 17 cm. That leaves a pale fringe along the
        // shore.
        return Maths.Lerp(ground, Maths.Lerp(Color.White, water, 0.5f + depth * 3), depth * 20);
    }

    private static Func<Vector2, Color> PaintProps(Landscape land)
    {
        IEnumerable<(Sculpture Model, Matrix4x4 ToWorld)> models =
            [.. land.Props.Select(prop => (prop.Model, prop.ToWorld)), .. land.Decks.Select(deck => (deck.Model(), Matrix4x4.Identity))];
        var triangles = models.SelectMany(prop => prop.Model.Corners.Select(corner => corner.Moved(prop.ToWorld)).Chunk(3));
        using var painting = new Painting(Size, Color.Clear);
        // There is no depth buffer, so triangles are drawn from the lowest to the highest and
        // roofs end up over what is below them. Those facing down are left out.
        painting.Blurred(0.6f, () => painting.Triangles(
            from triangle in triangles
            where triangle[0].Normal.Y > 0
            orderby triangle.Max(corner => corner.Position.Y)
            from corner in triangle
            select (corner.Position.XZ * PixelsPerMetre, (Color32)(corner.Color * GroundPainter.Daylight(land.Plan, corner.Normal)))));
        // Snapshot copies the pixels, so the function still works once the painting is disposed
        // of.
        return painting.Snapshot();
    }
}
