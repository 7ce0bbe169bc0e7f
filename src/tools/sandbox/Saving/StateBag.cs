namespace Vorl.Sandbox;

/// <summary>One object of each class, by the class's name. A saved one stays JSON until a feature asks for it.</summary>
internal sealed class StateBag : Dictionary<string, object>
{
    public T Get<T>()
        where T : class, new()
    {
        string name = typeof(T).FullName!;
        object? held = this.GetValueOrDefault(name);
        T state = held as T ?? (held == null ? new T() : SaveFile.Convert<T>(held));
        this[name] = state;
        return state;
    }
}
