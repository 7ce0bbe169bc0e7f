using System.Collections;
using System.IO.Hashing;
using System.Runtime.InteropServices;

/// <summary>Typed reads of the untyped maps that JSON texts and table cells yield. An absent key gives 0, false or null.</summary>
public static class HashtableUtils
{
    /// <summary>A hashtable that enumerates in the same order in every run, which one with the default string hash does not.</summary>
    public static Hashtable Create() => new(StableKeys.Instance);

    public static int GetInt(Hashtable ht, string key) => Scalar<int>(ht[key]);

    public static int GetInt(Hashtable ht, int key) => Scalar<int>(ht[key]);

    public static uint GetUInt(Hashtable ht, string key) => Scalar<uint>(ht[key]);

    public static long GetLong(Hashtable ht, string key) => Scalar<long>(ht[key]);

    public static float GetFloat(Hashtable ht, string key) => Scalar<float>(ht[key]);

    public static double GetDouble(Hashtable ht, string key) => Scalar<double>(ht[key]);

    public static bool GetBool(Hashtable ht, string key) => Scalar<bool>(ht[key]);

    public static string GetString(Hashtable ht, string key) => Scalar<string>(ht[key]);

    public static Hashtable GetHashtable(Hashtable ht, string key) => ht[key] as Hashtable;

    public static ArrayList GetArrayList(Hashtable ht, string key) => ht[key] as ArrayList;

    public static bool IsEmpty(Hashtable ht) => ht == null || ht.Count == 0;

    public static List<DictionaryEntry> SortedItems(Hashtable ht, Comparison<DictionaryEntry> fn = null)
    {
        var entries = ht.Cast<DictionaryEntry>().ToList();
        entries.Sort(fn ?? SortAsString);
        return entries;
    }

    public static int SortAsString(DictionaryEntry a, DictionaryEntry b) => string.CompareOrdinal(ValueText.Of(a.Key), ValueText.Of(b.Key));

    public static Hashtable CopyHtForFixValue(Hashtable ht, object fix_value)
    {
        Hashtable copy = Create();
        foreach (object key in ht.Keys)
            copy[key] = fix_value;
        return copy;
    }

    /// <summary>The key of a one-entry table, such as the item id of a cost.</summary>
    public static int GetOneIntKey(Hashtable ht) => Scalar<int>(ht.Keys.Cast<object>().FirstOrDefault());

    /// <summary>The value of a one-entry table, such as the count of a cost.</summary>
    public static int GetOneIntValue(Hashtable ht) => Scalar<int>(ht.Values.Cast<object>().FirstOrDefault());

    private static T Scalar<T>(object value) => value == null ? default : PlainConvert.ChangeType<T>(value);

    private sealed class StableKeys : IEqualityComparer
    {
        public static readonly StableKeys Instance = new();

        bool IEqualityComparer.Equals(object x, object y) => Equals(x, y);

        public int GetHashCode(object obj) =>
            obj is string text ? (int)XxHash32.HashToUInt32(MemoryMarshal.AsBytes(text.AsSpan())) : obj.GetHashCode();
    }
}
