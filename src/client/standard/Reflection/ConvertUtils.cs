using System.Collections;
using System.Globalization;

/// <summary>
/// Conversion of table cells, texts and untyped trees to typed values, and the rules by which records are copied
/// and merged.
/// </summary>
public static partial class ConvertUtils
{
    private const int GuidUidBits = 36;

    // The value of every empty list or map cell of every table: nothing may be added to them.
    private static readonly ArrayList s_array_list = [];
    private static readonly Hashtable s_hashtable = [];

    /// <summary>The member value for the text of a table cell.</summary>
    public static object ChangeType4Csv(string value, Type type)
    {
        if (type == typeof(string))
            return value ?? "";

        bool empty = string.IsNullOrEmpty(value);
        if (type.IsPrimitive)
            return empty ? TypeUtils.GetDefaultValue(type) : PlainConvert.FromText(value, type);
        if (type == typeof(ArrayList))
            return empty ? s_array_list : LuaParse2.ParseString(value) as ArrayList;
        if (type == typeof(Hashtable))
            return empty ? s_hashtable : LuaParse2.ParseString(value) as Hashtable;
        if (type.IsArray)
            return ParseArrayCell(value ?? "", type);
        throw new NotSupportedException($"ChangeType4Csv not supported! type:{type}, value:{value}");
    }

    public static object CreateInstance(Type type)
    {
        object instance = TypeUtils.Construct(type);
        if (instance == null)
            Log.LogError("cant create instance, type:{0}", type);
        return instance;
    }

    public static int ToInt(string str, int default_value = 0) => PlainConvert.IntegerOr(str, default_value);

    public static float ToFloat(string str, float default_value = 0) => PlainConvert.RealOr(str, default_value);

    public static long ToLong(string str) => PlainConvert.IntegerOr(str, 0L);

    public static ulong ToULong(string str) => PlainConvert.IntegerOr(str, 0UL);

    /// <summary>The number rounded as the numeric pattern, such as "#0.000", writes it.</summary>
    public static float ToFloat(string str, string format) =>
        str == null ? 0 : ToFloat(PlainConvert.ParseFloat(str).ToString(format, CultureInfo.InvariantCulture));

    /// <summary>The number cut downwards, not rounded, to <paramref name="num"/> decimals.</summary>
    public static float ToFloatNoFourFive(float source_value, int num)
    {
        int scale = (int)Math.Pow(10, Math.Max(num, 0));
        return (float)(int)MathF.Floor(source_value * scale) / scale;
    }

    /// <summary>Splits a global character id into the area's id and the id within that area.</summary>
    public static void splitGuid(long guid, out int aid, out long uid)
    {
        aid = (int)(guid >> GuidUidBits);
        uid = guid & ((1L << GuidUidBits) - 1);
    }

    private static Array ParseArrayCell(string text, Type arrayType)
    {
        bool braced = text.Contains('{');
        if (braced)
            text = text.Replace("{", "").Replace("}", "");

        string[] pieces = StringUtils.ParseStringArr(text, ',');
        if (braced)
            StringUtils3.RemoveQuote(pieces);

        Type elementType = arrayType.GetElementType();
        var array = Array.CreateInstanceFromArrayType(arrayType, pieces.Length);
        for (int i = 0; i < pieces.Length; i++)
            array.SetValue(PlainConvert.FromText(pieces[i], elementType), i);
        return array;
    }
}
