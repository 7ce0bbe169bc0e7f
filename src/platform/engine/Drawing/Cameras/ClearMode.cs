namespace Vorl.Engine;

/// <summary>What a camera starts its picture from.</summary>
public enum ClearMode
{
    /// <summary><see cref="Lighting.Sky"/>, or the background colour when there is none.</summary>
    Sky,
    Color,

    /// <summary>The picture of the cameras before it, with nothing in front.</summary>
    Depth,
    Nothing,
}
