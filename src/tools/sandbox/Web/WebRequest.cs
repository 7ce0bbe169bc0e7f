using Microsoft.AspNetCore.Http;

namespace Vorl.Sandbox;

/// <summary>What was asked for, with the fields of the query and of the form together.</summary>
internal sealed record WebRequest(string Path, Dictionary<string, string> Fields)
{
    public string this[string name] => Fields.GetValueOrDefault(name, "");

    public static async Task<WebRequest> Read(HttpRequest request)
    {
        var fields = request.Query.ToDictionary(field => field.Key, field => field.Value.ToString());
        if (request.HasFormContentType)
        {
            foreach (var field in await request.ReadFormAsync())
                fields[field.Key] = field.Value.ToString();
        }
        return new WebRequest(request.Path.Value ?? "/", fields);
    }

    public int Number(string name) => ConvertUtils.ToInt(this[name]);
}
