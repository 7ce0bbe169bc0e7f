using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace myjson;

/// <summary>
/// Copies objects as writing them with <see cref="JsonEncoder"/> and reading the text back with <see cref="JsonDecoder"/>
/// would, without the text: public fields in depth, each object made by its constructor, texts shared and an empty one
/// read back as null, engine objects led through a map. Where the round trip would do more than copy (a field that holds
/// a subclass of its type, dictionaries, untyped fields, a class the decoder refuses), it gives up, and the caller takes the
/// round trip.
/// </summary>
public static partial class JsonCopier
{
    private const int DeepestNesting = 32;
    private const int CopiesBeforeCompiling = 8;

    private static readonly ConcurrentDictionary<Type, Shape> s_shapes = new();

    /// <summary>What the round trip does with values of a type.</summary>
    private enum Kind
    {
        /// <summary>The value itself is the copy.</summary>
        Same,
        Text,
        Engine,
        Object,
        Array,
        List,
        Unknown,
    }

    /// <summary>
    /// Fills <paramref name="target"/> with copies of the elements of <paramref name="source"/>, as a list of
    /// <typeparamref name="T"/> would come back from its text. False, with <paramref name="target"/> untouched, where the
    /// round trip would do more than copy.
    /// </summary>
    public static bool TryCopyList<T>(List<T> source, List<T> target, Func<EngineObject, EngineObject> map)
        where T : class
    {
        var copies = new T[source.Count];
        for (int i = 0; i < source.Count; i++)
        {
            if (!TryCopyElement(source[i], typeof(T), map, 0, out object copy))
                return false;
            copies[i] = (T)copy;
        }

        target.AddRange(copies);
        return true;
    }

    private static bool TryCopyElement(object value, Type declared, Func<EngineObject, EngineObject> map, int depth, out object copy)
    {
        copy = null;
        if (ShapeOf(declared).Kind is Kind.Same or Kind.Text or Kind.Engine)
            return value is not null && TryCopyValue(value, declared, map, depth, out copy);

        // An element of another class than the list's names its class, which the decoder takes only from our own code.
        if (value is null)
            return false;
        Type type = value.GetType();
        if (type == declared)
            return TryCopyValue(value, type, map, depth, out copy);
        if (type.IsGenericType || !ShapeOf(type).IsOwn || ShapeOf(type).Kind != Kind.Object)
            return false;
        return TryCopyObject(value, ShapeOf(type), map, depth + 1, named: true, out copy);
    }

    private static bool TryCopyValue(object value, Type declared, Func<EngineObject, EngineObject> map, int depth, out object copy)
    {
        copy = null;
        if (value is null)
            return true;

        Shape shape = ShapeOf(declared);
        switch (shape.Kind)
        {
            case Kind.Same:
                copy = value;
                return true;
            case Kind.Text:
                copy = (string)value == "" ? null : value;
                return true;
            case Kind.Engine:
                copy = map((EngineObject)value) is var mapped && declared.IsInstanceOfType(mapped) ? mapped : null;
                return true;
            case Kind.Object when value.GetType() == declared && depth < DeepestNesting:
                return TryCopyObject(value, shape, map, depth + 1, named: false, out copy);
            case Kind.Array when depth < DeepestNesting:
                var array = (Array)value;
                var arrayCopy = Array.CreateInstance(shape.Element, array.Length);
                for (int i = 0; i < array.Length; i++)
                {
                    if (!TryCopyElement(array.GetValue(i), shape.Element, map, depth + 1, out object element))
                        return false;
                    arrayCopy.SetValue(element, i);
                }

                copy = arrayCopy;
                return true;
            case Kind.List when value.GetType() == declared && depth < DeepestNesting:
                var list = (IList)value;
                var listCopy = (IList)TypeUtils.Construct(declared);
                foreach (object item in list)
                {
                    if (!TryCopyElement(item, shape.Element, map, depth + 1, out object element))
                        return false;
                    listCopy.Add(element);
                }

                copy = listCopy;
                return true;
            default:
                return false;
        }
    }

