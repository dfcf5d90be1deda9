using System.Text;

namespace Tamberlyn.Engine;

/// <summary>
/// One HTTP request, sent when it is made. A routine waits for it with <see cref="Wait.For"/>. Anything but a whole 2xx answer
/// within the time-out and the size limit, or an answer that stops coming for longer than its stall limit, ends with an
/// <see cref="Job.Error"/>.
/// </summary>
public sealed class WebRequest : Job
{
    public const float UsualTimeout = 15;
    public const int LargestBody = 16 * 1024 * 1024;

    // Bytes read from the answer at a time.
    const int ChunkSize = 64 * 1024;

    WebRequest(string url, string? json, float timeoutSeconds, float stallSeconds)
    {
        var handler = Host.Current.Http;
        Begin(cancellation => Send(handler, url, json, cancellation), timeoutSeconds, stallSeconds);
    }

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <param name="timeoutSeconds">The longest the whole answer may take.</param>
    /// <param name="stallSeconds">The longest it may go without a byte coming: the headers, then each part of the body.</param>
    public static WebRequest Get(string url, float timeoutSeconds = UsualTimeout, float stallSeconds = float.PositiveInfinity) =>
        new(url, null, timeoutSeconds, stallSeconds);

    public static WebRequest PostJson(string url, string json, float timeoutSeconds = UsualTimeout) =>
        new(url, json, timeoutSeconds, float.PositiveInfinity);

    async Task Send(HttpMessageHandler handler, string url, string? json, CancellationToken cancellation)
    {
        using var client = new HttpClient(handler, disposeHandler: false);
        client.MaxResponseContentBufferSize = LargestBody;
        client.Timeout = Timeout.InfiniteTimeSpan;
        using var request = new HttpRequestMessage(json is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (json is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("application/json") } };

        // The body is read as it comes, so that each part of it counts as a sign of life.
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
        Progressed();
        StatusCode = (int)response.StatusCode;
        response.EnsureSuccessStatusCode();
        var promised = response.Content.Headers.ContentLength ?? 0;
        if (promised > LargestBody)
            throw TooLarge();

        await using var stream = await response.Content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream((int)promised);
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var read)
        {
            if (body.Length + read > LargestBody)
                throw TooLarge();
            body.Write(chunk, 0, read);
            Progressed();
        }

        Body = body.Length == body.Capacity ? body.GetBuffer() : body.ToArray();

        static HttpRequestException TooLarge() => new($"The answer is larger than the buffer of {LargestBody} bytes");
    }
}
