using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorl.Engine;

/// <summary>
/// One request, running in the background from the moment it is made while the game polls it. It neither retries nor times out:
/// that is the caller's policy. Besides http and https it reads "file:///" followed by a path.
/// </summary>
public sealed class HttpTransfer : IDisposable
{
    public const string FilePrefix = "file:///";
    public const string FileMissing = "Couldn't open file";
    public const string HostMissing = "Host not found";

    private const int ChunkSize = 16 * 1024;

    private static readonly HttpClient Client = NewClient(useProxy: true);

    // A proxy that the environment names would be asked for this machine's own servers too, which it can't reach.
    private static readonly HttpClient LoopbackClient = NewClient(useProxy: false);

    private readonly CancellationTokenSource cancel = new();
    private readonly BackgroundWork job = BackgroundWork.Begin();
    private readonly Task work;

    private HttpTransfer(string url, byte[]? form, string? host)
    {
        Url = url;
        IsPost = form != null;
        work = Task.Run(() => Run(form, host));
        work.ContinueWith(_ => job.End(), TaskContinuationOptions.ExecuteSynchronously);
    }

    public string Url { get; }

    public bool IsPost { get; }

    /// <summary>Once true, the results below no longer change.</summary>
    public bool IsDone => work.IsCompleted && !job.IsNew;

    /// <summary>From 0 to 1. It rises with every byte received, also when the server names no length.</summary>
    public float DownloadProgress { get => job.IsNew ? 0 : field; private set; }

    public float UploadProgress { get => job.IsNew ? 0 : field; private set; }

    /// <summary>The response code; 0 until one arrives.</summary>
    public int Status { get; private set; }

    /// <summary>Why it failed, be it the network or a response code outside 200 to 299; otherwise null.</summary>
    public string? Error { get; private set; }

    public IReadOnlyList<KeyValuePair<string, string>> ResponseHeaders { get; private set; } = [];

    public byte[]? Bytes { get; private set; }

    public string? Text => Bytes == null ? null : Encoding.UTF8.GetString(Bytes);

    /// <param name="url">Where to connect and what to ask for.</param>
    /// <param name="host">
    /// The name to ask for when <paramref name="url"/> holds a bare address. It is sent as the host header, and an https server's
    /// certificate is checked against it.
    /// </param>
    public static HttpTransfer Get(string url, string? host = null) => new(url, null, host);

    /// <inheritdoc cref="Get"/>
    public static HttpTransfer Post(string url, HttpForm form, string? host = null) => new(url, form.Encode(), host);

    /// <summary>Blocks until its results are in place.</summary>
    public void Finish() => work.Wait();

    /// <summary>Abandons it if it still runs.</summary>
    public void Dispose() => cancel.Cancel();

    private async Task Run(byte[]? form, string? host)
    {
        try
        {
            if (Url.StartsWith(FilePrefix, StringComparison.Ordinal))
                ReadFile(Url[FilePrefix.Length..]);
            else
                await Exchange(form, host);
        }
        catch (Exception e)
        {
            Error = Describe(e);
        }
    }

    private void ReadFile(string path)
    {
        // The game writes the prefix and then the whole path; an ordinary file address shares its third slash with the path.
        if (!Path.IsPathRooted(path))
            path = "/" + path;

        if (!File.Exists(path))
        {
            Error = $"{FileMissing} {path}";
            return;
        }
        Bytes = File.ReadAllBytes(path);
        Status = (int)HttpStatusCode.OK;
        DownloadProgress = 1;
    }

    private async Task Exchange(byte[]? form, string? host)
    {
        using var request = new HttpRequestMessage(IsPost ? HttpMethod.Post : HttpMethod.Get, Url);
        request.Headers.Host = host;
        if (form != null)
            request.Content = new FormBody(form, this);

        HttpClient client = request.RequestUri is { IsAbsoluteUri: true, IsLoopback: true } ? LoopbackClient : Client;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
        Status = (int)response.StatusCode;
        ResponseHeaders =
            [.. response.Headers.Concat(response.Content.Headers).Select(h => KeyValuePair.Create(h.Key, string.Join(", ", h.Value)))];
        Bytes = await ReadBody(response.Content);
        DownloadProgress = 1;
        if (!response.IsSuccessStatusCode)
            Error = $"HTTP/{response.Version} {Status} {response.ReasonPhrase}";
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        const long assumedRest = 1024 * 1024;

        await using var source = await content.ReadAsStreamAsync(cancel.Token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancel.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            DownloadProgress = (float)body.Length / (content.Headers.ContentLength ?? body.Length + assumedRest);
        }
        return body.ToArray();
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseCookies = false, UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };

    private static string Describe(Exception failure) => failure switch
    {
        OperationCanceledException => "Request aborted",
        { InnerException: SocketException { SocketErrorCode: SocketError.HostNotFound } } => HostMissing,
        _ => failure.GetBaseException().Message,
    };

    private sealed class FormBody : HttpContent
    {
        private readonly byte[] form;
        private readonly HttpTransfer transfer;

        public FormBody(byte[] form, HttpTransfer transfer)
        {
            this.form = form;
            this.transfer = transfer;
            Headers.ContentType = new("application/x-www-form-urlencoded");
        }

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            for (var sent = 0; sent < form.Length; sent += ChunkSize)
            {
                transfer.UploadProgress = (float)sent / form.Length;
                await stream.WriteAsync(form.AsMemory(sent, Math.Min(ChunkSize, form.Length - sent)), transfer.cancel.Token);
            }
            transfer.UploadProgress = 1;
        }

        protected override bool TryComputeLength(out long length)
        {
            length = form.Length;
            return true;
        }
    }
}
