namespace protobuf;

/// <summary>
/// Marks a message that carries only what changed. Its numbers, and those of the records inside it, read -1 unless they were sent.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UpdateMessageAttribute : Attribute;

/// <summary>Keeps a member, or a whole class, out of the schema: the client fills it and it never travels.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field | AttributeTargets.Property, Inherited = false)]
public sealed class ClientOnlyAttribute : Attribute;

/// <summary>Tells the schema what an untyped list or hash holds; without it, integers.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ElementsAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>
/// Marks a base class that holds fields for several messages and is no message itself. The schema gives it no entry: each class
/// derived from it lists its own fields first and then the base's, as if it had declared them all, so its bytes are those of a
/// message that names every field itself.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class FlatBaseAttribute : Attribute;
