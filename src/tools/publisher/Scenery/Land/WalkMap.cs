/*
 * Finds the walkable cells, one metre square, by flooding outwards from the start and marking them
 * in Mask along with surface and height. The constructor does all of it, so the landscape must
 * already have its terrain, decks and props. It then fails if a named place was not reached;
 * afterwards IsWalkable and IsWithinReach only look cells up.
 */
using vorl_scene;
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>
/// Where one can walk in a landscape: the valley without its waters and props, as far as it can be reached from the start.
/// </summary>
public sealed class WalkMap
{
    public const int GroundLevel = 1;

    private const int Size = GroundGrid.Size;
    private const float WadingDepth = 0.2f;

    /// <summary>How far a walker's middle stays from a wall or a railing.</summary>
    private const float Shoulder = 0.45f;

    private static readonly Vector2Int[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private readonly Landscape land;
    private readonly Areas obstacles;

    public WalkMap(Landscape land)
    {
        this.land = land;
        obstacles = [.. land.Props.SelectMany(prop => prop.Footprints)];
        Flood(CellOf(land.Plan.Start.Position));
        foreach (Place place in land.Plan.Places.Values.Where(place => !IsWalkable(place.Position)))
            throw place.Source.Fault($"nobody can walk to the place \"{place.Name}\"");
    }

    public MapMask Mask { get; } = MapMask.CreateMapMask(Size, Size, MapMask.MASK_BLOCK, 0, null);

    /// <summary>
    /// The map check must come before IsMarked, whose index would otherwise land in a neighbouring
    /// row or outside the array.
    /// </summary>
    public bool IsWalkable(Vector2 point) => CellOf(point) is var cell && IsOnMap(cell) && IsMarked(cell);

    /// <summary>Whether one can stand there or a step away.</summary>
    public bool IsWithinReach(Vector2 point) => IsWalkable(point) || Steps.Any(step => IsWalkable(point + step));

    /// <summary>
    /// Rounds down rather than towards zero, so that -0.3 becomes cell -1 and is off the map
    /// instead of in cell 0.
    /// </summary>
    private static Vector2Int CellOf(Vector2 point) => new(Maths.FloorToInt(point.X), Maths.FloorToInt(point.Y));

    private static bool IsOnMap(Vector2Int cell) => cell is { X: >= 0 and < Size, Y: >= 0 and < Size };

    /// <summary>
    /// The mask doubles as the flood's record of visited cells. A walkable cell must therefore
    /// never be given MASK_BLOCK, or Flood would keep coming back to it.
    /// </summary>
    private bool IsMarked(Vector2Int cell) => Mask.masks[cell.X + cell.Y * Size] != MapMask.MASK_BLOCK;

    private void Flood(Vector2Int start)
    {
        Queue<Vector2Int> waiting = new([start]);
        while (waiting.TryDequeue(out Vector2Int cell))
        {
            if (!IsOnMap(cell) || IsMarked(cell) || !TryMark(cell))
                continue;

            foreach (Vector2Int step in Steps)
                waiting.Enqueue(cell + step);
        }
    }

    private bool TryMark(Vector2Int cell)
    {
        Vector2 point = cell + new Vector2(0.5f);
        Deck? deck = land.Decks.Find(deck => deck.Plot.DistanceTo(point) < Shoulder);
        float height = deck?.HeightAt(point) ?? land.Terrain.HeightAt(point);
        // A deck 4 m wide is free up to 1.55 m either side of its middle line. Its ends are open
        // only where the ground is above water, so one steps on from the bank. Off the decks, the
        // ground may lie up to 0.2 m under water.
        bool isFree = deck != null
            ? MathF.Abs(deck.Plot.ToLocal(point).X) < deck.Plot.Size.X / 2 - Shoulder
                && (deck.Plot.DistanceTo(point) < -Shoulder || land.Terrain.HeightAt(point) > Terrain.WaterLevel)
            : land.Plan.Valley.DistanceTo(point) < 0 && height > Terrain.WaterLevel - WadingDepth;
        if (!isFree || obstacles.DistanceTo(point) < Shoulder)
            return false;

        bool isRoad = deck != null || land.Plan.Tracks.DistanceTo(point) < 0 || land.Plan.Pavings.DistanceTo(point) < 0;
        int value = MapMask.GetRuntimeValue(GroundLevel + (isRoad ? MapMask.SURFACE_WAY_ADD : 0));
        // The height is cut to a whole number in one byte, so height * FILE_SCALE has to stay
        // below 256.
        Mask.SetMask(cell.X, cell.Y, (byte)value, (byte)(height * HeightMap.FILE_SCALE));
        return true;
    }
}
