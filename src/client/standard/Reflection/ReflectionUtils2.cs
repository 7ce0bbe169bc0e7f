using System.Reflection;

/// <summary>Methods, fields and properties of an object by name. A missing object or member gives null or does nothing.</summary>
public static class ReflectionUtils2
{
    public static void Invoke(object obj, string method, params object[] args) =>
        obj?.GetType().GetMethod(method)?.Invoke(obj, BindingFlags.DoNotWrapExceptions, null, args, null);

    /// <summary>Appends the delegates that the object's public fields, static ones included, hold.</summary>
    public static void CollectDelegates(object obj, List<Delegate> list)
    {
        if (obj != null)
            list.AddRange(TypeUtils.InDeclarationOrder(obj.GetType().GetFields()).Select(field => field.GetValue(obj)).OfType<Delegate>());
    }

    public static object GetFieldValue(object obj, string field_name) => FindField(obj, field_name)?.GetValue(obj);

    public static object GetPropertyValue(object obj, string property_name) =>
        TypeUtils.GetValue(obj?.GetType().GetProperty(property_name), obj);

    public static void SetFieldValue(object obj, string field_name, object value) => FindField(obj, field_name)?.SetValue(obj, value);

    private static FieldInfo FindField(object obj, string name) => obj?.GetType().GetField(name, TypeUtils.AnyInstance);
}
