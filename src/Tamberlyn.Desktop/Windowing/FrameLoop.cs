using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Runs a stage in a window: a frame when one is due, a painting when something changed, otherwise sleep.</summary>
public sealed unsafe partial class FrameLoop
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);
    static readonly TimeSpan HiddenFrameTime = TimeSpan.FromSeconds(0.1);

    readonly GameWindow window;
    readonly Stage stage;
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan lastFrameStart = -FrameTime;

    // Whether the window shows the stage, and whether what it shows may stay while a frame's pictures are decoded.
    readonly WindowContent shown = new();

    /// <param name="window">Where the stage is shown.</param>
    /// <param name="stage">What is shown.</param>
    /// <param name="splash">
    /// When the window was painted with the splash kept from the last launch, on the clock of <see cref="Now"/>, and the
    /// splash's size in pixels; null when it was not.
    /// </param>
    public FrameLoop(GameWindow window, Stage stage, (long At, Vector2 Size)? splash = null)
    {
        (this.window, this.stage) = (window, stage);
        if (splash is var (at, size))
            shown.Painted(at, size);
        // Still stale: the stage is yet to be painted over the splash.
        shown.Repaint();
        X11InputTimes.Install();
        // What a decoder left in the C library's heap goes back to the system with the pictures, not at the end of the heap.
        stage.Display.PicturesFreed = NativeHeap.Trim;
    }

    /// <summary>Nanoseconds since SDL started, the clock of the times of the window's events.</summary>
    public static long Now => (long)SDL_GetTicksNS();

    public event Action? FirstFrameShown;

    /// <summary>A frame is on the screen, the first one included.</summary>
    public event Action? FrameShown;

    public long FramesShown { get; private set; }

    /// <summary>Where the last <see cref="Step"/> spent its time, for the benchmark's log of slow frames.</summary>
    public StepTimes LastStep { get; private set; }

    /// <summary>Ends the loop's sleep. Any thread may call it.</summary>
    public static void Wake()
    {
        var nudge = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&nudge);
    }

    /// <summary>Runs until the window is closed, the game asks to quit or the token is cancelled; then quits the stage.</summary>
    public void Run(CancellationToken quit = default)
    {
        using var waking = quit.Register(Wake);
        try
        {
            Step();
            while (!ShouldStop())
            {
                SleepUntilNeeded();
                KeepPace();
                Step();
            }
        }
        finally
        {
            stage.Quit(SleepWhileClosing);
        }

        bool ShouldStop() => closed || stage.QuitRequested || quit.IsCancellationRequested;
    }

    /// <summary>
    /// Waits, with the window gone and the sound stopped, while the game sends what must not be lost before the process ends,
    /// such as the report of a win. The events that come meanwhile are dropped.
    /// </summary>
    void SleepWhileClosing(TimeSpan atMost)
    {
        if (window.Hide())
            PausedChanged?.Invoke(true);
        SDL_Event dropped;
        SDL_WaitEventTimeout(&dropped, (int)Math.Min(Math.Ceiling(atMost.TotalMilliseconds), int.MaxValue));
    }

    /// <summary>Has the next frame paint the whole window, whatever has changed.</summary>
    public void RepaintWindow() => shown.Repaint();

    /// <summary>One frame, without waiting: the window's events, the stage's frame, and a painting if one is needed.</summary>
    public void Step()
    {
        var start = Stopwatch.GetTimestamp();
        LastStep = default;
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next);

        stage.Frame();
        var framed = Stopwatch.GetTimestamp();
        LastStep = new(Stopwatch.GetElapsedTime(start, framed), TimeSpan.Zero, TimeSpan.Zero);
        // A resize waits behind input made before it, which is placed by the old size; the next frame paints the new one.
        if (minimised || !(shown.IsStale || stage.NeedsPaint) || stage.Input.IsResizeQueued)
            return;
        var changed = stage.Display.Compose(windowIsBlank: shown.IsBlank);
        var composed = Stopwatch.GetTimestamp();
        LastStep = LastStep with { Compose = Stopwatch.GetElapsedTime(framed, composed) };
        if (stage.Display.IsWaitingForPictures)
            return;
        if (changed.IsEmpty && !shown.IsStale)
        {
            // What was composed looks as what the window shows.
            ReadInputBeforeShowing();
            stage.Display.Shown(Now);
            return;
        }
        var (painting, size) = (Now, stage.Screen.WindowSize);
        var presented = window.Surface.Present(
            stage.Display.Paint, shown.IsStale ? null : stage.Display.ChangedParts, ReadInputBeforeShowing);
        LastStep = LastStep with { Present = Stopwatch.GetElapsedTime(composed) };
        if (!presented)
        {
            shown.PaintingFailed();
            return;
        }
        shown.Painted(painting, size);
        stage.Display.Shown(Now);
        if (++FramesShown == 1)
            FirstFrameShown?.Invoke();
        FrameShown?.Invoke();
    }

    /// <summary>
    /// Takes in the events that came while the frame was built and painted, before it is shown. X11 stamps each event with the
    /// moment that it is read rather than made, so one made on the frame before and read after this one is shown would look
    /// made on this one. Read now, it is known to come before this frame's showing, and is handed out in the next step.
    /// </summary>
    static readonly Action ReadInputBeforeShowing = static () => SDL_PumpEvents();

    void SleepUntilNeeded()
    {
        var due = stage.TimeUntilNextFrame;
        if (minimised && due < HiddenFrameTime)
            due = HiddenFrameTime;
        if (due > TimeSpan.Zero)
            SDL_WaitEventTimeout(null, (int)Math.Min(Math.Ceiling(due.TotalMilliseconds), int.MaxValue));
    }

    // Counting from when the last frame was due, not from when it began, keeps oversleeping from adding up.
    void KeepPace()
    {
        var now = clock.Elapsed;
        var early = lastFrameStart + FrameTime - now;
        lastFrameStart = early > TimeSpan.Zero ? now + early : now;
        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
    }
}

/// <param name="Frame">The window's events and the stage's frame: input, rules and motion.</param>
/// <param name="Compose">Taking down the scene, and waiting for its pictures.</param>
/// <param name="Present">Painting the change and putting it on the screen.</param>
public readonly record struct StepTimes(TimeSpan Frame, TimeSpan Compose, TimeSpan Present);
