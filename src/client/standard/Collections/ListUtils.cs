/*
 * Reads, searches and reshapes lists that the caller owns, keeping no state between calls.
 * Tolerance of null differs by method: the Safe reads, IsEmpty and ReplaceFirst accept a null
 * list, while the sorting and trimming helpers need a real one. SortAndRemoveDuplicate compacts
 * the list and leaves the cut to KeepCount, Init clears and then reserves room through
 * ExpandCapacity, and both Merge forms pass to ArrayUtils.AddToList, which skips values already
 * present.
 */
using System.Collections;

/// <summary>Null-tolerant reads, searches and in-place maintenance of lists.</summary>
public static class ListUtils
{
    public static bool IsEmpty<T>(this List<T> list) => list == null || list.Count == 0;

    /// <summary>
    /// The cast to uint turns -1 into 4294967295, so one comparison rejects negative indexes as
    /// well as those past the end.
    /// </summary>
    public static T SafeGet<T>(this List<T> list, int index) => list != null && (uint)index < (uint)list.Count ? list[index] : default;

    public static int SafeGetCount<T>(this List<T> list) => list?.Count ?? 0;

    public static void SafeAdd<T>(ref List<T> list, T obj) => (list ??= []).Add(obj);

    public static T GetLast<T>(IList<T> list) => list.Count == 0 ? default : list[^1];

    public static T GetRandom<T>(List<T> list) => list == null ? default : list[Dice.Range(0, list.Count)];

    public static T GetAndRemoveAt<T>(List<T> list, int index)
    {
        T taken = list[index];
        list.RemoveAt(index);
        return taken;
    }

    public static T Find<T>(IList<T> list, int start, Predicate<T> match)
    {
        for (int i = start; i < list.Count; i++)
        {
            if (match(list[i]))
                return list[i];
        }
        return default;
    }

    public static LinkedListNode<T> Find<T>(LinkedList<T> list, Predicate<T> match)
    {
        var node = list?.First;
        while (node != null && !match(node.Value))
            node = node.Next;
        return node;
    }

    public static int FindIndex<T>(List<T> list, Predicate<T> fn) => list.FindIndex(fn);

    /// <summary>Returns the index of the replaced element, or -1.</summary>
    public static int ReplaceFirst<T>(List<T> list, T from, T to)
    {
        int index = list?.IndexOf(from) ?? -1;
        if (index >= 0)
            list[index] = to;
        return index;
    }

    /// <summary>Replaces the first element for which the comparison gives 0, or else appends.</summary>
    public static void ReplaceOrAdd<T>(List<T> list, T value, Comparison<T> is_equal)
    {
        int index = list.FindIndex(item => is_equal(item, value) == 0);
        if (index >= 0)
            list[index] = value;
        else
            list.Add(value);
    }

    public static void Merge<T>(List<T> list, List<T> other) => ArrayUtils.AddToList(list, other);

    public static void Merge<T>(List<T> list, T obj) => ArrayUtils.AddToList(list, obj);

    /// <summary>Removes the object by moving the last element into its slot, so the order is not kept.</summary>
    public static void RemoveFast<T>(List<T> list, T obj) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], obj))
                continue;
            list[i] = list[^1];
            list.RemoveAt(list.Count - 1);
        }
    }

    public static void SortAndRemoveDuplicate<T>(List<T> list)
    {
        list.Sort();
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            // Sorting has put equal elements side by side, so comparing with the last one kept is
            // enough. The write position never passes the read position: 1, 1, 2, 2, 3 becomes 1,
            // 2, 3, 2, 3 with kept at 3, and the tail is then cut off. The type's ordering must
            // agree with its equality, or duplicates may stay apart.
            if (kept == 0 || !EqualityComparer<T>.Default.Equals(list[i], list[kept - 1]))
                list[kept++] = list[i];
        }
        KeepCount(list, kept);
    }

    public static void Swap<T>(ref List<T> a, ref List<T> b) => (a, b) = (b, a);

    public static void Swap<T>(List<T> list, int idx1, int idx2) => (list[idx1], list[idx2]) = (list[idx2], list[idx1]);

    public static void KeepCount<T>(List<T> list, int count)
    {
        if (list.Count > count)
            list.RemoveRange(count, list.Count - count);
    }

    public static void ExpandCapacity<T>(List<T> list, int capacity, bool pow_of_two)
    {
        // Capacity only grows here, never shrinks. With pow_of_two a request for 100 reserves 128,
        // which leaves room for later additions.
        if (list.Capacity < capacity)
            list.Capacity = pow_of_two ? (int)BitOperations.RoundUpToPowerOf2((uint)capacity) : capacity;
    }

    /// <summary>Leaves an empty list with at least that capacity, reusing the one that is there.</summary>
    public static void Init<T>(ref List<T> list, int capacity)
    {
        (list ??= []).Clear();
        ExpandCapacity(list, capacity, false);
    }

    /// <summary>
    /// The end is exclusive: 2 and 5 give the elements at 2, 3 and 4. An empty or reversed range
    /// gives a new empty list, but a range past the end throws.
    /// </summary>
    public static List<T> Slice<T>(List<T> list, int start, int end) => start >= end ? [] : list.GetRange(start, end - start);

    public static List<T> ToMyList<T>(IEnumerable from, List<T> to)
    {
        // The target is emptied before the source is read, so the source must not be the target or
        // a lazy view of it.
        to.Clear();
        to.AddRange(from.Cast<T>());
        return to;
    }

    public static T2[] ToArray<T1, T2>(List<T1> list, Func<T1, T2> conveter) => [.. list.Select(conveter)];

    /// <summary>
    /// The indexer returns a copy of the struct, so the changed vector has to be stored back into
    /// its slot.
    /// </summary>
    public static void Set_Vector_Comp(List<Vector3> list, int idx, int axis, float value) =>
        list[idx] = list[idx].WithAxis(axis, value);

    public static void Set_Vector_Comp(List<Vector2> list, int idx, int axis, float value) =>
        list[idx] = list[idx].WithAxis(axis, value);
}
