using System.Collections;
using myjson;

// Untyped trees (hashtables, untyped lists and boxed scalars) to typed values, and back.
public static partial class ConvertUtils
{
    private static object _last_value;
    private static Type _last_type;

    public static T ChangeType4Hashtable<T>(object value) => ChangeType4Hashtable(value, typeof(T)) is { } result ? (T)result : default;

    /// <summary>Turns an untyped tree into a value of the type. A pairing that makes no sense is logged and gives null.</summary>
    public static object ChangeType4Hashtable(object value, Type type)
    {
        if (value == null || value.GetType() == type)
            return value;

        _last_value = value;
        _last_type = type;
        if (type == typeof(ArrayList))
            return value is Hashtable table ? new ArrayList(table.Values) : value as ArrayList;
        if (type == typeof(Hashtable))
            return AsHashtable(value);
        if (type == typeof(object))
            return value;
        if (TypeUtils.IsPlain(type))
            return PlainConvert.ChangeType(value, type);

        switch (value)
        {
            case Hashtable entries when type.IsClass:
                return type.GenericTypeArguments.Length == 2 ? ToDictionary(entries, type) : ToRecord(entries, type);
            case ArrayList items when type.IsArray:
                return ToTypedArray(items, type.GetElementType());
            case ArrayList { Count: 0 }:
                return CreateInstance(type);
            case string json when type.IsClass:
                return ToRecord(StandardJson.Decode(json) as Hashtable, type);
            default:
                Log.LogError("Not support from value:{0} => type:{1} ", value, type);
                return null;
        }
    }

    /// <summary>What the latest tree conversion was working on, for the report of its failure.</summary>
    public static string GetLastConvertInfo()
    {
        string value = StandardJson.Encode(_last_value) ?? ValueText.Of(_last_value);
        return $"value={SecretMask.Apply(value)}, type:{_last_value?.GetType()}, expect type:{_last_type}";
    }

    public static void SetProperty(object obj, Hashtable ht) => SetProperty(obj, ht, null, null);

    /// <summary>
    /// Fills the members that the keys name. <paramref name="diff"/> gets the change of each number, and true for the
    /// rest.
    /// </summary>
    public static void SetProperty(object obj, Hashtable ht, Hashtable diff, List<string> ignore_keys)
    {
        if (obj == null || ht == null)
        {
            Log.LogError("params error! obj:{0}, ht:{1}", obj == null, ht == null);
            return;
        }

        foreach (var (member, raw) in MembersNamedBy(ht, obj))
        {
            if (ignore_keys != null && ignore_keys.Contains(member.Name))
                continue;

            object value = ChangeType4Hashtable(raw, member.FieldType);
            if (diff != null)
                NoteFill(diff, member, obj, value);
            member.SetValue(obj, value);
        }
    }

    /// <summary>Fills the members that the keys name, with every number multiplied.</summary>
    public static void SetProperty(object obj, Hashtable ht, int zoom_multi)
    {
        if (obj == null || ht == null)
        {
            Log.LogError("params error! obj:{0}, ht:{1}, diff:{2}", obj == null, ht == null, zoom_multi);
            return;
        }

        foreach (var (member, raw) in MembersNamedBy(ht, obj))
            member.SetValue(obj, ChangeType4Hashtable(raw is ValueType ? AsDouble(raw) * zoom_multi : raw, member.FieldType));
    }

    public static T[] ToArray<T>(ArrayList al) => ArrayToList<T>(al)?.ToArray();

    public static List<T> ArrayToList<T>(ArrayList al) => al?.Cast<object>()
        .Select(item => TypeUtils.IsPlain(typeof(T)) ? PlainConvert.ChangeType<T>(item) : ChangeType4Hashtable<T>(item))
        .ToList();

    /// <summary>Appends the converted items to <paramref name="list"/>, or to a new list.</summary>
    public static List<T> ArrayListToList<T>(ArrayList arr, List<T> list = null)
    {
        if (arr == null)
            return null;

        list ??= [];
        list.AddRange(arr.Cast<object>().Select(ChangeType4Hashtable<T>));
        return list;
    }

