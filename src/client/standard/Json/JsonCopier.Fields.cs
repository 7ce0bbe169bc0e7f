using System.Linq.Expressions;
using System.Reflection;

namespace myjson;

// The copy of a class's fields, compiled once for the class. Through reflection each field was read and written by a call that
// boxed its value, and a template's components, copied at every opening of a panel, spent most of their copy's time there.
public static partial class JsonCopier
{
    private static readonly MethodInfo s_copy_value = typeof(JsonCopier).GetMethod(nameof(TryCopyValue), BindingFlags.NonPublic | BindingFlags.Static);
    private static readonly MethodInfo s_is_null_or_empty = typeof(string).GetMethod(nameof(string.IsNullOrEmpty), [typeof(string)]);

    private static int s_compiling;

    /// <summary>
    /// A new object of the class with copies of the source's fields, as <see cref="TryCopyObject"/> makes it; null where it gives up,
    /// and without a source.
    /// </summary>
    private delegate object FieldCopier(object source, Func<EngineObject, EngineObject> map, int depth);

    /// <summary>Waits until every copy begun compiling is ready; false if that took longer than <paramref name="patience"/>.</summary>
    internal static bool AwaitCompiling(TimeSpan patience) => SpinWait.SpinUntil(static () => Volatile.Read(ref s_compiling) == 0, patience);

    /// <summary>Whether copies of the class go through its compiled copy of the fields.</summary>
    internal static bool IsCompiled(Type type) => ShapeOf(type).IsCompiled;

    // On a thread of the pool: the copies that come meanwhile go through reflection, as before the count.
    private static void CompileAside(Shape shape)
    {
        Interlocked.Increment(ref s_compiling);
        ThreadPool.UnsafeQueueUserWorkItem(static shape =>
        {
            try
            {
                shape.Compile();
            }
            finally
            {
                Interlocked.Decrement(ref s_compiling);
            }
        }, shape, preferLocal: false);
    }

    private static FieldCopier CompileFieldCopier(Shape shape)
    {
        if (shape.Kind != Kind.Object || !shape.CanConstruct || shape.Fields.Any(static field => field.IsInitOnly || field.FieldType.IsPointer))
            return null;

        var source = Expression.Parameter(typeof(object), "source");
        var map = Expression.Parameter(typeof(Func<EngineObject, EngineObject>), "map");
        var depth = Expression.Parameter(typeof(int), "depth");
        var from = Expression.Variable(shape.Type, "from");
        var made = Expression.Variable(shape.Type, "made");
        var member = Expression.Variable(typeof(object), "member");
        LabelTarget given_up = Expression.Label(typeof(object), "given_up");
        var fields = new FieldCopy(from, made, map, depth, member, given_up);

        // Called without a source, as it is once when compiled, it only has its machine code made.
        List<Expression> steps =
        [
            Expression.IfThen(Expression.ReferenceEqual(source, Expression.Constant(null)), Expression.Return(given_up, Expression.Constant(null))),
            Expression.Assign(from, Expression.Convert(source, shape.Type)),
            Expression.Assign(made, New(shape.Type)),
        ];
        steps.AddRange(shape.Fields.Select(fields.Copy));
        steps.Add(Expression.Label(given_up, Expression.Convert(made, typeof(object))));
        return Expression.Lambda<FieldCopier>(Expression.Block([from, made, member], steps), source, map, depth).Compile();
    }

    // As TypeUtils.Construct: the constructor without parameters, public or not, and for a structure without one its zeroes.
    private static NewExpression New(Type type) =>
        type.GetConstructor(TypeUtils.AnyInstance, Type.EmptyTypes) is { } constructor ? Expression.New(constructor) : Expression.New(type);

    private sealed record FieldCopy(
        ParameterExpression From, ParameterExpression Made, ParameterExpression Map, ParameterExpression Depth, ParameterExpression Member,
        LabelTarget GivenUp)
    {
        /// <summary>What <see cref="TryCopyValue"/> does with the field's value, written out for its declared type.</summary>
        public Expression Copy(FieldInfo field)
        {
            Expression value = Expression.Field(From, field);
            Expression target = Expression.Field(Made, field);
            Type type = field.FieldType;
            switch (ShapeOf(type).Kind)
            {
                case Kind.Same:
                    return Expression.Assign(target, value);
                case Kind.Text:
                    // An empty text reads back as none.
                    return Expression.Assign(target, Expression.Condition(Expression.Call(s_is_null_or_empty, value), Expression.Constant(null, type), value));
                case Kind.Engine:
                    // By reference: a destroyed engine object equals null, and is led through the map all the same.
                    Expression mapped = Expression.TypeAs(Expression.Invoke(Map, Expression.Convert(value, typeof(EngineObject))), type);
                    return Expression.Assign(target, Expression.Condition(Expression.ReferenceEqual(value, Expression.Constant(null)), Expression.Constant(null, type), mapped));
                default:
                    Expression copied = Expression.Call(s_copy_value, Expression.Convert(value, typeof(object)), Expression.Constant(type), Map, Depth, Member);
                    return Expression.Block(
                        Expression.IfThen(Expression.Not(copied), Expression.Return(GivenUp, Expression.Constant(null))),
                        Expression.Assign(target, Expression.Convert(Member, type)));
            }
        }
    }
}
