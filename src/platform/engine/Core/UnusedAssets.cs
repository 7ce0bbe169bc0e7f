namespace Vorl.Engine;

/// <summary>
/// The collector frees an asset that nothing refers to, but not what a device holds for it. The game says when there is time for that.
/// </summary>
public static class UnusedAssets
{
    /// <summary>Systems that keep device memory or caches for assets drop now what is no longer in use.</summary>
    public static event Action? Releasing;

    public static void Release() => Releasing?.Invoke();
}
