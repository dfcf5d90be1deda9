namespace Tamberlyn.Game;

/// <summary>The saved FreeCell game. Its properties stand in the order of their XML elements: do not reorder them.</summary>
public sealed class FCGameData : SavedGame<FCStepAction>
{
    /// <summary>The snapshot's lists: eight columns, four foundations.</summary>
    public const int PileCount = 12;

    const int FreeCellCount = 4;

    public static FCGameData Instance => Singletons.GetOrCreate(() => Load(() => new FCGameData { isAuto = true }));

    public override string? PokerCardsForRestartStringList { get; set; }
    public override bool IsContinue { get; set; }
    public override bool IsRestart { get; set; }
    public override string? PokerCardOptionsStringList { get; set; }
    public override string? StepActionList { get; set; }

    /// <summary>The free cells as text; see <see cref="ReadFreeCells"/> and <see cref="WriteFreeCells"/>.</summary>
    public string? TempPokerCardList { get; set; }
    public override GameState state { get; set; }
    public override int steps { get; set; }
    public override int score { get; set; }
    public override int playTotalTime { get; set; }
    public override bool WinningDeal { get; set; } // Reserved.

    /// <summary>No undo has been used in this game.</summary>
    public bool NoPopAction { get; set; }

    /// <summary>The deal's number, 0 to 999,999.</summary>
    public int RandomNumber { get; set; }
    public DateTime OpenDateTime { get; set; } // Reserved.
    public int AdPlayCount { get; set; } // Reserved.
    public override bool StartCalcTime { get; set; }
    public override bool DailyChallenge { get; set; }
    public override DateTime DailyDateTime { get; set; }

    /// <summary>Quick play: safe cards go to the foundations by themselves.</summary>
    public bool isAuto { get; set; }

    public override void Intial()
    {
        base.Intial();
        NoPopAction = true;
    }

    /// <summary>The card in each of the four free cells; null for an empty one.</summary>
    public PokerCardOptions?[] ReadFreeCells()
    {
        var texts = (TempPokerCardList ?? "").Split('|');
        return [.. Enumerable.Range(0, FreeCellCount).Select(cell =>
            texts.ElementAtOrDefault(cell) is { Length: > 0 } text ? PokerCardOptions.StringToPokerCard(text) : null)];
    }

    public void WriteFreeCells(IEnumerable<PokerCardOptions?> cells) =>
        TempPokerCardList = string.Concat(cells.Select(card => $"{card}|"));

    protected override bool IsWholeTable() =>
        HoldsPiles(PileCount)
        && Pack.IsStandard(SnapshotCards().Concat(ReadFreeCells().OfType<PokerCardOptions>().Select(card => card.Card)));

    protected override FCStepAction ReadStep(string text) => FCStepAction.StringToStepAction(text);
}
