/// <summary>The texts that are needed before anything has been downloaded.</summary>
[Unbuilt]
public static class LocalLang
{
    public static string GetLang(string id, params object[] args) => "{" + id + "}";
}
