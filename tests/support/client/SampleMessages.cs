/*
 * Builds a message by reflection, going down from its type through containers and nested records
 * to scalars. One counter runs through the whole message and on into later calls, so that a mix-up
 * of two numbers or texts shows. The descent ends only at scalars and plain objects, so a message
 * type must not contain itself.
 */
using System.Collections;
using System.Reflection;
using protobuf;

namespace Vorl.Tests;

/// <summary>Makes messages in which every member that travels holds a value of its own.</summary>
public sealed class SampleMessages
{
    private const int Elements = 2;

    private int next;

    public T Make<T>() => (T)Make(typeof(T));

    public object Make(Type type) => Make(type, typeof(int))!;

    /// <summary>
    /// The "or" keeps a byte from being 0 when the counter's low eight bits are, as at 256, which
    /// gives 1. The shift makes a long need more than 32 bits.
    /// </summary>
    private object? Make(Type type, Type untyped) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => true,
        TypeCode.Byte => (byte)(++next | 1),
        TypeCode.Int32 => ++next,
        TypeCode.Int64 => ((long)++next << 36) + 1,
        TypeCode.Single => ++next + 0.25f,
        TypeCode.String => $"text {++next} 文",
        _ when type == typeof(object) => null,
        _ when type.IsAssignableTo(typeof(ICollection)) => MakeContainer(type, untyped),
        _ => MakeRecord(type),
    };

    private object MakeContainer(Type type, Type untyped)
    {
        // Elements is the length of an array but only the capacity of a list or map, which
        // therefore starts empty and is filled by Add.
        object container = Activator.CreateInstance(type, Elements)!;
        // For a map the last generic argument is the value's type; a container that names no type
        // takes untyped.
        Type element = type.GetElementType() ?? type.GenericTypeArguments.LastOrDefault(untyped);
        for (int i = 0; i < Elements; i++)
        {
            switch (container)
            {
                case Array array:
                    array.SetValue(Make(element), i);
                    break;
                case IList list:
                    list.Add(Make(element));
                    break;
                case IDictionary map:
                    map.Add(Make(type.GenericTypeArguments.FirstOrDefault(typeof(int))), Make(element));
                    break;
            }
        }

        return container;
    }

    private object MakeRecord(Type type)
    {
        object record = Activator.CreateInstance(type)!;
        foreach (FieldInfo field in type.GetFields().Where(field => !field.IsDefined(typeof(ClientOnlyAttribute))))
        {
            field.SetValue(record, Make(field.FieldType, field.GetCustomAttribute<ElementsAttribute>()?.Type ?? typeof(int)));
        }

        foreach (PropertyInfo number in type.GetProperties().Where(property => property.CanWrite && property.PropertyType.IsPrimitive))
        {
            number.SetValue(record, Make(number.PropertyType));
        }

        return record;
    }
}
