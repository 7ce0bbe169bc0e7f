namespace Vorl.Engine;

/// <summary>
/// On a property or a non-public field: it is copied with its template and kept in archives, as public fields are.
/// On a plain class: its instances are data that belongs to the component holding them, copied and kept member by member.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class StoredAttribute : Attribute;

/// <summary>On a public field that only holds run-time state: a copy starts with the constructor's value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>For a component or stored class whose stored members are a packed form of its state.</summary>
public interface IStoredState
{
    /// <summary>The stored members are about to be read.</summary>
    void BeforeStore();

    /// <summary>The stored members have been written; for a component, those of its whole tree, and no hook has run yet.</summary>
    void AfterRestore();
}

/// <summary>For a component whose packed state can be copied without packing and unpacking it, as template copies do.</summary>
public interface ICopiedState : IStoredState
{
    /// <summary>
    /// Gives <paramref name="copy"/>, a new component of the same class, this component's stored members and state, as packing
    /// them here and restoring them there would. <paramref name="map"/> leads an engine object of the
    /// copied tree to its copy and leaves any other as it is. False, with the copy untouched: pack and restore instead.
    /// </summary>
    bool TryCopyState(Component copy, Func<EngineObject, EngineObject> map);
}
