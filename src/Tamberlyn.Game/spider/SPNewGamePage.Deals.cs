namespace Tamberlyn.Game;

// Where deals come from, how they are laid out, and the report of one that was won.
public sealed partial class SPNewGamePage
{
    // Seconds.
    const float WinDealTimeout = 1, DealFlightTime = 0.03f;

    const int ShippedDealCount = 100;

    /// <summary>Starts a winnable deal: the server's, or a shipped one when no good one comes in time.</summary>
    public void StartWinDealGame()
    {
        // Until the deal is here there is no game to save, to come back to or to replay.
        ClearGame();
        (Record.state, Record.IsContinue, Record.PokerCardsListForRestart) = (GameState.LevelClear, false, []);
        var suits = Record.cardMode;
        request.Fetch<WinDealClass>(DealRequest.Url(Config.WinDealLoadUrl, SuitMode.ServerType(suits)), WinDealTimeout, reply =>
            PlayWinDeal(WinnableDeal.Served(reply?.name ?? "", Read(reply?.content))
                ?? WinnableDeal.Shipped(FormattableString.Invariant($"Spider/Data/{suits}"), ShippedDealCount, Read)));

        List<PokerCardsForRestart>? Read(string? text) => DealText.ReadSpider(text, suits);
    }

    public void StartDailyChallenge(DailyGame daily) => request.FetchDaily<WinDealClass>(
        DealRequest.Url(Config.DailyChallengeUrlSP, daily.DailyDateText, SuitMode.ServerType(daily.Variant)),
        reply => DealText.ReadSpider(reply.content, daily.Variant),
        cards =>
        {
            (Record.DailyChallenge, Record.DailyDateTime, Record.DailyCardMode) = (true, daily.Date, daily.Variant);
            PlayFetchedDeal(cards, winnable: false);
        });

    public void UploadNewWinDealData() => DealRequest.Report(
        Config.SPNewWinUrl,
        new WinDealClass2 { game = DealText.Write(Record.PokerCardsListForRestart), type = SuitMode.ServerType(Record.cardMode) },
        failureText: "Report Solution ERROR: ");

    void PlayWinDeal(WinnableDeal? deal)
    {
        (Record.DailyChallenge, Record.WinningDealNumber) = (false, deal?.Number ?? "");
        PlayFetchedDeal(deal?.Cards ?? WashCards(), winnable: deal is not null);
    }

    void PlayFetchedDeal(List<PokerCardsForRestart> cards, bool winnable)
    {
        Record.Intial();
        Deal(cards, winnable);
        SpiderProfile.CountPlay();
        GameView.Instance.RefreshLevel();
    }

    List<PokerCardsForRestart> WashCards() => CardRules.Shuffle(SpiderRules.InitialCards(Record.cardMode), Stage.Host.Random);

    /// <summary>Begins a game with the pack in this order, which is kept for a replay.</summary>
    void Deal(List<PokerCardsForRestart> cards, bool winnable)
    {
        ClearTable();
        (Record.PokerCardsListForRestart, Record.WinningDeal) = (cards, winnable);
        washedCardsList.Fill(cards, layout.StockPlace(0));
        washedCardsList.Arrange(layout.StockPlace, time: 0);
        dealing.Begin(DealCards(Pack.SpiderSize - SpiderRules.StockSize));
        BeginPlay();
    }

    /// <summary>Deals from the stock across the columns, the last ten cards face up, and gives the seconds that takes.</summary>
    float DealCards(int count)
    {
        for (var dealt = 0; dealt < count; dealt++)
        {
            var column = DealCardsTotalList[dealt % SpiderPile.ColumnCount];
            var faceUp = count - dealt <= SpiderPile.ColumnCount;
            washedCardsList.MoveTop(1, column);
            RefreshColumnMaskAndSpace(column);
            column[^1].DealCard(PlaceIn(column, column.Count - 1), DealFlightTime, dealt * PokerCard.DealInterval, faceUp);
            RefreshColumnSite(column);
        }

        return count * PokerCard.DealInterval;
    }
}
