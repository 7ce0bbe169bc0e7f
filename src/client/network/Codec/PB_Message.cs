using System.Linq.Expressions;

namespace protobuf;

/// <summary>One message or record of the schema: its fields in wire order, and the class that receives them, if any.</summary>
public sealed class PB_Message
{
    public static readonly PB_Field[] EmptyFields = [];

    public int id;
    public int base_id;
    public bool is_update_proto;
    public Type type;
    public PB_Field[] reqs = EmptyFields;
    public PB_Field[] opts = EmptyFields;

    /// <summary>The number of presence bytes: one bit for each optional field.</summary>
    public int mask_count;
    public PB_Message base_msg;

    private Func<object> _create;

    /// <summary>Sets the numbers of a new object of <see cref="type"/> to "not sent".</summary>
    internal Action<object> FillWithEmpty => field ??= PB_Utils.CompileEmptyFill(type);

    public object TryCreateInstance() =>
        type == null ? null : (_create ??= Expression.Lambda<Func<object>>(Expression.New(type)).Compile())();
}
