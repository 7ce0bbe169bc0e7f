namespace Vorl.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger as it is in this frame: its place in pixels from the lower left, and how far it moved since the last frame.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    /// <summary>The first of the two ids that a host gives the fingers of a pinch that it plays for the mouse wheel.</summary>
    public const int WheelFinger = 1000;

    /// <summary>Such a finger is only there to zoom: the player did not mean to press what lies under it.</summary>
    public bool IsFromWheel => FingerId >= WheelFinger;

    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
