using Vorl.Engine;

namespace Vorl.Publisher.Figures;

/// <summary>
/// The poses and clips of a "motions" declaration and its bases, read for one rig. A pose or clip replaces the base's of the same
/// name, so an inherited clip uses the poses of the body that plays it.
/// </summary>
internal sealed class MotionSet
{
    private static readonly char[] Operators = ['=', '@', '*'];

    private readonly Rig rig;
    private readonly Dictionary<string, Statement> poses = [];
    private readonly OrderedDictionary<string, Statement> clips = [];

    public MotionSet(Statement source, Rig rig, FigureLibrary library)
    {
        this.rig = rig;
        Read(source, library);
    }

    public IEnumerable<Statement> Clips => clips.Values;

    /// <summary>The clip's keys, in the order of their times. A loop ends on its first pose.</summary>
    public List<(float Time, Pose Pose)> Keys(Statement clip)
    {
        Statement keyed = clip.Option("like") is { } other
            ? clips.GetValueOrDefault(other) ?? throw clip.Fault($"there is no clip \"{other}\"")
            : clip;
        float stretch = Length(clip) / Length(keyed);
        List<(float Time, Pose Pose)> keys = [];
        foreach (Statement key in keyed.Descendants)
        {
            float time = key.ToNumbers(key.Keyword)[0] * stretch;
            if (keys.Count > 0 && time <= keys[^1].Time)
                throw key.Fault("keys must be in the order of their times");

            Pose pose = Evaluate(key, key.Tokens[1..], keys.Count > 0 ? keys[^1].Pose : []);
            pose.Overlay(Evaluate(clip, clip.List("with"), pose));
            keys.Add((time, pose));
        }
        if (keys.Count == 0)
            throw clip.Fault("a clip needs a key");
        if (clip.Has("loop") && keys[^1].Time < Length(clip))
            keys.Add((Length(clip), keys[0].Pose));
        return keys;
    }

    public static float Length(Statement clip) => clip.ToNumbers(clip.Word(2))[0];

    private void Read(Statement source, FigureLibrary library)
    {
        if (source.Option("base") is { } name)
            Read(library.Get("motions", name, source), library);
        foreach (Statement pose in source.All("pose"))
            poses[pose.Name] = pose;
        foreach (Statement clip in source.All("clip"))
            clips[clip.Name] = clip;
    }

    private Pose Evaluate(Statement line, string[] tokens, Pose previous)
    {
        var pose = new Pose();
        foreach (string token in tokens)
        {
            if (token == "mirror")
                pose = pose.Mirrored(rig);
            else if (token == "same")
                pose.Overlay(previous);
            else if (poses.TryGetValue(token, out Statement? named))
                pose.Overlay(Evaluate(named, named.Tokens[2..], previous));
            else
                Set(pose, token, line);
        }
        return pose;
    }

    // Numbers are given as for the right side, so the same numbers on a left bone make the mirror image.
    private void Set(Pose pose, string token, Statement line)
    {
        int at = token.IndexOfAny(Operators);
        if (at < 0)
            throw line.Fault($"there is no pose \"{token}\"");

        ChannelTarget target = token[at] switch { '=' => ChannelTarget.Rotation, '@' => ChannelTarget.Position, _ => ChannelTarget.Scale };
        string numbers = token[(at + 1)..];
        Vector3 value = line.ToVector(target == ChannelTarget.Scale || numbers.Contains(',') ? numbers
            : target == ChannelTarget.Rotation ? $"{numbers},0,0" : $"0,{numbers},0");
        foreach (Joint joint in rig.Match(token[..at], line).Select(bone => new Joint(bone, target)))
            pose[joint] = joint.Bone.IsLeft ? joint.Reflect(value) : value;
    }
}
