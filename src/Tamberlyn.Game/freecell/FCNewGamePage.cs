namespace Tamberlyn.Game;

/// <summary>
/// The FreeCell game. The rules are <see cref="FreeCellBoard"/>'s and the places <see cref="FreeCellLayout"/>'s; the page starts
/// and ends games and makes the moves. It never picks a deal: whoever starts a game writes its number into the record first.
/// </summary>
public sealed partial class FCNewGamePage : Node, IGamePage, ICardPage
{
    public static FCNewGamePage Instance => Singletons.Get<FCNewGamePage>();

    CardTable IGamePage.Table => table;

    public bool IsOpen => Active;

    public bool IsGamePageShow { get; private set; }

    static FCGameData Record => FCGameData.Instance;

    public void Open()
    {
        var resumes = !IsGamePageShow && Record.IsContinue;
        Active = IsGamePageShow = PlayerData.Instance.NotFirstGame = true;
        if (resumes)
            StartGame();
        else
            DeviceChangeOnOnOrientationChange();
    }

    /// <summary>The clock waits for the player's next action, as after a pause.</summary>
    public void Close()
    {
        CancelSelectCardList(quick: true);
        table.SettleCards();
        clock.Reset();
        Active = false;
    }

    public void StartGame()
    {
        IsGamePageShow = true;
        ClearTable();
        DeviceChangeOnOnOrientationChange();
        if (Record is { IsContinue: true, HasSnapshot: true })
            GameDataGet();
        else
            StartNewDeal();
        RefreshText();
        GamePages.ShowTutorialOnce(ref PlayerData.Instance.FCTutorial);
    }

    public void StartDailyChallenge(DailyGame daily)
    {
        Record.Intial();
        (Record.RandomNumber, Record.DailyChallenge, Record.DailyDateTime) = (daily.Variant, true, daily.Date);
        StartGame();
        GameView.Instance.RefreshLevel();
    }

    /// <summary>Shows that no game is running. The cards of the last one stay where they lie.</summary>
    public void ClearGame()
    {
        win.Reset();
        history.Clear();
        scoreboard.ShowNoGame();
    }

    public void RefreshText() => scoreboard.Show();

    public void UpdateUndo() => history.UpdateUndo();

    public IEnumerable<string> UndoRecords => history.StepActions.Select(step => step.ToString());

    public void FinishPendingWin() => win.FinishPendingWin();

    /// <summary>Leaves nothing of the last game: no card, no record and nothing under way.</summary>
    void ClearTable()
    {
        dealing.Cancel();
        collector.Stop();
        hints.Stop();
        win.Reset();
        offer.Reset();
        clock.Reset();
        table.ClearLists();
        history.Clear();
        streak.scoresoundIndex = 0;
    }

    void StartNewDeal()
    {
        PlayerData.Instance.OneCardPlayCountsFC++;
        if (Record is not { IsRestart: true, HasDeal: true })
            Record.PokerCardsListForRestart = NumberedDeal.WashCards(Record.RandomNumber);
        Record.Intial();
        DealCards(Record.PokerCardsListForRestart);
    }

    /// <summary>Deals row by row, face up, from the end of the list. The columns are whole before the cards land.</summary>
    void DealCards(IEnumerable<PokerCardsForRestart> washedCardsList)
    {
        var cards = washedCardsList.Reverse().Select(table.CreateCard).ToList();
        foreach (var (index, card) in cards.Index())
        {
            (card.IsBack, card.Position) = (false, initCardPos);
            var column = board.DealCardsTotalList[index % FreeCellPlace.Columns];
            column.Add(card);
            var place = Places.PlaceOf(column, card.CardIndex);
            card.DealCard(place, PokerCard.DealInterval, delay: index * PokerCard.DealInterval, opencard: false);
        }

        dealing.Begin(cards.Count * PokerCard.DealInterval);
    }

    /// <summary>Starts the way to the win panel when the foundations are full.</summary>
    bool CheckIsWin()
    {
        if (!board.IsWon)
            return false;
        collector.Stop();
        win.Celebrate(board.CollectionCardsTotalList);
        return true;
    }

    /// <summary>Says that no move is left. The game goes on, so that the player may still undo.</summary>
    static void Lose()
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenLose);
        XTrack.SendWith(XTrack.FREECELL_OVER);
    }
}
