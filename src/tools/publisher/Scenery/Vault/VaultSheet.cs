/*
 * Builds the dungeon blocks once and draws three square pictures of the same 320 m sheet from
 * them: the walk mask, the minimap and the lightmap. A block knows its own middle on the sheet, so
 * the methods subtract OnSheet from a sheet point before they ask the block about it. VaultScene
 * divides its lightmap coordinates by the same Size, so sheet, pictures and models must keep one
 * scale.
 */
using randmap;
using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>All kinds of dungeon block laid out side by side, as the dungeon's walk mask, minimap and lightmap have them.</summary>
public sealed class VaultSheet(Palette palette)
{
    /// <summary>In metres.</summary>
    public const int Size = 320;

    private const int PixelsPerMetre = 2;

    /// <summary>
    /// Range takes a start and a count, so this ends at LAST only while FIRST is 1.
    /// </summary>
    public VaultBlock[] Blocks { get; } =
        [.. Enumerable.Range((int)BlockType.FIRST, (int)BlockType.LAST).Select(type => new VaultBlock((BlockType)type, palette))];

    public MapMask WalkMask()
    {
        MapMask mask = MapMask.CreateMapMask(Size, Size, MapMask.MASK_BLOCK, 0, null);
        for (int i = 0; i < Size * Size; i++)
        {
            // The mask has one cell a metre, row by row, tested at its middle: cell 321 is (1.5,
            // 1.5).
            Vector2 point = new(i % Size + 0.5f, i / Size + 0.5f);
            if (BlockAt(point) is { } block && block.IsWalkable(point - block.OnSheet))
                mask.masks[i] = (byte)MapMask.GetRuntimeValue(WalkMap.GroundLevel);
        }
        return mask;
    }

    /// <summary>Clear but for the floors, which have a pale edge.</summary>
    public Texture PaintMap() => Painting.Compute(Size * PixelsPerMetre, pixel =>
    {
        Color edge = Color.FromRgb(0xE8D9AE);
        Vector2 point = pixel / PixelsPerMetre;
        if (BlockAt(point) is not { } block)
            return edge.WithAlpha(0);

        // Below 0 is floor, 0 to 1.5 m is the edge, and beyond that it is clear.
        float distance = block.DistanceToFloor(point - block.OnSheet);
        Color floor = Color.FromRgb(block.Type switch
        {
            BlockType.Room_Boss => 0x9C4F55,
            BlockType.Room_Start or BlockType.Room_Next => 0x4F9478,
            _ => block.IsRoom ? 0x66809C : 0x53667D,
        });
        return distance < 0 ? floor : edge.WithAlpha(distance < 1.5f ? 1 : 0);
    });

    /// <summary>Mid grey leaves a colour as it is.</summary>
    public Texture BakeLight()
    {
        using var painting = new Painting(Size * PixelsPerMetre, (palette[Tone.Ambient] * 0.5f).WithAlpha(1));
        foreach (VaultBlock block in Blocks)
        {
            // Only the glows in Walls are painted, so a light put into Floor or Tall would not
            // show.
            foreach (Glow glow in block.Walls.Glows)
                painting.Spot((block.OnSheet + glow.Position.XZ) * PixelsPerMetre, glow.Reach * PixelsPerMetre, glow.Color.WithAlpha(0.55f),
                    isLight: true);
        }
        return Painting.Compute(Size * PixelsPerMetre, painting.Snapshot());
    }

    /// <summary>
    /// Null between the blocks and exactly on a block's border.
    /// </summary>
    private VaultBlock? BlockAt(Vector2 point) =>
        Array.Find(Blocks, block => Vector2.LessThanAll(Vector2.Abs(point - block.OnSheet), block.Size / 2));
}
