using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorl.Engine;

/// <summary>
/// One request, running in the background from the moment it is made while the game polls it. It neither retries nor times out:
/// that is the caller's policy. Besides http and https it reads "file:///" followed by a path. The answer is kept in memory, or
/// written to a file as it comes when one is named.
/// </summary>
public sealed class HttpTransfer : IDisposable
{
    public const string FilePrefix = "file:///";
    public const string FileMissing = "Couldn't open file";
    public const string HostMissing = "Host not found";
    public const string BodyTooLong = "Body longer than";

    /// <summary>The start of the error when the file that the answer goes to can't be written: the disk, not the network, failed.</summary>
    public const string WriteFailed = "Couldn't write file";

    /// <summary>The most that a request takes in unless it says otherwise: far more than any list or page, far less than memory.</summary>
    public const long UsualBodyLimit = 64L * 1024 * 1024;

    private const int ChunkSize = 16 * 1024;

    private static readonly HttpClient Client = NewClient(useProxy: true);

    // A proxy that the environment names would be asked for this machine's own servers too, which it can't reach.
    private static readonly HttpClient LoopbackClient = NewClient(useProxy: false);

    private readonly CancellationTokenSource cancel = new();
    private readonly BackgroundWork job = BackgroundWork.Begin();
    private readonly Task work;

    private HttpTransfer(string url, byte[]? form, string? host, long bodyLimit, string? saveTo)
    {
        Url = url;
        IsPost = form != null;
        SaveTo = saveTo;
        BodyLimit = saveTo == null ? Math.Clamp(bodyLimit, 0, Array.MaxLength - 1) : Math.Max(bodyLimit, 0);
        work = Task.Run(() => Run(form, host));
        work.ContinueWith(_ => job.End(), TaskContinuationOptions.ExecuteSynchronously);
    }

    public string Url { get; }

    public bool IsPost { get; }

    /// <summary>The file that the answer is written to, in place of <see cref="Bytes"/>; it is deleted when the request fails.</summary>
    public string? SaveTo { get; }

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

    /// <summary>The answer, unless it went to <see cref="SaveTo"/>.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>How many bytes of the answer were taken in.</summary>
    public long Length { get; private set; }

    /// <summary><see cref="Length"/> as the game may see it: nothing in the frame that made the request, as for the progress.</summary>
    public long Received => job.IsNew ? 0 : Length;

    public string? Text => Bytes == null ? null : Encoding.UTF8.GetString(Bytes);

    /// <param name="url">Where to connect and what to ask for.</param>
    /// <param name="host">
    /// The name to ask for when <paramref name="url"/> holds a bare address. It is sent as the host header, and an https server's
    /// certificate is checked against it.
    /// </param>
    /// <param name="bodyLimit">The most bytes of the answer that are taken in.</param>
    /// <param name="saveTo">The file to write the answer to, its folder made when needed; none keeps it in memory.</param>
    public static HttpTransfer Get(string url, string? host = null, long bodyLimit = UsualBodyLimit, string? saveTo = null) =>
        new(url, null, host, bodyLimit, saveTo);

    /// <inheritdoc cref="Get"/>
    public static HttpTransfer Post(
        string url, HttpForm form, string? host = null, long bodyLimit = UsualBodyLimit, string? saveTo = null) =>
        new(url, form.Encode(), host, bodyLimit, saveTo);

    /// <summary>Blocks until its results are in place.</summary>
    public void Finish() => work.Wait();

    /// <summary>Abandons it if it still runs.</summary>
    public void Dispose() => cancel.Cancel();

    private async Task Run(byte[]? form, string? host)
    {
        try
        {
            if (Url.StartsWith(FilePrefix, StringComparison.Ordinal))
                await ReadFile(Url[FilePrefix.Length..]);
            else
                await Exchange(form, host);
        }
        catch (Exception e)
        {
            Error = Describe(e);
        }
        finally
        {
            if (SaveTo != null && Error != null)
                DeleteSaved();
        }
    }

    private async Task ReadFile(string path)
    {
        // The game writes the prefix and then the whole path; an ordinary file address shares its third slash with the path.
        if (!Path.IsPathRooted(path))
            path = "/" + path;

        if (!File.Exists(path))
        {
            Error = $"{FileMissing} {path}";
            return;
        }

        // A device or a file of the system's own may report no length and have no end, so only what is read counts.
        await using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, ChunkSize, useAsync: false);
        if (await ReadBody(source, announced: null))
            Status = (int)HttpStatusCode.OK;
        else
            Error = TooLong();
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
        long? announced = response.Content.Headers.ContentLength;
        bool whole = announced <= BodyLimit || announced == null;
        if (whole)
        {
            await using var source = await response.Content.ReadAsStreamAsync(cancel.Token);
            whole = await ReadBody(source, announced);
        }
        if (!whole)
            Error = TooLong();
        else if (!response.IsSuccessStatusCode)
            Error = $"HTTP/{response.Version} {Status} {response.ReasonPhrase}";
    }

    /// <summary>False for a body longer than the limit, of which no more is read than one byte past it.</summary>
    private async Task<bool> ReadBody(Stream source, long? announced)
    {
        const long assumedRest = 1024 * 1024;

        await using Stream body = SaveTo == null ? new MemoryStream((int)Math.Min(announced ?? 0, BodyLimit)) : CreateSaved();
        var chunk = new byte[ChunkSize];
        while (Length <= BodyLimit && await source.ReadAsync(chunk, cancel.Token) is > 0 and var count)
        {
            int kept = (int)Math.Min(count, BodyLimit + 1 - Length);
            await Write(body, chunk.AsMemory(0, kept));
            Length += kept;
            DownloadProgress = (float)Length / (announced ?? Length + assumedRest);
        }
        if (Length > BodyLimit)
            return false;

        DownloadProgress = 1;
        if (body is MemoryStream memory)
        {
            // A body of the announced length fills the stream's own array, which then needs no copy.
            Bytes = memory.Length == memory.Capacity ? memory.GetBuffer() : memory.ToArray();
        }
        return true;
    }

    private FileStream CreateSaved()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(SaveTo!))!);
            return new FileStream(SaveTo!, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DiskFailure(SaveTo!, e);
        }
    }

    private async Task Write(Stream body, ReadOnlyMemory<byte> bytes)
    {
        try
        {
            await body.WriteAsync(bytes, cancel.Token);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DiskFailure(SaveTo!, e);
        }
    }

    private void DeleteSaved()
    {
        try
        {
            File.Delete(SaveTo!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What the disk refused to take, it may refuse to give up too; the next try overwrites it.
        }
    }

    private string TooLong() => string.Format("{0} {1:N0} bytes", BodyTooLong, BodyLimit);

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseCookies = false, UseProxy = useProxy }) { Timeout = Timeout.InfiniteTimeSpan };

    private static string Describe(Exception failure) => failure switch
    {
        DiskFailure disk => $"{WriteFailed} {disk.Path}: {disk.InnerException!.Message}",
        OperationCanceledException => "Request aborted",
        { InnerException: SocketException { SocketErrorCode: SocketError.HostNotFound } } => HostMissing,
        _ => failure.GetBaseException().Message,
    };

    /// <summary>Writing the answer failed, which the network's own failures must not be taken for.</summary>
    private sealed class DiskFailure(string path, Exception inner) : Exception(inner.Message, inner)
    {
        public string Path { get; } = path;
    }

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
