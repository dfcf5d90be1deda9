using System.Globalization;
using System.Net;

namespace Tamberlyn.Services;

/// <summary>
/// Stands in for every service that has no configured address, so that a new install is whole offline and sends nothing
/// anywhere. Requests to any other address go on to <paramref name="network"/>.
/// </summary>
public sealed class BuiltInServices(string assetFolder, TimeProvider clock, HttpMessageHandler network)
    : DelegatingHandler(network)
{
    // ".invalid" is reserved and never resolves, so a request that slipped past this handler would still reach nobody.
    const string HostSuffix = ".builtin.invalid";

    const string Time = "time";
    const string Klondike = "klondike";
    const string Spider = "spider";
    const string TriPeaks = "tripeaks";
    const string Reports = "reports";
    const string Results = "results";
    const string Themes = "themes";

    static readonly (string Setting, string Service)[] Services =
    [
        ("TimeServiceUrl", Time),
        ("KlondikeServerUrl", Klondike),
        ("SpiderServerUrl", Spider),
        ("TriPeaksServerUrl", TriPeaks),
        ("KlondikeReportUrl", Reports),
        ("SpiderReportUrl", Reports),
        ("TriPeaksReportUrl", Reports),
        ("TriPeaksTestReportUrl", Reports),
        ("ResultLogUrl", Results),
        ("ThemeStorageUrl", Themes),
    ];

    readonly DealServer deals = new(Path.Combine(assetFolder, "deals.jsonl"), clock);
    readonly FileStorage themes = new(Path.Combine(assetFolder, "ThemeStorage"));

    /// <summary>The settings that hold a service's base address.</summary>
    public static IReadOnlyList<string> SettingNames { get; } = [.. Services.Select(entry => entry.Setting)];

    /// <summary>The settings, with a built-in base address (no trailing slash) for each service that has none.</summary>
    public static IReadOnlyDictionary<string, string> WithDefaults(IReadOnlyDictionary<string, string> settings)
    {
        var complete = new Dictionary<string, string>(settings, StringComparer.OrdinalIgnoreCase);
        foreach (var (setting, service) in Services)
            complete.TryAdd(setting, $"https://{service}{HostSuffix}");
        return complete;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri is not { IsAbsoluteUri: true } uri || !uri.Host.EndsWith(HostSuffix, StringComparison.Ordinal))
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);

        HttpResponseMessage response;
        try
        {
            response = await Answer(request, uri, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A damaged install looks to the game like a server that is down, which it knows how to bear.
            response = Reply.Text(error.Message, HttpStatusCode.ServiceUnavailable);
        }

        response.RequestMessage = request;
        return response;
    }

    Task<HttpResponseMessage> Answer(HttpRequestMessage request, Uri uri, CancellationToken cancellation)
    {
        var service = uri.Host[..^HostSuffix.Length];
        if (request.Method != (service == Reports ? HttpMethod.Post : HttpMethod.Get))
            return Task.FromResult(Reply.Empty(HttpStatusCode.MethodNotAllowed));

        var query = new Query(uri);
        return (service, uri.AbsolutePath) switch
        {
            (Time, "/time") => Task.FromResult(UnixSeconds()),
            (Klondike, "/get-game") => deals.WinnableKlondike(query),
            (Klondike, "/get-everyday") => deals.DailyKlondike(query),
            (Spider, "/get-with-type") => deals.WinnableSpider(query),
            (Spider, "/get-everyday") => deals.DailySpider(query),
            (TriPeaks, "/get-everyday-new") => deals.DailyTriPeaks(query),
            (Reports, "/save") => ReportSink.AcceptWonDeal(request.Content, cancellation),
            (Results, var path) => Task.FromResult(ReportSink.AcceptResult(path, query)),
            (Themes, var path) => themes.Serve(path, cancellation),
            _ => Task.FromResult(Reply.Empty(HttpStatusCode.NotFound)),
        };
    }

    HttpResponseMessage UnixSeconds() =>
        Reply.Text(clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
}
