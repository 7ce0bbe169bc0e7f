namespace vorl_scene;

/// <summary>Has the scenery under its node joined into batches at its first frame.</summary>
public class StaticBatching : Component
{
    protected override void Started() => StaticBatch.Combine(SceneObject);
}
