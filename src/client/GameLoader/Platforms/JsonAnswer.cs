using myjson;

/// <summary>Reads what a web server answered, which may be anything: an error page, say.</summary>
public static class JsonAnswer
{
    /// <summary>Null when the request failed or its answer is not JSON.</summary>
    public static object Read(WWWLoader www) => www.HasError ? null : StandardJson.Decode(www.Text);
}
