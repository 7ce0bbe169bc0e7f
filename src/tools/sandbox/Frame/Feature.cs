namespace Vorl.Sandbox;

/// <summary>
/// The server's side of one part of the game. Every derived class is found and made once; its methods marked
/// <see cref="HandlerAttribute"/> and <see cref="GmCommandAttribute"/> are found too. All of it runs on the game thread.
/// </summary>
public abstract class Feature
{
    public World World { get; internal set; } = null!;

    /// <summary>Hooks reach features with a lower order first, and those of one order by their names.</summary>
    public virtual int Order => 0;

    /// <summary>Once, when the tables are loaded and all features exist.</summary>
    public virtual void Start() { }

    /// <summary>A character was made: give it what it starts with. Nothing can be sent yet.</summary>
    public virtual void OnCreate(Player player) { }

    /// <summary>Before the character's record is sent: fill in this feature's part of it. Nothing can be sent yet.</summary>
    public virtual void OnLogIn(Player player) { }

    /// <summary>The record was sent. Whoever keeps the scenes sends the first scene entry here; the client drops most else.</summary>
    public virtual void EnterWorld(Player player) { }

    /// <summary>The first scene entry was sent: push this feature's state.</summary>
    public virtual void OnEntered(Player player) { }

    /// <summary>The client has loaded its first scene and said so.</summary>
    public virtual void OnClientReady(Player player) { }

    public virtual void OnLogOut(Player player) { }

    public virtual void OnLevelUp(Player player) { }

    /// <summary>A game day began at 5 o'clock; for someone who was away, it is told before <see cref="OnLogIn"/>.</summary>
    public virtual void OnNewDay(Player player) { }

    /// <summary>
    /// The server's date changed at midnight, before the game day does; for someone who was away, it is told before
    /// <see cref="OnLogIn"/>. For what the client counts down to midnight.
    /// </summary>
    public virtual void OnNewDate(Player player) { }

    /// <summary>Adds this feature's share to a character's attributes. See <see cref="GrowthFeature.RefreshAttributes"/>.</summary>
    public virtual void AddAttributes(Player player, ObjFightData total) { }

    /// <summary>Twenty times a second of the world's clock.</summary>
    public virtual void Tick(float seconds) { }

    protected T Get<T>() => World.Get<T>();
}
