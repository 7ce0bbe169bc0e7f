namespace Vorl.Engine;

/// <summary>The <see cref="Engine.Clip"/> that a stretch of a <see cref="MotionTrack"/> plays.</summary>
public sealed class MotionAsset : ClipAsset
{
    public Clip? Clip;
}

/// <summary>Animates the tree below its node. Before its first clip it shows the first pose, and after a clip that clip's last.</summary>
public sealed class MotionTrack : Track
{
    /// <summary>Adds a stretch that plays a whole clip.</summary>
    public MotionTrack Add(Clip clip, float start = 0)
    {
        Clips.Add(new TimelineClip { Name = clip.Name, Start = start, Duration = clip.Length, Asset = new MotionAsset { Clip = clip } });
        return this;
    }

    internal override TrackRunner CreateRunner(TimelinePlayer player) => new Runner(this);

    private sealed class Runner(MotionTrack track) : TrackRunner(track)
    {
        private readonly BoundChannel[]?[] _channels = new BoundChannel[track.Clips.Count][];
        private PoseBlender? _pose;

        public override void Start(float time)
        {
            if (Node != null && _pose?.Root != Node.Transform)
            {
                _pose = new PoseBlender(Node.Transform);
                Array.Clear(_channels);
            }

            // Posed at once, so that a timeline started late in a frame is never drawn without its first pose.
            Evaluate(time, time);
        }

        public override void Evaluate(float from, float to)
        {
            if (Node == null || _pose == null || _channels.Length == 0)
                return;

            int index = 0;
            while (index + 1 < _channels.Length && Track.Clips[index + 1].Start <= to)
                index++;

            TimelineClip stretch = Track.Clips[index];
            if (stretch.Asset is MotionAsset { Clip: { } clip })
            {
                float time = Math.Clamp(to - stretch.Start, 0, stretch.Duration);
                time = clip.Wrap == WrapMode.Loop && clip.Length > 0 ? time % clip.Length : time;
                _pose.Add(_channels[index] ??= _pose.Bind(clip), time, layer: 0, weight: 1);
                _pose.Apply();
            }
        }
    }
}
