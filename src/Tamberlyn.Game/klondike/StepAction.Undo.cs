using static Tamberlyn.Game.KlondikePiles;

namespace Tamberlyn.Game;

public sealed partial class StepAction
{
    // Seconds for each half of a card's turn.
    const float DrawnCardTurn = 0.1f, CoveredCardTurn = 0.08f;

    /// <summary>
    /// Takes the step back on the piles and turns the cards as they were; sending them to their places is left to the page. A
    /// record that does not fit the table changes nothing and gives false.
    /// </summary>
    public bool UodoStep(KlondikePiles piles)
    {
        if (IsResetWashedList)
            return PutAllOpenToWashed(piles);
        if (piles[From] is not { } source || piles[To] is not { } target || source == target || CardCount < 1)
            return false;
        if (From == StockCode)
            return To == WasteCode && Undraw(source, target);
        if (!FitsTable(source, target))
            return false;

        if (PreCardIsBack && target.IsColumn)
            source.Top!.OpenToBack(CoveredCardTurn);
        else if (PreCardIsBack)
            source.Top!.IsBack = true;
        target.MoveTop(CardCount, source);
        return true;
    }

    static bool PutAllOpenToWashed(KlondikePiles piles)
    {
        var (stock, waste) = (piles.washedCardsList, piles.OpenCardsList);
        if (waste.Count > 0 || stock.Count == 0)
            return false;
        while (stock.Top is { } card)
        {
            card.IsBack = false;
            stock.MoveTop(1, waste);
        }

        return true;
    }

    bool Undraw(CardPile stock, CardPile waste)
    {
        for (var drawn = 0; drawn < CardCount && waste.Top is { } card; drawn++)
        {
            card.OpenToBack(DrawnCardTurn);
            waste.MoveTop(1, stock);
        }

        return true;
    }

    /// <summary>The cards lie where the step put them, and the pile they came from can take them back.</summary>
    bool FitsTable(CardPile source, CardPile target)
    {
        if (To is StockCode or WasteCode || CardCount > target.Count || (CardCount > 1 && !(source.IsColumn && target.IsColumn)))
            return false;
        if (target.Skip(target.Count - CardCount - 1).Any(card => card.IsBack))
            return false;
        if (PreCardIsBack)
            return source is { IsColumn: true, Count: > 0 } && source.SkipLast(1).All(card => card.IsBack);
        return !IsFoundation(From) || CardRules.FitsOnFoundation(target.Top!, source.Top);
    }
}
