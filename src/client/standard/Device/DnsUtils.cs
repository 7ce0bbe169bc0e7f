using System.Net;
using System.Text.RegularExpressions;

/// <summary>Name resolution, mostly for error texts that say where a failed request went.</summary>
public static partial class DnsUtils
{
    /// <summary>The system's resolver. Tests put their own here.</summary>
    internal static Func<string, IPAddress[]> Resolve = Dns.GetHostAddresses;

    /// <summary>The addresses of the URL's host, separated by commas, or the text of the failure. Waits for the resolver.</summary>
    public static string GetIpsFromUrl(string url)
    {
        if (!url.StartsWith("http", StringComparison.Ordinal))
            return "";

        try
        {
            var addresses = Resolve(GetDomainFromUrl(url));
            return addresses.Length == 0 ? null : string.Join<IPAddress>(",", addresses);
        }
        catch (Exception e)
        {
            MyExpception.HandleException(e);
            return e.ToString();
        }
    }

    /// <summary>The first dotted name or IPv4 address in the text; empty when there is none.</summary>
    public static string GetDomainFromUrl(string url) => Domain().Match(url).Value;

    public static bool IsUrl(string str) => Uri.IsWellFormedUriString(str, UriKind.Absolute);

    [GeneratedRegex(@"[a-zA-Z0-9][-a-zA-Z0-9]{0,62}(\.[a-zA-Z0-9][-a-zA-Z0-9]{0,62})+")]
    private static partial Regex Domain();
}
