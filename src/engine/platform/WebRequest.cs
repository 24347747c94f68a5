using System.Text;

namespace Tervanholt.Engine;

/// <summary>
/// One HTTP exchange, running off the main thread. It always ends; a failure is a result, never an exception.
/// </summary>
public sealed class WebRequest
{
    const int ChunkSize = 16 * 1024;

    static readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    readonly Task exchange;

    WebRequest(HttpMethod method, string? url, HttpContent? content, float timeoutSeconds)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            exchange = Task.Run(() => Run(new HttpRequestMessage(method, uri) { Content = content }, timeoutSeconds));
            return;
        }

        error = $"'{url}' is not a web address";
        exchange = Task.CompletedTask;
    }

    public bool isDone => exchange.IsCompleted;
    public bool succeeded => isDone && error is null;

    /// <summary>One plain line on what went wrong, or null.</summary>
    public string? error { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int responseCode { get; private set; }

    /// <summary>The share of the answer that has arrived, from 0 to 1.</summary>
    public float progress { get => isDone ? 1 : field; private set; }

    public byte[] bytes { get; private set; } = [];
    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>The time-out is in real seconds and covers the whole exchange.</summary>
    public static WebRequest Get(string? url, float timeoutSeconds) => new(HttpMethod.Get, url, null, timeoutSeconds);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Post(string? url, HttpContent content, float timeoutSeconds) =>
        new(HttpMethod.Post, url, content, timeoutSeconds);

    public Wait GetAwaiter() => Wait.Until(() => isDone);

    async Task Run(HttpRequestMessage request, float timeoutSeconds)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var response =
                await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token);
            responseCode = (int)response.StatusCode;
            if (response.IsSuccessStatusCode)
                bytes = await ReadBody(response.Content, timeout.Token);
            else
                error = $"HTTP {responseCode} {response.ReasonPhrase}";
        }
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            error = timeout.IsCancellationRequested ? "Request timed out" : exception.Message;
        }
        finally
        {
            request.Dispose();
        }
    }

    async Task<byte[]> ReadBody(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, token) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is > 0 and var total)
                progress = (float)body.Length / total;
        }

        return body.ToArray();
    }
}
