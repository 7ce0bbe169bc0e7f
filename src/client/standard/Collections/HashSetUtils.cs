/// <summary>Small conveniences for hash sets.</summary>
public static class HashSetUtils
{
    public static void AddOrRemove<T>(this HashSet<T> h, T key, bool is_add)
    {
        // Neither branch needs a check first: adding a key that is present or removing an absent
        // one changes nothing.
        if (is_add)
            h.Add(key);
        else
            h.Remove(key);
    }

    public static void AddRange<T>(this HashSet<T> h, IEnumerable<T> list) => h.UnionWith(list);

    public static T[] ToArray<T>(HashSet<T> h) => [.. h];
}
