using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tamberlyn.Desktop;

/// <summary>
/// When each press, release, motion and key that X11 reports was made. SDL stamps an X11 event with the moment that it reads
/// it, which comes long after the event was made while a frame is being built or the process is held up; the X server stamps
/// it with its own milliseconds as it happens. Those are put on the clock of SDL_GetTicksNS, so that input never looks made
/// earlier than it was, nor later than it was read.
/// </summary>
/// <remarks>
/// SDL calls the hook on the thread that pumps the events, which is the one that runs the frames and alone uses the clock.
/// </remarks>
public sealed unsafe partial class X11InputTimes
{
    // The core events that carry the server's time, as the X protocol numbers them.
    public const int KeyPress = 2, ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6;

    // Where an XKeyEvent, XButtonEvent or XMotionEvent keeps its fields, on a 64-bit system.
    const int SendEventOffset = 16, TimeOffset = 56;

    const long NanosecondsPerMillisecond = 1_000_000;

    // SDL stamps its own event a few microseconds after it hands the X event to the hook; a stamp further off belongs to an X
    // event that the hook did not see, as a touch, and is kept as it is.
    const long MostHookToStamp = 2 * NanosecondsPerMillisecond;

    // How much faster than ours the server's clock may run, as a share: the offset between the two may grow so much between
    // readings and still be taken, so that the clock of a server on another computer cannot make input look older than it is.
    const double Drift = 1e-4;

    // Input read but not yet handed out, for each kind, oldest first; more than a frame's worth is never waiting.
    const int MostWaiting = 256;

    static X11InputTimes? installed;

    readonly Dictionary<int, Queue<(long ReadAt, long MadeAt)>> waiting = new()
    {
        [KeyPress] = new(), [ButtonPress] = new(), [ButtonRelease] = new(), [MotionNotify] = new(),
    };

    bool hasOffset;
    // The server's time of the last event, as sent (milliseconds that wrap at 2^32) and unwrapped.
    uint lastServerTime;
    long serverMilliseconds;
    // How far our clock is ahead of the server's, in nanoseconds, at most: the least of the readings, each of which was taken
    // no sooner than its event was made. The last reading's time, for the drift.
    long offset, lastReadAt;

    /// <summary>Begins to note the server's times, on X11 and a 64-bit system; elsewhere SDL's stamps are kept.</summary>
    public static void Install()
    {
        if (installed is not null || sizeof(nint) != 8 || SDL_GetCurrentVideoDriver() != "x11")
            return;
        installed = new();
        SetX11EventHook(&Hooked, 0);
    }

    /// <summary>When the input that SDL stamped so was made, on the clock of SDL_GetTicksNS; the stamp where it cannot tell.</summary>
    public static long MadeAt(SDL_EventType type, long stamp) => installed is { } times && KindOf(type) is { } kind
        ? times.MadeAt(kind, stamp)
        : stamp;

    /// <summary>When the input of that kind (a core event's number) that was stamped so on reading was made.</summary>
    public long MadeAt(int kind, long stamp)
    {
        var queue = waiting[kind];
        (long ReadAt, long MadeAt)? match = null;
        while (queue.TryPeek(out var next) && next.ReadAt <= stamp)
            match = queue.Dequeue();
        return match is { } found && stamp - found.ReadAt <= MostHookToStamp ? found.MadeAt : stamp;
    }

    /// <summary>An event of that kind, made at that server time in milliseconds, is read now, in our nanoseconds.</summary>
    public void Note(int kind, uint serverTime, long readAt)
    {
        serverMilliseconds = hasOffset ? serverMilliseconds + (int)(serverTime - lastServerTime) : serverTime;
        lastServerTime = serverTime;
        var server = serverMilliseconds * NanosecondsPerMillisecond;
        var allowed = hasOffset ? offset + (long)((readAt - lastReadAt) * Drift) : long.MaxValue;
        (offset, lastReadAt, hasOffset) = (Math.Min(allowed, readAt - server), readAt, true);

        // The server counts whole milliseconds: the event came at most one later than its count says.
        var madeAt = Math.Min(readAt, server + offset + NanosecondsPerMillisecond - 1);
        var queue = waiting[kind];
        if (queue.Count == MostWaiting)
            queue.Dequeue();
        queue.Enqueue((readAt, madeAt));
    }

    static int? KindOf(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN => ButtonPress,
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => ButtonRelease,
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => MotionNotify,
        SDL_EventType.SDL_EVENT_KEY_DOWN => KeyPress,
        _ => null,
    };

    [LibraryImport("SDL3", EntryPoint = "SDL_SetX11EventHook")]
    private static partial void SetX11EventHook(delegate* unmanaged[Cdecl]<nint, nint, byte> hook, nint userdata);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static byte Hooked(nint userdata, nint xevent)
    {
        var type = *(int*)xevent;
        // An event sent by another program carries whatever time that program chose.
        if (installed is { } times && times.waiting.ContainsKey(type) && *(int*)(xevent + SendEventOffset) == 0)
            times.Note(type, (uint)*(ulong*)(xevent + TimeOffset), (long)SDL_GetTicksNS());
        // SDL goes on to handle the event.
        return 1;
    }
}
