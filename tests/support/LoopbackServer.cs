using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tervanholt.Testing;

/// <summary>A real HTTP server on loopback that can also misbehave. A path with no answer gives 404.</summary>
public sealed class LoopbackServer : IDisposable
{
    const long MaxFloodBytes = 4L << 30;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopped = new();
    readonly ConcurrentDictionary<string, Answer> answers = new();

    public LoopbackServer()
    {
        listener.Start();
        url = $"http://{listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>The address, without a slash at its end.</summary>
    public string url { get; }

    /// <summary>The paths that were asked for, in order.</summary>
    public ConcurrentQueue<string> requests { get; } = new();

    /// <summary>The texts that were posted, in order.</summary>
    public ConcurrentQueue<string> posted { get; } = new();

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Answers with the bytes; when a task is given, only once that has ended.</summary>
    public void Serve(string path, byte[] body, Task? after = null) =>
        answers[path] = new Answer("200 OK", body, body.Length, after);

    /// <summary>Sends the bytes as if they were the start of something longer, and hangs up.</summary>
    public void CutOff(string path, byte[] start) => answers[path] = new Answer("200 OK", start, start.Length + 100);

    /// <summary>
    /// Sends zeros until the client hangs up, or for at most a few gigabytes; with a length, the header claims that.
    /// </summary>
    public void Flood(string path, long? claimedLength = null) =>
        answers[path] = new Answer("200 OK", [], claimedLength, flood: true);

    /// <summary>Sends the body in even pieces, one each time the test opens the gate that this returns.</summary>
    public SemaphoreSlim Trickle(string path, byte[] body, int pieces)
    {
        var gate = new SemaphoreSlim(0);
        answers[path] = new Answer("200 OK", body, body.Length, gate: gate, pieces: pieces);
        return gate;
    }

    /// <summary>Sends the client on to another address, with a status of the 300s.</summary>
    public void Redirect(string path, string location, int status = 302) =>
        answers[path] = new Answer($"{status} Moved", [], 0, location: location);

    public void StaySilent(string path) => Serve(path, [], after: new TaskCompletionSource().Task);

    public void Remove(string path) => answers.TryRemove(path, out _);

    public void Dispose()
    {
        stopped.Cancel();
        listener.Dispose();
    }

    async Task Accept()
    {
        while (!stopped.IsCancellationRequested)
            _ = Reply(await listener.AcceptTcpClientAsync(stopped.Token));
    }

    async Task Reply(TcpClient client)
    {
        using var connection = client;
        using var reader = new StreamReader(client.GetStream());
        var path = (await reader.ReadLineAsync(stopped.Token))!.Split(' ')[1];
        if (await ReadBody(reader) is { Length: > 0 } body)
            posted.Enqueue(body);

        requests.Enqueue(path);
        var answer = answers.GetValueOrDefault(path, new Answer("404 Not Found", [], 0));
        await (answer.after ?? Task.CompletedTask).WaitAsync(stopped.Token);
        var length = answer.claimedLength is { } claimed ? $"Content-Length: {claimed}\r\n" : "";
        var location = answer.location is { } to ? $"Location: {to}\r\n" : "";
        var head = $"HTTP/1.1 {answer.status}\r\n{length}{location}Connection: close\r\n\r\n";
        var stream = client.GetStream();
        if (answer.gate is null)
            await stream.WriteAsync((byte[])[.. Encoding.ASCII.GetBytes(head), .. answer.body], stopped.Token);
        else
            await Trickle(stream, Encoding.ASCII.GetBytes(head), answer);
        if (answer.flood)
            await Flood(stream);
    }

    async Task Trickle(Stream stream, byte[] head, Answer answer)
    {
        await stream.WriteAsync(head, stopped.Token);
        var size = answer.body.Length / answer.pieces;
        for (var piece = 0; piece < answer.pieces; piece++)
        {
            await answer.gate!.WaitAsync(stopped.Token);
            await stream.WriteAsync(answer.body.AsMemory(piece * size, size), stopped.Token);
        }
    }

    async Task Flood(Stream stream)
    {
        var zeros = new byte[64 * 1024];
        try
        {
            for (long sent = 0; sent < MaxFloodBytes && !stopped.IsCancellationRequested; sent += zeros.Length)
                await stream.WriteAsync(zeros, stopped.Token);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            // The client has hung up, as it should.
        }
    }

    /// <summary>Skips the headers. The body must be plain ASCII, as its length is in bytes.</summary>
    async Task<string> ReadBody(StreamReader reader)
    {
        var body = Array.Empty<char>();
        while (await reader.ReadLineAsync(stopped.Token) is { Length: > 0 } header)
        {
            if (header.Split(':') is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        }

        if (body.Length > 0)
            await reader.ReadBlockAsync(body, stopped.Token);
        return new string(body);
    }

    sealed record Answer(
        string status,
        byte[] body,
        long? claimedLength,
        Task? after = null,
        bool flood = false,
        string? location = null,
        SemaphoreSlim? gate = null,
        int pieces = 1);
}
