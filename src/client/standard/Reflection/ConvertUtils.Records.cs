using System.Collections;
using System.Reflection;

// Merging and copying records. An update marks what it does not carry with a negative number or a null reference.
public static partial class ConvertUtils
{
    /// <summary>Merges <paramref name="data"/> into the same-named members of <paramref name="obj"/>; nested records in place.</summary>
    public static object SetProperty(object obj, object data)
    {
        foreach (var (source, value) in PresentValues(TypeUtils.GetPublicMembers(data.GetType()), data))
        {
            if (TypeUtils.GetFieldEx(obj.GetType(), source.Name) is { } target)
                MergeMember(obj, target, value);
        }
        return obj;
    }

    /// <summary>The merge, which also adds to <paramref name="diff"/> each number's change and each other field's new value.</summary>
    public static void SetProperty(object obj, object data, Hashtable diff)
    {
        if (diff != null)
            NoteMerge(obj, data, diff);
        SetProperty(obj, data);
    }

    /// <summary>Copies the fields that the update carries.</summary>
    public static void UpdateEntity<T>(T obj, T data)
    {
        foreach (var (field, value) in PresentValues(TypeUtils.GetPublicFields(typeof(T)), data))
        {
            if (!field.FieldType.IsPrimitive || AsDouble(value) >= 0)
                field.SetValue(obj, value);
        }
    }

    /// <summary>Copies the fields, then the properties, that match in name and type.</summary>
    public static T2 CopyFields<T1, T2>(T1 from, T2 to) => CopyMatching(from, typeof(T1), to, typeof(T2), skipReadOnly: false);

    public static T2 CopyFieldsRunTime<T1, T2>(T1 from, T2 to) => CopyMatching(from, from.GetType(), to, to.GetType(), skipReadOnly: true);

    /// <summary>Copies same-named members between a message record and a record whose member types may differ.</summary>
    public static T2 CopyProbufFields<T1, T2>(T1 from, T2 to)
    {
        CopyByName(from, typeof(T1), to, typeof(T2));
        return to;
    }

    public static void SetProtoValue(FieldInfo source, FieldInfo target, Type to_type, object to, object value) =>
        CopyConverting(source, target, to_type, to, value);

    public static void SetProtoValue2(PropertyInfo source, PropertyInfo target, Type to_type, object to, object value) =>
        CopyConverting(source, target, to_type, to, value);

    public static void SetProtoValue3(PropertyInfo source, FieldInfo target, Type to_type, object to, object value) =>
        CopyConverting(source, target, to_type, to, value);

    public static void SetProtoValue4(FieldInfo source, PropertyInfo target, Type to_type, object to, object value) =>
        CopyConverting(source, target, to_type, to, value);

    private static IEnumerable<(T Member, object Value)> PresentValues<T>(IEnumerable<T> members, object obj) where T : MemberInfo
    {
        foreach (T member in members)
        {
            if (TypeUtils.GetValue(member, obj) is { } value)
                yield return (member, value);
        }
    }

    private static bool IsNumber(object value) => value.GetType().IsPrimitive && value is not (bool or char);

    private static bool IsRecord(object value) => !value.GetType().IsPrimitive && value is not (string or Enum or IList or IDictionary);

    private static void MergeMember(object obj, FieldInfoEx target, object value)
    {
        // A computed property has nothing to receive.
        if (!target.CanWrite)
            return;

        if (IsNumber(value))
        {
            if (target.FieldType.IsPrimitive && AsDouble(value) >= 0)
                target.SetValue(obj, PlainConvert.ChangeType(value, target.FieldType));
        }
        else if (IsRecord(value))
        {
            target.SetValue(obj, SetProperty(target.GetValue(obj) ?? CreateInstance(target.FieldType), value));
        }
        else if (value is not Enum || Convert.ToInt64(value) >= 0)
        {
            target.SetValue(obj, value);
        }
    }

    private static void NoteMerge(object obj, object data, Hashtable diff)
    {
        foreach (var (field, value) in PresentValues(TypeUtils.GetPublicFields(data.GetType()), data))
        {
            if (TypeUtils.GetFieldEx(obj.GetType(), field.Name) is not { } target)
                continue;

            if (!field.FieldType.IsPrimitive)
                diff.Add(field.Name, value);
            else if (AsDouble(value) >= 0 && AsDouble(value) - AsDouble(target.GetValue(obj)) is var change and not 0)
                diff.Add(field.Name, change);
        }
    }

    private static T CopyMatching<T>(object from, Type fromType, T to, Type toType, bool skipReadOnly)
    {
        foreach (MemberInfo source in TypeUtils.GetPublicMembers(fromType))
        {
            MemberInfo target = toType.GetMember(source.Name, source.MemberType, TypeUtils.PublicInstance).FirstOrDefault();
            if (TypeUtils.GetFieldType(target) != TypeUtils.GetFieldType(source))
                continue;
            if (!skipReadOnly || target is not PropertyInfo { CanWrite: false })
                TypeUtils.SetValue(target, to, TypeUtils.GetValue(source, from));
        }
        return to;
    }

    private static void CopyByName(object from, Type fromType, object to, Type toType)
    {
        foreach (var (source, value) in PresentValues(TypeUtils.GetPublicMembers(fromType), from))
        {
            MemberInfo target = toType.GetProperty(source.Name) ?? (MemberInfo)toType.GetField(source.Name);
            if (target != null)
                CopyConverting(source, target, TypeUtils.GetFieldType(target), to, value);
        }
    }

    private static void CopyConverting(MemberInfo source, MemberInfo target, Type targetType, object to, object value)
    {
        if (targetType == TypeUtils.GetFieldType(source))
            TypeUtils.SetValue(target, to, value);
        else if (targetType.Name.Contains("List") || targetType.Name.Contains("Hashtable"))
            return;
        else if (targetType.IsValueType)
            TypeUtils.SetValue(target, to, PlainConvert.ChangeType(value, targetType));
        else if (TypeUtils.GetValue(target, to) is { } current && IsRecord(current))
            CopyByName(value, value.GetType(), current, current.GetType());
    }
}
