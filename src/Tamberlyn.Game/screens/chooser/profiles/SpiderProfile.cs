/*
 * Runs Spider with one, two or four suits, keeping its choices in SPGameData and its statistics in
 * PlayerData. The suit mode decides which badge text, play counter and set of records apply.
 * StartNew has the new-game page fetch a winnable deal or starts a random one, and a play is
 * counted once on either path. Replays come from the base class, which calls BeginReplay to count
 * and announce them before the page starts.
 */
namespace Tamberlyn.Game;

sealed class SpiderProfile() : GameProfile(CommonSetting.Mode.Spider)
{
    const int TimeBonus = 1_000_000;

    public override string OptionEventKey => "spider";

    public override string ResultLogName => "Spider";

    public override DealOptions DealOptions
    {
        get => new(Data.cardMode, ScoreMode: 0, Data.WinningDeal);
        // Spider has no choice of scoring, so the getter reports 0 and the setter discards
        // whatever score mode it is given.
        set => (Data.cardMode, _, Data.WinningDeal) = value;
    }

    public override ModeBadge? Badge
    {
        get
        {
            if (Data.DailyChallenge)
                return ModeBadge.Daily(Data.DailyDateTime, SuitKey(Data.DailyCardMode));
            var suits = SuitKey(Data.cardMode);
            return Data.WinningDeal
                ? ModeBadge.Of("ModeWinnable", suits, suits, "Mode.Winnable")
                : ModeBadge.Of("ModeRandom", suits, suits, "Mode.Random");
        }
    }

    static SPGameData Data => SPGameData.Instance;

    public override void AddOptions(OptionRows rows)
    {
        rows.AddChoice([SuitMode.One, SuitMode.Two, SuitMode.Four], SuitKey, () => Data.cardMode, suits => Data.cardMode = suits);
        rows.AddWinnable(Data);
    }

    public override bool StartNew()
    {
        // Cleared on both paths, so a new game is not taken for a daily one, which would change
        // its badge and stop its deal from being uploaded.
        Data.IsContinue = Data.DailyChallenge = false;
        if (Data.WinningDeal)
        {
            // The page counts this play when the deal arrives.
            SPNewGamePage.Instance.StartWinDealGame();
        }
        else
        {
            Data.Intial();
            Page.StartGame();
            CountPlay();
        }

        Track(XTrack.SPIDER_START, "suit");
        return true;
    }

    public override WinResult RecordWin()
    {
        // Added first, because Rank reads the score: a win in 250 seconds gains 1,000,000 / 250 =
        // 4,000 points before it is compared.
        AddTimeBonus(TimeBonus);
        var player = Player;
        switch (Data.cardMode)
        {
            case SuitMode.Four:
                player.FourPairsWinningStreak++;
                player.FourPairsWonCounts++;
                return Rank(ref player.FourPairsHighScore, ref player.FourPairsBestTime, ref player.FourPairsBestStep);
            case SuitMode.Two:
                player.TwoPairsWinningStreak++;
                player.TwoPairsWonCounts++;
                return Rank(ref player.TwoPairsHighScore, ref player.TwoPairsBestTime, ref player.TwoPairsBestStep);
            default:
                player.OnePairWinningStreak++;
                player.OnePairWonCounts++;
                return Rank(ref player.OnePairHighScore, ref player.OnePairBestTime, ref player.OnePairBestStep);
        }

        // The ref parameters pass the player's own fields through to Standing, so beaten records
        // are replaced in place. Each case hands over the three records of its suit mode.
        WinResult Rank(ref int highScore, ref int bestTime, ref int bestSteps) =>
            WithPace(Standing.Highest(Data.score, ref highScore), ref bestTime, ref bestSteps);
    }

    public override void ReportWin()
    {
        if (!Data.DailyChallenge && !Data.WinningDeal)
            SPNewGamePage.Instance.UploadNewWinDealData();
        XTrack.SendOnceSaved(XTrack.SPIDER_WIN, Suits("suit"));
    }

    protected override void BeginReplay()
    {
        CountPlay();
        Track(XTrack.SPIDER_START, "draw");
    }

    /// <summary>
    /// The number becomes part of the text key, so a suit mode added to the options also needs a
    /// text of its own.
    /// </summary>
    static string SuitKey(int suitMode) => $"Game.{Figures.Text(suitMode)}Suit";

    static void Track(string name, string key) => XTrack.SendWith(name, Suits(key));

    static (string, object) Suits(string key) => (key, Figures.Text(Data.cardMode));

    /// <summary>
    /// Reads the current suit mode, so it must be called while that is still the mode of the game
    /// being counted. A value other than the three modes counts nothing. It is internal so that
    /// code outside this class can count a play too.
    /// </summary>
    internal static void CountPlay()
    {
        if (Data.cardMode == SuitMode.One)
            Player.OnePairPlayCounts++;
        else if (Data.cardMode == SuitMode.Two)
            Player.TwoPairsPlayCounts++;
        else if (Data.cardMode == SuitMode.Four)
            Player.FourPairsPlayCounts++;
    }
}
