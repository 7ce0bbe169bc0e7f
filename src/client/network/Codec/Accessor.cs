using System.Linq.Expressions;
using System.Reflection;

namespace protobuf;

/// <summary>Reads and writes one field or property through compiled delegates, so that no value costs a reflection call.</summary>
internal sealed class Accessor(MemberInfo member)
{
    public Type Type { get; } = TypeUtils.GetFieldType(member);

    public Func<object, object> Get => field ??= CompileGetter();

    public Action<object, object> Set => field ??= CompileSetter();

    private Container Outermost => field ??= new Container(Type);

    /// <summary>The member's own type at level 1, its element type at level 2, and so on; null where the type has no such level.</summary>
    public Container ContainerAt(int level)
    {
        Container container = Outermost;
        for (int i = 1; i < level; i++)
        {
            container = container?.Inner;
        }

        return container;
    }

    private Func<object, object> CompileGetter()
    {
        ParameterExpression obj = Expression.Parameter(typeof(object));
        return Expression.Lambda<Func<object, object>>(Expression.Convert(On(obj), typeof(object)), obj).Compile();
    }

    /// <summary>
    /// Reads a value with <paramref name="read"/>, a method of <see cref="BodyBytes"/>, and stores it unboxed in the member of
    /// <paramref name="target"/>: null when the member is read-only or its type is not the very one read, which takes the
    /// conversions of <see cref="PB_Utils.ChangeType"/>.
    /// </summary>
    public Expression ReadInto(Expression target, MethodInfo read, Expression bytes) => read?.ReturnType != Type || IsReadOnly
        ? null
        : Expression.Assign(Expression.MakeMemberAccess(target, member), Expression.Call(bytes, read));

    // A schema may name a computed member: it can be sent, and what arrives for it is dropped.
    private bool IsReadOnly => member is PropertyInfo { CanWrite: false } or FieldInfo { IsInitOnly: true };

    private Action<object, object> CompileSetter()
    {
        if (IsReadOnly)
        {
            return (_, _) => { };
        }

        ParameterExpression obj = Expression.Parameter(typeof(object));
        ParameterExpression value = Expression.Parameter(typeof(object));
        return Expression.Lambda<Action<object, object>>(Expression.Assign(On(obj), Expression.Convert(value, Type)), obj, value).Compile();
    }

    private MemberExpression On(Expression obj) => Expression.MakeMemberAccess(Expression.Convert(obj, member.DeclaringType), member);
}