    /// <param name="named">The text names the object's class; without that, "{}" reads as no object.</param>
    private static bool TryCopyObject(object value, Shape shape, Func<EngineObject, EngineObject> map, int depth, bool named, out object copy)
    {
        copy = null;
        if (!shape.CanConstruct || depth > DeepestNesting)
            return false;
        if (shape.Fields.Length == 0 && !named)
            return true;

        if (shape.Copier is { } compiled)
        {
            copy = compiled(value, map, depth);
            return copy != null;
        }

        object made = TypeUtils.Construct(shape.Type);
        foreach (FieldInfo field in shape.Fields)
        {
            if (!TryCopyValue(field.GetValue(value), field.FieldType, map, depth, out object member))
                return false;
            field.SetValue(made, member);
        }

        copy = made;
        return true;
    }

    private static Shape ShapeOf(Type type) => s_shapes.GetOrAdd(type, static type => new Shape(type));

    private sealed class Shape
    {
        private readonly Lazy<bool> _is_own;
        private FieldCopier _copier;
        private int _uses;

        public Shape(Type type)
        {
            Type = type;
            _is_own = new Lazy<bool>(() => CodeModules.IsOwn(type));
            Kind = KindOf(type);
            if (Kind is Kind.Array or Kind.List)
                Element = type.IsArray ? type.GetElementType() : type.GenericTypeArguments[0];
            if (Kind == Kind.Object)
            {
                Fields = [.. TypeUtils.GetPublicFields(type)];
                CanConstruct = type.IsValueType || type.GetConstructor(TypeUtils.AnyInstance, Type.EmptyTypes) != null;

                // The decoder finds each member by its name among all fields; a twin name would lead it elsewhere.
                if (Fields.Any(field => type.GetField(field.Name, TypeUtils.AnyInstance) != field))
                    Kind = Kind.Unknown;
            }
        }

        public Type Type { get; }

        public Kind Kind { get; }

        public Type Element { get; }

        public FieldInfo[] Fields { get; } = [];

        public bool CanConstruct { get; }

        public bool IsOwn => _is_own.Value;

        /// <summary>
        /// The compiled copy of the fields, once the class has been copied a few times and the copy is ready; none until then, and
        /// none where a field can't be written but through reflection. Compiling takes as long as many copies through reflection, and
        /// most classes are copied a few times only; and it is done on another thread, as in the frame it would slow the very opening
        /// of a panel that brought the class to its count.
        /// </summary>
        public FieldCopier Copier
        {
            get
            {
                FieldCopier ready = Volatile.Read(ref _copier);
                if (ready == null && _uses < CopiesBeforeCompiling && Interlocked.Increment(ref _uses) == CopiesBeforeCompiling)
                    CompileAside(this);
                return ready;
            }
        }

        public bool IsCompiled => Volatile.Read(ref _copier) != null;

        /// <summary>Compiles the copy of the fields and runs it once, without a source, so that its first copy finds its code made.</summary>
        public void Compile()
        {
            FieldCopier copier = CompileFieldCopier(this);
            copier?.Invoke(null, null, 0);
            Volatile.Write(ref _copier, copier);
        }

        private static Kind KindOf(Type type)
        {
            if (type.IsPrimitive || type.IsEnum)
                return Kind.Same;
            if (type == typeof(string))
                return Kind.Text;
            if (type.IsAssignableTo(typeof(EngineObject)))
                return Kind.Engine;
            if (type.IsSZArray)
                return Kind.Array;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
                return Kind.List;
            if (Nullable.GetUnderlyingType(type) != null)
                return Kind.Unknown;
            if (type.IsValueType)
                return IsAssignedWhole(type) ? Kind.Same : Kind.Object;
            if (type == typeof(object) || type.IsInterface || type.IsAbstract || typeof(Delegate).IsAssignableFrom(type)
                || typeof(IEnumerable).IsAssignableFrom(type) || type.IsPointer)
                return Kind.Unknown;
            return Kind.Object;
        }

        // A structure of public numbers throughout comes back from its text as it was.
        private static bool IsAssignedWhole(Type type) =>
            type.GetFields(TypeUtils.AnyInstance).All(field =>
                field.IsPublic && (field.FieldType.IsPrimitive || field.FieldType.IsEnum
                || (field.FieldType.IsValueType && field.FieldType != type && IsAssignedWhole(field.FieldType))));
    }
}
