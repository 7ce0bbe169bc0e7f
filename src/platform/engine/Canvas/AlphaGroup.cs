namespace Vorl.Engine;

/// <summary>Fades everything that a canvas draws from this object down.</summary>
public sealed class AlphaGroup : Component
{
    [Stored]
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;
}
