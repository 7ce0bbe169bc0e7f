namespace Vorl.Publisher.Scenery;

/// <summary>A piece of the ground plane.</summary>
public interface IArea
{
    /// <summary>Metres from its edge: negative inside.</summary>
    float DistanceTo(Vector2 point);
}

public sealed record Disc(Vector2 Center, float Radius) : IArea
{
    public float DistanceTo(Vector2 point) => Vector2.Distance(point, Center) - Radius;
}
