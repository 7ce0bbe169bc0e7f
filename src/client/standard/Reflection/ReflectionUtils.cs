using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

/// <summary>Call arguments packed as text, comparison and copy of plain fields, and class lookup across the game's layers.</summary>
public static class ReflectionUtils
{
    private const char ArgumentSeparator = '|';

    private static readonly StringBuilder s_sb_50 = new(50);
    private static readonly Dictionary<string, Type> s_cache = [];
    private static Assembly[] s_asm_arr;

    /// <summary>Packs arguments for other players' clients, so the text never depends on this machine's culture.</summary>
    public static string Args2String(object[] args)
    {
        s_sb_50.Clear();
        for (int i = 0; i < ArrayUtils2.Length(args); i++)
        {
            if (i > 0)
                s_sb_50.Append(ArgumentSeparator);
            s_sb_50.Append(args[i] is float number ? number.ToString("f1", CultureInfo.InvariantCulture) : ValueText.Of(args[i]));
        }
        return s_sb_50.ToString();
    }

    /// <summary>Unpacks arguments for the method; an empty field gives null.</summary>
    public static object[] String2Args(string str, MethodInfo mi)
    {
        if (string.IsNullOrEmpty(str))
            return ArrayUtils.ObjectArrayEmpty;

        string[] fields = str.Split(ArgumentSeparator);
        return Array.ConvertAll(mi.GetParameters(), parameter =>
            fields[parameter.Position] == "" ? null : PlainConvert.ChangeType(fields[parameter.Position], parameter.ParameterType));
    }

    public static void setField(object obj, Type type, string name, object val) => type.GetField(name)?.SetValue(obj, val);

    /// <summary>The public fields, those of the farthest base class first.</summary>
    public static IEnumerable<FieldInfo> GetSortedFields(Type type)
    {
        var fields = TypeUtils.GetPublicFields(type).ToList();
        SortUtils.InsertionSort(fields, (a, b) => TypeUtils.Depth(a.DeclaringType) - TypeUtils.Depth(b.DeclaringType));
        return fields;
    }

    public static bool IsSimpleEqual(object a, object b) =>
        a == b || (a?.GetType() == b?.GetType() && PlainFields(a).All(field => Equals(field.GetValue(a), field.GetValue(b))));

    public static void SimpleCopy(object src, object dst)
    {
        foreach (FieldInfo field in PlainFields(src))
            field.SetValue(dst, field.GetValue(src));
    }

    public static void FromHashtable(Hashtable src, object dst)
    {
        foreach (DictionaryEntry entry in src)
        {
            FieldInfo field = dst.GetType().GetField(ValueText.Of(entry.Key));
            if (field != null && TypeUtils.IsPlain(field.FieldType))
                field.SetValue(dst, PlainConvert.ChangeType(entry.Value, field.FieldType));
        }
    }

    public static Type FindType(string name) => CodeModules.Find(s_asm_arr ??= CodeModules.Load(CodeModules.Layers), name);

    /// <summary>The class that plays a configuration class: BattlePlayer for BattleConfig.</summary>
    public static Type GetPlayerType(string cfg_type_name)
    {
        if (!s_cache.TryGetValue(cfg_type_name, out Type type))
            s_cache[cfg_type_name] = type = FindType(cfg_type_name.Replace("Config", "Player"));
        return type;
    }

    /// <summary>The instance field of that name, private ones of base classes included.</summary>
    public static FieldInfo GetFieldInfo(Type type, string name) =>
        type == null ? null : type.GetField(name, TypeUtils.AnyInstance) ?? GetFieldInfo(type.BaseType, name);

    public static object GetFieldValue(object obj, string name) => GetFieldInfo(obj.GetType(), name)?.GetValue(obj);

    private static IEnumerable<FieldInfo> PlainFields(object obj) =>
        TypeUtils.GetPublicFields(obj.GetType()).Where(field => TypeUtils.IsPlain(field.FieldType));
}
