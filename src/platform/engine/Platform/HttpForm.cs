/*
 * Collects name and value pairs, repeated names included, and turns them into the URL-encoded
 * bytes that HttpTransfer.Post sends.
 */
using System.Net;
using System.Text;

namespace Vorl.Engine;

/// <summary>The fields of a form post, in the order they were added.</summary>
public sealed class HttpForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];

    public HttpForm()
    {
    }

    public HttpForm(IEnumerable<KeyValuePair<string, string>> fields) => this.fields.AddRange(fields);

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public HttpForm Add(string name, object? value)
    {
        fields.Add(new(name, value?.ToString() ?? ""));
        return this;
    }

    /// <summary>
    /// Escaping leaves only ASCII, so no character is lost: name "a b" with value "1&amp;2" becomes
    /// a+b=1%262.
    /// </summary>
    internal byte[] Encode() =>
        Encoding.ASCII.GetBytes(string.Join('&', fields.Select(f => $"{WebUtility.UrlEncode(f.Key)}={WebUtility.UrlEncode(f.Value)}")));
}
