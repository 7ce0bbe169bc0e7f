/*
 * Computes textures pixel by pixel from two kinds of pattern: smooth noise (Billow) and an
 * irregular mosaic (CellAt). Both draw their randomness from Hash, which depends on nothing but
 * its arguments, so each run paints the same pictures. Pictures repeat without a seam because a
 * position runs from 0 to 1 across them and the periods are whole numbers, which Hash wraps round.
 */
using System.Runtime.CompilerServices;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The small pictures that scenery shares. All but the dot repeat without a seam.</summary>
public static class SceneryTextures
{
    private const int Size = 256;

    /// <summary>Mid grey with a grain in each channel: grass in red, earth in green, paving stones in blue.</summary>
    public static Texture Grain() => Painting.Compute(Size, pixel =>
    {
        Vector2 at = pixel / Size;
        Cell leaf = CellAt(at, 22);
        Cell pebble = CellAt(at, 13);
        Cell stone = CellAt(at, 7);
        float grass = (leaf.Shade - 0.5f) * 0.055f + Billow(at, 5) * 0.035f;
        float earth = Billow(at, 9) * 0.035f + Terrain.Ease(0.2f, 0.12f, pebble.FromMiddle) * (pebble.Shade - 0.5f) * 0.2f;
        // Joints are darkened where a point is within 0.13 of a stone's edge, fully from 0.03
        // inwards.
        float paving = (stone.Shade - 0.4f) * 0.1f - Terrain.Ease(0.13f, 0.03f, stone.FromEdge) * 0.13f + Billow(at, 16) * 0.012f;
        return new Color(0.5f + grass, 0.5f + earth, 0.5f + paving);
    }, mipmaps: true);

    /// <summary>A net of glints in red, and slow swells in green.</summary>
    public static Texture Ripples() => Painting.Compute(Size, pixel =>
    {
        Vector2 at = pixel / Size;
        // Bends the mosaic's straight edges into waves. The second noise is read 0.37 away, or
        // both axes would shift alike.
        Vector2 bent = at + new Vector2(Billow(at, 7), Billow(at + new Vector2(0.37f), 7)) * 0.035f;
        return new Color(Terrain.Ease(0.16f, 0, CellAt(bent, 6).FromEdge), 0.5f + Billow(at, 4) * 0.6f, 0);
    }, mipmaps: true);

    public static Texture Clouds() => Painting.Compute(Size, pixel =>
    {
        Vector2 at = pixel / Size;
        float thickness = Billow(at, 4) + Billow(at, 9) * 0.5f + Billow(at, 21) * 0.22f + Billow(at, 43) * 0.08f;
        return Color.White.WithAlpha(Terrain.Ease(0.15f, 0.6f, thickness) * 0.9f);
    });

    public static Texture Dot()
    {
        // Opacity reaches 0 at 15 pixels from the middle, one short of the rim, so no square
        // outline shows.
        const int Radius = 16;
        return Painting.Compute(Radius * 2, pixel =>
            Color.White.WithAlpha(Terrain.Ease(Radius - 1, 0, Vector2.Distance(pixel, new Vector2(Radius)))));
    }

    [MethodImpl(Painting.PerPixel)]
    private static float Hash(int x, int y, int period, int salt)
    {
        // Adding the period before the remainder keeps a column of -1 from going negative: with a
        // period of 22, -1 becomes 21 and 22 becomes 0. The salt gives one cell several unrelated
        // values.
        uint hash = (uint)((x + period) % period * 7919 + (y + period) % period * 104729 + salt * 31 + period) * 0x9E3779B1;
        hash = (hash ^ hash >> 15) * 0x85EBCA77;
        return (hash ^ hash >> 13) % 1024 / 1023f;
    }

    /// <summary>Smooth noise from -1 to 1, with so many features across.</summary>
    [MethodImpl(Painting.PerPixel)]
    private static float Billow(Vector2 at, int period)
    {
        at *= period;
        (int x, int y) = (Maths.FloorToInt(at.X), Maths.FloorToInt(at.Y));
        float Along(int row) => Maths.SmoothStep(Hash(x, row, period, 0), Hash(x + 1, row, period, 0), at.X - x);
        return Maths.SmoothStep(Along(y), Along(y + 1), at.Y - y) * 2 - 1;
    }

    /// <summary>The cell of an irregular mosaic that a point lies in.</summary>
    [MethodImpl(Painting.PerPixel)]
    private static Cell CellAt(Vector2 at, int period)
    {
        at *= period;
        (float nearest, float second, float shade) = (period, period, 0);
        for (int i = 0; i < 9; i++)
        {
            (int x, int y) = (Maths.FloorToInt(at.X) + i % 3 - 1, Maths.FloorToInt(at.Y) + i / 3 - 1);
            float distance =
                Vector2.Distance(at, new Vector2(x + 0.15f + Hash(x, y, period, 1) * 0.7f, y + 0.15f + Hash(x, y, period, 2) * 0.7f));
            // Must come before nearest is updated, because a new nearest pushes the old one into
            // second place. Distances 0.9, 0.5 and 0.7 end as nearest 0.5 and second 0.7, which
            // puts the point 0.2 from the edge.
            second = MathF.Min(second, MathF.Max(distance, nearest));
            (nearest, shade) = distance < nearest ? (distance, Hash(x, y, period, 3)) : (nearest, shade);
        }
        return new Cell(nearest, second - nearest, shade);
    }

    /// <summary>
    /// Distances are in cells of the mosaic. FromEdge is 0 where two middles are equally near.
    /// </summary>
    private readonly record struct Cell(float FromMiddle, float FromEdge, float Shade);
}
