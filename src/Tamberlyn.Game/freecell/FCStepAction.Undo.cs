namespace Tamberlyn.Game;

public sealed partial class FCStepAction
{
    /// <summary>The move can have been the last one on this table. One read from a saved game need not be.</summary>
    public bool FitsOn(CardTable table)
    {
        if (table.PileOf(From) is not { } origin || table.PileOf(To) is not { } holder || origin == holder)
            return false;
        var mostCards = origin.IsColumn && holder.IsColumn ? holder.Count : Math.Min(1, holder.Count);
        if (CardCount < 1 || CardCount > mostCards)
            return false;
        return FreeCellPlace.IsFoundation(From)
            ? CardRules.FitsOnFoundation(holder.Top!, origin.Top)
            : origin.IsColumn || origin.Count == 0;
    }

    /// <summary>Puts the cards of a move that fits back on the pile they came from, for the page to arrange.</summary>
    public void UodoStep(CardTable table) => table.PileOf(To)!.MoveTop(CardCount, table.PileOf(From)!);
}
