using System.Linq.Expressions;

namespace protobuf;

/// <summary>One message or record of the schema: its fields in wire order, and the class that receives them, if any.</summary>
public sealed class PB_Message
{
    public static readonly PB_Field[] EmptyFields = [];

    /// <summary>
    /// Compiling a message's reader takes as long as a thousand or more decodings of it field by field, and most messages arrive a
    /// few times a session: only those that keep arriving, and the records of long lists, repay it.
    /// </summary>
    public const int DecodesBeforeCompiling = 1000;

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
    private int _decodes;

    /// <summary>Sets the numbers of a new object of <see cref="type"/> to "not sent".</summary>
    internal Action<object> FillWithEmpty => field ??= PB_Utils.CompileEmptyFill(type);

    /// <summary>
    /// Reads this message's own fields into an object, once it has been decoded often; null before then, and when it has no class.
    /// </summary>
    internal Action<BodyBytes, object, PB_Decoder> ReadFields
    {
        get
        {
            if (field == null && type != null && ++_decodes > DecodesBeforeCompiling)
            {
                field = FieldsReader.Compile(this);
            }

            return field;
        }
    }

    public object TryCreateInstance() =>
        type == null ? null : (_create ??= Expression.Lambda<Func<object>>(Expression.New(type)).Compile())();
}
