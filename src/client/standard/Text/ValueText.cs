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

    /// <summary>Fills numbered placeholders; one without a number format takes its argument's default text form.</summary>
    public static string Format(string fmt, params object[] args) => string.Format(DefaultForm.Instance, fmt, args);

    /// <summary>The class library would write every digit that tells a float from its neighbours: 0.90000004 for 9 * 0.1.</summary>
    private sealed class DefaultForm : IFormatProvider, ICustomFormatter
    {
        public static readonly DefaultForm Instance = new();

        public object GetFormat(Type type) => type == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(type);

        // Null leaves the argument to the class library.
        public string Format(string format, object arg, IFormatProvider provider) =>
            string.IsNullOrEmpty(format) && arg is (float or double) ? Of(arg) : null;
    }
}
