using System.Globalization;

namespace Tamberlyn.Desktop;

/// <summary>The log's line about the first frame, from which the benchmark learns how long the start took.</summary>
public static class FirstFrameNote
{
    const string Beginning = "First frame shown at ";

    public static string Now() => Beginning + DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>The moment, in UTC, that a line tells of; null for any other line.</summary>
    public static DateTime? Read(string line) => line.Split(Beginning) is [_, var moment]
        ? DateTime.Parse(moment, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
        : null;
}
