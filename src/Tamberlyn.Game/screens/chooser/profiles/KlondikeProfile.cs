/*
 * Runs Klondike with one or three cards drawn and with standard or Vegas scoring. The choices live
 * in GameData, which the options panel, the badge and the deal options read and write directly, so
 * nothing has to be copied back. StartNew has the new-game page fetch a winnable deal or starts a
 * random one itself. RecordWin chooses the statistics by draw mode and the high score by scoring.
 * A winnable deal does not go with Vegas scoring: ReconcileOptions clears it and StartNew refuses
 * the pair.
 */
namespace Tamberlyn.Game;

sealed class KlondikeProfile() : GameProfile(CommonSetting.Mode.Solitaire)
{
    public override string OptionEventKey => "klondike";

    public override string ResultLogName => "Klondike";

    public override DealOptions DealOptions
    {
        get => new(Data.cardMode, Data.scoreMode, Data.WinningDeal);
        set => (Data.cardMode, Data.scoreMode, Data.WinningDeal) = value;
    }

    public override ModeBadge? Badge
    {
        get
        {
            // A daily game shows the draw mode of its own challenge, which may differ from the one
            // chosen in the options.
            if (Data.DailyChallenge)
                return ModeBadge.Daily(Data.DailyDateTime, DrawKey(Data.DailyCardMode));
            var draw = DrawKey(Data.cardMode);
            if (Data.WinningDeal)
                return ModeBadge.Of("ModeWinnable", draw, draw, "Mode.Standard", "Mode.Winnable");
            return Data.scoreMode == Scoring.Standard
                ? ModeBadge.Of("ModeRandom", draw, draw, "Mode.Standard")
                : ModeBadge.Of("ModeVegas", "Mode.Vegas", draw, "Mode.Vegas", "Mode.Random");
        }
    }

    static GameData Data => GameData.Instance;

    static bool IsVegas => Data.scoreMode == Scoring.Vegas;

    public override void AddOptions(OptionRows rows)
    {
        rows.AddChoice([DrawMode.One, DrawMode.Three], DrawKey, () => Data.cardMode, draw => Data.cardMode = draw);
        rows.AddChoice([Scoring.Standard, Scoring.Vegas], ScoringKey, () => Data.scoreMode, scoring => Data.scoreMode = scoring);
        rows.AddWinnable(Data, offered: () => !IsVegas);
        rows.AddNote("Options.VegasNote", shown: () => IsVegas);
        rows.AddQuickPlay(() => Data.isAuto, on => Data.isAuto = on);
    }

    /// <summary>
    /// Leaves the option as it is under standard scoring and can only turn it off, never on.
    /// </summary>
    public override void ReconcileOptions() => Data.WinningDeal &= !IsVegas;

    public override bool StartNew()
    {
        // Tested before anything is changed, so a refusal leaves the game under way and its flags
        // untouched.
        if (IsVegas && Data.WinningDeal)
        {
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenNoWinable);
            return false;
        }

        // Gets the state of the game being left, so it has to run before the new game is set up.
        GameEventManager.CheckOnGameLose(Data.state);
        Data.IsContinue = Data.ChangeDrawMode = Data.DailyChallenge = false;
        NoteDrawMode();
        if (Data.WinningDeal)
        {
            NewGamePage.Instance.StartWinDealGame();
        }
        else
        {
            NewGamePage.Instance.ClearReplayStatus();
            Data.Intial();
            Page.StartGame();
        }

        Track(XTrack.KLONDIKE_START);
        return true;
    }

    public override WinResult RecordWin()
    {
        NewGamePage.CountByDrawMode(ref Player.OneCardWonCounts, ref Player.ThreeCardsWonCounts);
        if (Data.StartGameDrawStatue == 0)
            Data.StartGameDrawStatue = Data.cardMode;
        // Only standard scoring earns the time bonus. It has to be added before RecordScore
        // compares the score with the best one.
        if (Data.scoreMode == Scoring.Standard)
            AddTimeBonus(Scoring.TimeBonus);
        if (Data.cardMode == DrawMode.Three)
        {
            Player.ThreeCardWinStreak++;
            var drawThree = RecordScore(ref Player.ThreeCardsStandardHighScore, ref Player.ThreeCardsVegasHighScore);
            return WithPace(drawThree, ref Player.ThreeCardBestTime, ref Player.ThreeCardBestStep);
        }

        Player.OneCardWinStreak++;
        var drawOne = RecordScore(ref Player.OneCardStandardHighScore, ref Player.OneCardVegasHighScore);
        return WithPace(drawOne, ref Player.OneCardBestTime, ref Player.OneCardBestStep);
    }

    public override void ReportWin()
    {
        // Only random deals are uploaded: a daily or winnable deal was not dealt at random here.
        // The win event goes out in either case.
        if (!Data.DailyChallenge && !Data.WinningDeal)
            NewGamePage.Instance.UploadNewWinDealData(DealText.Write(Data.PokerCardsListForRestart));
        XTrack.SendOnceSaved(XTrack.KLONDIKE_WIN, Draw);
    }

    /// <summary>
    /// Replay calls this between resetting the record and starting the page, so the draw mode noted
    /// is the one the replay begins with.
    /// </summary>
    protected override void BeginReplay()
    {
        NoteDrawMode();
        Track(XTrack.KLONDIKE_START);
    }

    static string DrawKey(int drawMode) => drawMode == DrawMode.Three ? "Game.Draw3" : "Game.Draw1";

    static string ScoringKey(int scoring) => scoring == Scoring.Vegas ? "Mode.Vegas" : "Mode.Standard";

    static void NoteDrawMode() => (Data.StartGameDrawStatue, Data.UpLoadDraw3) = (Data.cardMode, Data.cardMode == DrawMode.Three);

    static void Track(string name) => XTrack.SendWith(name, Draw);

    static (string, object) Draw => ("draw", Figures.Text(Data.cardMode));

    /// <summary>
    /// Standard and Vegas scores are ranked against separate bests, and only the matching ref is
    /// passed on to be replaced. Any other scoring value yields a best of 0 and changes no record.
    /// </summary>
    static Standing RecordScore(ref int standardBest, ref int vegasBest) => Data.scoreMode switch
    {
        Scoring.Standard => Standing.Highest(Data.score, ref standardBest),
        Scoring.Vegas => Standing.Highest(Data.score, ref vegasBest),
        _ => new(Data.score, Best: 0, IsRecord: false),
    };
}
