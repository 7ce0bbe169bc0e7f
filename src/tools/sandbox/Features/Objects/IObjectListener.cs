namespace Vorl.Sandbox;

/// <summary>A feature that follows what the scenes' objects do.</summary>
public interface IObjectListener
{
    /// <summary>Before any client is told of it.</summary>
    void OnObjectAdded(WorldObject added) { }

    void OnObjectRemoved(WorldObject removed) { }

    /// <summary>Asked before a state that a client has started is passed on; false refuses it.</summary>
    bool AllowsState(WorldObject sender, C2M_GAMEOBJ_SEND_STATE state) => true;

    void OnStateStarted(WorldObject sender, C2M_GAMEOBJ_SEND_STATE state) { }

    void OnCollected(Player player, PlantBase plant) { }

    /// <summary>Items have dropped for the player, and are to go into the bag.</summary>
    void OnDropped(Player player, IReadOnlyList<SceneDropItem> items) { }
}
