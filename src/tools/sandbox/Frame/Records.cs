using System.Reflection;

namespace Vorl.Sandbox;

/// <summary>Many messages show a part of a larger record under the same member names.</summary>
public static class Records
{
    /// <summary>A new <typeparamref name="T"/> with each field set that <paramref name="from"/> has under the same name and type.</summary>
    public static T Copy<T>(object from)
        where T : class, new()
    {
        var copy = new T();
        foreach (FieldInfo field in typeof(T).GetFields())
        {
            if (TypeUtils.GetMemberForWrite(from.GetType(), field.Name) is { } member && TypeUtils.GetFieldType(member) == field.FieldType)
                field.SetValue(copy, TypeUtils.GetValue(member, from));
        }

        return copy;
    }
}
