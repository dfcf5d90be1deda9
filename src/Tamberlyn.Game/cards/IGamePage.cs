namespace Tamberlyn.Game;

/// <summary>What the screens ask of a game's page. Any member may be called on a page that has never been opened.</summary>
public interface IGamePage
{
    CardTable Table { get; }

    /// <summary>The page is on show.</summary>
    bool IsOpen { get; }

    /// <summary>The page has been opened in this run, so its table, not its record, holds the game.</summary>
    bool IsGamePageShow { get; }

    /// <summary>Cards are being collected automatically, and the bar's buttons wait.</summary>
    bool tagForCheckCollection { get; }

    /// <summary>Shows the page. The first opening sets it up and resumes a saved game before it returns.</summary>
    void Open();

    /// <summary>Hides the page, which keeps its table. Whatever was in motion is finished or cancelled first.</summary>
    void Close();

    /// <summary>
    /// Resumes, replays or shuffles, as the game's record says, and cancels whatever the last game had under way.
    /// </summary>
    void StartGame();

    /// <summary>
    /// Asks for the day's deal. Record and table change only when a valid one has arrived; otherwise the network pop-up opens.
    /// </summary>
    void StartDailyChallenge(DailyGame daily);

    void ClearGame();

    /// <summary>Shows the game's score, time and moves on the bar.</summary>
    void RefreshText();

    void UpdateUndo();

    /// <summary>The undo records of the game on the table, oldest first, as they are stored.</summary>
    IEnumerable<string> UndoRecords { get; }

    void OnHintRelease();

    void OnPopStepRelease();

    /// <summary>Sends every card that can go to the foundations, in the games that have them.</summary>
    void OnBgDoubleClickByUser();

    /// <summary>Copies the table into the game's record.</summary>
    void GameDataSave();

    /// <summary>Cuts short the show of a won game and opens the win panel, which records it. Otherwise it does nothing.</summary>
    void FinishPendingWin();

    void RefreshLeftHand();

    /// <summary>Lays the table out for the current screen shape.</summary>
    void DeviceChangeOnOnOrientationChange();

    void RefreshCardFace() => Table.RefreshCardFace();

    void RefreshCardBack() => Table.RefreshCardBack();

    void RefreshBackground()
    {
        // A closed page gets its picture when it opens.
        if (IsOpen)
            Table.RefreshBackground();
    }
}
