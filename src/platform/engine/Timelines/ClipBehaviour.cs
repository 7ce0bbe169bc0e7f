namespace Vorl.Engine;

/// <summary>The authored data of a timeline clip, shared by every player of the timeline.</summary>
[Stored]
public abstract class ClipAsset
{
    /// <summary>Makes what runs the clip for the player on <paramref name="owner"/>; null for a clip that only marks a stretch.</summary>
    public virtual ClipBehaviour? CreateBehaviour(SceneObject owner) => null;
}

/// <summary>Runs one clip for one player. It is made once and serves every later play of the same timeline.</summary>
public abstract class ClipBehaviour
{
    /// <summary>Seconds since the clip's start.</summary>
    public float LocalTime { get; internal set; }

    internal bool IsInside { get; set; }

    /// <summary>The timeline starts to play; no clip has been entered yet.</summary>
    public virtual void Prepared()
    {
    }

    /// <summary>Time has entered the clip. A clip that a long frame jumps over is still entered and left.</summary>
    public virtual void Entered()
    {
    }

    /// <summary>Called each time the timeline is evaluated within the clip.</summary>
    public virtual void Evaluate()
    {
    }

    /// <summary>Time has left the clip, or the player was stopped within it.</summary>
    public virtual void Left()
    {
    }
}
