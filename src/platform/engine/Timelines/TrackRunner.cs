namespace Vorl.Engine;

/// <summary>The running state of one track in one player.</summary>
internal abstract class TrackRunner(Track track)
{
    public Track Track => track;

    /// <summary>What the track is bound to in this play.</summary>
    public SceneObject? Node { get; set; }

    public abstract void Start(float time);

    /// <summary>Shows the track at <paramref name="to"/>, time having run there from <paramref name="from"/>.</summary>
    public abstract void Evaluate(float from, float to);

    public virtual void Stop()
    {
    }

    /// <summary>Asks the memory for what an evaluation reads besides the runner, in two stages a few turns apart. Only hints.</summary>
    public virtual void Fetch(int stage)
    {
    }
}

/// <summary>Runs a track whose clips bring their own behaviours.</summary>
internal sealed class BehaviourRunner(Track track, TimelinePlayer player) : TrackRunner(track)
{
    private readonly ClipBehaviour?[] _behaviours = [.. track.Clips.Select(clip => clip.Asset?.CreateBehaviour(player.SceneObject))];

    public override void Start(float time)
    {
        foreach (ClipBehaviour? behaviour in _behaviours)
            behaviour?.Prepared();
    }

    public override void Evaluate(float from, float to)
    {
        int generation = player.Generation;

        // Clips are left before the next are entered, or one that ends would undo what its successor has just begun.
        for (int i = 0; i < _behaviours.Length && generation == player.Generation; i++)
        {
            if (!Track.Clips[i].Covers(to))
                Leave(_behaviours[i]);
        }

        for (int i = 0; i < _behaviours.Length && generation == player.Generation; i++)
        {
            TimelineClip clip = Track.Clips[i];
            if (_behaviours[i] is { } behaviour && (clip.Covers(to) || clip.IsSkipped(from, to)))
                Visit(behaviour, clip, to);
        }
    }

    public override void Stop()
    {
        foreach (ClipBehaviour? behaviour in _behaviours)
            Leave(behaviour);
    }

    public override void Fetch(int stage)
    {
        if (stage == 0)
        {
            MemoryHints.Prefetch(_behaviours, MemoryHints.ArrayBytes(_behaviours.Length));
            return;
        }

        foreach (ClipBehaviour? behaviour in _behaviours)
        {
            if (behaviour != null)
                MemoryHints.Prefetch(behaviour, MemoryHints.SmallObjectBytes);
        }
    }

    private static void Visit(ClipBehaviour behaviour, TimelineClip clip, float time)
    {
        behaviour.LocalTime = MathF.Min(time - clip.Start, clip.Duration);
        if (!behaviour.IsInside)
        {
            behaviour.IsInside = true;
            behaviour.Entered();
        }

        if (!clip.Covers(time))
        {
            Leave(behaviour);
        }
        else if (behaviour.IsInside)
        {
            behaviour.Evaluate();
        }
    }

    private static void Leave(ClipBehaviour? behaviour)
    {
        if (behaviour is { IsInside: true })
        {
            behaviour.IsInside = false;
            behaviour.Left();
        }
    }
}
