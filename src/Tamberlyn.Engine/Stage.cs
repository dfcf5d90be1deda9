namespace Tamberlyn.Engine;

/// <summary>
/// One running application: its scene, its time and its frame. The host calls <see cref="Frame"/>, paints the
/// <see cref="Display"/> when <see cref="NeedsPaint"/> says so, and may then sleep for <see cref="TimeUntilNextFrame"/> or until
/// input arrives.
/// A frame runs, in this order: first-frame calls, finished background work, input, per-frame calls, routines, tweens,
/// removal of destroyed nodes, layouts.
/// </summary>
public sealed class Stage
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>Real seconds for which a quit waits at most for its lasting routines.</summary>
    public const double ClosingSeconds = 2;

    // Seconds between frames while nothing moves.
    const double IdleSeconds = 0.5;

    // Seconds for which frames keep coming after input or motion, for the short countdowns that follow a move.
    const double LingerSeconds = 0.35;

    // After a longer stall the application goes on as if only this many seconds had passed.
    const double LongestStep = 1;

    [ThreadStatic] static Stage? current;

    readonly long startTimestamp;
    double lastFrameAt;
    double wakeAt;
    double busyUntil;
    bool hasQuit;

    /// <param name="host">The world outside the application.</param>
    /// <param name="windowSize">In pixels.</param>
    public Stage(Host host, Vector2 windowSize)
    {
        current = this;
        Host = host;
        startTimestamp = host.Clock.GetTimestamp();
        Lifecycle = new(this);
        Routines = new(this);
        Tweens = new(this);
        Jobs = new(this);
        Input = new(this);
        Screen = new(this);
        Display = new(this);
        Root = new("Root") { IsSeenWhole = true };
        Root.JoinStage();
        Root.RefreshLife();
        Screen.Fit(windowSize);
    }

    /// <summary>The application that runs on this thread.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public Host Host { get; }

    /// <summary>The top of the scene tree, as large as the screen's shape.</summary>
    public Node Root { get; }

    public Screen Screen { get; }

    public Display Display { get; }

    public Input Input { get; }

    public JobQueue Jobs { get; }

    /// <summary>Seconds since the application started, straight from the clock.</summary>
    public double RealTime => Host.Clock.GetElapsedTime(startTimestamp).TotalSeconds;

    /// <summary>How fast scaled time runs.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime => UnscaledDeltaTime * TimeScale;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds of all frames so far.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The application wants to end; the host answers with <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public bool NeedsPaint { get; internal set; }

    /// <summary>A tween with an end is running or waiting for its turn.</summary>
    public bool IsAnimating => Tweens.AnyFinite;

    public TimeSpan TimeUntilNextFrame
    {
        get
        {
            if (Input.HasPending || Lifecycle.HasWork || Jobs.AnyFinished || UnscaledTime < busyUntil)
                return TimeSpan.Zero;
            var due = Math.Min(Math.Min(IdleSeconds, wakeAt - UnscaledTime), Math.Min(Routines.NextDue, Tweens.NextDue));
            return TimeSpan.FromSeconds(Math.Max(0, due - (RealTime - lastFrameAt)));
        }
    }

    internal Dictionary<Type, object> Owned { get; } = [];

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    internal long FrameNumber { get; private set; }

    /// <summary>Makes this the application that static members refer to on this thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Asks for a frame no later than this many seconds from now. The request lasts until the next frame.</summary>
    public void WakeIn(float seconds) => wakeAt = Math.Min(wakeAt, UnscaledTime + seconds);

    /// <summary>
    /// Takes the window's new size in pixels once the input that came before it has been handed out, so that each input is
    /// placed by the window that the player saw when making it.
    /// </summary>
    public void Resize(Vector2 windowSize) => Input.QueueResize(windowSize);

    public void Frame()
    {
        MakeCurrent();
        var now = RealTime;
        var elapsed = Math.Min(now - lastFrameAt, LongestStep);
        lastFrameAt = now;

        // Time spent asleep passes in a step of its own, so that it is not charged to whatever the waking input starts.
        if (elapsed > 2 * FrameSeconds && Input.HasPending)
        {
            Step(elapsed - FrameSeconds, takeInput: false);
            elapsed = FrameSeconds;
        }

        Step(elapsed, takeInput: true);
    }

    /// <summary>
    /// Tells the application that the window lost or regained the player. Input that came before is handled first, in order;
    /// a press still held when the window is left is then cancelled, since its release will go to another window. Frames go
    /// on either way.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (!hasQuit)
            Input.QueuePause(paused);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// The application's last call. Every object's <c>OnQuit</c> runs; then, for <see cref="ClosingSeconds"/> at most, the
    /// routines started with <see cref="SceneObject.StartLastingRoutine"/>, and they alone, go on to their end, as the background
    /// jobs that they wait for end. What is still running then is given up.
    /// </summary>
    /// <param name="sleep">
    /// Waits for at most the time that it is given, and returns sooner once a background job has ended and the host has been
    /// woken. It is called only while a lasting routine runs, so a host may hide its window on the first call.
    /// </param>
    public void Quit(Action<TimeSpan> sleep)
    {
        if (hasQuit)
            return;
        hasQuit = true;
        Input.CancelPress();
        Broadcast(target => target.OnQuit());
        var givenUpAt = RealTime + ClosingSeconds;
        while (Routines.AnyLasting && RealTime is var now && now < givenUpAt)
        {
            if (!Jobs.AnyFinished)
                sleep(TimeSpan.FromSeconds(Math.Min(givenUpAt - now, Math.Max(0, Routines.NextDueOf(lastingOnly: true)))));
            StepClosing();
        }

        Routines.StopLasting();
        Jobs.CancelAll();
    }

    /// <summary>Pauses or resumes now, the input before it having been handled.</summary>
    internal void SetPausedNow(bool paused)
    {
        if (paused == IsPaused || hasQuit)
            return;
        IsPaused = paused;
        if (paused)
            Input.CancelPress();
        Broadcast(target => target.OnPause(paused));
    }

    /// <summary>Runs application code; what it throws is logged and the frame goes on.</summary>
    internal void Guard(Action action) => Guard(action, static action => action());

    internal void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Host.Log.Fault(exception);
        }
    }

    void Step(double seconds, bool takeInput)
    {
        Tick(seconds);
        wakeAt = double.PositiveInfinity;

        Lifecycle.RunStarts();
        Jobs.Collect();
        var hadInput = takeInput && Input.Dispatch();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Run();
        var moved = Tweens.Run();
        Lifecycle.RunStarts();
        Lifecycle.EndFrame();
        Input.EndFrame();

        if (hadInput || moved)
            busyUntil = UnscaledTime + LingerSeconds;
    }

    /// <summary>A step of the closing after a quit, in which time passes and only the lasting routines run.</summary>
    void StepClosing()
    {
        MakeCurrent();
        var now = RealTime;
        Tick(now - lastFrameAt);
        lastFrameAt = now;
        Jobs.Collect();
        Routines.Run(lastingOnly: true);
    }

    /// <summary>Counts a frame that comes this many seconds after the last.</summary>
    void Tick(double seconds)
    {
        FrameNumber++;
        UnscaledDeltaTime = (float)seconds;
        UnscaledTime += seconds;
        Time += seconds * TimeScale;
    }

    void Broadcast(Action<SceneObject> call)
    {
        MakeCurrent();
        foreach (var target in Root.Tree().SelectMany(node => node.Components.Prepend<SceneObject>(node)).ToList())
        {
            if (target.IsLive)
                Guard(target, call);
        }
    }
}
