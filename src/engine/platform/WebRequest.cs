using System.Net;
using System.Text;

namespace Tervanholt.Engine;

/// <summary>
/// One HTTP exchange, running off the main thread. It always ends; a failure is a result, never an exception. Every
/// answer has a size limit, and every address it is sent to, redirects included, must pass the caller's rule.
/// </summary>
public sealed class WebRequest
{
    const int ChunkSize = 16 * 1024;
    const int MaxRedirects = 10;

    // Redirects are followed here, one hop at a time, so that each hop is checked as the first one was.
    static readonly Lazy<HttpClient> client = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    readonly Task exchange;
    readonly long maxBytes;
    readonly Func<Uri, bool> allows;
    readonly string? file;

    WebRequest(
        HttpMethod method,
        string? url,
        HttpContent? content,
        float timeoutSeconds,
        long maxBytes,
        Func<Uri, bool>? allows,
        string? file = null)
    {
        (this.maxBytes, this.allows, this.file) = (maxBytes, allows ?? IsWebAddress, file);
        exchange = Task.CompletedTask;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWebAddress(uri))
            error = $"'{url}' is not a web address";
        else if (!this.allows(uri))
            Refuse($"Refused the address {Shown(uri)}");
        else
            exchange = Task.Run(() => Run(method, uri, content, timeoutSeconds));
    }

    public bool isDone => exchange.IsCompleted;
    public bool succeeded => isDone && error is null;

    /// <summary>One plain line on what went wrong, or null.</summary>
    public string? error { get; private set; }

    /// <summary>
    /// The answer was turned away: it was larger than the limit, or it redirected to an address that the rule refuses.
    /// </summary>
    public bool wasRefused { get; private set; }

    /// <summary>The answer came, but the file it was to go into could not be written.</summary>
    public bool failedToStore { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int responseCode { get; private set; }

    /// <summary>The share of the answer that has arrived, from 0 to 1.</summary>
    public float progress { get => isDone ? 1 : field; private set; }

    /// <summary>The answer, unless it went into a file.</summary>
    public byte[] bytes { get; private set; } = [];

    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>The time-out is in real seconds and covers the whole exchange. A longer answer is refused.</summary>
    public static WebRequest Get(string? url, float timeoutSeconds, long maxBytes, Func<Uri, bool>? allows = null) =>
        new(HttpMethod.Get, url, null, timeoutSeconds, maxBytes, allows);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Post(
        string? url, HttpContent content, float timeoutSeconds, long maxBytes, Func<Uri, bool>? allows = null) =>
        new(HttpMethod.Post, url, content, timeoutSeconds, maxBytes, allows);

    /// <summary>
    /// Like <see cref="Get"/>, but the answer goes into the file as it arrives, through a draft beside it, and the file
    /// is there only when the whole answer is.
    /// </summary>
    public static WebRequest Download(
        string? url, string file, float timeoutSeconds, long maxBytes, Func<Uri, bool>? allows = null) =>
        new(HttpMethod.Get, url, null, timeoutSeconds, maxBytes, allows, file);

    public Wait GetAwaiter() => Wait.Until(() => isDone);

    static bool IsWebAddress(Uri uri) => uri.Scheme is "http" or "https";

    static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    async Task Run(HttpMethod method, Uri uri, HttpContent? content, float timeoutSeconds)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var response = await Send(method, uri, content, timeout.Token);
            if (response is null)
                return;

            responseCode = (int)response.StatusCode;
            if (response.IsSuccessStatusCode)
                await ReadBody(response.Content, timeout.Token);
            else
                error = $"HTTP {responseCode} {response.ReasonPhrase}";
        }
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            error ??= timeout.IsCancellationRequested ? "Request timed out" : exception.Message;
        }
        finally
        {
            content?.Dispose();
        }
    }

    /// <summary>The last answer, or null when a redirect was refused.</summary>
    async Task<HttpResponseMessage?> Send(HttpMethod method, Uri uri, HttpContent? content, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            // Not disposed, as that would dispose the content, which a 307 or a 308 sends again.
            var request = new HttpRequestMessage(method, uri) { Content = content };
            var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                return response;

            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (hop == MaxRedirects || !IsWebAddress(next) || !allows(next))
            {
                Refuse($"Refused a redirect from {Shown(uri)} to {Shown(next)}");
                return null;
            }

            // As browsers do: a redirect that is not a 307 or a 308 turns a post into a plain fetch.
            if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                (method, content) = (HttpMethod.Get, null);
            uri = next;
        }
    }

    async Task ReadBody(HttpContent content, CancellationToken token)
    {
        var total = content.Headers.ContentLength;
        if (total > maxBytes)
        {
            Refuse($"The answer is {total} bytes, over the limit of {maxBytes}");
            return;
        }

        await using var stream = await content.ReadAsStreamAsync(token);
        if (file is null)
        {
            using var body = new MemoryStream();
            if (await Copy(stream, body, total, token))
                bytes = body.ToArray();
            return;
        }

        await Store(stream, total, token);
    }

    async Task Store(Stream stream, long? total, CancellationToken token)
    {
        try
        {
            using var draft = OnDisk(() => new FileDraft(file!));
            if (await Copy(stream, draft.stream, total, token))
                OnDisk(draft.Commit);
        }
        catch (StoreFailure failure)
        {
            (error, failedToStore) = (failure.InnerException!.Message, true);
        }
    }

    /// <summary>False when the answer grew past the limit, and was refused.</summary>
    async Task<bool> Copy(Stream from, Stream into, long? total, CancellationToken token)
    {
        var chunk = new byte[ChunkSize];
        long received = 0;
        while (await from.ReadAsync(chunk, token) is > 0 and var count)
        {
            received += count;
            if (received > maxBytes)
            {
                Refuse($"The answer is over the limit of {maxBytes} bytes");
                return false;
            }

            await OnDisk(() => into.WriteAsync(chunk.AsMemory(0, count), token).AsTask());
            if (total is > 0)
                progress = (float)received / total.Value;
        }

        return true;
    }

    // Tells the disk's failures from the network's, which look alike.
    static TResult OnDisk<TResult>(Func<TResult> work)
    {
        try
        {
            return work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoreFailure(exception);
        }
    }

    static void OnDisk(Action work) => OnDisk(() =>
    {
        work();
        return true;
    });

    static async Task OnDisk(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoreFailure(exception);
        }
    }

    void Refuse(string reason)
    {
        (error, wasRefused) = (reason, true);
        Log.Warning(reason);
    }

    void StoreFailed(Exception exception) => (error, failedToStore) = (exception.Message, true);

    // Queries can hold keys, so only the place is logged.
    static string Shown(Uri uri) => uri.GetLeftPart(UriPartial.Path);

    sealed class StoreFailure(Exception cause) : Exception(cause.Message, cause);
}
