using System.Globalization;

/// <summary>The default text form of a value, as stored files and peers know it.</summary>
public static class ValueText
{
    /// <summary>Floats take up to 7 significant digits, doubles up to 15, and a missing value is the empty text.</summary>
    public static string Of(object value) => value switch
    {
        null => "",
        string text => text,
        float number => Of(number),
        double number => number == 0 ? "0" : number.ToString("G15", CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    // Zero is set apart so that a negative zero does not show its sign.
    public static string Of(float value) => value == 0 ? "0" : value.ToString("G7", CultureInfo.InvariantCulture);

    // Without these an integer would widen to a float and lose digits.
    public static string Of(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Of(ulong value) => value.ToString(CultureInfo.InvariantCulture);
}
