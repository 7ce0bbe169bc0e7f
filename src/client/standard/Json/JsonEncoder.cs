using System.Collections;
using System.Reflection;
using System.Text;

namespace myjson;

/// <summary>Writes public fields in the JSON dialect, with each engine object as its index in a side table.</summary>
public static class JsonEncoder
{
    private const string Escaped = "\t\n\f\r \"#$()*+.?[\\^{|";
    private const string EscapedAs = "tnfr \"#$()*+.?[\\^{|";

    [ThreadStatic]
    private static List<EngineObject> s_obj_list;

    /// <summary>With <paramref name="ignore_default"/>, nulls, zeros and empty strings are left out.
    /// Engine objects are written as indexes into a table that this form drops.</summary>
    public static string Encode(object obj, bool ignore_default = false)
    {
        try
        {
            return EncodeText(obj, ignore_default);
        }
        finally
        {
            s_obj_list?.Clear();
        }
    }

    /// <summary>Also hands over the side table, which the decoder needs to resolve the indexes.</summary>
    public static void Encode(object obj, bool ignore_default, out string str, out EngineObject[] arr)
    {
        str = null;
        arr = null;
        try
        {
            str = EncodeText(obj, ignore_default);
            arr = s_obj_list?.ToArray() ?? [];
        }
        finally
        {
            s_obj_list?.Clear();
        }
    }

    private static string EncodeText(object obj, bool ignore_default)
    {
        StringBuilder builder = StringBuilderPool.GetStatic();
        try
        {
            Write(obj, null, new StringWriter(builder), ignore_default);
            return builder.ToString();
        }
        finally
        {
            StringBuilderPoolHelper.ReleaseStatic(builder);
        }
    }

    /// <summary>Writes one value. An object whose class is not <paramref name="ele_type"/>, when that is given, names its class.</summary>
    public static void Write(object obj, Type ele_type, TextWriter writer, bool ignore_default)
    {
        switch (obj)
        {
            case null:
            case "" when ignore_default:
                break;
            case EngineObject engineObject:
                writer.Write(IndexOf(engineObject));
                break;
            case string text:
                WriteString(writer, text);
                break;
            case ValueType when obj.GetType().IsPrimitive:
                if (!ignore_default || !TypeUtils.IsDefault(obj.GetType(), obj))
                    writer.Write(ValueText.Of(obj));
                break;
            case IList list:
                WriteList(list, writer, ignore_default);
                break;
            case IDictionary dict:
                WriteDictionary(dict, writer, ignore_default);
                break;
            case Enum:
                writer.Write(Convert.ToUInt32(obj));
                break;
            default:
                WriteObject(obj, ele_type, writer, ignore_default);
                break;
        }
    }

    public static void WriteStringNoEscape(TextWriter writer, string text)
    {
        writer.Write('"');
        writer.Write(text);
        writer.Write('"');
    }

    private static int IndexOf(EngineObject obj)
    {
        int index = (s_obj_list ??= []).FindIndex(listed => ReferenceEquals(listed, obj));
        if (index >= 0)
            return index;

        s_obj_list.Add(obj);
        return s_obj_list.Count - 1;
    }

    private static void WriteString(TextWriter writer, string text)
    {
        writer.Write('"');
        foreach (char c in text)
        {
            int escape = Escaped.IndexOf(c);
            if (escape >= 0)
                writer.Write('\\');
            writer.Write(escape >= 0 ? EscapedAs[escape] : c);
        }
        writer.Write('"');
    }

    private static void WriteList(IList list, TextWriter writer, bool ignore_default)
    {
        Type elementType = list.GetType().GetElementType() ?? list.GetType().GenericTypeArguments.SafeGet(0);
        writer.Write('[');
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
                writer.Write(',');

            // The first element is written in full, or a list of one zero would read back empty.
            Write(list[i], elementType, writer, ignore_default && i > 0);
        }
        writer.Write(']');
    }

    private static void WriteDictionary(IDictionary dict, TextWriter writer, bool ignore_default)
    {
        Type valueType = dict.GetType().GenericTypeArguments.SafeGet(1);
        string separator = "";
        writer.Write('{');
        foreach (DictionaryEntry entry in dict)
        {
            writer.Write(separator);
            Write(entry.Key, null, writer, ignore_default: false);
            writer.Write(':');
            Write(entry.Value, valueType, writer, ignore_default);
            separator = ",";
        }
        writer.Write('}');
    }

    private static void WriteObject(object obj, Type declared, TextWriter writer, bool ignore_default)
    {
        Type type = obj.GetType();
        string separator = "";
        writer.Write('{');
        if (declared != null && declared != type)
        {
            WriteName(JsonDecoder.TypeKey);
            WriteStringNoEscape(writer, type.FullName);
        }
        foreach (FieldInfo field in TypeUtils.GetPublicFields(type))
        {
            object value = field.GetValue(obj);
            if (ignore_default && TypeUtils.IsDefault(field.FieldType, value))
                continue;
            WriteName(field.Name);
            Write(value, null, writer, ignore_default);
        }
        writer.Write('}');

        void WriteName(string name)
        {
            writer.Write(separator);
            WriteStringNoEscape(writer, name);
            writer.Write(':');
            separator = ",";
        }
    }
}
