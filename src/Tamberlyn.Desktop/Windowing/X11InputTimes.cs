using System.Buffers.Binary;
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
/// <para>
/// The server counts on a clock that the system's time keeping may run up to <see cref="Drift"/> faster or slower than ours, so
/// the two are compared by recent readings only: the error of the offset is what they can drift apart in <see cref="Recent"/>.
/// </para>
/// </remarks>
public sealed unsafe partial class X11InputTimes
{
    // The core events that carry the server's time, as the X protocol numbers them.
    public const int KeyPress = 2, ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6;

    // A press of the core buttons 4 to 7, by which the server reports a turn of the wheel; our own number, not the protocol's.
    public const int WheelTurn = 1004;

    // Where an XKeyEvent, XButtonEvent or XMotionEvent keeps its fields, on a 64-bit system; the button is an XButtonEvent's.
    const int SendEventOffset = 16, TimeOffset = 56, ButtonOffset = 84, XEventSize = 192;

    const long NanosecondsPerMillisecond = 1_000_000, NanosecondsPerSecond = 1_000_000_000;

    // SDL stamps its own event a few microseconds after it hands the X event to the hook; a stamp further off belongs to an X
    // event that the hook did not see, as a touch, and is kept as it is.
    const long MostHookToStamp = 2 * NanosecondsPerMillisecond;

    /// <summary>
    /// How much faster or slower than ours the server's clock may run, as a share: the system slews its clock by at most so
    /// much to follow a time server, whereas SDL's clock is never slewed.
    /// </summary>
    public const double Drift = 500e-6;

    /// <summary>
    /// How long a reading of the offset counts, in nanoseconds: a press is put at most so much drift off its time, and a frame held
    /// up for less than this still finds a reading from before it.
    /// </summary>
    public const long Recent = 10 * NanosecondsPerSecond;

    // Input read but not yet handed out, for each kind, oldest first; more than a frame's worth is never waiting.
    const int MostWaiting = 256;

    static X11InputTimes? installed;

    readonly Dictionary<int, Queue<(long ReadAt, long MadeAt)>> waiting = new()
    {
        [KeyPress] = new(), [ButtonPress] = new(), [ButtonRelease] = new(), [MotionNotify] = new(), [WheelTurn] = new(),
    };

    // The readings of the last Recent nanoseconds that may still be the least, oldest first: each is how far our clock was
    // ahead of the server's when an event was read, which is at least how far it was ahead as the event was made. A reading
    // ages by the drift that the clocks may have had since: kept less that drift by its time, the least stays in front.
    readonly LinkedList<(long ReadAt, long LessDrift)> readings = new();

    // The server's time of the last event, as sent (milliseconds that wrap at 2^32) and unwrapped, and the offset then.
    bool hasOffset;
    long serverMilliseconds, offset;

    /// <summary>Begins to note the server's times, on X11 and a 64-bit system; elsewhere SDL's stamps are kept.</summary>
    public static void Install()
    {
        if (installed is not null || sizeof(nint) != 8 || SDL_GetCurrentVideoDriver() != "x11")
            return;
        installed = new();
        SetX11EventHook(&Hooked, 0);
    }

    /// <summary>When the input that SDL stamped so was made, on the clock of SDL_GetTicksNS; the stamp where it cannot tell.</summary>
    public static long MadeAt(SDL_EventType type, long stamp) => installed?.MadeAtOf(type, stamp) ?? stamp;

    /// <summary>When the input that SDL stamped so was made, by what this instance has noted.</summary>
    public long MadeAtOf(SDL_EventType type, long stamp) => KindOf(type) is { } kind ? MadeAt(kind, stamp) : stamp;

    /// <summary>When the input of that kind (a core event's number, or <see cref="WheelTurn"/>) that was stamped so on reading was made.</summary>
    public long MadeAt(int kind, long stamp)
    {
        var queue = waiting[kind];
        (long ReadAt, long MadeAt)? match = null;
        while (queue.TryPeek(out var next) && next.ReadAt <= stamp)
            match = queue.Dequeue();
        return match is { } found && stamp - found.ReadAt <= MostHookToStamp ? found.MadeAt : stamp;
    }

    /// <summary>Notes an X event as the hook is given it (its bytes as Xlib lays them out), read now, in our nanoseconds.</summary>
    public void Note(ReadOnlySpan<byte> xevent, long readAt)
    {
        var type = BinaryPrimitives.ReadInt32LittleEndian(xevent);
        // An event sent by another program carries whatever time that program chose.
        if (!waiting.ContainsKey(type) || BinaryPrimitives.ReadInt32LittleEndian(xevent[SendEventOffset..]) != 0)
            return;
        // A turn of the wheel is a press and a release at once, and SDL makes one event of the press.
        var turn = type is ButtonPress or ButtonRelease && BinaryPrimitives.ReadUInt32LittleEndian(xevent[ButtonOffset..]) is >= 4 and <= 7;
        if (turn && type == ButtonRelease)
            return;
        Note(turn ? WheelTurn : type, (uint)BinaryPrimitives.ReadUInt64LittleEndian(xevent[TimeOffset..]), readAt);
    }

    /// <summary>An event of that kind, made at that server time in milliseconds, is read now, in our nanoseconds.</summary>
    public void Note(int kind, uint serverTime, long readAt)
    {
        // The time that wraps is taken as the one nearest to what our clock expects of the server's, however long it was silent.
        var expected = (readAt - offset) / NanosecondsPerMillisecond;
        serverMilliseconds = hasOffset ? expected + (int)(serverTime - (uint)expected) : serverTime;
        var server = serverMilliseconds * NanosecondsPerMillisecond;
        offset = LeastRecentOffset(readAt, readAt - server);
        hasOffset = true;

        // The server counts whole milliseconds: the event came at most one later than its count says.
        var madeAt = Math.Min(readAt, server + offset + NanosecondsPerMillisecond - 1);
        var queue = waiting[kind];
        if (queue.Count == MostWaiting)
            queue.Dequeue();
        queue.Enqueue((readAt, madeAt));
    }

    // Takes in a reading, and gives the least of the recent ones, each grown by the drift that the clocks may have had since.
    long LeastRecentOffset(long readAt, long reading)
    {
        var lessDrift = reading - DriftBy(readAt);
        while (readings.Last is { } last && last.Value.LessDrift >= lessDrift)
            readings.RemoveLast();
        readings.AddLast((readAt, lessDrift));
        while (readings.First!.Value.ReadAt < readAt - Recent)
            readings.RemoveFirst();
        return readings.First.Value.LessDrift + DriftBy(readAt);
    }

    static long DriftBy(long time) => (long)(time * Drift);

    static int? KindOf(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN => ButtonPress,
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => ButtonRelease,
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => MotionNotify,
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => WheelTurn,
        SDL_EventType.SDL_EVENT_KEY_DOWN => KeyPress,
        _ => null,
    };

    [LibraryImport("SDL3", EntryPoint = "SDL_SetX11EventHook")]
    private static partial void SetX11EventHook(delegate* unmanaged[Cdecl]<nint, nint, byte> hook, nint userdata);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static byte Hooked(nint userdata, nint xevent)
    {
        installed?.Note(new ReadOnlySpan<byte>((void*)xevent, XEventSize), (long)SDL_GetTicksNS());
        // SDL goes on to handle the event.
        return 1;
    }
}
