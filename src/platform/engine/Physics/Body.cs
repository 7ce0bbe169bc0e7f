namespace Vorl.Engine;

/// <summary>
/// Marks the colliders on and below its node as those of something that moves. It is kinematic: only code moves it, and no gravity
/// acts on it. Two colliders make trigger contact only if one of them has a body, so scenery sets off no triggers.
/// </summary>
public sealed class Body : Component;
