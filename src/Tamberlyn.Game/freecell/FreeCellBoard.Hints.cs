namespace Tamberlyn.Game;

public sealed partial class FreeCellBoard
{
    /// <summary>
    /// At most one move for each column and free cell. When there is none, the first empty free cell or column; when there is
    /// none of those either, nothing, and the game is lost.
    /// </summary>
    public List<HintObj> OperateHint()
    {
        List<HintObj> hints = [.. PilesInPlay.Select(HintFor).OfType<HintObj>()];
        if (hints.Count == 0 && TempAreaPokerCards.Concat(DealCardsTotalList).FirstOrDefault(IsEmpty) is { } free)
            hints.Add(new(FreeCellPlace.Free, free.Code));
        return hints;
    }

    HintObj? HintFor(CardPile pile)
    {
        if (IsEmpty(pile))
            return null;
        if (CollectorOf(pile, takesAll: true) is { } foundation)
            return new(pile.Code, foundation.Code, pile.Count - 1);

        var row = FirstMovableRow(pile);
        var target = DealCardsTotalList.FirstOrDefault(column =>
            column != pile && column.Top is { } top && CardRules.Continues(pile[row], top));
        return target is null ? null : new(pile.Code, target.Code, row);
    }
}
