namespace Tamberlyn.Game;

/// <summary>How far each card of a column lies below the one before it, in canvas units.</summary>
/// <param name="notShowSpace">After a face-down card.</param>
/// <param name="showSpace">After a face-up card that lies above the movable run.</param>
/// <param name="showDescendingShow">Within the movable run.</param>
public readonly record struct SPPokerCardList_Deal_Para(float notShowSpace, float showSpace, float showDescendingShow)
{
    /// <summary>The least step after a face-down card: enough to count the backs by.</summary>
    public const float LeastBackStep = 5;

    public bool IsEven => showSpace == showDescendingShow;

    /// <summary>The widest spacing at which the last card lies no more than <paramref name="room"/> below the first.</summary>
    public static SPPokerCardList_Deal_Para CalcColumnSpace(CardPile column, float room) =>
        Fit(GameConfig.DealShowSpace, column, room);

    /// <summary>The same with one step for all face-up cards, which shows more of those above the run.</summary>
    public static SPPokerCardList_Deal_Para CalcColumnSpaceAvg(CardPile column, float room) =>
        Fit(GameConfig.DealDescendingShowSpace, column, room);

    /// <summary>How far a row's card lies below the column's first.</summary>
    public float DepthOf(CardPile column, int row)
    {
        var (depth, runStart) = (0f, SpiderRules.RunStart(column));
        for (var above = 0; above < row; above++)
            depth += StepAfter(column[above], above, runStart);
        return depth;
    }

    /// <summary>How far the next card lies below the one in that row.</summary>
    public float StepAfter(PokerCard card, int row, int runStart) =>
        card.IsBack ? notShowSpace : row < runStart ? showSpace : showDescendingShow;

    /// <summary>
    /// Face-down cards give up their room first, down to the least step; then the run's steps come down to those above it; and
    /// only then do all face-up steps shrink alike, when the cards show a small index (<see cref="PokerCard.ShowsOnly"/>).
    /// </summary>
    static SPPokerCardList_Deal_Para Fit(float showSpace, CardPile column, float room)
    {
        var full = new SPPokerCardList_Deal_Para(GameConfig.DealNotShowSpace, showSpace, GameConfig.DealDescendingShowSpace);
        var runStart = SpiderRules.RunStart(column);
        // The steps are added up in double and the total rounded to float once, so that a column fits or shrinks just where it
        // always has.
        var (steps, length) = (Math.Max(0, column.Count - 1), 0.0);
        for (var row = 0; row < steps; row++)
            length += full.StepAfter(column[row], row, runStart);
        var (backs, above) = (column.SkipLast(1).Count(card => card.IsBack), column.Take(runStart).Count(card => !card.IsBack));
        var inRun = steps - backs - above;
        var faceUpLength = above * showSpace + inRun * full.showDescendingShow;
        if ((float)length <= room)
            return full;

        var faceUpRoom = Math.Max(0, room - backs * LeastBackStep);
        if (faceUpLength <= faceUpRoom)
            return full with { notShowSpace = (room - faceUpLength) / backs };
        var run = inRun > 0 ? (faceUpRoom - above * showSpace) / inRun : 0;
        if (run >= showSpace)
            return new(LeastBackStep, showSpace, run);
        var even = faceUpRoom / (above + inRun);
        return new(LeastBackStep, even, even);
    }
}
