using System.Collections.Concurrent;
using System.Reflection;

/// <summary>
/// Reads and writes a property through delegates. Reflection's own calls build a stub for each accessor on their second use,
/// which made the second merge of a record many times slower than the first; delegates cost the same from the first call on.
/// </summary>
internal abstract class PropertyAccess
{
    private static readonly ConcurrentDictionary<PropertyInfo, PropertyAccess> s_cache = new();

    public static PropertyAccess For(PropertyInfo property) => s_cache.GetOrAdd(property, Create);

    public abstract object Get(object obj);

    public abstract void Set(object obj, object value);

    private static PropertyAccess Create(PropertyInfo property)
    {
        // Delegates can't reach a value type's instance, nor take the place of an indexer or a static property.
        bool isPlain = property.DeclaringType is { IsValueType: false, ContainsGenericParameters: false }
            && property.GetIndexParameters().Length == 0
            && property.GetMethod is not { IsStatic: true } && property.SetMethod is not { IsStatic: true };
        if (!isPlain)
            return new Reflected(property);

        Type typed = typeof(Typed<,>).MakeGenericType(property.DeclaringType, property.PropertyType);
        return (PropertyAccess)Activator.CreateInstance(typed, property);
    }

    private sealed class Reflected(PropertyInfo property) : PropertyAccess
    {
        public override object Get(object obj) => property.GetValue(obj, BindingFlags.DoNotWrapExceptions, null, null, null);

        public override void Set(object obj, object value) => property.SetValue(obj, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    private sealed class Typed<TObject, TValue> : PropertyAccess
        where TObject : class
    {
        private readonly PropertyInfo _property;
        private readonly Func<TObject, TValue> _get;
        private readonly Action<TObject, TValue> _set;
        private Reflected _slow;

        public Typed(PropertyInfo property)
        {
            _property = property;
            _get = property.GetMethod?.CreateDelegate<Func<TObject, TValue>>();
            _set = property.SetMethod?.CreateDelegate<Action<TObject, TValue>>();
        }

        public override object Get(object obj) => _get != null && obj is TObject owner ? _get(owner) : Slow.Get(obj);

        // Anything but a value of the property's own type goes the way of reflection, which widens numbers and turns null into a default.
        public override void Set(object obj, object value)
        {
            if (_set != null && obj is TObject owner && value is TValue typed)
                _set(owner, typed);
            else
                Slow.Set(obj, value);
        }

        private Reflected Slow => _slow ??= new Reflected(_property);
    }
}
