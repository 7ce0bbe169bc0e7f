using Vorl.Engine;
using entity;

namespace Vorl.Publisher.Scenery;

/// <summary>A spot that tables and scripts can name. No scenery is scattered within its radius.</summary>
public sealed record Place(string Name, Vector2 Position, float Heading, float Radius, PlanLine Source);

/// <summary>A transfer point at a place. One that opens a panel has no destination.</summary>
public sealed record Transfer(Place Place, int Sort, string Destination, string Title);

/// <summary>A prop that the description sets down itself.</summary>
public sealed record PropSpot(PropKind Kind, Vector2 Position, float Heading, float Scale);

/// <summary>Props strewn at random: over a disc, or without one over the hills round the valley.</summary>
public sealed record Scatter(PropKind Kind, int Count, Disc? Within);

/// <summary>
/// A scene as its description in content/scenes gives it. Its ground, walk mask, map and table rows all follow from this.
/// </summary>
public sealed partial class ScenePlan(string key)
{
    /// <summary>The description's file name, by which other content names the scene.</summary>
    public string Key => key;

    public int Id { get; private set; }

    public int Sort { get; private set; }

    /// <summary>Further cells of the scene's table row.</summary>
    public Dictionary<string, string> Columns { get; } = [];

    /// <summary>A random dungeon, put together from blocks; it has no land.</summary>
    public bool IsVault { get; private set; }

    public Palette Palette { get; } = new();

    /// <summary>Towards the sun.</summary>
    public Vector3 Sun { get; private set; } = Vector3.Up;

    public (float Start, float End) Fog { get; private set; } = (30, 190);

    /// <summary>Where one can walk. The land rises beyond it.</summary>
    public Areas Valley { get; } = [];

    /// <summary>How high the ground rolls, and how high the hills round the valley are.</summary>
    public (float Swell, float Rim) Relief { get; private set; } = (1, 8);

    public List<(Disc Foot, float Height)> Hills { get; } = [];

    public Areas Waters { get; } = [];

    /// <summary>The width of the sand along the water.</summary>
    public float Beach { get; private set; } = 1.5f;

    public Areas Tracks { get; } = [];

    public Areas Pavings { get; } = [];

    public List<Plot> Crops { get; } = [];

    /// <summary>Bridges and piers, each with the height of its arch.</summary>
    public List<(Plot Plot, float Arch)> Decks { get; } = [];

    public List<PropSpot> Props { get; } = [];

    public List<Scatter> Scatters { get; } = [];

    /// <summary>Where specks of light drift in the air.</summary>
    public List<(Disc Area, Color Color)> Motes { get; } = [];

    public Dictionary<string, Place> Places { get; } = [];

    public List<Transfer> Transfers { get; } = [];

    /// <summary>Where a character arrives unless it comes through a transfer point.</summary>
    public Place Start => Places["start"];

    public bool IsInstance => Sort >= SceneDefs.SCENE_SORT_ID_ANYING_BOSS;

    /// <summary>The name of the scene's archive, of the scene in it and of its walk mask.</summary>
    public string Resource => $"{Id}";

    public string MapPicture => $"map_{Id}";

    public static List<ScenePlan> ReadAll(StepContext context) => [.. context.Files("scenes", "*.txt").Select(Read)];
}
