/// <summary>Ranges, growth and comparison of arrays.</summary>
public static class ArrayUtils2
{
    public static int Length<T>(T[] arr) => arr?.Length ?? 0;

    /// <summary>Whether the value lies in one of the inclusive (low, high) pairs that the array holds.</summary>
    public static bool RangeArrayContains(int[] range_arr, int value)
    {
        for (int i = 0; i + 1 < Length(range_arr); i += 2)
        {
            if (range_arr[i] <= value && value <= range_arr[i + 1])
                return true;
        }
        return false;
    }

    /// <summary>The element, or the default when it is not there or empty.</summary>
    public static string SafeGet(string[] arr, int index, string dft_value) =>
        ArrayUtils.SafeGet(arr, index) is { Length: > 0 } element ? element : dft_value;

    public static void Add<T>(ref T[] arr, T value) => arr = [.. arr ?? [], value];

    public static bool IsSameElements<T>(T[] arr1, T[] arr2) where T : class =>
        arr1 == arr2 || (arr1 != null && arr2 != null && Enumerable.SequenceEqual<object>(arr1, arr2, ReferenceEqualityComparer.Instance));

    /// <summary>Whether the two have an element in common.</summary>
    public static bool ArrInArr(List<int> arr1, int[] arr2) => arr1 != null && arr1.Exists(value => ArrayUtils.Contains(arr2, value));

    public static List<T> ToList<T>(T[] arr) => [.. arr];
}
