namespace Vorl.Sandbox;

/// <summary>A feature that follows the scene instances and who is in them.</summary>
public interface ISceneListener
{
    /// <summary>Before the first player enters.</summary>
    void OnSceneOpened(SceneInstance instance) { }

    /// <summary>The scene entry was sent. The client keeps what is sent from now on until it has loaded the scene.</summary>
    void OnSceneEntered(Player player, SceneInstance instance) { }

    /// <summary>The client has loaded the scene and said so.</summary>
    void OnSceneLoaded(Player player, SceneInstance instance) { }

    /// <summary>The player is off the instance's list, and still has its aoi id there.</summary>
    void OnSceneLeft(Player player, SceneInstance instance) { }

    /// <summary>The last player has left a scene that is not an open one.</summary>
    void OnSceneClosed(SceneInstance instance) { }
}

/// <summary>A feature with a say in who may ask to enter a scene.</summary>
public interface IEntryRule
{
    /// <summary>Throws a <see cref="Refusal"/> to keep the player out.</summary>
    void CheckEntry(Player player, SceneBase scene);
}
