/// <summary>The members of a compiled enumeration by their exact names. Unlike the library's parser it takes no numbers or lists.</summary>
public static class EnumParser<T> where T : struct, Enum
{
    private static readonly Dictionary<string, T> dict = Enum.GetNames<T>().ToDictionary(name => name, Enum.Parse<T>);

    public static bool TryParse(string name, out T value) => dict.TryGetValue(name, out value);
}
