using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vorl.Tests;

/// <summary>A web server on this machine that records what it is asked and misbehaves on request.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ManualResetEventSlim closing = new();

    public LoopbackServer()
    {
        listener.Start();
        Address = listener.LocalEndpoint.ToString()!;
        new Thread(Accept) { IsBackground = true }.Start();
    }

    /// <summary>With its port.</summary>
    public string Address { get; }

    public string Url => $"http://{Address}/";

    /// <summary>Served by their path without the leading slash.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>Answers in place of <see cref="Files"/>, unless it returns null.</summary>
    public Func<Request, Reply?>? Answer { get; set; }

    public ConcurrentQueue<Request> Requests { get; } = [];

    /// <summary>The paths and queries asked for since the last call.</summary>
    public List<string> TakeTargets()
    {
        List<string> targets = [.. Requests.Select(request => request.Target)];
        Requests.Clear();
        return targets;
    }

    public void Dispose()
    {
        closing.Set();
        listener.Dispose();
    }

    private void Accept()
    {
        try
        {
            while (true)
            {
                TcpClient client = listener.AcceptTcpClient();
                new Thread(() => Serve(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception) when (closing.IsSet)
        {
            // Closing the listener is how this thread is ended.
        }
    }

    private void Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                if (Read(client.GetStream()) is not { } request)
                    return;

                Requests.Enqueue(request);
                byte[]? file = Files.GetValueOrDefault(request.Target.Split('?')[0]);
                Send(client.GetStream(), Answer?.Invoke(request) ?? new Reply(file ?? [], file == null ? 404 : 200));
            }
            catch (IOException)
            {
                // The client gave up.
            }
        }
    }

    private static Request? Read(Stream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        if (reader.ReadLine()?.Split(' ') is not [var method, var target, _])
            return null;

        Dictionary<string, string> headers = new(StringComparer.OrdinalIgnoreCase);
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return new Request(method, target[1..], headers.GetValueOrDefault("Host", ""), new string(body));
    }

    private void Send(Stream stream, Reply reply)
    {
        string length = reply.Announces ? $"Content-Length: {reply.Body.Length}\r\n" : "";
        stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} Answer\r\n{length}Connection: close\r\n\r\n"));
        int sent = reply.StopAfter ?? (reply.Drip == null ? reply.Body.Length : 0);
        stream.Write(reply.Body, 0, sent);
        for (; reply.Drip != null && sent < reply.Body.Length; sent++)
        {
            while (!reply.Drip.Wait(TimeSpan.FromMilliseconds(50)))
            {
                if (closing.IsSet)
                    return;
            }
            stream.Write(reply.Body, sent, 1);
        }
        while (reply.Endless && !closing.IsSet)
            stream.Write(reply.Body);
        if (reply.Stalls)
            closing.Wait();
    }

    public sealed record Request(string Method, string Target, string Host, string Body);

    /// <param name="Body">Its whole length is announced, unless the answer ends where the connection does.</param>
    /// <param name="Status">The response code.</param>
    /// <param name="StopAfter">How many bytes are really sent.</param>
    /// <param name="Stalls">Keeps the connection open and silent afterwards.</param>
    /// <param name="Announces">Whether the length is sent ahead.</param>
    /// <param name="Endless">Sends the body again and again, until the client gives up. Announce no length with it.</param>
    /// <param name="Drip">Sends the body's bytes, after the first <paramref name="StopAfter"/>, one for each release of it.</param>
    public sealed record Reply(
        byte[] Body, int Status = 200, int? StopAfter = null, bool Stalls = false, bool Announces = true, bool Endless = false,
        SemaphoreSlim? Drip = null);
}
