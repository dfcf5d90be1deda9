namespace Tamberlyn.Game;

/// <summary>The Spider game: its table, and a game's way from the deal to the win.</summary>
public sealed partial class SPNewGamePage : Node, IGamePage, ICardPage
{
    const CommonSetting.Mode Mode = CommonSetting.Mode.Spider;

    public static SPNewGamePage Instance => Singletons.Get<SPNewGamePage>();

    CardTable IGamePage.Table => table;

    public bool IsOpen => Active;

    public bool IsGamePageShow { get; private set; }

    public bool tagForCheckCollection => false;

    static SPGameData Record => SPGameData.Instance;

    /// <summary>The masks leave the bar within reach, so its buttons have to ask.</summary>
    bool IsPlayersTurn => Record.state == GameState.Playing && !followUp.IsPending && !request.IsPending;

    public void Open()
    {
        Active = true;
        DeviceChangeOnOnOrientationChange();
        if (IsGamePageShow)
            return;
        IsGamePageShow = PlayerData.Instance.NotFirstGame = true;
        GameRootStart();
        if (Record.IsContinue)
            StartGame();
    }

    public void Close()
    {
        CancelSelectCardList(quick: true);
        Active = false;
        FinishPendingWin();
        table.SettleCards();
    }

    public void StartGame()
    {
        if (Record.IsContinue && Record.HasSnapshot)
        {
            GameDataGet();
        }
        else if ((Record.IsRestart || Record.DailyChallenge) && Record.HasDeal)
        {
            // A replay is as winnable as the game it repeats.
            Deal(Record.PokerCardsListForRestart, winnable: Record.IsRestart && Record.WinningDeal);
        }
        else
        {
            Record.DailyChallenge = false;
            Deal(WashCards(), winnable: false);
        }
    }

    public void ClearGame()
    {
        ClearTable();
        scoreboard.ShowNoGame();
    }

    public void RefreshText() => scoreboard.Show();

    public void UpdateUndo() => history.UpdateUndo();

    public IEnumerable<string> UndoRecords => history.StepActions.Select(step => step.ToString());

    public void OnBgDoubleClickByUser() { }

    public void FinishPendingWin()
    {
        // The last run may be waiting for its collection.
        followUp.Finish();
        win.FinishPendingWin();
    }

    /// <summary>Runs at the first opening, before anything can reset the record.</summary>
    void GameRootStart()
    {
        // A run that reaches Spider counts as one more launch.
        CommonSetting.Instance.LaunchCount++;
        PlayerData.Instance.LaunchCountForSpider++;
        if (Stage.Host.Now - Record.OpenDateTime >= TimeSpan.FromDays(1))
        {
            Record.OpenDateTime = Stage.Host.Now;
            Record.Save();
        }
    }

    /// <summary>Leaves nothing of the last game: no card, request, timer or undo record.</summary>
    void ClearTable()
    {
        request.Cancel();
        dealing.Cancel();
        followUp.Cancel();
        hints.Stop();
        win.Reset();
        table.ClearLists();
        history.Clear();
    }

    /// <summary>What a dealt game and a resumed one both do once their cards are on the table.</summary>
    void BeginPlay()
    {
        // The options may name another suit mode, but a win is paid and recorded as what is really played.
        Record.cardMode = Pack.SpiderSuitMode(table.Cards.Select(card => card.Card)) ?? Record.cardMode;
        clock.Reset();
        RefreshText();
        UpdateUndo();
        GamePages.ShowTutorialOnce(ref PlayerData.Instance.SPTutorial);
    }

    void CheckIsWin()
    {
        if (CollectionCardsList_1.Count < Pack.SpiderSize)
            return;
        Record.playTimeShow = clock.Text;
        win.Celebrate([CollectionCardsList_1]);
    }
}
