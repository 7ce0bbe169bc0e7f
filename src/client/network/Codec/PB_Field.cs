using System.Linq.Expressions;
using System.Reflection;

namespace protobuf;

/// <summary>One field of a schema message, and the member of the message's class that it is bound to, if any.</summary>
public sealed class PB_Field
{
    public string name;
    public FieldInfo fi;
    public PropertyInfo pi;
    public PB_Type type1;
    public PB_Type type2;
    public PB_Type type3;
    public ushort msg_id;

    private Accessor _accessor;

    /// <summary>Compiled on first use, since one run touches few of the schema's thousands of fields.</summary>
    private Accessor Member => _accessor ??= fi == null && pi == null ? null : new Accessor((MemberInfo)fi ?? pi);

    /// <summary>The field's own type at level 1, that of its elements at level 2, and that of theirs at any deeper level.</summary>
    public PB_Type GetType(int level) => level switch
    {
        1 => type1,
        2 => type2,
        _ => type3,
    };

    public object TryGetValue(object obj) => obj == null ? null : Member?.Get(obj);

    public void TrySetValue(object obj, object value)
    {
        if (obj != null && Member is { } member)
        {
            member.Set(obj, PB_Utils.ChangeType(value, member.Type));
        }
    }

    /// <summary>
    /// Reads the field's own value from <paramref name="bytes"/> into the bound member of <paramref name="target"/>, without boxing
    /// it; null when the field is unbound, its type is no single value, or the member's type needs a conversion.
    /// </summary>
    internal Expression ReadInto(Expression target, Expression bytes) => Member?.ReadInto(target, BodyBytes.ReaderOf(type1), bytes);

    /// <summary>A container for <paramref name="count"/> elements at a level of the bound member's type; null when there is none.</summary>
    public object TryCreateInstance(int level, int count) => ContainerAt(level)?.Create(count);

    internal Container ContainerAt(int level) => Member?.ContainerAt(level);
}
