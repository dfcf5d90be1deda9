namespace Tamberlyn.Game;

public sealed partial class GameRoot
{
    Routine? waitingToSave;

    // Records are being put into the store, which is then flushed.
    bool isStoring;

    // The player has been told that the store does not reach the disk, and not yet that it does again.
    bool toldNoSave;

    // Reports of settled wins that wait for a save to put the wins' pay on the disk.
    List<Action> unsentReports = [];

    // The reports that each save still in the background took with it. A later save that reaches the disk first, such as the
    // one at a quit, sends them at once and empties the list, so that none of them goes twice.
    readonly List<List<Action>> reportsOfSavesUnderWay = [];

    /// <summary>
    /// Stores the records on disk as the player leaves, each game with the table of its page. A held card is put back and the
    /// game clock waits for the next move.
    /// </summary>
    /// <param name="type">Selects the records whose class names it contains; all of them when it is empty.</param>
    public void DataSave(string? type = null)
    {
        Store(record => string.IsNullOrEmpty(type) || type.Contains(record.GetType().Name, StringComparison.Ordinal));
        var written = Stage.Host.Store.PrepareFlush()();
        TellSaveOutcome();
        if (written)
            SendReports();
    }

    /// <summary>
    /// Stores everything on disk without disturbing a game in progress. To be called once a win, a purchase or a reward has
    /// been recorded and on leaving a game, since a desktop can lose power without ever pausing. The frame does not wait
    /// for the disk; a pause or a quit, which write everything again, do.
    /// </summary>
    public void SaveNow()
    {
        // A win found by a page as it settles its table for a save under way is stored by that save.
        if (isStoring)
            return;
        waitingToSave?.Stop();
        if (Stage.Input.IsPointerHeld)
        {
            // A snapshot would take a card from the player's hand, so games in progress follow when it is let go.
            Store(record => record is not SavedGame { IsInProgress: true });
            waitingToSave = StartRoutine(SaveOnRelease());
        }
        else
        {
            // What a snapshot sets for a game that is left, put back for the game that goes on.
            var modes = Enum.GetValues<CommonSetting.Mode>();
            var (clocksRun, continues) = (new bool[modes.Length], new bool[modes.Length]);
            for (var i = 0; i < modes.Length; i++)
                (clocksRun[i], continues[i]) = (SavedGame.Of(modes[i]).StartCalcTime, SavedGame.Of(modes[i]).IsContinue);
            Store(_ => true);
            for (var i = 0; i < modes.Length; i++)
                (SavedGame.Of(modes[i]).StartCalcTime, SavedGame.Of(modes[i]).IsContinue) = (clocksRun[i], continues[i]);
        }

        var written = new Job<bool>(Stage.Host.Store.PrepareFlush());
        reportsOfSavesUnderWay.Add(unsentReports);
        StartLastingRoutine(FollowUp(written, unsentReports));
        unsentReports = [];
    }

    /// <summary>
    /// Sends a report of a settled win once the next save has put the records as they are now on the disk. Until then a kill
    /// leaves the win to be settled, and reported, by the next launch, and a kill after that costs only the report.
    /// </summary>
    public void SendOnceSaved(Action report) => unsentReports.Add(report);

    /// <summary>
    /// Once a save in the background has ended, tells the player how it went and sends what waited for it. A quit waits for
    /// it, so that a win paid just before the window closes is still reported.
    /// </summary>
    IEnumerable<Wait> FollowUp(Job<bool> save, List<Action> reports)
    {
        yield return Wait.For(save);
        reportsOfSavesUnderWay.Remove(reports);
        TellSaveOutcome();
        if (save.Result)
            Send(reports);
        else
            unsentReports.InsertRange(0, reports); // The next save that reaches the disk takes them.
    }

    /// <summary>
    /// Sends every report that waits for a save, once a save of the records as they are now has reached the disk:
    /// it holds the pay of every win settled so far.
    /// </summary>
    void SendReports()
    {
        foreach (var reports in reportsOfSavesUnderWay)
            Send(reports);
        Send(unsentReports);
    }

    /// <summary>Sends the reports and empties the list, each report on its own: one that fails costs the others nothing.</summary>
    void Send(List<Action> reports)
    {
        var sending = reports.ToArray();
        reports.Clear();
        foreach (var send in sending)
        {
            try
            {
                send();
            }
            catch (Exception fault)
            {
                Stage.Host.Log.Fault(fault);
            }
        }
    }

    /// <summary>
    /// Opens the warning when saving has begun to fail, and closes it when a save succeeds again. The player is told once for
    /// each stretch of failures: once a save has succeeded, a later failure is news again.
    /// </summary>
    void TellSaveOutcome()
    {
        var problem = Stage.Host.Store.Problem;
        if (toldNoSave == problem is not null)
            return;
        toldNoSave = problem is not null;
        if (problem is null)
            Log.Info("Saving works again.");
        UIManager.Instance.SendMessageToUI(
            Config.UITag.Waring, problem is null ? GameWaringView.Command.CloseNoSave : GameWaringView.Command.OpenNoSave, problem);
    }

    IEnumerable<Wait> SaveOnRelease()
    {
        while (Stage.Input.IsPointerHeld)
            yield return Wait.NextFrame;
        SaveNow();
    }

    void Store(Func<object, bool> selects)
    {
        isStoring = true;
        try
        {
            // The games come first: a page that settles its table for the snapshot may find a win, which changes the player's
            // record.
            foreach (var mode in Enum.GetValues<CommonSetting.Mode>())
            {
                if (SavedGame.Of(mode) is var game && selects(game) && TakeSnapshot(game, GamePages.Of(mode)))
                    GameModeView.Instance.WithRunningOptions(game.Save);
            }
            if (selects(PlayerData.Instance))
                PlayerData.Instance.Save();
            if (selects(CommonSetting.Instance))
                CommonSetting.Instance.Save();
        }
        finally
        {
            isStoring = false;
        }
    }

    /// <summary>Has the page copy its table, if it holds one; false when that failed and spoilt the record.</summary>
    bool TakeSnapshot(SavedGame game, IGamePage page)
    {
        if (!page.IsGamePageShow || !(game.IsInProgress || game.state == GameState.Win))
            return true;
        try
        {
            game.IsContinue = game.IsInProgress;
            if (game is TRGameData && game.IsInProgress)
                Log.Debug("### GamePage LevelSave");
            page.GameDataSave();
            game.IsContinue &= game.IsInProgress;
            return true;
        }
        catch (Exception fault)
        {
            // One page's bug must not cost the player everything else.
            Stage.Host.Log.Fault(fault);
            return false;
        }
    }
}
