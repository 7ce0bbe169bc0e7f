using network;

namespace Vorl.Tests;

// What the harness knows of the game layer.
public abstract partial class Playthrough
{
    /// <summary>The character is logged in, and its scene is ready.</summary>
    protected static bool IsInWorld => HasGameLayer && PluginMM.scene.model.is_ready && !IsOpen<BigLoadingPanel>();

    /// <summary>0 between two scenes.</summary>
    protected static int SceneId => PluginMM.scene.model.scene_data?.scene_id ?? 0;

    // Touching the registry any earlier would create its modules before their time.
    private static bool HasGameLayer => PluginApp.network != null;

    /// <summary>
    /// Has the sandbox move the character to a scene, to its entrance unless a place is given, and waits until it is ready.
    /// </summary>
    protected void GoTo(int scene, float x = 0, float z = 0)
    {
        int entries = PluginMM.scene.model.entry_index;
        Gm($"scene {scene} {x} {z}");
        WaitUntil(() => PluginMM.scene.model.entry_index > entries);
        WaitUntilInWorld();
        Assert.Equal(scene, SceneId);
    }

    private static IEnumerable<PackedSocket> Sockets() =>
        HasGameLayer ? [PluginApp.network.GetMainSocket(), PluginApp.network.GetPkSocket()] : [];
}
