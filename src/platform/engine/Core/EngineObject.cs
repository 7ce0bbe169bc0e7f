namespace Vorl.Engine;

/// <summary>
/// Anything whose life the engine manages: scene objects, components, meshes, textures. Once destroyed it equals null,
/// but only through <c>==</c> and <c>!=</c>: <c>?.</c>, <c>??</c> and <c>is null</c> still see the reference.
/// </summary>
public abstract class EngineObject
{
    private static int lastId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref lastId);
        ObjectCensus.Note(this);
    }

    public virtual string Name { get; set; } = "";

    public int InstanceId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether <see cref="Destroy"/> was called on this very object and takes it at the end of this frame.</summary>
    public bool IsDoomed => Graveyard.IsDue(this);

    /// <summary>True from the moment destruction begins; the object's last hooks still see it alive.</summary>
    internal bool IsDying { get; private set; }

    public static bool operator ==(EngineObject? a, EngineObject? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>Destroys the object at the end of this frame, before drawing, or after a delay in scaled seconds. Null is ignored.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target != null)
            Graveyard.Add(target, delay);
    }

    /// <summary>Destroys the object before returning. Null is ignored.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || target.IsDying)
            return;

        target.IsDying = true;
        target.Release();
        target.IsDestroyed = true;
    }

    public override bool Equals(object? obj) => obj is null ? IsDestroyed : ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().Name})";

    /// <summary>Gives up whatever the object holds. Runs once.</summary>
    private protected virtual void Release()
    {
    }
}
