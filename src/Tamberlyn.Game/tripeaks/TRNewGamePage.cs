namespace Tamberlyn.Game;

/// <summary>The TriPeaks page: a <see cref="TriPeaksBoard"/> with the cards that show it, its clock and its endings.</summary>
public sealed partial class TRNewGamePage : Node, IGamePage, ICardPage
{
    const CommonSetting.Mode Game = CommonSetting.Mode.Tripeaks;

    readonly CardTable table;
    readonly Image OpenCardBG, HintObj;
    readonly CollectGlow CollectEffs;
    readonly BonusBanner banner;
    readonly DealRequest request;
    readonly GameClock clock;
    readonly WinFlow win;
    readonly Scoreboard scoreboard;
    readonly CollectStreak streak = new();

    /// <summary>The game on the table; null until one is started.</summary>
    TriPeaksBoard? board;

    public TRNewGamePage() : base("NewGamePageTripeaks")
    {
        Singletons.Register(this);
        // A table is a screen of its own.
        (this.Stretch().Active, IsSeenWhole) = (false, true);
        table = Add(new CardTable(this));
        OpenCardBG = table.MiddleUI.Add(Ui.Box(Skin.Well));
        OpenCardBG.Alpha = 0.4f;
        OpenCardBG.SendToBack();
        HintObj = table.CheckStorageTransform.Add(PokerCard.Highlight(table.CardSize));
        HintObj.Visible = false;
        CollectEffs = table.AddGlow();
        banner = table.MiddleUI.Add(new BonusBanner());
        request = Add(new DealRequest());
        clock = Attach(new GameClock(Game));
        win = Attach(new WinFlow(table, Game) { OnWon = RemoveCards });
        scoreboard = new(this, Game);
    }

    public static TRNewGamePage Instance => Singletons.Get<TRNewGamePage>();

    CardTable IGamePage.Table => table;

    public bool IsOpen => Active;

    public bool IsGamePageShow => board is not null;

    public bool tagForCheckCollection => false;

    /// <summary>The stock and the waste card: what a won game has left.</summary>
    public IReadOnlyList<PokerCardsForRestart> washedCardsList => board?.washedCardsList ?? [];

    static TRGameData Record => TRGameData.Instance;

    public void Open()
    {
        Active = PlayerData.Instance.TripeaksNew = true;
        DeviceChangeOnOnOrientationChange();
        if (board is null && Record is { IsInProgress: true, HasSnapshot: true })
        {
            Record.IsContinue = true;
            StartGame();
        }

        AwaitLoss();
    }

    public void Close()
    {
        win.FinishPendingWin();
        GameDataSave();
        SettleTable();
        Active = false;
    }

    public void StartGame()
    {
        CommonSetting.Instance.GameMode = Game;
        ClearTable();
        clock.Reset();
        Record.state = GameState.Playing;
        if (Record is { IsContinue: true, HasSnapshot: true })
            Restore();
        else
            StartDeal();
        RefreshText();
        UpdateUndo();
        GamePages.ShowTutorialOnce(ref PlayerData.Instance.TRTutorial);
    }

    public void ClearGame()
    {
        ClearTable();
        scoreboard.ShowNoGame();
        UpdateUndo();
    }

    public void RefreshText() => scoreboard.Show();

    /// <summary>Shows each button disabled while it can do nothing: both in a deal or after a win, the hint when lost.</summary>
    public void UpdateUndo() => GameView.Instance.ShowCanUndo(GameInPlay is { CanUndo: true }, HintGame is not null);

    public IEnumerable<string> UndoRecords => board?.StepActions.Select(step => step.ToString()) ?? [];

    public void OnBgDoubleClickByUser() { }

    public void FinishPendingWin() => win.FinishPendingWin();

    public void RefreshLeftHand() => DeviceChangeOnOnOrientationChange();

    /// <summary>Leaves nothing of the last game: no card, no request and no timer.</summary>
    void ClearTable()
    {
        request.Cancel();
        win.Reset();
        ForgetLoss();
        RemoveCards();
        board = null;
        streak.scoresoundIndex = 0;
    }
}
