using vorl_scene.camera;

namespace Vorl.Tests;

/// <summary>Something of a person's height for a scene camera to follow.</summary>
public sealed class StandingTarget : ICameraTarget
{
    public StandingTarget()
    {
        LookAt = Follow.SceneObject.CreateChild("look_at").Transform;
        LookAt.LocalPosition = Vector3.Up * 1.4f;
    }

    public bool IsValid { get; set; } = true;

    public Transform Follow { get; } = new SceneObject("target").Transform;

    public Transform LookAt { get; }

    public float HeightScale { get; set; } = 1;
}
