using System.Collections;

namespace protobuf;

/// <summary>The codec's rules about types, and the filling and merging of update messages.</summary>
public static partial class PB_Utils
{
    /// <summary>What a missing value counts as: zero of the wire type for numbers, null for the rest.</summary>
    public static object GetDefaultValue(PB_Type type) => type switch
    {
        PB_Type.t_int8 => (object)(sbyte)0,
        PB_Type.t_uint8 => (byte)0,
        PB_Type.t_bool => false,
        PB_Type.t_int16 => (short)0,
        PB_Type.t_uint16 => (ushort)0,
        PB_Type.t_int32 or PB_Type.t_int32enc => 0,
        PB_Type.t_uint32 => 0u,
        PB_Type.t_float or PB_Type.t_float00 => 0f,
        PB_Type.t_int64 or PB_Type.t_int64enc => 0L,
        PB_Type.t_uint64 => 0ul,
        PB_Type.t_double => 0d,
        _ => null,
    };

    public static bool IsArrayHash(PB_Type type) => type > PB_Type.t_message;

    /// <summary>Whether a member of <paramref name="memberType"/> can be bound to a field of that wire type.</summary>
    public static bool IsCompatible(PB_Type type, Type memberType) => type switch
    {
        <= PB_Type.t_double => memberType.IsPrimitive,
        PB_Type.t_string => memberType == typeof(string),
        PB_Type.t_message => memberType.IsClass,
        PB_Type.t_array => typeof(IList).IsAssignableFrom(memberType),
        PB_Type.t_inthash or PB_Type.t_strhash => typeof(IDictionary).IsAssignableFrom(memberType),
        _ => false,
    };

    /// <summary>An array's element type or a dictionary's value type; null for anything else, lists included.</summary>
    public static Type GetElementType(Type type) => type.GetElementType() ?? (type.GenericTypeArguments is [_, Type value] ? value : null);

    public static object ChangeType(object value, Type type)
    {
        bool fits = value == null ? !type.IsValueType : value.GetType() == type || type.IsInstanceOfType(value);
        return fits ? value : Convert.ChangeType(value, type);
    }
}
