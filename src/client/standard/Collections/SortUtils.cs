/// <summary>A stable sort that allocates nothing, for short lists whose equal elements must keep their order.</summary>
public static class SortUtils
{
    public static void InsertionSort<T>(IList<T> list, Comparison<T> comp)
    {
        ArgumentNullException.ThrowIfNull(list);
        SortFront(list, list.Count, comp);
    }

    public static void InsertionSort<T>(T[] arr, int num, Comparison<T> comp)
    {
        ArgumentNullException.ThrowIfNull(arr);
        SortFront(arr, num, comp);
    }

    private static void SortFront<T>(IList<T> items, int count, Comparison<T> comp)
    {
        ArgumentNullException.ThrowIfNull(comp);
        for (int i = 1; i < count; i++)
        {
            T taken = items[i];
            int gap = i;
            // The strict comparison stops at an equal element, which keeps equal ones in their
            // order. In 1, 3, 2 the taken 2 moves 3 up one slot, stops at 1 and lands at index 1.
            for (; gap > 0 && comp(items[gap - 1], taken) > 0; gap--)
                items[gap] = items[gap - 1];
            items[gap] = taken;
        }
    }
}
