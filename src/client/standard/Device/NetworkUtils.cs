using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

/// <summary>Chooses the address to reach a host by, and tells a message's direction from its name.</summary>
public static partial class NetworkUtils
{
    /// <summary>On a network without IPv4 the configured addresses are of no use, so names are resolved first.</summary>
    public static bool IsSupport_ipv6_only;

    /// <summary>Goes by the characters alone, so a host name without dots counts as IPv6.</summary>
    public static AddressFamily GetIpType(string ipstr) =>
        DigitsAndDots().IsMatch(ipstr) ? AddressFamily.InterNetwork
        : WordsAndColons().IsMatch(ipstr) ? AddressFamily.InterNetworkV6
        : AddressFamily.Unknown;

    public static bool IsOpcodeS2C(string name) => ToClient().IsMatch(name);

    public static bool IsOpcodeC2S(string name) => FromClient().IsMatch(name);

    /// <summary>
    /// The host if it is an address, else the configured addresses, else what its name resolves to. Waits for the resolver.
    /// </summary>
    public static string GetBestIp(string host, string def_ips_str)
    {
        if (GetIpType(host) != AddressFamily.Unknown)
            return host;
        if (PrefersConfigured(def_ips_str))
            return def_ips_str;

        try
        {
            if (DnsUtils.Resolve(host) is [var first, ..])
                return first.ToString();
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            Console.WriteLine("GetBestIp, host:{0}, error:{1}", host, e.Message);
        }
        return string.IsNullOrEmpty(def_ips_str) ? host : def_ips_str;
    }

    /// <summary>The URL with its best address in place of the host, and the host, with its port, for the request's header.</summary>
    public static string ReplaceHost2Ip(string url, string default_ips, out string host)
    {
        host = GetHostNameByUrl(url);
        if (host == null)
        {
            Console.WriteLine("ReplaceHost2Ip, GetHostNameByUrl failed! url:{0}", url);
            return url;
        }

        // The resolver wants the name without its port.
        string port = Port().Match(host).Value;
        string name = host[..^port.Length].Trim('[', ']');
        string ip = GetBestIp(PrefersConfigured(default_ips) ? host : name, default_ips);
        if (ip.Length == 0)
            return url;

        if (!ip.StartsWith('[') && IPAddress.TryParse(ip, out var address) && address.AddressFamily == AddressFamily.InterNetworkV6)
            ip = "[" + ip + "]";
        if (!Port().IsMatch(ip))
            ip += port;

        int start = url.IndexOf("://", StringComparison.Ordinal) + "://".Length;
        return url[..start] + ip + url[(start + host.Length)..];
    }

    /// <summary>The host and port of an http or https URL; null for any other text.</summary>
    public static string GetHostNameByUrl(string url) => WebHost().Match(url) is { Success: true } match ? match.Groups[1].Value : null;

    private static bool PrefersConfigured(string ips) => !IsSupport_ipv6_only && !string.IsNullOrEmpty(ips);

    [GeneratedRegex(@"^[\d\.]+$")]
    private static partial Regex DigitsAndDots();

    [GeneratedRegex("^[a-zA-Z0-9:]+$")]
    private static partial Regex WordsAndColons();

    [GeneratedRegex("^[A-Z]+2C_")]
    private static partial Regex ToClient();

    [GeneratedRegex("^C2[A-Z]+_")]
    private static partial Regex FromClient();

    [GeneratedRegex("^https?://([^/]*)")]
    private static partial Regex WebHost();

    [GeneratedRegex(@":\d+$")]
    private static partial Regex Port();
}
