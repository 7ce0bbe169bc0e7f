using System.Collections;
using System.Globalization;
using System.Reflection;

namespace myjson;

/// <summary>Reads the JSON dialect into the game's classes. Its state is per thread, since the parse thread decodes too.</summary>
public static class JsonDecoder
{
    internal const string TypeKey = "__type__";

    /// <summary>Whether this thread's latest decode met a "__type__" that names no acceptable class; that object read as null.</summary>
    [ThreadStatic]
    public static bool has_lost_type;

    [ThreadStatic]
    private static EngineObject[] s_obj_arr;

    /// <summary>
    /// Decodes a whole text, with engine objects given as indexes into <paramref name="arr"/>. A failure is logged
    /// and gives null.
    /// </summary>
    public static T Decode<T>(string text, EngineObject[] arr = null)
    {
        if (string.IsNullOrEmpty(text))
            return default;

        TokenReader reader = null;
        has_lost_type = false;
        s_obj_arr = arr;
        try
        {
            reader = new TokenReader(text);
            object result = ReadValue(reader, typeof(T));
            if (result is T typed)
                return typed;
            EngineLog.Error($"Parse type error! obj:{result}, type:{typeof(T).Name}, str:{SecretMask.Apply(text)}\n");
        }
        catch (Exception error)
        {
            EngineLog.Error($"Parse failed! str:{SecretMask.Apply(text)}\nobjs:{StringUtils.Format(arr)}\nerr:{error}");
        }
        finally
        {
            s_obj_arr = null;
            reader?.Release();
        }
        return default;
    }

    /// <summary>Fills an existing object. A failure is logged and passed on.</summary>
    public static void Decode(string text, object obj)
    {
        if (obj == null || string.IsNullOrEmpty(text))
            return;

        TokenReader reader = null;
        has_lost_type = false;
        try
        {
            reader = new TokenReader(text);
            ReadObject(reader, obj.GetType(), obj);
        }
        catch (Exception error)
        {
            EngineLog.Error($"Parse failed! err:{error}\nstr:{SecretMask.Apply(text)}");
            throw;
        }
        finally
        {
            reader?.Release();
        }
    }

    /// <summary>Sets the engine-object table for the following calls of <see cref="Decode(string, object)"/>.</summary>
    public static void SetObjects(EngineObject[] arr) => s_obj_arr = arr;

    /// <summary>Where no value stands, as in an empty slot, this consumes nothing and gives the type's default.</summary>
    public static object ReadValue(TokenReader r, Type type) => r.Token switch
    {
        TokenType.Value => ReadScalar(r, type),
        TokenType.ArrayStart => ReadSequence(r, type),
        TokenType.ObjectStart => ReadBraced(r, type),
        _ => TypeUtils.GetDefaultValue(type),
    };

    /// <summary>Fills <paramref name="obj"/>, or an object made at the first member: {} alone makes none.</summary>
    public static object ReadObject(TokenReader r, Type type, object obj)
    {
        bool first = true;
        r.ReadMembers("ReadObject, lost {", "ReadObject, lost }", () =>
        {
            string key = r.Take(TokenType.Key, "ReadObject, lost key!");
            if (first && key == TypeKey && (type = FindNamedClass(r, type)) == null)
            {
                obj = null;
                return false;
            }

            first = false;
            obj ??= TypeUtils.Construct(type);
            MemberInfo member = TypeUtils.GetMemberForWrite(type, key, TypeUtils.AnyInstance);
            if (member == null)
                SkipValue(r);
            else
                TypeUtils.SetValue(member, obj, ReadValue(r, TypeUtils.GetFieldType(member)));
            return true;
        });
        return obj;
    }

    public static void ReadArray(TokenReader r, IList list, Type ele_type) => r.ReadElements(() => list.Add(ReadElement(r, ele_type)));

    public static void ReadDirectory(TokenReader r, IDictionary dict, Type key_type, Type value_type) =>
        r.ReadMembers("ReadDirectory, lost {", "ReadDirectory, lost }", () =>
        {
            object key = r.Token == TokenType.Key && key_type != typeof(object) ? ConvertText(r, key_type) : r.Value;
            r.Take(TokenType.Key, "ReadDirectory, lost key!");
            dict.Add(key, ReadElement(r, value_type));
            return true;
        });

