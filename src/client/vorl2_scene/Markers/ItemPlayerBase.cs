namespace vorl_scene;

/// <summary>The base of scene components that stand for generated content.</summary>
public class ItemPlayerBase : MyBehaviour;
