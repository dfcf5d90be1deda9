namespace Tamberlyn.Game;

/// <summary>
/// Runs what follows an action of the player's in timed steps, such as the collection of a completed run, and keeps the player
/// off the table until the last step is done.
/// </summary>
public sealed class FollowUp(CardTable table) : Component
{
    IEnumerator<float>? steps;
    Routine? pacing;

    public bool IsPending => steps is not null;

    /// <summary>Runs the steps up to their first wait. They yield the seconds to wait.</summary>
    public void Run(IEnumerable<float> sequence)
    {
        Finish();
        steps = sequence.GetEnumerator();
        table.maskForDealCard.Active = true;
        pacing = StartRoutine(Pace(steps));
    }

    /// <summary>Takes the remaining steps now, without their waits.</summary>
    public void Finish()
    {
        var remaining = steps;
        Cancel();
        while (remaining?.MoveNext() == true) { }
    }

    public void Cancel()
    {
        if (steps is null)
            return;
        pacing?.Stop();
        steps = null;
        table.maskForDealCard.Active = false;
    }

    IEnumerable<Wait> Pace(IEnumerator<float> sequence)
    {
        while (sequence.MoveNext())
            yield return Wait.RealSeconds(sequence.Current);
        Cancel();
    }
}
