using System.Linq.Expressions;

namespace protobuf;

/// <summary>An array, list or dictionary type that the decoder creates and fills.</summary>
internal sealed class Container(Type type)
{
    private readonly Type _innerType = PB_Utils.GetElementType(type);

    /// <summary>What the elements, or a dictionary's values, are converted to.</summary>
    public Type ValueType { get; } = type.GetElementType() ?? type.GenericTypeArguments.LastOrDefault() ?? typeof(object);

    public Type KeyType { get; } = type.GenericTypeArguments is [Type key, _] ? key : typeof(object);

    public Container Inner => field ??= _innerType == null ? null : new Container(_innerType);

    /// <summary>Makes one with the given size or capacity.</summary>
    public Func<int, object> Create => field ??= CompileConstructor();

    private Func<int, object> CompileConstructor()
    {
        ParameterExpression count = Expression.Parameter(typeof(int));
        Expression created = type.IsArray ? Expression.NewArrayBounds(ValueType, count)
            : type.GetConstructor([typeof(int)]) is { } sized ? Expression.New(sized, count)
            : Expression.New(type);
        return Expression.Lambda<Func<int, object>>(Expression.Convert(created, typeof(object)), count).Compile();
    }
}
