namespace Tamberlyn.Game;

/// <summary>The saved TriPeaks game. Its properties stand in the order of their XML elements: do not reorder them.</summary>
public sealed class TRGameData : SavedGame<TRStepAction>
{
    /// <summary>The snapshot's lists: four rows, then the stock with the waste card last.</summary>
    public const int PileCount = 5;

    public static TRGameData Instance => Singletons.GetOrCreate(() => Load(() => new TRGameData { isAuto = true }));

    public override string? PokerCardsForRestartStringList { get; set; }
    public override bool IsContinue { get; set; }
    public override bool IsRestart { get; set; }
    public override string? PokerCardOptionsStringList { get; set; }
    public override string? StepActionList { get; set; }
    public string? TempPokerCardList { get; set; } // Reserved.
    public override GameState state { get; set; }
    public override int steps { get; set; }
    public int leftCards { get; set; } // Reserved.
    public override int score { get; set; }
    public override int playTotalTime { get; set; }
    public override bool WinningDeal { get; set; } // Reserved.
    public bool NoPopAction { get; set; } // Reserved.
    public int RandomNumber { get; set; } // Reserved.
    public DateTime OpenDateTime { get; set; } // Reserved.
    public int AdPlayCount { get; set; } // Reserved.
    public override bool StartCalcTime { get; set; }
    public override bool DailyChallenge { get; set; }
    public override DateTime DailyDateTime { get; set; }
    public bool isAuto { get; set; } // Reserved.

    public override void Intial()
    {
        base.Intial();
        NoPopAction = true;
    }

    // A covered waste card leaves the table and lives on in the undo record of the step that covered it.
    protected override bool IsWholeTable() =>
        HoldsPiles(PileCount)
        && PokerCardOptionsLists[PileCount - 1].Count > 0
        && HasOneCardASlot()
        && Pack.IsStandard(SnapshotCards().Concat(stepActions.Select(step => step.RemovedCard)));

    protected override TRStepAction ReadStep(string text) => TRStepAction.StringToStepAction(text);

    bool HasOneCardASlot()
    {
        var (taken, count) = (new bool[Peaks.SlotCount], 0);
        foreach (var card in PokerCardOptionsLists.Take(Peaks.RowCount).SelectMany(row => row))
        {
            if (!Peaks.IsSlot(card.Id) || taken[card.Id])
                return false;
            (taken[card.Id], count) = (true, count + 1);
        }

        return count > 0;
    }
}
