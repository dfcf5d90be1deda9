using static Tamberlyn.Game.KlondikePiles;

namespace Tamberlyn.Game;

/// <summary>Where Klondike's cards may go, and what a move is worth.</summary>
public static class KlondikeRules
{
    const int StandardCollect = 10, VegasCollect = 5, WasteToColumn = 5, Uncover = 5;

    public static bool FitsOnColumn(PokerCard card, PokerCard? top) =>
        top is null ? card.CardNumber == PokerCard.King : !top.IsBack && CardRules.Continues(card, top);

    /// <summary>A column is asked about the run's first card, a foundation about its last.</summary>
    public static bool IsAllowed(IReadOnlyList<PokerCard> run, CardPile target) => target != run[0].Pile
        && (target.IsColumn ? FitsOnColumn(run[0], target.Top) : CardRules.FitsOnFoundation(run[^1], target.Top));

    /// <summary>How many of the run's last cards a pile takes when the run is dropped on it.</summary>
    public static int FittingTail(IReadOnlyList<PokerCard> run, CardPile target)
    {
        if (target == run[0].Pile)
            return 0;
        if (!target.IsColumn)
            return IsAllowed(run, target) ? 1 : 0;
        return run.SkipWhile(card => !FitsOnColumn(card, target.Top)).Count();
    }

    /// <summary>
    /// Where a tap sends a run: a lone card to a foundation if it can, otherwise to the first column that takes it.
    /// </summary>
    public static CardPile? TapTarget(IReadOnlyList<PokerCard> run, KlondikePiles piles) =>
        (run.Count == 1 ? piles.CollectionCardsTotalList : []).Concat(piles.DealCardsTotalList)
        .FirstOrDefault(target => IsAllowed(run, target));

    /// <summary>Vegas counts the passes through the stock; the last one allows no recycle.</summary>
    public static bool AllowsRecycle(GameData game) => game.flipCardCount != 1;

    /// <summary>What a step adds to the score, and so what taking it back costs.</summary>
    public static int ScoreOf(StepAction step, int scoreMode)
    {
        var collected = (IsFoundation(step.To) ? 1 : 0) - (IsFoundation(step.From) ? 1 : 0);
        return scoreMode switch
        {
            Scoring.Vegas => collected * VegasCollect,
            Scoring.Standard => collected * StandardCollect
                + (step.From == WasteCode && collected == 0 ? WasteToColumn : 0)
                + (step.PreCardIsBack ? Uncover : 0),
            _ => 0,
        };
    }
}
