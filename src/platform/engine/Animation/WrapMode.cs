namespace Vorl.Engine;

/// <summary>What a playing clip does at its end. The numbers are stored in content.</summary>
public enum WrapMode
{
    /// <summary>Whatever the clip itself says; once, if it says nothing either.</summary>
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,

    /// <summary>Keeps showing the last pose, and counts as playing for ever.</summary>
    Hold = 8,
}
