using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>A deal that is known to be winnable.</summary>
/// <param name="Number">What the deal is called; empty when it has no number.</param>
/// <param name="Cards">The exact pack.</param>
public sealed record WinnableDeal(string Number, List<PokerCardsForRestart> Cards)
{
    /// <summary>The deal of a server's reply, which names it after its file; null without cards.</summary>
    public static WinnableDeal? Served(string fileName, List<PokerCardsForRestart>? cards) =>
        cards is null ? null : new(fileName.Replace(".json", "", StringComparison.Ordinal), cards);

    /// <summary>One of the numbered files of a shipped folder, at random; null when it is missing or does not read.</summary>
    public static WinnableDeal? Shipped(string folder, int fileCount, Func<string?, List<PokerCardsForRestart>?> read)
    {
        var file = Host.Current.Random.Range(0, fileCount);
        return read(Resources.Text(FormattableString.Invariant($"{folder}/{file}"))) is { } cards
            ? new((file + 1).ToString("D10", CultureInfo.InvariantCulture), cards)
            : null;
    }
}

/// <summary>
/// Asks the game server for one deal at a time. Meanwhile it covers the table, with a spinner if the answer keeps the player
/// waiting. Leaving the page cancels it.
/// </summary>
public sealed class DealRequest : Node
{
    // Seconds.
    const float DailyTimeout = 10, SpinnerDelay = 0.3f, SpinnerTurn = 1;

    readonly Image spinner;
    Routine? pending;

    public DealRequest()
    {
        // It draws nothing over the table but a spinner, and is no screen of its own.
        (FillsWindow, BlocksInput, Visible, IsSeenWhole) = (true, true, false, false);
        spinner = Add(Ui.Picture("Spinner", 96, 96));
    }

    public bool IsPending => pending is { IsRunning: true };

    public static string Url(string format, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);

    /// <summary>
    /// Posts the report of a won deal, written now, once the win's pay is on the disk. It outlives the game, the page and a
    /// quit, for a while, and a failure is only logged.
    /// </summary>
    public static void Report<T>(string url, T report, string failureText = "Report New Win Deal ERROR: ") where T : class
    {
        var json = ServerJson.Write(report);
        GameRoot.Instance.SendOnceSaved(() =>
        {
            Log.Debug("Upload New Win Deal: " + json);
            Stage.Current.Root.StartLastingRoutine(HttpReportNewWinDeal(url, json, failureText));
        });
    }

    /// <summary>Asks for a reply of type <typeparamref name="T"/>, in place of any earlier request.</summary>
    /// <param name="url">The whole address.</param>
    /// <param name="timeout">Seconds after which the request has failed. A later reply is never looked at.</param>
    /// <param name="done">Gets the reply; null after a failure of any kind.</param>
    public void Fetch<T>(string url, float timeout, Action<T?> done) where T : class
    {
        Cancel();
        pending = StartRoutine(Load(url, timeout, done));
    }

    /// <summary>
    /// Asks for a daily deal. Unless the reply holds the exact pack, nothing starts and the network pop-up opens.
    /// </summary>
    public void FetchDaily<T>(string url, Func<T, List<PokerCardsForRestart>?> read, Action<List<PokerCardsForRestart>> start)
        where T : class => Fetch<T>(url, DailyTimeout, reply =>
    {
        if (reply is not null && read(reply) is { } cards)
            start(cards);
        else
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenNetwork);
    });

    public void Cancel() => pending?.Stop();

    static IEnumerable<Wait> HttpReportNewWinDeal(string url, string json, string failureText)
    {
        using var request = WebRequest.PostJson(url, json);
        yield return Wait.For(request);
        if (request.Error is null)
            Log.Debug("OK+++++++" + request.StatusCode);
        else
            Log.Warning(failureText + request.Error);
    }

    IEnumerable<Wait> Load<T>(string url, float timeout, Action<T?> done) where T : class
    {
        Log.Debug(url);
        using var request = WebRequest.Get(url);
        var timer = After(timeout, request.Dispose);
        (Visible, spinner.Alpha, spinner.Rotation) = (true, 0, 0);
        spinner.TweenAlpha(1, SpinnerDelay).Delayed(SpinnerDelay);
        spinner.TweenRotation(-360, SpinnerTurn).Eased(Ease.Linear).Loops(Tween.Forever);
        try
        {
            yield return Wait.For(request);
        }
        finally
        {
            timer.Stop();
            spinner.KillTweens();
            Visible = false;
        }

        if (request.Error is not null)
            Log.Warning($"No deal from {url}: {request.Error}");

        // The deal belongs to the options that it was asked for with, whatever has been touched in the panel since.
        GameModeView.Instance.DiscardOptions();
        done(request.Error is null ? ServerJson.Read<T>(request.Text) : null);
    }
}
