/// <summary>The order in which a list's rows stand, kept while the list stays shown so that a change redraws each row in its place.</summary>
public static class RowPlaces
{
    /// <summary>The entries of <paramref name="sorted"/> whose keys stand in <paramref name="shown"/> keep their places, and the others follow in sorted order.</summary>
    public static List<T> Keep<T>(IEnumerable<T> sorted, IReadOnlyList<int> shown, Func<T, int> key)
    {
        var places = new Dictionary<int, int>();
        for (int i = 0; i < shown.Count; i++)
            places.TryAdd(shown[i], i);
        List<T> entries = [.. sorted];
        return [.. entries.Where(entry => places.ContainsKey(key(entry))).OrderBy(entry => places[key(entry)]),
            .. entries.Where(entry => !places.ContainsKey(key(entry)))];
    }
}
