namespace fast_ui;

/// <summary>What a lookup failed to find.</summary>
public enum UIMissKind
{
    Node,
    Component,
    String,
    Sprite,
    Texture,
    Font,
}

/// <summary>One failed lookup: the path or id asked for and, for nodes and components, the node that it started from.</summary>
public readonly record struct UIMiss(UIMissKind Kind, string Id, string Where)
{
    public override string ToString() => Where is null ? $"missing {Kind} '{Id}'" : $"missing {Kind} '{Id}' under {Where}";
}

/// <summary>A wrong path or text id fails silently in the game. Tests and tools listen here to catch them.</summary>
public static class UIDiagnostics
{
    public static event Action<UIMiss> Missed;

    public static void Report(UIMissKind kind, string id, UINode from = null) => Missed?.Invoke(new UIMiss(kind, id, from?.GetPath()));
}
