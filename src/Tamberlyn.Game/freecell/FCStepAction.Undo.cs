using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

public sealed partial class FCStepAction
{
    /// <summary>
    /// Puts the recorded cards back on the pile they came from, for the page to arrange. A stored record may not fit the table:
    /// then nothing changes and the result is false.
    /// </summary>
    public bool UodoStep(CardTable table)
    {
        var (origin, holder) = (table.PileOf(From), table.PileOf(To));
        if (origin is null || holder is null || !Fits(origin, holder))
        {
            Log.Error((IsColumn(From) && IsCell(To) && holder?.Count == 0 ? "TempArea PokerCard is null. " : "Error, ") + this);
            return false;
        }

        holder.MoveTop(CardCount, origin);
        return true;
    }

    bool Fits(CardPile origin, CardPile holder)
    {
        var mostCards = origin.IsColumn && holder.IsColumn ? holder.Count : Math.Min(1, holder.Count);
        if (origin == holder || CardCount < 1 || CardCount > mostCards)
            return false;
        return IsFoundation(From) ? CardRules.FitsOnFoundation(holder.Top!, origin.Top) : origin.IsColumn || origin.Count == 0;
    }
}
