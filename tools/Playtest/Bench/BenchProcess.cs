using System.Diagnostics;
using System.Runtime.InteropServices;
using Tamberlyn.Desktop;

namespace Playtest;

/// <summary>What has to be measured in a process of its own. The benchmark starts this program again, and reads what it prints.</summary>
static class BenchProcess
{
    public const string Verb = "bench-process";
    public const string FloorStart = "floor-start", FloorMemory = "floor-memory", GameMemory = "game-memory";

    public static string[] Ask(string role, int cards)
    {
        var start = Executable(nameof(Playtest), Verb, role, $"{cards}");
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0 ? lines : throw new InvalidOperationException($"The {role} process failed.");
    }

    /// <summary>A program in this one's folder, on this one's runtime.</summary>
    public static ProcessStartInfo Executable(string name, params string[] arguments) =>
        new(Path.Combine(AppContext.BaseDirectory, name), arguments)
        {
            Environment = { ["DOTNET_ROOT"] = Path.GetFullPath("../../..", RuntimeEnvironment.GetRuntimeDirectory()) },
        };

    public static int Run(string role, int cards)
    {
        switch (role)
        {
            case FloorStart:
                ShowFirstFrame(cards);
                return 0;
            case FloorMemory:
                MemoryBench.ShowFloor(cards);
                return 0;
            case GameMemory:
                MemoryBench.PlayGames();
                return 0;
            default:
                return 2;
        }
    }

    static void ShowFirstFrame(int cards)
    {
        using var window = Rig.OpenWindow();
        using var floor = new Floor(window);
        floor.Show(cards);
        Console.WriteLine(FirstFrameNote.Now());
    }
}
