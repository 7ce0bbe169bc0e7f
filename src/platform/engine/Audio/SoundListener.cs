namespace Vorl.Engine;

/// <summary>The player's ears. The one activated last hears; with none, all is silent.</summary>
public sealed class SoundListener : Component
{
    private static readonly List<SoundListener> s_active = [];

    internal static SoundListener? Current => s_active.Count > 0 ? s_active[^1] : null;

    protected override void Activated() => s_active.Add(this);

    protected override void Deactivated() => s_active.Remove(this);
}
