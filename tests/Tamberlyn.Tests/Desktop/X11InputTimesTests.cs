using Tamberlyn.Desktop;
using static Tamberlyn.Desktop.X11InputTimes;

namespace Tamberlyn.Tests.Desktop;

public sealed class X11InputTimesTests
{
    const long Millisecond = 1_000_000;

    // SDL stamps its event a few microseconds after the hook sees the X event.
    const long StampAfterHook = 10_000;

    // Whenever the events are read, however late, each is given a time no earlier than it was made, nor later than it was
    // read, and close to when it was made once one event has been read at once. The server's clock starts near its wrap.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_input_is_timed_between_its_making_and_its_reading(int seed)
    {
        var (random, times) = (new Random(seed), new X11InputTimes());
        var (serverStart, ourStart) = (uint.MaxValue - 5_000u, 7_000 * Millisecond + random.NextInt64(Millisecond));
        var made = ourStart;
        for (var input = 0; input < 2_000; input++)
        {
            made += random.NextInt64(50 * Millisecond);
            // Now and then the process is held up for a while, and reads a few events at once.
            var readAt = made + (input % 7 == 0 ? 0 : random.NextInt64(300 * Millisecond));
            var server = unchecked(serverStart + (uint)((made - ourStart) / Millisecond));
            times.Note(ButtonPress, server, readAt);

            var given = times.MadeAt(ButtonPress, readAt + StampAfterHook);
            Assert.InRange(given, made, readAt);
            // A whole millisecond of the server's count, and another of the first reading's rounding.
            if (input > 0)
                Assert.InRange(given - made, 0, 2 * Millisecond);
        }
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
}
