namespace Vorl.Engine;

/// <summary>What a channel drives on its node.</summary>
public enum ChannelTarget
{
    Position,
    Rotation,
    Scale,

    /// <summary>The node's own active flag: on from 0.5 up.</summary>
    Active,

    /// <summary>A public number, flag, vector or colour of a component.</summary>
    Member,

    /// <summary>A shader number of the node's renderer.</summary>
    ShaderFloat,

    /// <summary>A shader colour or vector of the node's renderer.</summary>
    ShaderVector,
}

/// <summary>How a channel gets from one key to the next.</summary>
public enum Interpolation
{
    Linear,
    Step,

    /// <summary>Slows down into every key and speeds up out of it.</summary>
    Smooth,
}

/// <summary>The keys of one value of one node. Every value is held as four numbers, whatever its type.</summary>
[Stored]
public sealed class ClipChannel
{
    /// <summary>The node, below the player: empty for the player's own, a path with slashes, or a name found at any depth.</summary>
    public string Path = "";

    public ChannelTarget Target;

    /// <summary>"Component.Member" for <see cref="ChannelTarget.Member"/>, the property's name for the shader targets.</summary>
    public string Member = "";

    public Interpolation Interpolation;

    /// <summary>Seconds, ascending.</summary>
    public float[] Times = [];

    public Vector4[] Values = [];

    internal bool IsUsable => Times.Length > 0 && Times.Length == Values.Length;

    public static ClipChannel Position(string path, params (float Time, Vector3 Value)[] keys) =>
        From(path, ChannelTarget.Position, "", keys, value => new Vector4(value, 0));

    public static ClipChannel Rotation(string path, params (float Time, Quaternion Value)[] keys) =>
        From(path, ChannelTarget.Rotation, "", keys, value => value.AsVector4());

    public static ClipChannel Scale(string path, params (float Time, Vector3 Value)[] keys) =>
        From(path, ChannelTarget.Scale, "", keys, value => new Vector4(value, 0));

    public static ClipChannel Active(string path, params (float Time, bool Value)[] keys) =>
        From(path, ChannelTarget.Active, "", keys, value => value ? Vector4.One : Vector4.Zero);

    public static ClipChannel Number(string path, string member, params (float Time, float Value)[] keys) =>
        From(path, ChannelTarget.Member, member, keys, value => new Vector4(value));

    public static ClipChannel Color(string path, string member, params (float Time, Color Value)[] keys) =>
        From(path, ChannelTarget.Member, member, keys, value => value);

    public static ClipChannel ShaderFloat(string path, string property, params (float Time, float Value)[] keys) =>
        From(path, ChannelTarget.ShaderFloat, property, keys, value => new Vector4(value));

    public static ClipChannel ShaderColor(string path, string property, params (float Time, Color Value)[] keys) =>
        From(path, ChannelTarget.ShaderVector, property, keys, value => value);

    /// <summary>The value at a time. <paramref name="cursor"/> remembers the key last used, so that playing on needs no search.</summary>
    internal Vector4 Sample(float time, ref int cursor)
    {
        float[] times = Times;
        int key = time < times[cursor] ? 0 : cursor;
        while (key + 1 < times.Length && times[key + 1] <= time)
            key++;

        cursor = key;
        Vector4 from = Values[key];
        if (key + 1 == times.Length || time <= times[key] || Interpolation == Interpolation.Step || Target == ChannelTarget.Active)
            return from;

        float share = (time - times[key]) / (times[key + 1] - times[key]);
        if (Interpolation == Interpolation.Smooth)
            share *= share * (3 - 2 * share);

        Vector4 to = Values[key + 1];
        if (Target == ChannelTarget.Rotation && PoseMaths.Dot(from, to) < 0)
            to = -to;

        return from + (to - from) * share;
    }

    private static ClipChannel From<T>(
        string path, ChannelTarget target, string member, (float Time, T Value)[] keys, Func<T, Vector4> widen)
    {
        return new ClipChannel
        {
            Path = path,
            Target = target,
            Member = member,
            Times = [.. keys.Select(key => key.Time)],
            Values = [.. keys.Select(key => widen(key.Value))],
        };
    }
}
