namespace Tamberlyn.Engine;

/// <summary>A running step routine or delayed call. Stopping it runs its <c>finally</c> blocks and <c>using</c> ends.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    bool stepping;

    internal Routine(SceneObject owner, IEnumerable<Wait> steps, bool needsLiveOwner) =>
        (Owner, this.steps, NeedsLiveOwner) = (owner, steps.GetEnumerator(), needsLiveOwner);

    public bool IsRunning { get; private set; } = true;

    internal SceneObject Owner { get; }

    internal bool NeedsLiveOwner { get; }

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
    public double NextDue
    {
        get
        {
            var due = double.PositiveInfinity;
            foreach (var routine in routines)
                due = routine.IsRunning ? Math.Min(due, routine.Remaining) : due;
            return due;
        }
    }

    public Routine Start(SceneObject owner, IEnumerable<Wait> steps, bool needsLiveOwner)
    {
        var routine = new Routine(owner, steps, needsLiveOwner);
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

    public void Run()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsRunning: true, Remaining: <= 0 } routine && routine.LastFrame != stage.FrameNumber)
                routine.Step();
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
