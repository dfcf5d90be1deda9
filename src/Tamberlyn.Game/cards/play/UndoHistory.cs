namespace Tamberlyn.Game;

/// <summary>
/// The steps that a player can take back, oldest first, and the bar's undo button. A saved step may not fit the table: the
/// history then ends there, so that no card is misplaced and no undo is charged for nothing.
/// </summary>
/// <param name="page">The bar is left alone while the page is closed.</param>
/// <param name="fitsTable">The step can have been the last one on the table as it lies now.</param>
public sealed class UndoHistory<TStep>(IGamePage page, Func<TStep, bool> fitsTable) where TStep : class
{
    // Seconds from one undo to the next.
    const float popStepTime = 0.2f;

    readonly List<TStep> steps = [];
    double readyAt;

    public IReadOnlyList<TStep> StepActions => steps;

    public void Add(TStep step)
    {
        steps.Add(step);
        UpdateUndo();
    }

    public void Clear() => Restore([]);

    /// <summary>Takes on a saved game's steps, once its cards are on their piles.</summary>
    public void Restore(IEnumerable<TStep> saved)
    {
        steps.Clear();
        steps.AddRange(saved);
        EndAtMisfit();
    }

    /// <summary>Lets one press of the undo button through every fifth of a second.</summary>
    public bool AcceptsPress()
    {
        var now = Stage.Current.Time;
        if (now < readyAt)
            return false;
        readyAt = now + popStepTime;
        return true;
    }

    /// <summary>Takes off the last step, has it reversed on the piles and gives it; null when there is none.</summary>
    public TStep? TakeBack(Action<TStep> reverse)
    {
        if (steps is not [.., var step])
            return null;
        steps.RemoveAt(steps.Count - 1);
        reverse(step);
        EndAtMisfit();
        return step;
    }

    public void UpdateUndo()
    {
        if (page.IsOpen)
            GameView.Instance.ShowCanUndo(steps.Count > 0);
    }

    void EndAtMisfit()
    {
        if (steps is [.., var last] && !fitsTable(last))
        {
            Log.Error($"Error, {last} does not fit the table and cannot be undone.");
            steps.Clear();
        }

        UpdateUndo();
    }
}
