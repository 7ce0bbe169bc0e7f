using System.Collections;
using System.Reflection;

/// <summary>Walks an object's fields and lets every <see cref="IDumpable"/> that it meets write itself into the shared trace.</summary>
public static class Dumper
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Dump(object obj, string title, params object[] args)
    {
        var log = EditorLog.Create(true, false);
        try
        {
            Walk(obj, log, new HashSet<object>(ReferenceEqualityComparer.Instance));
        }
        catch (Exception)
        {
            log.HasError = true;
        }
    }

    public static void DumpError(object obj, string title, params object[] args)
    {
        EditorLog.Create(true, false).HasError = true;
        Dump(obj, title, args);
    }

    public static bool IsPrimitive(Type type) => type.IsPrimitive || type == typeof(string);

    public static bool IsSystemType(Type type) =>
        type.FullName.StartsWith("System", StringComparison.Ordinal)
        || type.FullName.StartsWith(typeof(EngineObject).Namespace, StringComparison.Ordinal);

    /// <summary>False for null, the empty text, zero and false.</summary>
    public static bool HasValue(object obj) =>
        obj is not (null or "") && !(obj.GetType().IsPrimitive && obj.Equals(Activator.CreateInstance(obj.GetType())));

    /// <summary>Whether it is one of the game's own objects, or an array of them.</summary>
    public static bool HasDetail(object obj)
    {
        var type = obj is IEnumerable ? obj.GetType().GetElementType() : obj?.GetType();
        return type != null && !IsPrimitive(type) && !IsSystemType(type);
    }

    private static void Walk(object obj, EditorLog log, HashSet<object> visited)
    {
        if (!HasDetail(obj) || !visited.Add(obj))
            return;

        if (obj is not IEnumerable)
        {
            foreach (var field in obj.GetType().GetFields(InstanceFields).OrderBy(field => field.Name))
            {
                object value = field.GetValue(obj);
                if (HasValue(value))
                    Walk(value, log, visited);
            }
        }
        (obj as IDumpable)?.Dump(log);
    }
}
