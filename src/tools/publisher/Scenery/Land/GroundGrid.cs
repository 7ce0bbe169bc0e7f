using System.Runtime.CompilerServices;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// The lines on which every scene's ground is built, the same along x and z: evenly spaced over the scene's own square, and ever wider
/// apart round it, out to where the fog hides the edge. Pictures of the ground give each cell the same number of pixels, so their
/// detail goes where one walks.
/// </summary>
public static class GroundGrid
{
    /// <summary>The side of the square that the walk mask and the map cover, in metres.</summary>
    public const int Size = 128;

    public const int Step = 2;

    private static readonly float[] Apron = [3, 7, 13, 21, 31, 45, 64, 90, 130, 200];

    private static readonly float[] Lines =
    [
        .. Enumerable.Reverse(Apron).Select(offset => -offset),
        .. Enumerable.Range(0, Size / Step + 1).Select(index => (float)index * Step),
        .. Apron.Select(offset => Size + offset),
    ];

    public static int Cells => Lines.Length - 1;

    public static Vector2 Center => new(Size / 2f);

    /// <summary>From a position counted in cells to one in metres.</summary>
    public static Vector2 ToWorld(Vector2 cell) => new(ToWorld(cell.X), ToWorld(cell.Y));

    public static Vector2 ToCell(Vector2 world) => new(ToCell(world.X), ToCell(world.Y));

    private static float ToWorld(float cell)
    {
        int index = Math.Clamp((int)cell, 0, Cells - 1);
        return Lines[index] + (Lines[index + 1] - Lines[index]) * (cell - index);
    }

    [MethodImpl(Painting.PerPixel)]
    private static float ToCell(float world)
    {
        if (world is >= 0 and <= Size)
            return Apron.Length + world / Step;

        int found = Array.BinarySearch(Lines, world);
        int index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, Cells - 1);
        return index + Math.Clamp((world - Lines[index]) / (Lines[index + 1] - Lines[index]), 0, 1);
    }
}
