/// <summary>The game's string table.</summary>
[Unbuilt]
public static class Lang
{
    public static string GetString(string id) => $"{{{id}}}";
}
