using myjson;

/// <summary>Reads what a web server answered, which may be anything: an error page, say.</summary>
public static class JsonAnswer
{
    /// <summary>Null when the request failed or its answer is not JSON.</summary>
    public static object Read(WWWLoader www) => www.HasError ? null : Read(www.Text);

    public static object Read(string text)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : StandardJson.Decode(text);
        }
        catch (Exception e) when (e is FormatException or System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
