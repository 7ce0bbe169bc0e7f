using vorl_scene;

namespace Vorl.Sandbox;

/// <summary>One running copy of a scene: a line of an open scene, or somebody's dungeon.</summary>
public sealed class SceneInstance
{
    // The client numbers the objects that it places itself from 1000 to 2999.
    private const int FirstAoiId = 10001;

    private readonly StateBag state = new();
    private int nextAoiId = FirstAoiId;

    internal SceneInstance(int id, SceneBase scene, int line) => (Id, Scene, Line) = (id, scene, line);

    public int Id { get; }

    public SceneBase Scene { get; }

    public int Line { get; }

    public List<Player> Players { get; } = [];

    /// <summary>Where one can walk. A dungeon's doors are not in it.</summary>
    public AStar? Grid { get; internal set; }

    /// <summary>The layout and the rooms, when the scene is a random dungeon.</summary>
    public Dungeon? Dungeon { get; internal set; }

    /// <summary>Where newcomers stand.</summary>
    public Spot Entrance => Dungeon?.Entrance ?? Spot.Read(Scene.default_pos) ?? default;

    public Spot RelivePoint => Dungeon?.Entrance ?? Spot.Read(Scene.relive_pos) ?? Entrance;

    public int NewAoiId() => nextAoiId++;

    /// <summary>A feature's own data about this instance, which ends with it.</summary>
    public T State<T>()
        where T : class, new() => state.Get<T>();

    public void Broadcast(object message) => Players.ForEach(player => player.Send(message));

    public bool IsWalkable(Vector2 point) => Grid?.IsValidAndPassable2(point.X, point.Y, is_outer: true) ?? true;

    public override string ToString() => $"{Scene.title}#{Id}";
}
