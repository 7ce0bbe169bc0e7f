using System.Linq.Expressions;
using System.Reflection;

namespace protobuf;

/// <summary>
/// Compiles the reading of one message's own fields into a single method for its class: each number or string of the member's
/// very type is read and stored in a line of its own, the presence bits are tested in place, and the rest are handed back to the
/// decoder one field at a time.
/// </summary>
internal static class FieldsReader
{
    private const int BitsPerByte = 8;

    private static readonly MethodInfo DecodeField = Method(typeof(PB_Decoder), nameof(PB_Decoder.DecodeField));
    private static readonly MethodInfo DecodeFields = Method(typeof(PB_Decoder), nameof(PB_Decoder.DecodeFields));
    private static readonly MethodInfo SkipMask = Method(typeof(BodyBytes), nameof(BodyBytes.SkipMask));
    private static readonly MethodInfo IsSet = Method(typeof(BodyBytes), nameof(BodyBytes.IsSet));

    public static Action<BodyBytes, object, PB_Decoder> Compile(PB_Message msg)
    {
        if (msg.type.IsValueType)
        {
            return (_, value, by) => by.DecodeFields(msg, value);
        }

        ParameterExpression bytes = Expression.Parameter(typeof(BodyBytes), "bytes");
        ParameterExpression obj = Expression.Parameter(typeof(object), "obj");
        ParameterExpression decoder = Expression.Parameter(typeof(PB_Decoder), "decoder");
        ParameterExpression typed = Expression.Variable(msg.type, "typed");
        ParameterExpression mask = Expression.Variable(typeof(int), "mask");
        LabelTarget done = Expression.Label("done");
        List<Expression> steps =
        [
            // A base message's fields may reach no object (a derived message without a class) or one of a class not derived from
            // this one's: those go field by field, as they did.
            Expression.Assign(typed, Expression.TypeAs(obj, msg.type)),
            Expression.IfThen(
                Expression.Equal(typed, Expression.Constant(null, msg.type)),
                Expression.Block(Expression.Call(decoder, DecodeFields, Expression.Constant(msg), obj), Expression.Return(done))),
        ];

        Expression Read(PB_Field field) =>
            field.ReadInto(typed, bytes) ?? Expression.Call(decoder, DecodeField, Expression.Constant(field), obj);

        steps.AddRange(msg.reqs.Select(Read));
        steps.Add(Expression.Assign(mask, Expression.Call(bytes, SkipMask, Expression.Constant(msg.mask_count))));
        for (int i = 0; i < msg.opts.Length; i++)
        {
            Expression at = Expression.Add(mask, Expression.Constant(i / BitsPerByte));
            Expression bit = Expression.Call(bytes, IsSet, at, Expression.Constant(1 << (i % BitsPerByte)));
            steps.Add(Expression.IfThen(bit, Read(msg.opts[i])));
        }

        steps.Add(Expression.Label(done));
        BlockExpression body = Expression.Block([typed, mask], steps);
        return Expression.Lambda<Action<BodyBytes, object, PB_Decoder>>(body, bytes, obj, decoder).Compile();
    }

    private static MethodInfo Method(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
}
