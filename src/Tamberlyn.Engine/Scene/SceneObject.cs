namespace Tamberlyn.Engine;

/// <summary>
/// What nodes and their components have in common: a life on the stage. The calls come in this order:
/// <see cref="Awake"/> once, on joining the stage, shown or not, and for a whole tree before any of it is enabled;
/// <see cref="OnEnable"/> each time it becomes live; <see cref="Start"/> once, before its first <see cref="Update"/>;
/// <see cref="Update"/> every frame while live; <see cref="OnDisable"/>; <see cref="OnDestroy"/>.
/// Objects take their turns in the order in which they became live: parents before children, earlier siblings first.
/// </summary>
public abstract class SceneObject
{
    bool created;
    bool started;

    /// <summary>The application this object belongs to.</summary>
    public Stage Stage { get; } = Stage.Current;

    /// <summary>On the stage, switched on, and with every node above it switched on.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Runs a step routine up to its first wait. It stops when this object stops being live.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Routines.Start(this, steps, needsLiveOwner: true);

    /// <summary>
    /// Runs a step routine that must not be cut short by a quit, such as one that sends a report: it goes on when this object
    /// stops being live, and a quit waits a little for it to end (see <see cref="Stage.Quit"/>). It should wait only for
    /// background jobs and frames.
    /// </summary>
    public Routine StartLastingRoutine(IEnumerable<Wait> steps) =>
        Stage.Routines.Start(this, steps, needsLiveOwner: false, lasts: true);

    /// <summary>Calls the action after a time in scaled seconds, whether or not this object is still live by then.</summary>
    public Routine After(float seconds, Action action)
    {
        return Stage.Routines.Start(this, Steps(), needsLiveOwner: false);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Stops this object's routines and delayed calls.</summary>
    public void StopRoutines() => Stage.Routines.Stop(this, delayedCallsToo: true);

    /// <summary>Runs <see cref="Start"/> now if it has not run yet, for callers that cannot wait for the next frame.</summary>
    public void EnsureStarted()
    {
        if (started)
            return;
        started = true;
        Stage.Guard(Start);
    }

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    /// <summary>
    /// Frames come only twice a second while nothing moves. An object that counts time here asks for the frames it needs with
    /// <see cref="Stage.WakeIn"/>.
    /// </summary>
    protected internal virtual void Update() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal void Create()
    {
        if (created)
            return;
        created = true;
        Stage.Guard(Awake);
    }

    internal void SetLive(bool live)
    {
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
        {
            Stage.Lifecycle.Enter(this, needsStart: !started);
            Stage.Guard(OnEnable);
        }
        else
        {
            Stage.Lifecycle.Leave(this);
            Stage.Routines.Stop(this, delayedCallsToo: false);
            Stage.Guard(OnDisable);
        }
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SetLive(false);
        StopRoutines();
        if (created)
            Stage.Guard(OnDestroy);
    }
}
