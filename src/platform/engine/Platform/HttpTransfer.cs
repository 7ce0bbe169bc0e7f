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
    public const string BodyTooLong = "Body longer than";

    /// <summary>The most that a request takes in unless it says otherwise: far more than any list or page, far less than memory.</summary>
    public const long UsualBodyLimit = 64L * 1024 * 1024;

    private const int ChunkSize = 16 * 1024;

    private static readonly HttpClient Client = NewClient(useProxy: true);

    // A proxy that the environment names would be asked for this machine's own servers too, which it can't reach.
    private static readonly HttpClient LoopbackClient = NewClient(useProxy: false);

    private readonly CancellationTokenSource cancel = new();
    private readonly BackgroundWork job = BackgroundWork.Begin();
    private readonly Task work;

    private HttpTransfer(string url, byte[]? form, string? host, long bodyLimit)
    {
        Url = url;
        IsPost = form != null;
        BodyLimit = Math.Clamp(bodyLimit, 0, Array.MaxLength - 1);
        work = Task.Run(() => Run(form, host));
        work.ContinueWith(_ => job.End(), TaskContinuationOptions.ExecuteSynchronously);
    }

    public string Url { get; }

    public bool IsPost { get; }

    /// <summary>A longer answer is cut off there and fails with <see cref="BodyTooLong"/>: a server may send without end.</summary>
    public long BodyLimit { get; }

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
    /// <param name="bodyLimit">The most bytes of the answer that are taken in.</param>
    public static HttpTransfer Get(string url, string? host = null, long bodyLimit = UsualBodyLimit) => new(url, null, host, bodyLimit);

    /// <inheritdoc cref="Get"/>
    public static HttpTransfer Post(string url, HttpForm form, string? host = null, long bodyLimit = UsualBodyLimit) =>
        new(url, form.Encode(), host, bodyLimit);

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
        if (new System.IO.FileInfo(path).Length > BodyLimit)
        {
            Error = TooLong();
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
        if (Bytes == null)
            Error = TooLong();
        else if (!response.IsSuccessStatusCode)
            Error = $"HTTP/{response.Version} {Status} {response.ReasonPhrase}";
    }

    /// <summary>Null for a body longer than the limit, of which no more is read than one byte past it.</summary>
    private async Task<byte[]?> ReadBody(HttpContent content)
    {
        const long assumedRest = 1024 * 1024;

        long? announced = content.Headers.ContentLength;
        if (announced > BodyLimit)
            return null;

        await using var source = await content.ReadAsStreamAsync(cancel.Token);
        using var body = new MemoryStream((int)(announced ?? 0));
        var chunk = new byte[ChunkSize];
        while (body.Length <= BodyLimit && await source.ReadAsync(chunk, cancel.Token) is > 0 and var count)
        {
            body.Write(chunk, 0, (int)Math.Min(count, BodyLimit + 1 - body.Length));
            DownloadProgress = (float)body.Length / (announced ?? body.Length + assumedRest);
        }
        if (body.Length > BodyLimit)
            return null;

        // A body of the announced length fills the stream's own array, which then needs no copy.
        return body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();
    }

    private string TooLong() => string.Format("{0} {1:N0} bytes", BodyTooLong, BodyLimit);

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
