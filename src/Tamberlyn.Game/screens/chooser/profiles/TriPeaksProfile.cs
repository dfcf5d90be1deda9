namespace Tamberlyn.Game;

sealed class TriPeaksProfile() : GameProfile(CommonSetting.Mode.Tripeaks)
{
    const int TimeBonus = 100_000;

    // For a win that leaves most of the stock unturned.
    const int BonusExperience = 100;

    public override bool ShowsScore => false;

    public override string? OptionEventKey => null;

    public override string ResultLogName => "Tripeaks";

    public override bool StartNew()
    {
        Record.Intial();
        Record.DailyChallenge = false;
        Page.StartGame();
        XTrack.SendWith(XTrack.TRIPEAKS_START);
        return true;
    }

    public override WinResult RecordWin()
    {
        var player = Player;
        AddTimeBonus(TimeBonus);
        AddPlayTime(ref player.OneCardLongTimeTR, ref player.OneCardTotalTimeTR);
        player.OneCardPlayCountsTR++;
        player.OneCardWonCountsTR++;
        var cardsLeft = Standing.Highest(CardsLeft, ref player.OneCardBestLeftTR);
        return WithPace(cardsLeft, ref player.OneCardBestTimeTR, ref player.OneCardBestStepTR) with
        {
            BonusExperience = TRNewGamePage.EarnsBonus(cardsLeft.Yours) ? BonusExperience : 0,
        };
    }

    /// <summary>
    /// The stock and the waste card of the won game: on its page, or after a relaunch in the table stored as it was won.
    /// </summary>
    int CardsLeft => Page.IsGamePageShow
        ? TRNewGamePage.Instance.washedCardsList.Count
        : Record.PokerCardOptionsLists.ElementAtOrDefault(Peaks.RowCount)?.Count ?? 0;

    public override void ReportWin()
    {
        if (!Record.DailyChallenge)
            TRNewGamePage.Instance.UploadNewWinDealData(DealText.Write(Record.PokerCardsListForRestart));
        XTrack.SendOnceSaved(XTrack.TRIPEAKS_WIN);
    }

    protected override void BeginReplay() => XTrack.SendWith(XTrack.TRIPEAKS_START);
}
