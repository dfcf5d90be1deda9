namespace Tamberlyn.Game;

/// <summary>How far each card of a column lies below the one before it, in canvas units.</summary>
/// <param name="notShowSpace">After a face-down card.</param>
/// <param name="showSpace">After a face-up card that lies above the movable run.</param>
/// <param name="showDescendingShow">Within the movable run.</param>
public readonly record struct SPPokerCardList_Deal_Para(float notShowSpace, float showSpace, float showDescendingShow)
{
    // The steps shrink by a twentieth of their full length at a time.
    const int Passes = 20;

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
            depth += column[above].IsBack ? notShowSpace : above < runStart ? showSpace : showDescendingShow;
        return depth;
    }

    static SPPokerCardList_Deal_Para Fit(float showSpace, CardPile column, float room)
    {
        var full = new SPPokerCardList_Deal_Para(GameConfig.DealNotShowSpace, showSpace, GameConfig.DealDescendingShowSpace);
        var length = full.DepthOf(column, column.Count - 1);
        var share = length <= room ? 1 : MathF.Floor(Passes * room / length) / Passes;
        return new(full.notShowSpace * share, full.showSpace * share, full.showDescendingShow * share);
    }
}
