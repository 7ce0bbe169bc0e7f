using System.Collections;

namespace myjson;

/// <summary>Reads the JSON dialect into hashtables, untyped lists, ints, floats and strings. A failure is passed on, unlogged.</summary>
public static class SimpleJson
{
    public static object Decode(string text)
    {
        var reader = new TokenReader(text);
        try
        {
            return DecodeValue(reader);
        }
        finally
        {
            reader.Release();
        }
    }

    public static object DecodeValue(TokenReader r)
    {
        switch (r.Token)
        {
            case TokenType.Value:
                object value = r.ValueIsString ? r.Value : AsNumber(r.Value);
                if (value == null)
                    r.RaiseError("ReadValue, unknown value:{0}", r.LoggableValue);
                r.ReadNext();
                return value;
            case TokenType.ArrayStart:
                var list = new ArrayList();
                DecodeArray(r, list);
                return list;
            case TokenType.ObjectStart:
                Hashtable table = HashtableUtils.Create();
                DecodeHash(r, table);
                return table;
            default:
                return null;
        }
    }

    public static void DecodeHash(TokenReader r, Hashtable table) => r.ReadMembers("ReadObject, lost {", "ReadObject, lost }", () =>
    {
        string key = r.Value ?? "";
        r.ReadNext();
        table.Add(key, DecodeValue(r));
        return true;
    });

    public static void DecodeArray(TokenReader r, ArrayList list) => r.ReadElements(() => list.Add(DecodeValue(r)));

    /// <summary>The text as an int, else as a float, else null.</summary>
    internal static object AsNumber(string text)
    {
        if (PlainConvert.TryInt(text, out int integer))
            return integer;
        return PlainConvert.TryFloat(text, out float real) ? real : null;
    }
}
