/*
 * Runs transfers against a loopback server, local files and raw sockets, and checks what was sent
 * and what came back. Each test starts a transfer, calls Finish on it, and only then reads its
 * results. The raw listeners serve the two cases that need control of the connection itself: the
 * TLS handshake and a body without an end. There the server side must be played out before Finish,
 * because the transfer depends on what it sends.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Vorl.Tests.Platform;

public sealed class HttpTransferTests
{
    [Fact]
    public void A_form_is_posted_encoded_under_the_given_host_name()
    {
        using var server = new LoopbackServer { Answer = _ => new("ok"u8.ToArray()) };
        using var post = HttpTransfer.Post(server.Url + "login.php", new HttpForm().Add("name", "a b&é").Add("id", 7), "game.example");
        post.Finish();

        // The blank becomes "+", "&" becomes %26 so that it can't split the field, and "é" becomes
        // its two UTF-8 bytes, C3 A9. The host is the given name, though the connection went to
        // the loopback address.
        Assert.Equal(new("POST", "login.php", "game.example", "name=a+b%26%C3%A9&id=7"), server.Requests.Single());
        Assert.Equal((200, "ok", null, 1f), (post.Status, post.Text, post.Error, post.UploadProgress));
    }

    [Fact]
    public void A_local_file_is_read_by_either_form_of_its_address()
    {
        using var folder = new TempFolder();
        // The name holds a literal "%20", so a reader that decoded the address would look for "a
        // b.txt" and find nothing.
        File.WriteAllText(folder["a%20b.txt"], "here");

        // Where full paths begin with a slash, this address has four slashes and the next has
        // three; both must lead to the same file.
        Assert.Equal("here", Fetch("file:///" + folder["a%20b.txt"]).Text);
        Assert.Equal("here", Fetch("file:///" + folder["a%20b.txt"].TrimStart('/')).Text);
        Assert.StartsWith("Couldn't open file", Fetch("file:///" + folder["none"]).Error);
        Assert.NotNull(Fetch("not an address").Error);
    }

    [Theory]
    [InlineData("/proc/self/status")]
    [InlineData("/dev/zero")]
    public void A_local_file_is_read_through_the_limit_whatever_length_it_reports(string path)
    {
        // Both report a length of 0; the first holds a few hundred bytes, the second has no end.
        Assert.SkipUnless(File.Exists(path), "Only some systems have these files.");
        using var transfer = HttpTransfer.Get(HttpTransfer.FilePrefix + path.TrimStart('/'), bodyLimit: 100);
        transfer.Finish();

        // A length of 101 means that reading stopped one byte past the limit, which is enough to
        // know the body is too long without reading on.
        Assert.Equal(("Body longer than 100 bytes", null, 101L), (transfer.Error, transfer.Bytes, transfer.Length));
    }

    [Fact]
    public void An_answer_named_a_file_goes_there_as_it_comes_and_one_that_fails_leaves_none()
    {
        using var folder = new TempFolder();
        using var server = new LoopbackServer();
        // The values wrap round at 256, so lost or swapped pieces would show up in the comparison
        // unless they were shifted by a multiple of that.
        server.Files["a.bin"] = [.. Enumerable.Range(0, 40_000).Select(i => (byte)i)];
        server.Files["long.bin"] = new byte[1000];
        // Neither "cache" nor "sub" exists yet, so saving has to create both.
        string saved = folder["cache/sub/a.bin"], cut = folder["cut.bin"];

        using var fetched = HttpTransfer.Get(server.Url + "a.bin", saveTo: saved);
        // The body of 1000 bytes is a single byte over this limit.
        using var tooLong = HttpTransfer.Get(server.Url + "long.bin", bodyLimit: 999, saveTo: cut);
        using var missing = HttpTransfer.Get(server.Url + "none.bin", saveTo: folder["none.bin"]);
        File.WriteAllText(folder["taken"], "a file where a folder should be");
        using var unwritable = HttpTransfer.Get(server.Url + "a.bin", saveTo: folder["taken/a.bin"]);
        foreach (HttpTransfer transfer in new[] { fetched, tooLong, missing, unwritable })
            transfer.Finish();

        // A body saved to disk is not also held in memory: Bytes stays null while Length still
        // counts it.
        Assert.Equal((null, null, 40_000L), (fetched.Error, fetched.Bytes, fetched.Length));
        Assert.Equal(server.Files["a.bin"], File.ReadAllBytes(saved));
        Assert.Equal("Body longer than 999 bytes", tooLong.Error);
        Assert.StartsWith("HTTP/1.1 404", missing.Error);
        Assert.StartsWith($"Couldn't write file {folder["taken/a.bin"]}", unwritable.Error);
        // The listing must show only the created folder and the blocking file, so neither the
        // cut-off body nor the 404 answer left anything behind, not even under another name.
        Assert.Equal([folder["cache"], folder["taken"]], Directory.GetFileSystemEntries(folder.Path).Order());
    }

    [Fact]
    public async Task At_a_bare_address_https_asks_for_the_named_host_and_refuses_an_impostor()
    {
        using var key = ECDsa.Create();
        using X509Certificate2 selfSigned = new CertificateRequest("CN=game.example", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        // The address is a bare IP and port, so the name in the TLS greeting can only come from
        // the second argument.
        using var transfer = HttpTransfer.Get($"https://{listener.LocalEndpoint}/config.txt", "game.example");
        using TcpClient client = await listener.AcceptTcpClientAsync(TestContext.Current.CancellationToken);
        await using var tls = new SslStream(client.GetStream());
        string? askedFor = null;
        var options = new SslServerAuthenticationOptions
        {
            ServerCertificateSelectionCallback = (_, name) =>
            {
                // The callback receives the name the client asked for during the handshake, before
                // any HTTP is exchanged.
                askedFor = name;
                return selfSigned;
            },
        };
        // The client turns down the self-signed certificate, which may make the server's side
        // throw as well; that exception is dropped because the transfer's own error is what
        // counts.
        await Record.ExceptionAsync(() => tls.AuthenticateAsServerAsync(options, TestContext.Current.CancellationToken));
        transfer.Finish();

        Assert.Equal("game.example", askedFor);
        Assert.Contains("certificate", transfer.Error);
    }

    [Fact]
    public async Task An_endless_body_is_cut_off_one_byte_past_the_limit()
    {
        const int Limit = 100_000;
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        using var transfer = HttpTransfer.Get($"http://{listener.LocalEndpoint}/endless", bodyLimit: Limit);
        using TcpClient client = await listener.AcceptTcpClientAsync(TestContext.Current.CancellationToken);
        NetworkStream stream = client.GetStream();
        // Without a Content-Length the body lasts until the connection closes, so the limit can
        // only be enforced by counting bytes as they arrive.
        stream.Write("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8);
        long sent = 0;
        var chunk = new byte[16 * 1024];
        // Writing goes on until the client hangs up and a write fails. The bound of 1 GiB ends the
        // loop if it never does.
        while (await Record.ExceptionAsync(() => stream.WriteAsync(chunk, TestContext.Current.CancellationToken).AsTask()) == null && sent < 1L << 30)
            sent += chunk.Length;
        transfer.Finish();

        Assert.Equal(($"Body longer than {Limit:N0} bytes", null), (transfer.Error, transfer.Bytes));
        // The sender gets ahead of the reader by whatever the socket buffers hold, so the upper
        // bound is a loose 64 MiB rather than the limit itself.
        Assert.InRange(sent, Limit, 64L * 1024 * 1024);
    }

    private static HttpTransfer Fetch(string url)
    {
        var transfer = HttpTransfer.Get(url);
        transfer.Finish();
        return transfer;
    }
}
