namespace Tamberlyn.Game;

/// <summary>
/// The Klondike game. Its counters and options live in <see cref="GameData"/>; its table is copied there on saving.
/// </summary>
public sealed partial class NewGamePage : Node, IGamePage, ICardPage
{
    // Seconds that a dealt card flies.
    const float DealFlight = 0.2f;

    // Real seconds for which the recycle button stays after the last pass that it allows.
    const float LastPassLinger = 0.5f;

    readonly CollectStreak streak = new();

    Routine? lastPass;

    public static NewGamePage Instance => Singletons.Get<NewGamePage>();

    CardTable IGamePage.Table => table;

    public bool IsOpen => Active;

    public bool IsGamePageShow { get; private set; }

    public KlondikePiles piles { get; }

    static GameData Record => GameData.Instance;

    CardPile Stock => piles.washedCardsList;

    CardPile Waste => piles.OpenCardsList;

    IReadOnlyList<CardPile> Columns => piles.DealCardsTotalList;

    IReadOnlyList<CardPile> Foundations => piles.CollectionCardsTotalList;

    public void Open()
    {
        Active = true;
        EnsureStarted();
        DeviceChangeOnOnOrientationChange();
    }

    public void Close()
    {
        CancelSelectCardList(quick: true);
        table.SettleCards();
        Active = false;
    }

    public void StartGame() => StartGame(isWinnable: false);

    public void ClearGame()
    {
        ClearTable();
        scoreboard.ShowNoGame();
    }

    public void RefreshText() => scoreboard.Show();

    public void UpdateUndo() => history.UpdateUndo();

    public IEnumerable<string> UndoRecords => history.StepActions.Select(step => step.ToString());

    protected override void Start()
    {
        var settings = CommonSetting.Instance;
        settings.CardBack = PlayerData.UpdateCardbackIndex(settings.CardBack);
        settings.Background = PlayerData.UpdateBackgroundIndex(settings.Background);
        PlayerData.Instance.NotFirstGame = true;
        if (!IsGamePageShow && Record.IsContinue)
            StartGame();
    }

    static void UpdateGameData()
    {
        var player = PlayerData.Instance;
        CountByDrawMode(ref player.OneCardPlayCounts, ref player.ThreeCardsPlayCounts);
        if (Record.scoreMode == Scoring.Standard)
            player.ScoreClassicPlayCounts++;
        else if (Record.scoreMode == Scoring.Vegas)
            player.ScoreVegasPlayCounts++;
        if (Record.DailyChallenge)
            player.DailyChallengePlayCounts++;
    }

    internal static void CountByDrawMode(ref int drawOne, ref int drawThree)
    {
        if (Record.StartGameDrawStatue == DrawMode.One)
            drawOne++;
        else if (Record.StartGameDrawStatue == DrawMode.Three)
            drawThree++;
    }

    /// <summary>Settles the record's deal: the one it holds if that is asked for and whole, otherwise a new shuffle.</summary>
    static void ChooseDeal(bool isWinnable)
    {
        if ((isWinnable || Record.IsRestart || Record.DailyChallenge) && Record.HasDeal)
        {
            // A replay is as winnable as the game it repeats.
            Record.WinningDeal = Record.IsRestart ? Record.WinningDeal : isWinnable;
            return;
        }

        Record.WinningDeal = Record.DailyChallenge = false;
        Record.PokerCardsListForRestart = WashCards();
    }

    static List<PokerCardsForRestart> WashCards() =>
        CardRules.Shuffle(CardRules.Suits(Pack.AllSuits()), Host.Current.Random);

    /// <param name="isWinnable">The record holds a deal that is known to be winnable.</param>
    void StartGame(bool isWinnable)
    {
        ClearTable();
        IsGamePageShow = true;
        streak.scoresoundIndex = 1;
        clock.Reset();
        DeviceChangeOnOnOrientationChange();

        if (Record.IsContinue && Record.HasSnapshot)
        {
            GameDataGet();
        }
        else
        {
            ChooseDeal(isWinnable);
            UpdateGameData();
            Stock.Fill(Record.PokerCardsListForRestart, Places.initCardPos);
        }

        CommonSetting.Instance.UpdateSite = true;
        RefreshControls();
        if (Stock.Count == Pack.StandardSize)
            DealCards();
        else if (!CheckIsWin())
            CheckCanAutoCollect();
        GamePages.ShowTutorialOnce(ref PlayerData.Instance.SOTutorial);
    }

    /// <summary>Deals row by row. The first card of each row is the last of its column, and turns up.</summary>
    void DealCards()
    {
        var delay = 0f;
        for (var row = 0; row < Columns.Count; row++)
        {
            foreach (var column in Columns.Skip(row))
            {
                Stock.MoveTop(1, column);
                column[row].DealCard(Places.PlaceOf(column, row), DealFlight, delay, opencard: column.Code == row);
                delay += PokerCard.DealInterval;
            }
        }

        dealing.Begin(delay);
    }

    /// <summary>Ends whatever the last game had under way, and removes its cards.</summary>
    void ClearTable()
    {
        request.Cancel();
        dealing.Cancel();
        collector.Stop();
        hasCollected = false;
        hints.Stop();
        win.Reset();
        offer.Reset();
        table.ClearLists();
        history.Clear();
    }

    /// <summary>Brings the bar and the recycle button into line with the record.</summary>
    void RefreshControls()
    {
        RefreshText();
        if (lastPass is { IsRunning: true } && !KlondikeRules.AllowsRecycle(Record))
            return;
        lastPass?.Stop();
        ShowRecycle(KlondikeRules.AllowsRecycle(Record));
    }

    void ShowRecycle(bool allowed) => (btnResetBackCards.Active, unenableSpritebg.Active) = (allowed, !allowed);

    /// <summary>
    /// Leaves the button of the last pass for a moment before the greyed place takes over. However this ends, with an undo, a
    /// new game or leaving the page, the button then follows the record.
    /// </summary>
    IEnumerable<Wait> SetOpenCardDisable()
    {
        try
        {
            yield return Wait.RealSeconds(LastPassLinger);
        }
        finally
        {
            ShowRecycle(KlondikeRules.AllowsRecycle(Record));
        }
    }
}
