/// <summary>Enumeration values from text, and the names and numbers of an enumeration.</summary>
public static class EnumUtils
{
    /// <summary>The member of that name in any letter case. A text that names none is logged and gives the default.</summary>
    public static T Parse<T>(string str, T def_value) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(str))
            return def_value;

        try
        {
            return Enum.Parse<T>(str, ignoreCase: true);
        }
        catch (Exception error) when (error is ArgumentException or OverflowException)
        {
            Log.LogError("Enum.Parse failed! type:{0}, str:{1}, err:{2}", typeof(T).Name, str, error.Message);
            return def_value;
        }
    }

    public static T? Parse<T>(string str, bool ignoreCase) where T : struct, Enum =>
        Enum.TryParse(str, ignoreCase, out T value) ? value : null;

    public static void GetNameAndValues(Type type, out string[] names, out int[] values)
    {
        names = Enum.GetNames(type);
        values = [.. Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32)];
    }
}
