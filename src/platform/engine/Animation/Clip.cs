namespace Vorl.Engine;

/// <summary>Keyed motion for a tree of nodes. It names its nodes, so one clip serves every tree with those names.</summary>
public sealed class Clip : EngineObject
{
    /// <summary>In seconds.</summary>
    public float Length;

    public WrapMode Wrap;
    public List<ClipChannel> Channels = [];
    public List<ClipEvent> Events = [];

    /// <summary>Adds a channel and lengthens the clip to its last key.</summary>
    public Clip Add(ClipChannel channel)
    {
        Channels.Add(channel);
        Length = MathF.Max(Length, channel.Times.LastOrDefault());
        return this;
    }

    /// <summary>Poses a tree once. To do so every frame, use a <see cref="ClipPlayer"/>, which looks the nodes up only once.</summary>
    public void Sample(SceneObject root, float time)
    {
        var pose = new PoseBlender(root.Transform);
        pose.Add(pose.Bind(this), time, layer: 0, weight: 1);
        pose.Apply();
    }
}

/// <summary>A named moment of a clip, told to the <see cref="IClipEventListener"/>s beside its player.</summary>
[Stored]
public sealed class ClipEvent
{
    public float Time;
    public string Name = "";
}

/// <summary>A component that hears the events of the clips played on its node.</summary>
public interface IClipEventListener
{
    void OnClipEvent(string name);
}
