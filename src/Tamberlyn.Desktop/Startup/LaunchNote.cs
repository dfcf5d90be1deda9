using System.Globalization;

namespace Tamberlyn.Desktop;

/// <summary>A line of the log about a moment of the start, from which the benchmark learns how long the start took.</summary>
public sealed class LaunchNote
{
    readonly string beginning;

    LaunchNote(string beginning) => this.beginning = beginning;

    /// <summary>The window shows its first picture, the splash.</summary>
    public static LaunchNote FirstFrame { get; } = new("First frame shown at ");

    /// <summary>The splash has gone, and the home screen answers a tap.</summary>
    public static LaunchNote HomeReady { get; } = new("Home screen ready at ");

    public string Now() => beginning + DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>The moment, in UTC, that a line tells of; null for any other line.</summary>
    public DateTime? Read(string line) => line.Split(beginning) is [_, var moment]
        ? DateTime.Parse(moment, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
        : null;
}
