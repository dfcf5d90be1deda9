using static Tamberlyn.Game.FreeCellPlace;

namespace Tamberlyn.Game;

// Making a move and taking it back, with the score and the step count.
public sealed partial class FCNewGamePage
{
    // Seconds.
    const float AtOnce = 0, MoveTime = 0.08f, RespaceTime = 0.1f, FromCellFlightTime = 0.15f;

    const int FoundationScore = 10, UndoScore = -5;

    readonly CollectStreak streak = new();
    readonly UndoCooldown undoCooldown = new();

    public void OnPopStepRelease()
    {
        if (!BeginAction() || !undoCooldown.TryUse())
            return;

        if (StepActions is [.., var step])
        {
            StepActions.RemoveAt(StepActions.Count - 1);
            if (step.UodoStep(table))
                ShowMove(table.PileOf(step.To)!, table.PileOf(step.From)!, MoveTime);
            ScoreChange(UndoScore);
            Record.NoPopAction = false;
            streak.scoresoundIndex = 0;
            CountStep();
        }

        CheckCanAutoCollect();
    }

    static float FlightToFoundation(CardPile source, CardPile foundation) =>
        FoundationFlight.Seconds(source, foundation.Code - FirstFoundation);

    static void ScoreChange(int change)
    {
        Record.score = Math.Max(0, Record.score + change);
        GameView.Instance.ShowScore(Record.score);
    }

    /// <summary>Makes and records a move that the rules allow. Its cards take so many seconds to arrive.</summary>
    void Move(CardPile source, CardPile target, int count, float time)
    {
        source.MoveTop(count, target);
        StepActions.Add(new() { From = source.Code, To = target.Code, CardCount = count });
        ShowMove(source, target, time);
        CountStep();
        if (!IsFoundation(target.Code))
            return;
        CollectEffs[target.Code - FirstFoundation].PlayAt(Places.SlotOf(target.Code));
        streak.PlayCollectSound();
    }

    /// <summary>Lets table and score follow cards that have changed piles, whether by a move or by its undo.</summary>
    void ShowMove(CardPile source, CardPile target, float time)
    {
        RefreshColumnSite(source, RespaceTime);
        RefreshColumnSite(target, time);
        RefreshAllColumnMask();
        if (IsFoundation(source.Code))
            ScoreChange(-FoundationScore);
        if (IsFoundation(target.Code))
            ScoreChange(FoundationScore);
    }

    void CountStep()
    {
        GameView.Instance.ShowSteps(++Record.steps);
        UpdateUndo();
    }
}
