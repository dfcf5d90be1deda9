using static Tamberlyn.Game.KlondikePiles;

namespace Tamberlyn.Game;

public sealed partial class StepAction
{
    // Seconds for each half of a card's turn.
    const float DrawnCardTurn = 0.1f, CoveredCardTurn = 0.08f;

    /// <summary>The step can have been the last one on these piles. One read from a saved game need not be.</summary>
    public bool FitsOn(KlondikePiles piles)
    {
        if (IsResetWashedList)
            return piles.OpenCardsList.Count == 0 && piles.washedCardsList.Count > 0;
        if (piles[From] is not { } source || piles[To] is not { } target || source == target || CardCount < 1)
            return false;
        return From == StockCode ? To == WasteCode && target.Count > 0 : FitsMove(source, target);
    }

    /// <summary>Takes back a step that fits, and turns the cards as they were. The page sends them to their places.</summary>
    public void UodoStep(KlondikePiles piles)
    {
        if (IsResetWashedList)
        {
            PutAllOpenToWashed(piles.washedCardsList, piles.OpenCardsList);
            return;
        }

        var (source, target) = (piles[From]!, piles[To]!);
        if (From == StockCode)
        {
            Undraw(source, target);
            return;
        }

        if (PreCardIsBack && target.IsColumn)
            source.Top!.OpenToBack(CoveredCardTurn);
        else if (PreCardIsBack)
            source.Top!.IsBack = true;
        target.MoveTop(CardCount, source);
    }

    static void PutAllOpenToWashed(CardPile stock, CardPile waste)
    {
        while (stock.Top is { } card)
        {
            card.IsBack = false;
            stock.MoveTop(1, waste);
        }
    }

    void Undraw(CardPile stock, CardPile waste)
    {
        for (var drawn = 0; drawn < CardCount && waste.Top is { } card; drawn++)
        {
            card.OpenToBack(DrawnCardTurn);
            waste.MoveTop(1, stock);
        }
    }

    /// <summary>The cards lie where the step put them, and the pile they came from can take them back.</summary>
    bool FitsMove(CardPile source, CardPile target)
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
