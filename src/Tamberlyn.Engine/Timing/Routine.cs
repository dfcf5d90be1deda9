namespace Tamberlyn.Engine;

/// <summary>A running step routine or delayed call. Stopping it runs its <c>finally</c> blocks and <c>using</c> ends.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    bool stepping;

    internal Routine(SceneObject owner, IEnumerable<Wait> steps, bool needsLiveOwner, bool lasts = false) =>
        (Owner, this.steps, NeedsLiveOwner, Lasts) = (owner, steps.GetEnumerator(), needsLiveOwner, lasts);

    public bool IsRunning { get; private set; } = true;

    internal SceneObject Owner { get; }

    internal bool NeedsLiveOwner { get; }

    /// <summary>A quit waits a little for it to end; see <see cref="Stage.Quit"/>.</summary>
    internal bool Lasts { get; }

    internal long LastFrame { get; private set; }

    internal double Remaining => steps.Current.Remaining(Owner.Stage);

    public void Stop()
    {
        IsRunning = false;
        // A routine that stops itself is wound up when its step returns.
        if (!stepping)
            Owner.Stage.Guard(steps.Dispose);
    }

    internal void Step()
    {
        LastFrame = Owner.Stage.FrameNumber;
        var goesOn = false;
        stepping = true;
        Owner.Stage.Guard(() => goesOn = steps.MoveNext());
        stepping = false;
        if (!goesOn || !IsRunning)
            Stop();
    }
}

sealed class RoutineRunner(Stage stage)
{
    readonly List<Routine> routines = [];

    /// <summary>Seconds until a routine wants its next step.</summary>
    public double NextDue => NextDueOf(lastingOnly: false);

    /// <summary>Some routine that a quit waits for is still running.</summary>
    public bool AnyLasting => routines.Exists(static routine => routine is { IsRunning: true, Lasts: true });

    /// <summary>Seconds until a routine, or one that a quit waits for, wants its next step.</summary>
    public double NextDueOf(bool lastingOnly)
    {
        var due = double.PositiveInfinity;
        foreach (var routine in routines)
            due = routine.IsRunning && (routine.Lasts || !lastingOnly) ? Math.Min(due, routine.Remaining) : due;
        return due;
    }

    public Routine Start(SceneObject owner, IEnumerable<Wait> steps, bool needsLiveOwner, bool lasts = false)
    {
        var routine = new Routine(owner, steps, needsLiveOwner, lasts);
        if (owner.IsDestroyed || (needsLiveOwner && !owner.IsLive))
        {
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void Stop(SceneObject owner, bool delayedCallsToo)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsRunning: true } routine && routine.Owner == owner && (delayedCallsToo || routine.NeedsLiveOwner))
                routine.Stop();
        }
    }

    /// <param name="lastingOnly">Steps only the routines that a quit waits for, as it does.</param>
    public void Run(bool lastingOnly = false)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsRunning: true, Remaining: <= 0 } routine && routine.LastFrame != stage.FrameNumber
                && (routine.Lasts || !lastingOnly))
                routine.Step();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>Gives up the routines that a quit waited for in vain.</summary>
    public void StopLasting()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsRunning: true, Lasts: true } routine)
                routine.Stop();
        }
    }
}
