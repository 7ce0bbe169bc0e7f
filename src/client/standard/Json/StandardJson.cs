using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace myjson;

/// <summary>Ordinary JSON, as web services speak it, to and from hashtables, untyped lists and boxed scalars.</summary>
public static class StandardJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Numbers come as int, else long, else double. A text that is not JSON gives null.</summary>
    public static object Decode(string text)
    {
        try
        {
            using var document = JsonDocument.Parse((text ?? "").TrimStart('\uFEFF'));
            return ToTree(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Null when the value has no JSON form.</summary>
    public static string Encode(object value)
    {
        try
        {
            return JsonSerializer.Serialize(value, Options);
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static object ToTree(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToTable(element),
        JsonValueKind.Array => new ArrayList(element.EnumerateArray().Select(ToTree).ToArray()),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out int small) => small,
        JsonValueKind.Number when element.TryGetInt64(out long large) => large,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Hashtable ToTable(JsonElement element)
    {
        Hashtable table = HashtableUtils.Create();
        foreach (JsonProperty property in element.EnumerateObject())
            table[property.Name] = ToTree(property.Value);
        return table;
    }
}
