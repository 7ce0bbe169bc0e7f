namespace Vorl.Engine;

/// <summary>The pace of a change from one virtual camera to another.</summary>
public enum BlendStyle
{
    Cut,
    EaseInOut,

    /// <summary>Leaves at full speed and settles into the new view.</summary>
    EaseIn,

    /// <summary>Leaves the old view gently and arrives at full speed.</summary>
    EaseOut,
    Linear,
}

/// <summary>How the view passes from one virtual camera to another.</summary>
public struct CameraBlend(BlendStyle style, float seconds)
{
    public BlendStyle Style = style;
    public float Seconds = seconds;

    internal readonly float ShareAfter(float elapsed)
    {
        float x = Style == BlendStyle.Cut || elapsed >= Seconds ? 1 : elapsed / Seconds;
        return Style switch
        {
            BlendStyle.EaseInOut => x * x * (3 - 2 * x),
            BlendStyle.EaseIn => x * (2 - x),
            BlendStyle.EaseOut => x * x,
            _ => x,
        };
    }
}

/// <summary>The blend that a virtual camera on the same node asks for, read by the game's <see cref="CameraBrain.ChooseBlend"/>.</summary>
public sealed class CameraBlendSetting : Component
{
    public CameraBlend Blend = new(BlendStyle.EaseInOut, 1);

    /// <summary>Cut, rather than blend, when the view leaves this camera.</summary>
    public bool leave_cut;
}
