namespace Tamberlyn.Game;

// What a record means on the table.
public sealed partial class SPStepAction
{
    public bool IsDealtRow => From == SpiderPile.Stock && To == SpiderPile.Table;

    public bool IsCollectedRun => To == SpiderPile.CompletedRuns;

    public static SPStepAction DealtRow() =>
        new() { From = SpiderPile.Stock, To = SpiderPile.Table, CardCount = SpiderPile.ColumnCount };

    /// <summary>The record of cards that have just left a column, made before the card under them is turned up.</summary>
    public static SPStepAction Moved(CardPile source, CardPile target, int count) =>
        new() { From = source.Code, To = target.Code, CardCount = count, PreCardIsBack = source.Top is { IsBack: true } };

    /// <summary>The step can have been the last one on this table. One read from a saved game need not be.</summary>
    public bool FitsOn(CardTable table)
    {
        if (IsDealtRow)
        {
            return table.PileOf(From)!.Count < SpiderRules.StockSize
                && table.Piles.Where(pile => pile.IsColumn).All(column => CanGiveBack(column, 1));
        }

        if (From == To || table.PileOf(From) is not { IsColumn: true } source || table.PileOf(To) is not { } target)
            return false;
        var couldHaveTurned = source.Count > 0 && source.SkipLast(1).All(card => card.IsBack);
        var holdsCards = IsCollectedRun
            ? CardCount == Pack.Ranks && target.Count >= CardCount
            : target.IsColumn && CanGiveBack(target, CardCount);
        return holdsCards && (couldHaveTurned || !PreCardIsBack);
    }

    /// <summary>The last cards are a run, and were not put on a face-down card.</summary>
    static bool CanGiveBack(CardPile column, int count) =>
        count > 0 && count <= column.Count && column.Count - count >= SpiderRules.RunStart(column)
        && (count == column.Count || !column[^(count + 1)].IsBack);
}
