namespace Vorl.Sandbox;

/// <summary>Where a character is, saved with it. Whoever moves the character keeps the position up to date.</summary>
public sealed class Whereabouts
{
    public int SceneId;
    public Vector2 Position;
    public float Heading;

    /// <summary>The open scene that the character left last, to which an instance lets it out.</summary>
    public int LastSceneId;

    public Vector2 LastPosition;
}

/// <summary>A logged-in character's part in a scene instance.</summary>
internal sealed class Presence
{
    public SceneInstance? Instance;
    public int AoiId;
}

/// <summary>What the scenes know of a player.</summary>
public static class PlayerInScene
{
    extension(Player player)
    {
        /// <summary>Null while the player is away, and during the log-in until the first scene entry.</summary>
        public SceneInstance? Instance => player.Live<Presence>().Instance;

        /// <summary>The id of the player's own object in its instance.</summary>
        public int AoiId => player.Live<Presence>().AoiId;

        public Whereabouts Whereabouts => player.State<Whereabouts>();
    }
}
