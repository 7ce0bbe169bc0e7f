namespace vorl_scene.camera;

/// <summary>Something that a scene camera can follow.</summary>
public interface ICameraTarget
{
    bool IsValid { get; }

    Transform Follow { get; }

    Transform LookAt { get; }

    /// <summary>Scales the heights of the orbits and of the aim.</summary>
    float HeightScale { get; }
}
