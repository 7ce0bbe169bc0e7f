using Vorl.Publisher;

namespace Vorl.Desktop;

/// <summary>Puts the game on the stage.</summary>
public static class Game
{
    /// <param name="platformUrl">The platform server, without a slash at its end.</param>
    /// <param name="published">The published content, of which the client itself may see only the package.</param>
    public static SdkStandIn Start(string platformUrl, string published)
    {
        Host.PackageFolder = Path.Combine(published, ContentLayout.PackageFolder);
        var sdk = new SdkStandIn(platformUrl);
        NativeSide.Activity = sdk;
        NativeSide.Register(MyPatch.DLL_NAME, new PatchLibraryStandIn());

        var boot = new SceneObject("Main");
        boot.AddComponent<Config>();
        boot.AddComponent<MySystemSettings>();
        boot.AddComponent<Main>();
        return sdk;
    }
}
