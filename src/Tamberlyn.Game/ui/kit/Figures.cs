using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>Numbers as the player and the servers read them, whatever the machine's culture.</summary>
public static class Figures
{
    public static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
