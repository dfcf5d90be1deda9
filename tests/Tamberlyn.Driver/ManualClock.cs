using System.Diagnostics;

namespace Tamberlyn.Testing;

/// <summary>A clock that moves only when told to. Its local time is UTC.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    long ticks;
    Stopwatch? running;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public override long GetTimestamp() => Interlocked.Read(ref ticks) + (running?.Elapsed.Ticks ?? 0);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);

    /// <summary>From now on the clock also moves with real time.</summary>
    public void LetRun() => running ??= Stopwatch.StartNew();

    /// <summary>From now on the clock moves only when told to again, keeping the time that it ran.</summary>
    public void StopRunning()
    {
        if (running is null)
            return;
        Advance(running.Elapsed);
        running = null;
    }
}
