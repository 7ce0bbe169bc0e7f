using Vorl.Engine;

namespace Vorl.Publisher.Scenery;

/// <summary>The colours that differ from scene to scene.</summary>
public enum Tone
{
    Grass,
    Meadow,
    Dirt,
    Paving,
    Sand,
    Rock,
    Leaves,
    Shallows,
    Deeps,
    Sun,
    Ambient,
    Zenith,
    Haze,
    Clouds,
    Peaks,
}

/// <summary>A scene's colours: those of a clear summer day, until its description says otherwise.</summary>
public sealed class Palette
{
    private readonly Color[] colors = Array.ConvertAll(
        [
            0x5E9E45, 0x96BE52, 0xC4A06C, 0xB9AE9C, 0xE6D3A0, 0x8E8C8A, 0x5FA844, 0x62C9C3,
            0x2877B0, 0xFFF0D2, 0x8C96B4, 0x4C8FE0, 0xCBE2F0, 0xFFFFFF, 0x7D9CC4,
        ],
        Color.FromRgb);

    public Color this[Tone tone]
    {
        get => colors[(int)tone];
        set => colors[(int)tone] = value;
    }
}
