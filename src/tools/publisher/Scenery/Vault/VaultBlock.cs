using randmap;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// One kind of dungeon block, unturned and round its own middle: a hall or a crossing with corridors to its doors, standing in still water.
/// Door 0 is towards +z, and the others follow clockwise.
/// </summary>
public sealed class VaultBlock
{
    public const int Side = 30;
    public const float WaterLevel = -1.1f;

    private const int Tile = 2;
    private const int CorridorWidth = 6;

    private static readonly Vector2[] Diagonals = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];

    private readonly Areas floor = [];
    private readonly Color stone;
    private readonly Color moss;
    private readonly Palette palette;

    public VaultBlock(BlockType type, Palette palette)
    {
        (Type, this.palette, stone, moss) = (type, palette, palette[Tone.Paving], palette[Tone.Grass]);
        BlockHelper.GetBlockRawInfo((int)type, out int x, out int z, out int width, out int depth);
        Size = new Vector2(width, depth) * Side;
        OnSheet = new Vector2(x, z) * Side + Size / 2;
        (Floor, Walls) = (new Sculpture((int)type), new Sculpture((int)type));
        Tall = [.. Diagonals.Select(_ => new Sculpture((int)type))];
        Doors = [.. Enumerable.Range(0, 4).Where(side => (BlockHelper.InitRotatedMaskArr()[(int)type * 4] >> side & 1) != 0)];

        Vector2 hall = IsRoom ? type == BlockType.Room_Boss ? new Vector2(46, 36) : new Vector2(22) : new Vector2(CorridorWidth);
        floor.Add(new Plot(Vector2.Zero, hall, 0));
        floor.AddRange(Doors.Select(side => Plot.Between(Vector2.Zero, PortOf(side) * 1.2f, CorridorWidth)));
        LayFloor();
        Furnish(hall / 2);
        Litter();
    }

    public BlockType Type { get; }

    public Vector2 Size { get; }

    /// <summary>Where its middle lies on the sheet of all blocks.</summary>
    public Vector2 OnSheet { get; }

    public int[] Doors { get; }

    public Sculpture Floor { get; }

    public Sculpture Walls { get; }

    /// <summary>
    /// The columns, crystals and dripstones, which stand taller than a figure, one model to each quarter of the block: on their own,
    /// so that the camera can see through those in its way as through a tree, and the rest of the hall stays as it is.
    /// </summary>
    public Sculpture[] Tall { get; }

    public bool IsRoom => Type > BlockType.ROAD_LAST;

    public Vector2 PortOf(int side) => Vector2.Round((Quaternion.FromEuler(0, side * 90, 0) * Vector3.Forward).XZ) * Size / 2;

    /// <summary>Negative on the floor.</summary>
    public float DistanceToFloor(Vector2 point) => floor.DistanceTo(point);

    /// <summary>A metre is kept from the walls, which also leaves no way round a closed door.</summary>
    public bool IsWalkable(Vector2 point) =>
        Diagonals.All(corner => DistanceToFloor(point + corner) < 0)
        && Walls.Footprints.TrueForAll(foot => foot.DistanceTo(point) > 0.3f)
        && Array.TrueForAll(Tall, quarter => quarter.Footprints.TrueForAll(foot => foot.DistanceTo(point) > 0.3f));

    public static void Dripstone(Sculpture model, Palette palette, float height) => model
        .Paint(palette[Tone.Rock] * 0.6f, palette[Tone.Rock] * 1.2f)
        .Lathe(Vector3.Zero, 6, 0.15f, new Vector3(height), (0.22f, -0.05f), (0.11f, 0.35f), (0, 1));

    private void LayFloor()
    {
        for (float z = (Tile - Size.Y) / 2; z < Size.Y / 2; z += Tile)
        {
            for (float x = (Tile - Size.X) / 2; x < Size.X / 2; x += Tile)
            {
                var middle = new Vector2(x, z);
                if (DistanceToFloor(middle) >= 0)
                    continue;

                LayTile(middle);
                for (int side = 0; side < 4; side++)
                {
                    if (DistanceToFloor(middle + PortOf(side).Normalized * Tile) >= 0)
                        Walls.At(middle.OnGround(), side * 90, BuildParapet);
                }
            }
        }
    }

    private void LayTile(Vector2 middle)
    {
        const float Joint = 0.05f;
        bool isInlaid = IsRoom && MathF.Abs(middle.X) + MathF.Abs(middle.Y) is > 3 and < 6;
        Vector2 onSheet = (OnSheet + middle) / 7;
        Color worn = Maths.Lerp(stone, moss, Terrain.Ease(0.52f, 0.75f, Noise.Perlin(onSheet.X, onSheet.Y)));
        Color color = (isInlaid ? Maths.Lerp(stone, Paints.Thatch, 0.4f) : worn) * Floor.Dice.Between(0.84f, 1.06f);
        Floor.Paint(stone * 0.45f, color)
            .Lathe(middle.OnGround(), 4, (Tile / MathF.Sqrt(2), -Joint), (Tile / MathF.Sqrt(2) - Joint * 1.6f, 0));
    }

    /// <summary>Along the +z edge of a tile. It is low, so that the camera sees over it.</summary>
    private void BuildParapet()
    {
        Color color = stone * Walls.Dice.Between(0.8f, 1.05f);
        float height = Walls.Dice.Between(0.5f, 1.1f);
        Walls.Paint(color * 0.4f, color)
            .Box(new Vector3(0, WaterLevel - 0.2f, 1.2f), new Vector3(Tile, height - WaterLevel + 0.2f, Walls.Dice.Between(0.75f, 0.9f)));
    }

    private void Furnish(Vector2 half)
    {
        foreach (Vector2 corner in Diagonals)
        {
            Sculpture tall = QuarterOf(corner);
            tall.At(((half + new Vector2(0.3f)) * corner).OnGround(), 0, () => Column(tall, IsRoom ? 4.6f : 1.6f));
            Vector3 crystals = ((half + new Vector2(IsRoom ? 2.4f : 6)) * corner).OnGround(WaterLevel);
            int turn = Walls.Dice.Next(360);
            tall.At(crystals, turn, () => Crystals(tall));
            Walls.At(crystals, turn, () => Walls.Lights(Vector3.Up, CrystalColor, 6));
            if (!IsRoom)
                continue;

            Walls.At(((half - new Vector2(3.5f)) * corner).OnGround(), 0, () => Furniture.Brazier(Walls));
            tall.At((new Vector2(half.X + 0.3f, 4.5f) * corner).OnGround(), 0, () => Column(tall, Walls.Dice.Between(2, 5.5f)));
            tall.At((new Vector2(4.5f, half.Y + 0.3f) * corner).OnGround(), 0, () => Column(tall, Walls.Dice.Between(2, 5.5f)));
        }

        Walls.Lights(Vector3.Up, IsRoom ? Paints.Lamplight * 0.7f : Paints.Moonglow * 0.6f, half.Length() + 6);
        if (!IsRoom)
            Walls.At(new Vector3(half.X + 0.3f, 1.6f, half.Y + 0.3f), 0, () => Furniture.FireBowl(Walls));
    }

    /// <summary>Ferns and mushrooms along the walls, where nobody walks, and dripstones out in the water.</summary>
    private void Litter()
    {
        const float SquareMetresPerTry = 4;
        PropKind[] plants = [PropKind.All["fern"], PropKind.All["mushrooms"]];
        for (int i = 0; i < Size.X * Size.Y / SquareMetresPerTry; i++)
        {
            Vector2 point = new Vector2(Walls.Dice.Between(-0.47f, 0.47f), Walls.Dice.Between(-0.47f, 0.47f)) * Size;
            float outside = DistanceToFloor(point);
            if (outside is > -1 and < -0.2f)
                Walls.At(point.OnGround(), i * 40, () => plants[i % 2].Build(new PropOrder(Walls, palette, i / 2 % 2, IsDistant: false)));
            else if (outside > 1.8f && i % 7 == 0)
                QuarterOf(point).At(point.OnGround(WaterLevel), i * 40, () =>
                    Dripstone(QuarterOf(point), palette, Walls.Dice.Between(2, 4) + MathF.Min(outside, 6)));
        }
    }

    private Sculpture QuarterOf(Vector2 point) => Tall[(point.X < 0 ? 2 : 0) + (point.Y < 0 ? 1 : 0)];

    private void Column(Sculpture model, float height)
    {
        model.Paint(stone * 0.35f, stone * 0.8f).Box(Vector3.Up * (WaterLevel - 0.2f), new Vector3(1.5f, 0.3f - WaterLevel, 1.5f));
        Ruins.Pillar(model, stone, height);
    }

    private Color CrystalColor => Type == BlockType.Room_Boss ? Color.FromRgb(0xC79BFF) : Paints.Moonglow;

    private void Crystals(Sculpture model) =>
        model.Paint(CrystalColor * 0.35f, CrystalColor, shine: 0.9f).Around(4, i => model.At(
            Vector3.Forward * 0.25f * i, new Vector3(i * 11, 0, 0), () =>
                model.Lathe(Vector3.Zero, 5, (0.3f, -0.3f), (0.45f, 2.6f - i * 0.5f), (0, 3.4f - i * 0.6f))));
}
