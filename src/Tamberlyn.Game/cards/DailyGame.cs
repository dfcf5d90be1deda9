using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>One game of a day's challenge.</summary>
/// <param name="Date">The day, at midnight.</param>
/// <param name="Variant">Klondike's draw mode, Spider's suit mode or FreeCell's deal number. TriPeaks has one variant, 1.</param>
public readonly record struct DailyGame(DateTime Date, int Variant)
{
    /// <summary>The date as the game server knows it.</summary>
    public string DailyDateText => Date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
}
