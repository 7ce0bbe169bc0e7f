/// <summary>The frame phases that a <see cref="KeyFunChecker"/> tells apart.</summary>
[Flags]
public enum KFF
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Marks the phases in which a function is expected to run. Switched off in this build.</summary>
public sealed class KeyFunChecker
{
    public KeyFunChecker(string name, KFF expected) { }

    public void Clear() { }

    public void Set(KFF ft) { }

    public void Check() { }
}

/// <summary>Marks a function that should not be called too often. Switched off in this build.</summary>
public sealed class CallersChecker
{
    public CallersChecker(string name, float time, int frame) { }

    public void Clear() { }

    public void CheckOften() { }
}
