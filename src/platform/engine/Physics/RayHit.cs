namespace Vorl.Engine;

/// <summary>Where a ray met a collider, in world space. The normal faces the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
