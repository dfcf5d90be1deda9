namespace Tamberlyn.Game;

// Where a deal comes from, how it is laid out before the player, and where a won one is reported.
public sealed partial class TRNewGamePage
{
    /// <summary>The servers know one kind of TriPeaks.</summary>
    const int ServerType = 1;

    // Seconds.
    const float BeforeDeal = 1, DealFlight = 0.03f, WasteDelay = 0.7f, DealTime = Peaks.SlotCount * PokerCard.DealInterval;

    static readonly Suit[] PackSuits = [Suit.Club, Suit.Diamond, Suit.Heart, Suit.Spade];

    Routine? dealing;

    bool IsDealing => dealing is { IsRunning: true };

    public void StartDailyChallenge(DailyGame daily)
    {
        PlayerData.Instance.CheckNewChallengeDate(daily.DailyDateText);
        var url = DealRequest.Url(Config.DailyChallengeUrlTR, daily.DailyDateText, ServerType);
        request.FetchDaily<QVDealTR>(url, reply => DealText.ReadStandard(reply.game), deal =>
        {
            Record.Intial();
            (Record.PokerCardsListForRestart, Record.IsRestart) = (deal, true);
            (Record.DailyChallenge, Record.DailyDateTime) = (true, daily.Date);
            StartGame();
            GameView.Instance.RefreshLevel();
        });
    }

    /// <summary>Reports the game just won, whose deal is <paramref name="gamesString"/>.</summary>
    public void UploadNewWinDealData(string gamesString) => DealRequest.Report(
        CommonSetting.Instance.isTestUrl ? Config.NewWinUrlTest : Config.NewWinUrl,
        new NewWinDealData
        {
            game = gamesString,
            type = ServerType,
            step = Record.steps,
            time = Record.playTotalTime,
            solution = ServerHelper.CreateSolutionString(board?.StepActions ?? Record.stepActions),
        });

    static IEnumerable<PokerCardsForRestart> InitialCards()
    {
        for (var number = PokerCard.Ace; number < PokerCard.Ace + Pack.Ranks; number++)
        {
            foreach (var suit in PackSuits)
                yield return new(number, suit);
        }
    }

    /// <summary>Shuffles by the time of day, with its own generator so that no other game's shuffle follows from it.</summary>
    void WashCards()
    {
        var seconds = (long)Math.Round((Stage.Host.UtcNow - DateTime.UnixEpoch).TotalSeconds);
        Record.PokerCardsListForRestart = CardRules.Shuffle(InitialCards(), new SeededRandom(seconds));
        Record.IsRestart = false;
    }

    /// <summary>The game is whole at once, and can be saved; only its cards take time to get to their places.</summary>
    void StartDeal()
    {
        if (Record is not { IsRestart: true, HasDeal: true })
            WashCards();
        Record.IsContinue = false;
        Record.steps = Record.score = Record.playTotalTime = 0;
        SetBoard(TriPeaksBoard.Deal(Record.PokerCardsListForRestart));
        dealing = StartRoutine(DealCards());
    }

    IEnumerable<Wait> DealCards()
    {
        table.maskForDealCard.Active = true;
        try
        {
            yield return Wait.Seconds(BeforeDeal);
            AudioControl.Instance.PlaySound(Config.SoundType.start);
            foreach (var (card, slot) in PeakCards)
            {
                var delay = (Peaks.SlotCount - 1 - slot) * PokerCard.DealInterval;
                Deal(card, layout.SlotPlace(slot), delay, opens: Peaks.RowOf(slot) == 0);
            }

            foreach (var (card, depth) in StockCards)
                Deal(card, layout.StockPlace(depth), depth * PokerCard.DealInterval, opens: false);
            Deal(WasteCards.Single(), layout.openListArea, WasteDelay, opens: true);
            yield return Wait.Seconds(DealTime);
        }
        finally
        {
            table.maskForDealCard.Active = false;
        }

        // The game is in play from here, and the hint can point at something.
        dealing = null;
        UpdateUndo();

        static void Deal(PokerCard card, Vector2 place, float delay, bool opens) =>
            card.DealCard(place, DealFlight, delay, opens);
    }
}
