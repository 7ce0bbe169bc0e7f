/// <summary>
/// What the two halves of a module share. A module is a <see cref="Control"/>, usually with a <see cref="Model"/> on the same scene
/// object; it is created when its layer starts, is found through that layer's registry and lives until the program ends.
/// </summary>
public abstract partial class ModuleBase : Component
{
    // In the order of creation: base modules first, each control before its model.
    private static readonly List<ModuleBase> _list = [];

    public Log2 Log = Log2.Empty;

    protected ModuleBase() => _list.Add(this);

    /// <summary>Calls every module in turn. One that throws is reported and does not hold up the rest.</summary>
    public static void FireEvent(Action<ModuleBase> func)
    {
        foreach (var module in _list)
            SafeCall.Invoke(func, module);
    }

    /// <summary>Once, when all modules of the layer exist. The game's tables are not loaded yet.</summary>
    public virtual void OnAppInit() { }

    /// <summary>Before the game connects again: forget what the last connection told.</summary>
    public virtual void OnRestart() { }

    /// <summary>While the first scene of a connection is being entered, once its walk grid is there.</summary>
    public virtual void OnPrepFirstEnterScene() { }

    /// <summary>When the first scene of a connection is ready.</summary>
    public virtual void OnPostFirstEnterScene() { }

    /// <summary>When the server's day changes.</summary>
    public virtual void OnDayZeroChange() { }

    /// <summary>When the server's clock reaches 5 o'clock on a new day.</summary>
    public virtual void OnDayFiveChange() { }

    /// <summary>Forgets the modules made so far, as at program start.</summary>
    internal static void Reset() => _list.Clear();
}
