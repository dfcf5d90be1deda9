/*
 * Answers with a bare status through Reply: a won deal is judged by its JSON body, a result by its
 * path and message.
 */
using System.Net;
using System.Text.Json;

namespace Tamberlyn.Services;

/// <summary>Takes won-deal reports and result log entries, checks their form, and keeps nothing.</summary>
static class ReportSink
{
    const string ResultLogPath = "/maven-logwriter/trace/log/Tamberlyn/";

    public static async Task<HttpResponseMessage> AcceptWonDeal(HttpContent? content, CancellationToken cancellation)
    {
        // No content reads as "", which is not JSON, so it ends as 400.
        var body = content is null ? "" : await content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
        return Reply.Empty(IsWonDeal(body) ? HttpStatusCode.OK : HttpStatusCode.BadRequest);
    }

    /// <summary>
    /// The path is judged first: a wrong one gives 404 even without a message.
    /// </summary>
    public static HttpResponseMessage AcceptResult(string path, Query query) =>
        !path.StartsWith(ResultLogPath, StringComparison.Ordinal) ? Reply.Empty(HttpStatusCode.NotFound)
        : Reply.Empty(string.IsNullOrEmpty(query.Message) ? HttpStatusCode.BadRequest : HttpStatusCode.OK);

    static bool IsWonDeal(string body)
    {
        try
        {
            // Web options ignore the case of names and read quoted numbers, so
            // {"game":"x","type":"0"} passes; a literal null fails the pattern.
            return JsonSerializer.Deserialize<WonDeal>(body, JsonSerializerOptions.Web) is { Game: not null, Type: not null };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The members that every game's report has.</summary>
    sealed record WonDeal(string? Game, int? Type);
}