    public static void SkipValue(TokenReader r)
    {
        if (r.Token is TokenType.ObjectStart or TokenType.ArrayStart)
        {
            r.ReadNext();
            r.SkipToClose();
            r.ReadNext();
        }
        else if (r.Token == TokenType.Value)
        {
            r.ReadNext();
        }
    }

    // A typed collection refuses null for a structure or an enumeration, where a field would take it as zero.
    private static object ReadElement(TokenReader r, Type type) =>
        ReadValue(r, type) ?? (type.IsValueType ? TypeUtils.Construct(type) : null);

    private static object ReadScalar(TokenReader r, Type type)
    {
        object value;
        if (r.Value == "")
            value = TypeUtils.GetDefaultValue(type);
        else if (type.IsAssignableTo(typeof(EngineObject)))
            value = s_obj_arr.SafeGet((int)ConvertText(r, typeof(int))) is var found && type.IsInstanceOfType(found) ? found : null;
        else if (type == typeof(object))
            value = SimpleJson.AsNumber(r.Value) ?? r.Value;
        else
            value = ConvertText(r, type);
        r.ReadNext();
        return value;
    }

    private static object ConvertText(TokenReader r, Type type)
    {
        if (!type.IsEnum && !TypeUtils.IsPlain(type))
            r.RaiseError("ReadValue, unknown type:{0}, value:{1}", type.Name, r.LoggableValue);

        try
        {
            if (type.IsEnum)
                return Enum.ToObject(type, PlainConvert.FromText(r.Value, typeof(long)));

            // The encoder writes these as words, which the plain conversion refuses.
            bool word = r.Value is "Infinity" or "-Infinity" or "NaN";
            return word ? Convert.ChangeType(r.Value, type, CultureInfo.InvariantCulture) : PlainConvert.FromText(r.Value, type);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            r.RaiseValueError(error);
            throw;
        }
    }

    private static object ReadSequence(TokenReader r, Type type)
    {
        if (type.IsArray)
        {
            var elements = new ArrayList();
            ReadArray(r, elements, type.GetElementType());
            return elements.ToArray(type.GetElementType());
        }

        if (!type.IsGenericType)
            r.RaiseError("json is a Array, but type is not supported! type:{0}", type.Name);
        if (type.GetGenericTypeDefinition() != typeof(List<>))
            r.RaiseError("jons is a Array, but type not a Array/List<T>! type:{0}", type.Name);

        var list = (IList)TypeUtils.Construct(type);
        ReadArray(r, list, type.GenericTypeArguments[0]);
        return list;
    }

    private static object ReadBraced(TokenReader r, Type type)
    {
        if (type.IsPrimitive || type.IsEnum)
            r.RaiseError("json is a Object, but type not a class! type:{0}", type.Name);

        if (type == typeof(Hashtable))
        {
            Hashtable table = HashtableUtils.Create();
            ReadDirectory(r, table, typeof(object), typeof(object));
            return table;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dict = (IDictionary)TypeUtils.Construct(type);
            ReadDirectory(r, dict, type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
            return dict;
        }
        return ReadObject(r, type, null);
    }

    /// <summary>
    /// The class that "__type__" names. Other players write such texts, so it must be one of ours that fits the
    /// declared type.
    /// </summary>
    private static Type FindNamedClass(TokenReader r, Type declared)
    {
        string name = r.Token == TokenType.Value ? r.Value : "";

        // Type arguments in a name would make the lookup itself load assemblies.
        bool simpleName = name.All(c => char.IsLetterOrDigit(c) || c is '_' or '.' or '+');
        Type named = simpleName ? TypeUtils.FindType(name) : null;
        if (named is { IsAbstract: false } && named.IsAssignableTo(declared) && (named == declared || CodeModules.IsOwn(named)))
            return named;

        has_lost_type = true;
        EngineLog.Error("ReadObject, cant find type:" + name);
        return null;
    }
}
