using System.Globalization;
using System.Net;
using System.Text;

namespace Tervanholt.Engine;

/// <summary>How a web request ended, or that it has not yet.</summary>
public enum WebRequestOutcome
{
    Running,

    /// <summary>The whole answer came, and is in the bytes or in its file.</summary>
    Done,

    /// <summary>No whole answer came: no connection, an error status, a cut-off, a time-out, or a fault.</summary>
    Failed,

    /// <summary>The answer was larger than the limit, or redirected to an address that may not be asked.</summary>
    Refused,

    /// <summary>The answer came, but the file that it was to go into could not be written.</summary>
    NotStored,
}

/// <summary>
/// One HTTP exchange, running off the main thread. It always ends; a failure is a result, never an exception. Every
/// answer has a size limit, and every address it is sent to, redirects included, must pass the caller's rule.
/// </summary>
public sealed class WebRequest
{
    const int ChunkSize = 16 * 1024;
    const int MaxRedirects = 10;

    // A weak mobile signal, of about 128 kbit/s: a download may take as long as a line this slow needs for its size.
    const double SlowLineBytesPerSecond = 16 * 1024;

    // Redirects are followed here, one hop at a time, so that each hop is checked as the first one was.
    static readonly Lazy<Channel> network = new(() => new Channel(
        new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan },
        TimeProvider.System));

    readonly Task<Ending> exchange;
    readonly TimeLimits limits;
    readonly long maxBytes;
    readonly Func<Uri, bool> allows;
    readonly string? file;
    readonly Channel channel;

    internal WebRequest(
        HttpMethod method,
        string? url,
        HttpContent? content,
        TimeLimits limits,
        long maxBytes,
        Func<Uri, bool>? allows,
        string? file = null,
        Channel? channel = null)
    {
        (this.limits, this.maxBytes, this.allows, this.file) = (limits, maxBytes, allows ?? IsWebAddress, file);
        this.channel = channel ?? network.Value;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWebAddress(uri))
            exchange = Task.FromResult(new Ending(WebRequestOutcome.Failed, $"'{url}' is not a web address"));
        else if (!this.allows(uri))
            exchange = Task.FromResult(Refused($"Refused the address {Shown(uri)}"));
        else
            exchange = Task.Run(() => Run(method, uri, content));
    }

    /// <summary>Taken from the exchange itself, so that even a fault that nobody foresaw reads as a failure.</summary>
    public WebRequestOutcome outcome => ending.outcome;

    public bool isDone => exchange.IsCompleted;

    /// <summary>One plain line on what went wrong, or null.</summary>
    public string? error => ending.error;

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int responseCode { get; private set; }

    /// <summary>The share of the answer that has arrived, from 0 to 1.</summary>
    public float progress { get => isDone ? 1 : field; private set; }

    /// <summary>The answer, unless it went into a file.</summary>
    public byte[] bytes { get; private set; } = [];

    public string text => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    Ending ending => exchange.IsCompletedSuccessfully ? exchange.Result
        : exchange.IsCompleted ? new(WebRequestOutcome.Failed, exchange.Exception?.GetBaseException().Message)
        : default;

    /// <summary>The time-out is in real seconds and covers the whole exchange. A longer answer is refused.</summary>
    public static WebRequest Get(string? url, float timeoutSeconds, long maxBytes, Func<Uri, bool>? allows = null) =>
        new(HttpMethod.Get, url, null, TimeLimits.Whole(timeoutSeconds), maxBytes, allows);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Post(
        string? url, HttpContent content, float timeoutSeconds, long maxBytes, Func<Uri, bool>? allows = null) =>
        new(HttpMethod.Post, url, content, TimeLimits.Whole(timeoutSeconds), maxBytes, allows);

    /// <summary>
    /// Fetches a file that may be large, into the file as it arrives, through a draft beside it; the file is there only
    /// when the whole answer is. It is given up when nothing has come for the stall's real seconds, or when it takes
    /// longer than a slow line needs for its size. A longer answer is refused.
    /// </summary>
    public static WebRequest Download(
        string? url, string file, float stallSeconds, long maxBytes, Func<Uri, bool>? allows = null) =>
        new(HttpMethod.Get, url, null, TimeLimits.Stall(stallSeconds), maxBytes, allows, file);

    public Wait GetAwaiter() => Wait.Until(() => isDone);

    static bool IsWebAddress(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    // Whatever the caller's rule, what was asked in private is not sent on in the clear.
    static bool IsDowngrade(Uri from, Uri to) => from.Scheme == Uri.UriSchemeHttps && to.Scheme != Uri.UriSchemeHttps;

    static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    async Task<Ending> Run(HttpMethod method, Uri uri, HttpContent? content)
    {
        using var deadlines = new Deadlines(limits, channel.clock, maxBytes);
        try
        {
            using var response = await Send(method, uri, content, deadlines);
            responseCode = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
                return new(WebRequestOutcome.Failed, $"HTTP {responseCode} {response.ReasonPhrase}");

            await ReadBody(response.Content, deadlines);
            return new(WebRequestOutcome.Done, null);
        }
        catch (Refusal refusal)
        {
            return Refused(refusal.Message);
        }
        catch (StoreFailure failure)
        {
            return new(WebRequestOutcome.NotStored, failure.Message);
        }
        catch (Exception exception)
            when (exception is HttpRequestException or IOException or OperationCanceledException)
        {
            return new(WebRequestOutcome.Failed, deadlines.passed ?? exception.Message);
        }
        finally
        {
            content?.Dispose();
        }
    }

    async Task<HttpResponseMessage> Send(HttpMethod method, Uri uri, HttpContent? content, Deadlines deadlines)
    {
        for (var hop = 0; ; hop++)
        {
            // Not disposed, as that would dispose the content, which a 307 or a 308 sends again.
            var request = new HttpRequestMessage(method, uri) { Content = content };
            var response = await channel.client.SendAsync(
                request, HttpCompletionOption.ResponseHeadersRead, deadlines.token);
            deadlines.Heard();
            if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                return response;

            response.Dispose();
            var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
            if (hop == MaxRedirects || !IsWebAddress(next) || IsDowngrade(uri, next) || !allows(next))
                throw new Refusal($"Refused a redirect from {Shown(uri)} to {Shown(next)}");

            // As browsers do: a redirect that is not a 307 or a 308 turns a post into a plain fetch.
            if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                (method, content) = (HttpMethod.Get, null);
            uri = next;
        }
    }

    async Task ReadBody(HttpContent content, Deadlines deadlines)
    {
        var total = content.Headers.ContentLength;
        if (total > maxBytes)
            throw new Refusal($"The answer is {total} bytes, over the limit of {maxBytes}");

        deadlines.Expect(total);
        await using var stream = await content.ReadAsStreamAsync(deadlines.token);
        if (file is null)
        {
            using var body = new MemoryStream();
            await Copy(stream, body, total, deadlines);
            bytes = body.ToArray();
            return;
        }

        using var draft = OnDisk(() => new FileDraft(file));
        await Copy(stream, draft.stream, total, deadlines);
        OnDisk(draft.Commit);
    }

    async Task Copy(Stream from, Stream into, long? total, Deadlines deadlines)
    {
        var chunk = new byte[ChunkSize];
        long received = 0;
        while (await from.ReadAsync(chunk, deadlines.token) is > 0 and var count)
        {
            deadlines.Heard();
            received += count;
            if (received > maxBytes)
                throw new Refusal($"The answer is over the limit of {maxBytes} bytes");

            await OnDisk(() => into.WriteAsync(chunk.AsMemory(0, count), deadlines.token).AsTask());
            if (total is > 0)
                progress = (float)received / total.Value;
        }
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

    static Ending Refused(string reason)
    {
        Log.Warning(reason);
        return new(WebRequestOutcome.Refused, reason);
    }

    // Queries can hold keys, so only the place is logged.
    static string Shown(Uri uri) => uri.GetLeftPart(UriPartial.Path);

    /// <summary>What an exchange goes through, and the clock of its time-outs.</summary>
    internal sealed record Channel(HttpClient client, TimeProvider clock);

    /// <summary>
    /// When an exchange is given up: after a stall, a time with no byte; and after a whole time, which is either given
    /// or, when null, what a slow line needs for the answer's size.
    /// </summary>
    internal readonly record struct TimeLimits(TimeSpan stall, TimeSpan? whole)
    {
        public static TimeLimits Whole(float seconds) => new(Timeout.InfiniteTimeSpan, TimeSpan.FromSeconds(seconds));

        public static TimeLimits Stall(float seconds) => new(TimeSpan.FromSeconds(seconds), null);

        public TimeSpan WholeFor(long bytes) =>
            whole ?? stall + TimeSpan.FromSeconds(bytes / SlowLineBytesPerSecond);
    }

    /// <summary>The two time-outs of one exchange, which cancel its token and say which of them has passed.</summary>
    sealed class Deadlines : IDisposable
    {
        readonly TimeLimits limits;
        readonly TimeProvider clock;
        readonly long startedAt;
        readonly CancellationTokenSource stall;
        readonly CancellationTokenSource whole;
        readonly CancellationTokenSource either;
        TimeSpan wholeTime;

        public Deadlines(TimeLimits limits, TimeProvider clock, long maxBytes)
        {
            (this.limits, this.clock, startedAt) = (limits, clock, clock.GetTimestamp());
            wholeTime = limits.WholeFor(maxBytes);
            stall = new CancellationTokenSource(limits.stall, clock);
            whole = new CancellationTokenSource(wholeTime, clock);
            either = CancellationTokenSource.CreateLinkedTokenSource(stall.Token, whole.Token);
        }

        public CancellationToken token => either.Token;

        /// <summary>What ended the exchange, if a time-out did.</summary>
        public string? passed =>
            whole.IsCancellationRequested ? Invariant($"Request timed out after {wholeTime.TotalSeconds} seconds")
            : stall.IsCancellationRequested ? Invariant($"Request timed out: nothing came for {stallSeconds} seconds")
            : null;

        double stallSeconds => limits.stall.TotalSeconds;

        /// <summary>Something came: the stall starts again.</summary>
        public void Heard()
        {
            if (limits.stall != Timeout.InfiniteTimeSpan)
                stall.CancelAfter(limits.stall);
        }

        /// <summary>Once the size is known, the whole time fits it, counted from the start.</summary>
        public void Expect(long? bytes)
        {
            if (limits.whole is not null || bytes is not { } size)
                return;

            wholeTime = limits.WholeFor(size);
            var left = wholeTime - clock.GetElapsedTime(startedAt);
            whole.CancelAfter(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        }

        public void Dispose()
        {
            either.Dispose();
            whole.Dispose();
            stall.Dispose();
        }

        static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
    }

    readonly record struct Ending(WebRequestOutcome outcome, string? error);

    sealed class Refusal(string reason) : Exception(reason);

    sealed class StoreFailure(Exception cause) : Exception(cause.Message, cause);
}
