/*
 * Turns the command line into an Options record. Parse answers an empty line itself and hands
 * anything else to ParseGiven, which declares the two options, parses, and lets an action fill in
 * the record. Bad values surface as StartupException, whether the parser finds them or ParseFolder
 * and ParseSize do.
 */
using System.CommandLine;
using System.Drawing;
using System.Globalization;

namespace Tamberlyn.Desktop;

/// <summary>What the command line asks for. Without a <paramref name="WindowSize"/> the window suits the display.</summary>
public sealed record Options(string DataFolder, Size? WindowSize)
{
    public static string Version => typeof(Options).Assembly.GetName().Version!.ToString(3);

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet. Otherwise the answer
    /// would be empty, and the result a path relative to the current directory.
    /// </summary>
    static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Tamberlyn");

    /// <summary>Null when the arguments asked for help or the version, which went to <paramref name="output"/>.</summary>
    /// <exception cref="StartupException">An argument is wrong.</exception>
    public static Options? Parse(string[] arguments, TextWriter output)
    {
        // The usual launch has nothing to parse, and need not wait for the parser to load.
        return arguments.Length == 0 ? new Options(DefaultDataFolder, null) : ParseGiven(arguments, output);
    }

    static Options? ParseGiven(string[] arguments, TextWriter output)
    {
        var folder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Keep saved games, settings and the log here instead of in {DefaultDataFolder}",
        };
        var size = new Option<string>("--size") { HelpName = "WxH", Description = "The window's size, as in 720x1280" };
        var command = new RootCommand("Tamberlyn Solitaire: Klondike, Spider, FreeCell and TriPeaks.") { folder, size };

        Options? options = null;
        // Runs only inside Invoke below. Help and version have actions of their own that run in
        // its place, which leaves options null.
        command.SetAction(given =>
        {
            options = new Options(
                given.GetValue(folder) is { } path ? ParseFolder(path) : DefaultDataFolder,
                given.GetValue(size) is { } text ? ParseSize(text) : null);
        });

        // Without a replacer, an argument that begins with @ is taken as it stands, not as a file
        // of further arguments.
        var result = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (result.Errors is [var first, ..])
            throw new StartupException($"{first.Message} Try --help.");
        // With the default handler off, a StartupException from the action reaches the caller
        // instead of being printed here.
        result.Invoke(new InvocationConfiguration
        {
            Output = output,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
        return options;
    }

    static string ParseFolder(string path) =>
        string.IsNullOrWhiteSpace(path) ? throw new StartupException("--data-dir needs a folder") : Path.GetFullPath(path);

    static Size ParseSize(string text)
    {
        // Exactly two parts pass: 720x1280 gives 720 and 1280, while 720 or 1x2x3 is refused.
        if (text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
            return new Size(width, height);
        throw new StartupException(
            $"--size needs WxH, each from {GameWindow.ShortestSide} to {GameWindow.LongestSide}, not \"{text}\"");
    }

    /// <summary>
    /// NumberStyles.None admits digits alone, so a sign, space or separator fails, as does a number
    /// too large for an int.
    /// </summary>
    static bool IsSide(string text, out int length) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out length)
        && length is >= GameWindow.ShortestSide and <= GameWindow.LongestSide;
}
