using System.Globalization;

/// <summary>The plain conversion of texts and boxed scalars to primitive types: decimal, with '.' as the point, in any culture.</summary>
public static class PlainConvert
{
    /// <summary>A float holds every whole number of this many digits exactly.</summary>
    private const int ExactDigits = 7;

    /// <summary>An int holds every whole number of this many digits.</summary>
    private const int ExactIntDigits = 9;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool TryInt(ReadOnlySpan<char> text, out int value) => TryShortWhole(text, out value) || TryInteger(text, out value);

    public static bool TryLong(ReadOnlySpan<char> text, out long value)
    {
        if (!TryShortWhole(text, out int small))
            return TryInteger(text, out value);
        value = small;
        return true;
    }

    public static bool TryFloat(ReadOnlySpan<char> text, out float value) => TryShortDecimal(text, out value) || TryReal(text, out value);

    public static T IntegerOr<T>(string text, T fallback) where T : IBinaryInteger<T> => TryInteger(text, out T value) ? value : fallback;

    public static T RealOr<T>(string text, T fallback) where T : IFloatingPoint<T> => TryReal(text, out T value) ? value : fallback;

    public static int ParseInt(ReadOnlySpan<char> text) => int.Parse(text, NumberStyles.Integer, Invariant);

    public static float ParseFloat(ReadOnlySpan<char> text) => ParseReal<float>(text);

    /// <summary>Converts to a string or a primitive type; any other type, enumerations included, fails.</summary>
    public static object FromText(string text, Type type)
    {
        if (type == typeof(string))
            return text;
        if (!type.IsPrimitive)
            throw new InvalidCastException($"Invalid cast from text to '{type}'.");

        ArgumentNullException.ThrowIfNull(text);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => ParseInt(text),
            TypeCode.Single => ParseReal<float>(text),
            TypeCode.Double => ParseReal<double>(text),
            var code => Convert.ChangeType(text, code, Invariant),
        };
    }

    /// <summary>Converts a boxed value. Fractions going to an integer type round with halves to even.</summary>
    public static object ChangeType(object value, Type type)
    {
        if (value != null && type == typeof(string))
            return ValueText.Of(value);
        if (value is string text && type.IsPrimitive)
            return FromText(text, type);
        return type.IsInstanceOfType(value) ? value : Convert.ChangeType(value, type, Invariant);
    }

    public static T ChangeType<T>(object value) => (T)ChangeType(value, typeof(T));

    private static bool TryInteger<T>(ReadOnlySpan<char> text, out T value) where T : IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, Invariant, out value);

    // Digits with an optional minus, too few to overflow: most whole numbers of the tables, read in a fraction of the class library's
    // time, and to its very result. Anything else is left to it.
    private static bool TryShortWhole(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        ReadOnlySpan<char> digits = text is ['-', .. var rest] ? rest : text;
        if (digits.Length is 0 or > ExactIntDigits)
            return false;

        foreach (char c in digits)
        {
            if (!char.IsAsciiDigit(c))
                return false;
            value = value * 10 + c - '0';
        }
        if (digits.Length < text.Length)
            value = -value;
        return true;
    }

    // Several times quicker than the class library, and with its very result: both numbers are exact, so the division rounds only once.
    private static bool TryShortDecimal(ReadOnlySpan<char> text, out float value)
    {
        value = 0;
        if (text.Length is 0 or > ExactDigits || text[0] == '.')
            return false;

        (int digits, int scale) = (0, 0);
        foreach (char c in text)
        {
            if (char.IsAsciiDigit(c))
                (digits, scale) = (digits * 10 + c - '0', scale * 10);
            else if (c == '.' && scale == 0)
                scale = 1;
            else
                return false;
        }
        value = (float)digits / Math.Max(scale, 1);
        return true;
    }

    // The class library also reads "NaN" and "Infinity", and turns an overflow into infinity.
    private static bool TryReal<T>(ReadOnlySpan<char> text, out T value) where T : IFloatingPoint<T> =>
        T.TryParse(text, NumberStyles.Float, Invariant, out value) && T.IsFinite(value);

    private static T ParseReal<T>(ReadOnlySpan<char> text) where T : IFloatingPoint<T> =>
        TryReal(text, out T value) ? value : throw new FormatException($"The input string '{text}' was not in a correct format.");
}
