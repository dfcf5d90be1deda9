using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>Runs a stage in a window: a frame when one is due, a painting when something changed, otherwise sleep.</summary>
public sealed unsafe partial class FrameLoop(GameWindow window, Stage stage)
{
    static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);
    static readonly TimeSpan HiddenFrameTime = TimeSpan.FromSeconds(0.1);

    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan lastFrameStart = -FrameTime;

    // The window does not show the stage, although the stage may not have changed.
    bool windowIsStale = true;

    public event Action? FirstFrameShown;

    /// <summary>A frame is on the screen, the first one included.</summary>
    public event Action? FrameShown;

    public long FramesShown { get; private set; }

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
            stage.Quit();
        }

        bool ShouldStop() => closed || stage.QuitRequested || quit.IsCancellationRequested;
    }

    /// <summary>Has the next frame paint the whole window, whatever has changed.</summary>
    public void RepaintWindow() => windowIsStale = true;

    /// <summary>One frame, without waiting: the window's events, the stage's frame, and a painting if one is needed.</summary>
    public void Step()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Deliver(next);

        stage.Frame();
        if (minimised || !(windowIsStale || stage.NeedsPaint))
            return;
        var changed = stage.Display.Compose();
        // What a decoder left in the C library's heap goes back to the system with the pictures, not at the end of the heap.
        if (stage.Display.DroppedPictures)
            NativeHeap.Trim();
        if ((changed.IsEmpty && !windowIsStale) || stage.Display.IsWaitingForPictures)
            return;
        windowIsStale = !window.Surface.Present(stage.Display.Paint, windowIsStale ? null : changed);
        if (windowIsStale)
            return;
        if (++FramesShown == 1)
            FirstFrameShown?.Invoke();
        FrameShown?.Invoke();
    }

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
