using network;

namespace Vorl.Tests;

// What the harness knows of the game layer.
public abstract partial class Playthrough
{
    /// <summary>The character is logged in, and its scene is ready.</summary>
    protected static bool IsInWorld => HasGameLayer && PluginMM.role.model.role?.id > 0 && (HasNoScenes || IsSceneReady);

    private static bool IsSceneReady => (int)PluginMM.scene.model.state == 2 && !IsOpen<BigLoadingPanel>();

    [Unbuilt]
    private static bool HasNoScenes => typeof(SceneModel).IsDefined(typeof(UnbuiltAttribute), inherit: false);

    private static int SceneId => PluginMM.scene.model.scene_id;

    // Touching the registry any earlier would create its modules before their time.
    private static bool HasGameLayer => PluginApp.network != null;

    private static IEnumerable<PackedSocket> Sockets() => HasGameLayer ? [PluginApp.network.GetMainSocket(), PluginApp.network.GetPkSocket()] : [];
}
