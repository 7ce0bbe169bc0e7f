namespace resource;

/// <summary>Helps a field own a reference.</summary>
public static class RefObjUtils
{
    /// <summary>The old object is released first, so <paramref name="value"/> must not be the one that the field holds.</summary>
    public static void Assign<T>(ref T field, T value, object user) where T : class, IRefObj
    {
        field?.Release(user);
        field = value;
        value?.AddRef(user);
    }
}
