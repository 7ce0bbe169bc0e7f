using mygui;

namespace Vorl.Tests.Items;

/// <summary>The popups that a resonance unlock brings; growing gear in a test may bring them, and they close by themselves.</summary>
internal static class ResonancePopups
{
    public static bool AnyShown() =>
        UIManager.FindPanel<GmZlUnlockPanel>() != null || UIManager.FindPanel<GmQhUnlockPanel>() != null || UIManager.FindPanel<GmPzUnlockPanel>() != null;
}