    /// <summary>A typed dictionary of a hashtable's entries, or of a list's items under the keys 1, 2, 3.</summary>
    public static Dictionary<K, V> ConvertHashtable<K, V>(object obj)
    {
        var dict = new Dictionary<K, V>();
        if (obj is Hashtable table)
        {
            foreach (DictionaryEntry entry in table)
                dict.Add(PlainConvert.ChangeType<K>(entry.Key), ChangeType4Hashtable<V>(entry.Value));
        }
        else if (obj is ArrayList items)
        {
            for (int i = 0; i < items.Count; i++)
                dict.Add(PlainConvert.ChangeType<K>(i + 1), ChangeType4Hashtable<V>(items[i]));
        }
        return dict;
    }

    public static Dictionary<K, V> List2Dict<K, V>(IEnumerable<V> list, Func<V, K> get_key_func) => list.ToDictionary(get_key_func);

    /// <summary>The fields that hold a value, optionally without the zeros.</summary>
    public static Hashtable Object2Hashtable<T>(T from, bool is_0_no_add)
    {
        Hashtable table = HashtableUtils.Create();
        foreach (var (member, value) in PresentValues(TypeUtils.GetPublicFields(typeof(T)), from))
        {
            if (!is_0_no_add || AsDouble(value) != 0)
                table.Add(member.Name, value);
        }
        return table;
    }

    /// <summary>The fields that hold a value, with records inside as nested hashtables.</summary>
    public static Hashtable Object2Hashtable(object obj)
    {
        Hashtable table = HashtableUtils.Create();
        foreach (var (member, value) in PresentValues(TypeUtils.GetPublicFields(obj.GetType()), obj))
            table.Add(member.Name, IsRecord(value) ? Object2Hashtable(value) : value);
        return table;
    }

    private static Array ToTypedArray(ArrayList items, Type elementType)
    {
        var array = Array.CreateInstance(elementType, items.Count);
        for (int i = 0; i < items.Count; i++)
            array.SetValue(ChangeType4Hashtable(items[i], elementType), i);
        return array;
    }

    private static Hashtable AsHashtable(object value)
    {
        if (value is not ArrayList items)
            return value as Hashtable;

        Hashtable table = HashtableUtils.Create();
        for (int i = 0; i < items.Count; i++)
            table.Add(i + 1, items[i]);
        return table;
    }

    private static IDictionary ToDictionary(Hashtable entries, Type type)
    {
        Type[] arguments = type.GenericTypeArguments;
        var dict = (IDictionary)CreateInstance(typeof(Dictionary<,>).MakeGenericType(arguments));
        foreach (DictionaryEntry entry in entries)
            dict.Add(PlainConvert.ChangeType(entry.Key, arguments[0]), ChangeType4Hashtable(entry.Value, arguments[1]));
        return dict;
    }

    private static object ToRecord(Hashtable entries, Type type)
    {
        object record = CreateInstance(type);
        SetProperty(record, entries);
        return record;
    }

    private static IEnumerable<(FieldInfoEx Member, object Value)> MembersNamedBy(Hashtable entries, object obj)
    {
        foreach (DictionaryEntry entry in entries)
        {
            string name = (string)entry.Key;
            if (entry.Value != null && TypeUtils.GetFieldEx(obj.GetType(), name) is { } member)
                yield return (member, entry.Value);
        }
    }

    private static void NoteFill(Hashtable diff, FieldInfoEx member, object obj, object value)
    {
        if (!member.FieldType.IsPrimitive)
        {
            diff[member.Name] = true;
            return;
        }

        double change = TextAsDouble(value) - TextAsDouble(member.GetValue(obj));
        if (change != 0 && !double.IsNaN(change))
            diff[member.Name] = change;
    }

    private static double TextAsDouble(object value) => PlainConvert.RealOr(ValueText.Of(value), double.NaN);

    private static double AsDouble(object value) => PlainConvert.ChangeType<double>(value);
}
