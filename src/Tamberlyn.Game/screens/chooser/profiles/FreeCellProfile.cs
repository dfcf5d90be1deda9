/*
 * Starts, scores and reports FreeCell games for the screens around the table. StartNew stores a
 * deal number in FCGameData before the page starts the game, and a replay runs through the base
 * class, which calls BeginReplay for the start event. RecordWin updates the FreeCell statistics in
 * PlayerData.
 */
namespace Tamberlyn.Game;

sealed class FreeCellProfile() : GameProfile(CommonSetting.Mode.Freecell)
{
    const int TimeBonus = 1_000_000;
    const int DealCount = 1_000_000;

    public override string OptionEventKey => "freecell";

    public override string ResultLogName => "FreeCell";

    static FCGameData Data => FCGameData.Instance;

    public override void AddOptions(OptionRows rows) => rows.AddQuickPlay(() => Data.isAuto, on => Data.isAuto = on);

    public override bool StartNew()
    {
        Data.Intial();
        Data.DailyChallenge = false;
        var (random, easy) = (Host.Current.Random, Config.EasyString);
        // The player's first game indexes the easy list, and later ones take a number from the
        // DealCount range. The flag is set only after this read.
        Data.RandomNumber = Player.NotFirstGameFC ? random.Range(0, DealCount) : easy[random.Range(0, easy.Count)];
        Player.NotFirstGameFC = true;
        Page.StartGame();
        XTrack.SendWith(XTrack.FREECELL_START);
        return true;
    }

    public override WinResult RecordWin()
    {
        var player = Player;
        Log.Debug(FormattableString.Invariant($"FCGameData.Instance.score {Data.score} {player.OneCardHighScoreFC}"));
        // Runs before the score is ranked, so the record includes the bonus: 200 seconds add
        // 1,000,000 / 200 = 5,000 points.
        AddTimeBonus(TimeBonus);
        AddPlayTime(ref player.OneCardLongTimeFC, ref player.OneCardTotalTimeFC);
        player.OneCardWonCountsFC++;
        player.OneCardNoPopCountsFC += Data.NoPopAction ? 1 : 0;
        player.OneCardLongStepFC = Math.Max(player.OneCardLongStepFC, Data.steps);
        // The streak grows before the comparison, so this win counts towards the best one.
        player.OneCardBestStreakFC = Math.Max(player.OneCardBestStreakFC, ++player.OneCardWinStreakFC);
        var score = Standing.Highest(Data.score, ref player.OneCardHighScoreFC);
        return WithPace(score, ref player.OneCardBestTimeFC, ref player.OneCardBestStepFC);
    }

    public override void ReportWin() => XTrack.SendOnceSaved(XTrack.FREECELL_WIN);

    protected override void BeginReplay() => XTrack.SendWith(XTrack.FREECELL_START);
}
