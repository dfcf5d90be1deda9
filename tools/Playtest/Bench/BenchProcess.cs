/*
 * Takes measurements in child processes and carries the results back as lines of standard output.
 * Ask passes the verb, the role, the way of drawing, the window's size and then the role's own
 * arguments; in the child, Run takes the role and reads the rest in that same order. A change to
 * the order or the format on one side therefore needs the same change on the other.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Playtest;

/// <summary>What has to be measured in a process of its own. The benchmark starts this program again, and reads what it prints.</summary>
static class BenchProcess
{
    public const string Verb = "bench-process";
    public const string FloorStart = "floor-start", FloorMemory = "floor-memory", FloorFrames = "floor-frames";
    public const string GameMemory = "game-memory";

    /// <param name="arguments">What the role takes, after the way of drawing and the window's size.</param>
    public static string[] Ask(string role, Rendering rendering, params object[] arguments)
    {
        var start = Executable(nameof(Playtest), [Verb, role, $"{rendering}", Rig.SizeArgument, .. arguments.Select(Invariant)]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        // Reading to the end comes before waiting: a child that fills the pipe would block on its
        // next write, and neither process would get any further.
        var lines = process.StandardOutput.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        // What a failed child printed is dropped, even if some of its figures were complete.
        return process.ExitCode == 0 ? lines : throw new InvalidOperationException($"The {role} process failed.");

        static string Invariant(object argument) => Convert.ToString(argument, CultureInfo.InvariantCulture)!;
    }

    /// <summary>The numbers that a process printed, one a line.</summary>
    public static double[] AskNumbers(string role, Rendering rendering, params object[] arguments) =>
        Array.ConvertAll(Ask(role, rendering, arguments), line => double.Parse(line, CultureInfo.InvariantCulture));

    /// <summary>A program in this one's folder, on this one's runtime.</summary>
    public static ProcessStartInfo Executable(string name, params string[] arguments) =>
        new(Path.Combine(AppContext.BaseDirectory, name), arguments)
        {
            Environment = { ["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory()) },
        };

    /// <summary>
    /// Returns 2 when the role is unknown or when the arguments don't fit in number, way of drawing
    /// or size. A card, game or frame count that isn't a number throws instead.
    /// </summary>
    public static int Run(string role, string[] arguments)
    {
        if (arguments is not [var renderingName, var size, .. var rest] || !Enum.TryParse<Rendering>(renderingName, out var rendering)
            || ShotsVerb.ParseSize(size) is not { } windowSize)
            return 2;
        // Set before the switch, since every role opens its window inside it.
        Rig.WindowSize = windowSize;
        switch (role, rest)
        {
            case (FloorStart, [var cards]):
                ShowFirstFrame(rendering, int.Parse(cards, CultureInfo.InvariantCulture));
                return 0;
            case (FloorMemory, [var cards]):
                MemoryBench.ShowFloor(rendering, int.Parse(cards, CultureInfo.InvariantCulture));
                return 0;
            case (GameMemory, [var moreGames]):
                MemoryBench.PlayGames(rendering, int.Parse(moreGames, CultureInfo.InvariantCulture));
                return 0;
            // Counts of "52,104" with 20 frames print 40 lines, the 20 for 52 cards first.
            case (FloorFrames, [var counts, var frames]):
                TimeFloor(rendering, counts.Split(',').Select(int.Parse), int.Parse(frames, CultureInfo.InvariantCulture));
                return 0;
            default:
                return 2;
        }
    }

    static void ShowFirstFrame(Rendering rendering, int cards)
    {
        using var window = Rig.OpenWindow(rendering);
        using var floor = new Floor(window);
        floor.Show(cards);
        Console.WriteLine(LaunchNote.FirstFrame.Now());
    }

    /// <summary>Prints the milliseconds of each frame, for so many frames of each count of cards.</summary>
    static void TimeFloor(Rendering rendering, IEnumerable<int> counts, int frames)
    {
        using var window = Rig.OpenWindow(rendering);
        using var floor = new Floor(window);
        foreach (var cards in counts)
        {
            // This untimed call loads any card images that the count still lacks, so that decoding
            // them doesn't fall into the first timed frame.
            floor.Show(cards);
            for (var frame = 0; frame < frames; frame++)
                Console.WriteLine(Rig.Milliseconds(() => floor.Show(cards)).ToString(CultureInfo.InvariantCulture));
        }
    }
}
