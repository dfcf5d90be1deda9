using System.Text;

namespace Tamberlyn.Engine;

/// <summary>
/// One HTTP request, sent when it is made. A routine waits for it with <see cref="Wait.For"/>. Anything but a whole 2xx answer
/// within the time-out and the size limit ends with an <see cref="Job.Error"/>.
/// </summary>
public sealed class WebRequest : Job
{
    public const float UsualTimeout = 15;
    public const int LargestBody = 16 * 1024 * 1024;

    WebRequest(string url, string? json, float timeoutSeconds)
    {
        var handler = Host.Current.Http;
        Begin(cancellation => Send(handler, url, json, cancellation), timeoutSeconds);
    }

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    public byte[] Body { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static WebRequest Get(string url, float timeoutSeconds = UsualTimeout) => new(url, null, timeoutSeconds);

    public static WebRequest PostJson(string url, string json, float timeoutSeconds = UsualTimeout) => new(url, json, timeoutSeconds);

    async Task Send(HttpMessageHandler handler, string url, string? json, CancellationToken cancellation)
    {
        using var client = new HttpClient(handler, disposeHandler: false);
        client.MaxResponseContentBufferSize = LargestBody;
        client.Timeout = Timeout.InfiniteTimeSpan;
        using var request = new HttpRequestMessage(json is null ? HttpMethod.Get : HttpMethod.Post, url);
        if (json is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new("application/json") } };

        using var response = await client.SendAsync(request, cancellation);
        StatusCode = (int)response.StatusCode;
        response.EnsureSuccessStatusCode();
        Body = await response.Content.ReadAsByteArrayAsync(cancellation);
    }
}
