/*
 * Checks how URL hosts are replaced by addresses, how an address family is told from text, and how
 * the system description is saved. Name lookup goes through the static delegate DnsUtils.Resolve,
 * which the constructor swaps for a fixed answer and Dispose puts back, so no test here needs a
 * network.
 */
using System.Net;
using System.Net.Sockets;

namespace Vorl.Tests.Runtime;

public class DeviceTests : ClientTest
{
    /// <summary>
    /// One name resolves, to an IPv6 address; the rest throw as a failed lookup does, which must
    /// leave the URL unchanged.
    /// </summary>
    public DeviceTests() =>
        DnsUtils.Resolve = name => name == "cdn.example" ? [IPAddress.Parse("fe80::1")] : throw new SocketException();

    public override void Dispose()
    {
        DnsUtils.Resolve = Dns.GetHostAddresses;
        base.Dispose();
    }

    /// <summary>
    /// A configured address wins over the lookup, and its own port, if given, replaces the URL's:
    /// 81 becomes 90. An IPv6 result needs brackets to keep its colons apart from the port. The
    /// host returned is the one before replacement, port included, or null for ftp.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example/a/b.txt", null, "http://[fe80::1]/a/b.txt", "cdn.example")]
    [InlineData("http://cdn.example:81/a", null, "http://[fe80::1]:81/a", "cdn.example:81")]
    [InlineData("https://cdn.example/cdn.example?h=cdn.example", "1.2.3.4", "https://1.2.3.4/cdn.example?h=cdn.example", "cdn.example")]
    [InlineData("http://cdn.example:81/a", "1.2.3.4", "http://1.2.3.4:81/a", "cdn.example:81")]
    [InlineData("http://cdn.example:81/a", "1.2.3.4:90", "http://1.2.3.4:90/a", "cdn.example:81")]
    [InlineData("http://localhost/a", null, "http://localhost/a", "localhost")]
    [InlineData("http://localhost:8080/a", "1.2.3.4", "http://localhost:8080/a", "localhost:8080")]
    [InlineData("http://[::1]:81", null, "http://[::1]:81", "[::1]:81")]
    [InlineData("http://unknown.example:81/a", null, "http://unknown.example:81/a", "unknown.example:81")]
    [InlineData("ftp://cdn.example/a", "1.2.3.4", "ftp://cdn.example/a", null)]
    public void Only_the_host_of_a_url_gives_way_to_its_address(string url, string? configured, string expected, string? expectedHost)
    {
        Assert.Equal(expected, NetworkUtils.ReplaceHost2Ip(url, configured, out string host));
        Assert.Equal(expectedHost, host);
    }

    /// <summary>
    /// The numbers are AddressFamily values: 2 is IPv4, 23 IPv6 and -1 unknown.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.1", 2)]
    [InlineData("fe80::1", 23)]
    [InlineData("localhost", 23)]
    [InlineData("cdn.example", -1)]
    public void An_address_is_told_by_its_characters(string text, int family) => Assert.Equal(family, (int)NetworkUtils.GetIpType(text));

    [Fact]
    public void The_system_description_is_written_once()
    {
        SystemInfoUtils.Save2File();
        string path = DataFolder["sysinfo.txt"];
        string[] lines = File.ReadAllLines(path);
        // These three bytes are the UTF-8 byte order mark.
        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(path)[..3]);
        Assert.Equal(["SystemInfo", "GC", "Profiler", "Screen", "Macros"], lines.Where(line => line[0] != ' '));
        Assert.Equal(55, lines.Skip(1).TakeWhile(line => line != "  SupportsRenderTextureFormat").Count());

        // Overwriting the file with a marker shows whether the second save touches an existing
        // file.
        File.WriteAllText(path, "kept");
        SystemInfoUtils.Save2File();
        Assert.Equal("kept", File.ReadAllText(path));
    }
}
