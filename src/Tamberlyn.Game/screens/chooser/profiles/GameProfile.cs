namespace Tamberlyn.Game;

/// <summary>
/// Everything in which the four games differ for the screens around the table: how one is started, its options, its badge, and
/// what a win records. A profile holds no state of its own.
/// </summary>
public abstract class GameProfile(CommonSetting.Mode mode)
{
    public static GameProfile Current => Of(CommonSetting.Instance.GameMode);

    public CommonSetting.Mode Mode => mode;

    public SavedGame Record => SavedGame.Of(mode);

    public IGamePage Page => GamePages.Of(mode);

    /// <summary>False for a game that is measured by the cards left over.</summary>
    public virtual bool ShowsScore => true;

    /// <summary>The game's key in the event that tells whether changed options were accepted.</summary>
    public abstract string? OptionEventKey { get; }

    /// <summary>The game's name in the result log.</summary>
    public abstract string ResultLogName { get; }

    /// <summary>The options that only a new game can take up.</summary>
    public virtual DealOptions DealOptions
    {
        get => default;
        set { }
    }

    /// <summary>What the bar says about the game under way; null for nothing.</summary>
    public virtual ModeBadge? Badge => Record.DailyChallenge ? ModeBadge.Daily(Record.DailyDateTime) : null;

    protected static PlayerData Player => PlayerData.Instance;

    public static GameProfile Of(CommonSetting.Mode mode) => mode switch
    {
        CommonSetting.Mode.Solitaire => new KlondikeProfile(),
        CommonSetting.Mode.Spider => new SpiderProfile(),
        CommonSetting.Mode.Freecell => new FreeCellProfile(),
        _ => new TriPeaksProfile(),
    };

    /// <summary>Adds the game's rows to the options panel.</summary>
    public virtual void AddOptions(OptionRows rows) { }

    /// <summary>Turns off an option that another one rules out.</summary>
    public virtual void ReconcileOptions() { }

    /// <summary>Deals a new game with the current options; false when they allow none.</summary>
    public abstract bool StartNew();

    /// <summary>Deals the last deal again. It stays as winnable, and as much a daily game, as it was.</summary>
    public void Replay()
    {
        var winnable = Record.WinningDeal;
        Record.Intial();
        (Record.WinningDeal, Record.IsRestart) = (winnable, true);
        BeginReplay();
        Page.StartGame();
    }

    /// <summary>Adds the time bonus to the won game's score and enters the game in the player's statistics.</summary>
    public abstract WinResult RecordWin();

    /// <summary>Writes the win's reports to the report server and the analytics, which leave once its pay is on the disk.</summary>
    public abstract void ReportWin();

    /// <summary>Counts and announces a replay that is about to be dealt.</summary>
    protected abstract void BeginReplay();

    /// <summary>Adds the points, divided by the seconds played, to the score.</summary>
    protected void AddTimeBonus(int points) => Record.score += Record.playTotalTime == 0 ? 0 : points / Record.playTotalTime;

    /// <summary>Completes a result with the game's time and moves, which replace the records that they beat.</summary>
    protected WinResult WithPace(Standing score, ref int bestTime, ref int bestSteps) =>
        new(score, Standing.Lowest(Record.playTotalTime, ref bestTime), Standing.Lowest(Record.steps, ref bestSteps));

    protected void AddPlayTime(ref int longest, ref int total)
    {
        var seconds = Record.playTotalTime;
        longest = Math.Max(longest, seconds);
        total = (long)total + seconds >= int.MaxValue ? seconds : total + seconds;
    }
}

/// <summary>The options that decide how a game is dealt and scored.</summary>
public readonly record struct DealOptions(int CardMode, int ScoreMode, bool Winnable);
