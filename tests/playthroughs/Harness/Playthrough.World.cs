using network;

namespace Vorl.Tests;

// What the harness knows of the game layer.
public abstract partial class Playthrough
{
    /// <summary>The character is logged in, and its scene is ready.</summary>
    protected static bool IsInWorld => HasGameLayer && PluginMM.role.model.role?.id > 0;

    private static int SceneId => 0;

    // Touching the registry any earlier would create its modules before their time.
    private static bool HasGameLayer => PluginApp.network != null;

    private static IEnumerable<PackedSocket> Sockets() => HasGameLayer ? [PluginApp.network.GetMainSocket(), PluginApp.network.GetPkSocket()] : [];
}
