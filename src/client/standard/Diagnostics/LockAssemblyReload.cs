/// <summary>Marks the app's root object as running code that must not be swapped. It has no behaviour of its own.</summary>
public sealed class LockAssemblyReload : Component;
