using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

// Making a move and taking it back, with the score and the step count.
public sealed partial class FCNewGamePage
{
    // Seconds.
    const float AtOnce = 0, MoveTime = 0.08f, RespaceTime = 0.1f, FromCellFlightTime = 0.15f;

    const int FoundationScore = 10, UndoScore = -5;

    readonly CollectStreak streak = new();

    public void OnPopStepRelease()
    {
        if (!BeginAction() || !history.AcceptsPress() || history.TakeBack(last => last.UodoStep(table)) is not { } step)
            return;
        var (source, target) = (table.PileOf(step.To)!, table.PileOf(step.From)!);
        ShowMove(source, target, MoveTime);
        // One change: stopping at zero on the way would let a card taken back from one foundation to another earn points.
        var (off, on) = PointsFor(source, target);
        scoreboard.ScoreChange(off + on + UndoScore);
        scoreboard.CountStep();
        Record.NoPopAction = false;
        streak.scoresoundIndex = 0;
        CheckCanAutoCollect();
    }

    /// <summary>Makes and records a move that the rules allow. Its cards take so many seconds to arrive.</summary>
    void Move(CardPile source, CardPile target, int count, float time)
    {
        source.MoveTop(count, target);
        history.Add(new() { From = source.Code, To = target.Code, CardCount = count });
        ShowMove(source, target, time);
        // Each change stops at zero by itself, the card's leaving first.
        var (off, on) = PointsFor(source, target);
        scoreboard.ScoreChange(off);
        scoreboard.ScoreChange(on);
        scoreboard.CountStep();
        if (!IsFoundation(target.Code))
        {
            // Only collections in a row climb the scale.
            streak.scoresoundIndex = 0;
            return;
        }

        CollectEffs[target.Index].PlayAt(Places.SlotOf(target.Code));
        streak.PlayCollectSound();
    }

    /// <summary>Lets the table follow cards that have changed piles, whether by a move or by its undo.</summary>
    void ShowMove(CardPile source, CardPile target, float time)
    {
        RefreshColumnSite(source, RespaceTime);
        RefreshColumnSite(target, time);
        RefreshAllColumnMask();
    }

    /// <summary>The points for cards that leave a foundation, and for cards that reach one.</summary>
    static (int Off, int On) PointsFor(CardPile source, CardPile target) =>
        (IsFoundation(source.Code) ? -FoundationScore : 0, IsFoundation(target.Code) ? FoundationScore : 0);
}
