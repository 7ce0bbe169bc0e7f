namespace vorl_scene;

/// <summary>Marks a bonfire.</summary>
public class BonfireConfig : Component;
