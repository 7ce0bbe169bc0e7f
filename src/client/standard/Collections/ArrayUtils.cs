using System.Collections;

/// <summary>Null-tolerant reads, searches, random picks and sizing of arrays.</summary>
public static class ArrayUtils
{
    public static readonly object[] ObjectArrayEmpty = [];

    public static bool IsEmpty<T>(this T[] arr) => arr == null || arr.Length == 0;

    public static bool Contains<T>(T[] arr, T value) => arr != null && Array.IndexOf(arr, value) >= 0;

    public static T SafeGet<T>(this T[] arr, int index, T def_value = default) => HasIndex(arr, index) ? arr[index] : def_value;

    /// <summary>An item of an untyped list, converted to <typeparamref name="T"/>; the default when it is not there.</summary>
    public static T SafeGet<T>(this ArrayList list, int index)
    {
        object item = list != null && (uint)index < (uint)list.Count ? list[index] : null;
        return item == null ? default : PlainConvert.ChangeType<T>(item);
    }

    public static bool TryGetValue<T>(T[] arr, int index, out T t)
    {
        t = SafeGet(arr, index);
        return HasIndex(arr, index) && t != null;
    }

    public static bool IsEqual<T>(T[] arr, int index, T value) =>
        HasIndex(arr, index) && EqualityComparer<T>.Default.Equals(arr[index], value);

    public static T Find<T>(T[] arr, Predicate<T> func) => arr == null ? default : Array.Find(arr, func);

    public static T FindFirst<T>(EngineObject[] arr) where T : class => arr.OfType<T>().FirstOrDefault();

    public static T GetRandom<T>(T[] arr)
    {
        int none = -1;
        return GetRandom(arr, ref none);
    }

    /// <summary>A random element other than the one picked last time, when there is a choice.</summary>
    public static T GetRandom<T>(T[] arr, ref int last_idx)
    {
        if (ArrayUtils2.Length(arr) <= 1)
            return SafeGet(arr, 0);

        int index;
        do
        {
            index = Dice.Range(0, arr.Length);
        }
        while (index == last_idx);
        last_idx = index;
        return arr[index];
    }

    public static void Fill<T>(T[] arr, T value) => Array.Fill(arr, value);

    /// <summary>The index of the first greatest element, or -1.</summary>
    public static int MaxIndex(int[] arr) => IsEmpty(arr) ? -1 : Array.IndexOf(arr, arr.Max());

    public static int GetAvg(List<int> list) => list.Count == 0 ? 0 : list.Aggregate((sum, value) => unchecked(sum + value)) / list.Count;

    public static bool TrueForAll<T>(IEnumerable<T> arr, Predicate<T> fn) => arr.All(fn.Invoke);

    /// <summary>Appends those of the values that the list does not hold yet.</summary>
    public static void AddToList<T>(List<T> list, IEnumerable<T> values)
    {
        foreach (T value in values)
            AddToList(list, value);
    }

    public static void AddToList<T>(List<T> list, T value)
    {
        if (!list.Contains(value))
            list.Add(value);
    }

    /// <summary>Makes sure that the array holds at least <paramref name="size"/> elements.</summary>
    public static T[] CheckSize<T>(ref T[] arr, int size, bool copy_values)
    {
        if (arr != null && arr.Length >= size)
            return arr;

        if (copy_values)
            Array.Resize(ref arr, size);
        else
            arr = new T[size];
        return arr;
    }

    public static T[] MakeClone<T>(T[] arr) => (T[])arr.Clone();

    public static T[] SubArray<T>(T[] arr, int start, int count) => arr[start..(start + count)];

    private static bool HasIndex<T>(T[] arr, int index) => arr != null && (uint)index < (uint)arr.Length;
}
