using System.Net;

namespace Tamberlyn.Services;

/// <summary>Hands out winnable and daily deals from the pool of proven ones.</summary>
sealed class DealServer(string poolPath, TimeProvider clock)
{
    // A prime above any shelf's size: stepping by it visits every deal of a shelf before one comes round again.
    const int Stride = 7919;

    // Nobody played these solutions, so their time is that of a steady player.
    const int SecondsPerMove = 2;

    long lastPick = clock.GetUtcNow().ToUnixTimeSeconds();

    public Task<HttpResponseMessage> WinnableKlondike(Query query) =>
        Serve(SolvedDeal.Klondike, DrawMode(query), NextPick(), (name, deal) =>
        {
            var moves = deal.Solution.Split('|');
            var solution = string.Join('|', moves.Select(AsSolutionMove));
            return new { name, game = deal.Deal, step = moves.Length, time = moves.Length * SecondsPerMove, solution };
        });

    public Task<HttpResponseMessage> WinnableSpider(Query query) =>
        ServeContent(SolvedDeal.Spider, SuitMode(query), NextPick(), query);

    public Task<HttpResponseMessage> DailyKlondike(Query query) =>
        ServeContent(SolvedDeal.Klondike, DrawMode(query), DailyPick(query), query);

    public Task<HttpResponseMessage> DailySpider(Query query) =>
        ServeContent(SolvedDeal.Spider, SuitMode(query), DailyPick(query), query);

    public Task<HttpResponseMessage> DailyTriPeaks(Query query) =>
        Serve(SolvedDeal.TriPeaks, query.Type == 1 ? 0 : null, DailyPick(query), (name, deal) => new { name, game = deal.Deal });

    static int? DrawMode(Query query) => query.Type is 1 or 3 ? query.Type : null;

    // Four suits are asked for as type 3.
    static int? SuitMode(Query query) => query.Type switch { 1 => 1, 2 => 2, 3 => 4, _ => null };

    /// <summary>The date alone decides, so all players get the same deal, and it returns only when its shelf runs out.</summary>
    static long? DailyPick(Query query) => query.Date?.DayNumber;

    long NextPick() => Interlocked.Increment(ref lastPick);

    Task<HttpResponseMessage> ServeContent(string game, int? mode, long? pick, Query query) =>
        Serve(game, mode, pick, (name, deal) => new { name, content = deal.Deal, type = query.Type });

    async Task<HttpResponseMessage> Serve<T>(string game, int? mode, long? pick, Func<string, SolvedDeal, T> record)
    {
        if (mode is null || pick is null)
            return Reply.Empty(HttpStatusCode.BadRequest);

        var shelf = (await DealPool.Load(poolPath).ConfigureAwait(false)).Shelf(game, mode.Value);
        var index = Math.Abs(pick.Value) * Stride % shelf.Length;
        return Reply.Json(record($"{index + 1}.json", shelf[index]));
    }

    /// <summary>A server writes a Klondike move with the undo record's fields reordered and its flags as digits.</summary>
    static string AsSolutionMove(string undoRecord) =>
        undoRecord.Split('_') is [var from, var to, var count, var turned, var recycled]
            ? $"{Digit(recycled)}_{from}_{to}_{Digit(turned)}_{count}"
            : throw new InvalidDataException($"Unreadable move: {undoRecord}");

    static char Digit(string flag) => flag == bool.TrueString ? '1' : '0';
}
