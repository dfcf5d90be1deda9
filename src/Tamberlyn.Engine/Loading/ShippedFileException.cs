namespace Tamberlyn.Engine;

/// <summary>
/// A file shipped with the game that it cannot do without is missing or damaged, as after an install cut short. The start
/// stops, and the message is the one line that the player is shown.
/// </summary>
public sealed class ShippedFileException(string path, string why)
    : Exception($"the game cannot start without its file {path}: {why}. Installing the game again mends this.")
{
    public string Path => path;

    /// <summary>What is wrong with the file, as "No such file".</summary>
    public string Why => why;
}
