using SDL;
using Tamberlyn.Desktop;
using static SDL.SDL_EventType;
using static Tamberlyn.Desktop.X11InputTimes;

namespace Tamberlyn.Tests.Desktop;

public sealed class X11InputTimesTests
{
    const long Millisecond = 1_000_000, Second = 1_000 * Millisecond;

    // SDL stamps its event a few microseconds after the hook sees the X event.
    const long StampAfterHook = 10_000;

    // Whenever the events are read, however late, each is given a time no earlier than it was made, nor later than it was read,
    // and close to when it was made once one event has been read at once: for ten minutes, while the server's clock runs as
    // ours, or slower or faster by as much as the system slews it. The server's clock starts near its wrap.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, -Drift)]
    [InlineData(3, Drift)]
    [InlineData(4, -Drift)]
    [InlineData(5, Drift)]
    public void Each_input_is_timed_between_its_making_and_its_reading(int seed, double serverFaster)
    {
        var (random, times) = (new Random(seed), new X11InputTimes());
        var (serverStart, ourStart) = (uint.MaxValue - 5_000u, 7_000 * Millisecond + random.NextInt64(Millisecond));
        var made = ourStart;
        for (var input = 0; made - ourStart < 10 * 60 * Second; input++)
        {
            made += random.NextInt64(100 * Millisecond);
            // Now and then the process is held up for a while, and reads a few events at once.
            var readAt = made + (input % 7 == 0 ? 0 : random.NextInt64(300 * Millisecond));
            var server = unchecked(serverStart + (uint)((made - ourStart) * (1 + serverFaster) / Millisecond));
            times.Note(ButtonPress, server, readAt);

            var given = times.MadeAt(ButtonPress, readAt + StampAfterHook);
            Assert.InRange(given, made, readAt);
            // A whole millisecond of the server's count, another of the reading's, and what the clocks may drift apart, both
            // ways, since an event was last read at once.
            if (input > 0)
                Assert.InRange(given - made, 0, 3 * Millisecond);
        }
    }

    // After a silence longer than half the server's count, its time has wrapped once or more, or not yet; a press then is put
    // where it was made, and so is the next one, read late in a batch.
    [Theory]
    [InlineData(2_147_483_648L - 1_000)]
    [InlineData(2_147_483_648L + 1_000)]
    [InlineData(3 * 2_147_483_648L)]
    [InlineData(5 * 2_147_483_648L + 7)]
    public void A_press_after_a_long_silence_is_put_where_it_was_made(long silentMilliseconds)
    {
        var times = new X11InputTimes();
        const uint ServerStart = 4_000_000;
        times.Note(ButtonPress, ServerStart, 9 * Second);
        times.MadeAt(ButtonPress, 9 * Second + StampAfterHook);

        var made = 9 * Second + silentMilliseconds * Millisecond;
        var server = unchecked(ServerStart + (uint)silentMilliseconds);
        times.Note(ButtonPress, server, made);
        Assert.InRange(times.MadeAt(ButtonPress, made + StampAfterHook), made, made + StampAfterHook);

        var next = made + 100 * Millisecond;
        times.Note(ButtonPress, server + 100, next + 300 * Millisecond);
        Assert.InRange(times.MadeAt(ButtonPress, next + 300 * Millisecond + StampAfterHook), next, next + 2 * Millisecond);
    }

    // A press read 300 ms late, in a batch with the motion before it; then a touch, which the hook never sees.
    [Fact]
    public void Each_kind_of_event_takes_the_time_that_the_hook_saw_for_it()
    {
        var times = new X11InputTimes();
        times.Note(MotionNotify, 1_000, 5_000 * Millisecond);
        times.Note(MotionNotify, 1_200, 5_500 * Millisecond);
        times.Note(ButtonPress, 1_210, 5_500 * Millisecond + 200_000);

        Assert.InRange(times.MadeAt(MotionNotify, 5_500 * Millisecond + StampAfterHook), 5_200 * Millisecond, 5_202 * Millisecond);
        Assert.InRange(times.MadeAt(ButtonPress, 5_500 * Millisecond + 200_000 + StampAfterHook), 5_210 * Millisecond, 5_212 * Millisecond);
        Assert.Equal(6_000 * Millisecond, times.MadeAt(ButtonPress, 6_000 * Millisecond));
    }

    // The X events as the hook is given them, read 300 ms after they were made, and the event of SDL's that each times: a turn
    // of the wheel is a press of buttons 4 to 7, whose release SDL drops; one sent by another program is not timed.
    [Theory]
    [InlineData(ButtonPress, 1, false, SDL_EVENT_MOUSE_BUTTON_DOWN, true)]
    [InlineData(ButtonRelease, 1, false, SDL_EVENT_MOUSE_BUTTON_UP, true)]
    [InlineData(ButtonPress, 4, false, SDL_EVENT_MOUSE_WHEEL, true)]
    [InlineData(ButtonPress, 7, false, SDL_EVENT_MOUSE_WHEEL, true)]
    [InlineData(ButtonPress, 5, false, SDL_EVENT_MOUSE_BUTTON_DOWN, false)]
    [InlineData(ButtonRelease, 5, false, SDL_EVENT_MOUSE_BUTTON_UP, false)]
    [InlineData(ButtonRelease, 6, false, SDL_EVENT_MOUSE_WHEEL, false)]
    [InlineData(ButtonPress, 8, false, SDL_EVENT_MOUSE_BUTTON_DOWN, true)]
    [InlineData(KeyPress, 9, false, SDL_EVENT_KEY_DOWN, true)]
    [InlineData(ButtonPress, 1, true, SDL_EVENT_MOUSE_BUTTON_DOWN, false)]
    [InlineData(ButtonPress, 4, true, SDL_EVENT_MOUSE_WHEEL, false)]
    public void An_X_event_times_the_event_that_SDL_makes_of_it(int type, uint button, bool sent, SDL_EventType made, bool timed)
    {
        var times = new X11InputTimes();
        times.Note(XEvent(MotionNotify, 0, sent: false, 1_000), 5_000 * Millisecond);
        times.Note(XEvent(type, button, sent, 1_200), 5_500 * Millisecond);

        var stamp = 5_500 * Millisecond + StampAfterHook;
        var given = times.MadeAtOf(made, stamp);
        if (timed)
            Assert.InRange(given, 5_200 * Millisecond, 5_202 * Millisecond);
        else
            Assert.Equal(stamp, given);
    }

    // An XKeyEvent or XButtonEvent as Xlib lays it out on a 64-bit system: the type, whether it was sent, the time, the button.
    static byte[] XEvent(int type, uint button, bool sent, uint serverTime)
    {
        var xevent = new byte[192];
        BitConverter.TryWriteBytes(xevent.AsSpan(0), type);
        BitConverter.TryWriteBytes(xevent.AsSpan(16), sent ? 1 : 0);
        BitConverter.TryWriteBytes(xevent.AsSpan(56), (ulong)serverTime);
        BitConverter.TryWriteBytes(xevent.AsSpan(84), button);
        return xevent;
    }
}
