/*
 * Turns a scene plan into a finished landscape, all within the constructor: terrain first, then
 * decks, the plan's own props, the scattered ones, and the walk map last. The order matters, since
 * decks and props need the terrain, scattering keeps clear of what already stands, and WalkMap
 * reads the whole result through this same instance. Put places both kinds of prop and notes the
 * room they take, while Strew proposes random points and lets Suits turn them down.
 */
using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>A prop where it stands.</summary>
public sealed record Placement(PropKind Kind, Sculpture Model, Vector3 Position, float Heading, float Scale)
{
    /// <summary>
    /// Worked out once at construction, so a copy made by a "with" expression would keep the old
    /// matrix.
    /// </summary>
    public Matrix4x4 ToWorld { get; } = Matrix4x4.FromPose(Position, Quaternion.FromEuler(0, Heading, 0), new Vector3(Scale));

    public IEnumerable<Plot> Footprints =>
        Model.Footprints.Select(plot => new Plot(ToWorld.TransformPoint(plot.Center.OnGround()).XZ, plot.Size * Scale, Heading));
}

/// <summary>A description worked out: the shape of the ground, every prop in its place, and where one can walk.</summary>
public sealed class Landscape
{
    private const int TriesPerProp = 30;
    /// <summary>
    /// IsOnRim draws a fresh limit for a point, RimDepth * r^1.5 + 3 metres: a draw of 0.25 gives
    /// 8, one near 1 almost 43. Short limits are likelier, which thins the props outwards.
    /// </summary>
    private const float RimDepth = 40;
    private const float NearRimDepth = 5;
    private const float SteepestNormal = 0.72f;

    private readonly Dictionary<(PropKind, int, bool), Sculpture> models = [];
    private readonly List<Disc> taken = [];
    private readonly Areas reserved = [];

    public Landscape(ScenePlan plan)
    {
        Plan = plan;
        Terrain = new Terrain(plan);
        Decks = plan.Decks.ConvertAll(deck => new Deck(deck.Plot, deck.Arch, Terrain));
        foreach ((int index, PropSpot spot) in plan.Props.Index())
            Put(spot, plan.Props.Take(index).Count(earlier => earlier.Kind == spot.Kind));

        // Scattered props never get in here, as this runs before Strew; they keep apart through
        // the discs in taken.
        reserved.AddRange(
            [plan.Tracks, plan.Pavings, .. plan.Crops, .. Decks.Select(deck => deck.Plot), .. Props.SelectMany(prop => prop.Footprints)]);
        foreach (Scatter scatter in plan.Scatters)
            Strew(scatter);
        Walk = new WalkMap(this);
    }

    public ScenePlan Plan { get; }

    public Terrain Terrain { get; }

    public List<Deck> Decks { get; }

    public List<Placement> Props { get; } = [];

    public WalkMap Walk { get; }

    /// <summary>Metres to the nearest road, field, bridge or building.</summary>
    public float RoomAt(Vector2 point) => reserved.DistanceTo(point);

    private void Put(PropSpot spot, int variant)
    {
        PropKind kind = spot.Kind;
        variant %= kind.Variants;
        bool isDistant = Plan.Valley.DistanceTo(spot.Position) > NearRimDepth;
        if (!models.TryGetValue((kind, variant, isDistant), out Sculpture? model))
            models[(kind, variant, isDistant)] = model = kind.Sculpt(Plan.Palette, variant, isDistant);

        float height = Terrain.HeightAt(spot.Position);
        // With the bed at 1.2 and the water at 3, a water prop stands at 3.
        height = kind.Habitat == Habitat.Water ? MathF.Max(height, Terrain.WaterLevel) : height;
        Props.Add(new Placement(kind, model, spot.Position.OnGround(height), spot.Heading, spot.Scale));
        taken.Add(new Disc(spot.Position, kind.Room * spot.Scale));
    }

    private void Strew(Scatter scatter)
    {
        // Dice of its own, so that changing one line of a description leaves the rest of the scene much as it was.
        Disc within = scatter.Within ?? new Disc(GroundGrid.Center, GroundGrid.Size);
        // Letters are summed because .NET's string hash codes differ from run to run, which would
        // move the props each time.
        var dice = new Random(Plan.Id + scatter.Kind.Name.Sum(letter => letter) * 131 + (int)(within.Center.X * 17 + within.Center.Y));
        int left = scatter.Count;
        // Ten props get 300 tries; when those run out, the scatter ends with fewer and nothing is
        // reported.
        for (int tries = scatter.Count * TriesPerProp; tries > 0 && left > 0; tries--)
        {
            Vector2 point = Vector2.Round((within.Center + dice.InDisc() * within.Radius) * 10) / 10;
            bool isOffRim = scatter.Within == null && !IsOnRim(point, dice);
            if (isOffRim || !Suits(scatter.Kind, point))
                continue;

            // Next leaves out its upper bound, so the scale runs from 0.8 to 1.3.
            Put(new PropSpot(scatter.Kind, point, dice.Next(360), dice.Next(16, 27) / 20f), dice.Next(scatter.Kind.Variants));
            left--;
        }
    }

    /// <summary>Thickest right at the valley's edge, where it has to look like the reason why one can't go on.</summary>
    private bool IsOnRim(Vector2 point, Random dice) =>
        Plan.Valley.DistanceTo(point) is > 0 and var outside && outside < RimDepth * MathF.Pow(dice.NextSingle(), 1.5f) + 3;

    private bool Suits(PropKind kind, Vector2 point)
    {
        float aboveWater = Terrain.HeightAt(point) - Terrain.WaterLevel;
        // With water at 3, water props need ground below 2.5, shore props between 2.6 and 3.7, and
        // the rest above 3.4, off the beach and no steeper than about 44 degrees.
        bool isAtHome = kind.Habitat switch
        {
            Habitat.Water => aboveWater < -0.5f,
            Habitat.Shore => aboveWater is > -0.4f and < 0.7f,
            _ => aboveWater > 0.4f && Plan.Waters.DistanceTo(point) > Plan.Beach * 1.1f && Terrain.NormalAt(point).Y > SteepestNormal,
        };
        return isAtHome && RoomAt(point) > kind.Room
            && !taken.Exists(other => other.DistanceTo(point) < kind.Room)
            && (kind.Layer == ObjLayer.Stuff || Plan.Places.Values.All(place =>
                Vector2.Distance(place.Position, point) > place.Radius + kind.Room));
    }
}
