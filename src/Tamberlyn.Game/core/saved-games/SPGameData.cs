namespace Tamberlyn.Game;

/// <summary>The saved Spider game. Its properties stand in the order of their XML elements: do not reorder them.</summary>
public sealed class SPGameData : SavedGame<SPStepAction>
{
    /// <summary>The snapshot's lists: stock, ten columns, completed runs.</summary>
    public const int PileCount = 12;

    public static SPGameData Instance => Singletons.GetOrCreate(() => Load(() => new SPGameData { cardMode = SuitMode.One }));

    public override string? PokerCardsForRestartStringList { get; set; }
    public override bool IsContinue { get; set; }
    public override bool IsRestart { get; set; }
    public override string? PokerCardOptionsStringList { get; set; }
    public override string? StepActionList { get; set; }
    public override GameState state { get; set; }
    public override int steps { get; set; }

    /// <summary>A <see cref="SuitMode"/>.</summary>
    public int cardMode { get; set; }
    public override int score { get; set; }

    /// <summary>The clock's text on the table.</summary>
    public string? playTimeShow { get; set; }
    public override int playTotalTime { get; set; }
    public override bool WinningDeal { get; set; }
    public string? WinningDealNumber { get; set; }

    /// <summary>When the Spider page last began a new day.</summary>
    public DateTime OpenDateTime { get; set; }
    public override bool StartCalcTime { get; set; }
    public override bool DailyChallenge { get; set; }
    public override DateTime DailyDateTime { get; set; }
    public int DailyCardMode { get; set; }

    public override void Intial()
    {
        base.Intial();
        WinningDeal = true;
        playTimeShow = ZeroTime;
    }

    // Any suit mode's pack will do: the option may have been changed for the next game while this one goes on.
    protected override bool IsPack(IEnumerable<PokerCardsForRestart> cards) => Pack.SpiderSuitMode(cards) is not null;

    protected override bool IsWholeTable() => HoldsPiles(PileCount) && IsPack(SnapshotCards());

    protected override SPStepAction ReadStep(string text) => SPStepAction.StringToStepAction(text);
}
