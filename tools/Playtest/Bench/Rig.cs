using System.Diagnostics;

namespace Playtest;

/// <summary>A real window in which the driver's frames are run by the game's own loop, and timed.</summary>
sealed class Rig : IDisposable
{
    FrameLoop? loop;
    Stage? looped;

    /// <param name="rendering">How the window is painted; as the game would choose, unless given.</param>
    public Rig(Rendering rendering = Rendering.Automatic) => Window = OpenWindow(rendering);

    public GameWindow Window { get; }

    public DriverOptions Options => new() { WindowSize = Window.PixelSize, RunFrame = RunFrame };

    /// <summary>The loop of the application that ran last.</summary>
    public FrameLoop Loop => loop!;

    /// <summary>Only every so many frames are painted, and timed. More than one hurries a long sitting.</summary>
    public int PaintsEvery { get; set; } = 1;

    /// <summary>Hears the milliseconds of every frame that was painted: its input, its rules, its painting and its showing.</summary>
    public Action<double>? OnPainted { get; set; }

    long FramesRun { get; set; }

    /// <summary>In pixels, of every window that the benchmark opens, its other processes' and the game's own included.</summary>
    public static Vector2 WindowSize { get; set; } = new(1280, 720);

    /// <summary><see cref="WindowSize"/> as the command line gives it.</summary>
    public static string SizeArgument => FormattableString.Invariant($"{WindowSize.X}x{WindowSize.Y}");

    public static GameWindow OpenWindow(Rendering rendering) =>
        new(new((int)WindowSize.X, (int)WindowSize.Y), new ErrorLog(), rendering);

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The cards that a table draws, those of a celebration's trails included.</summary>
    public static int CardsDrawn(Driver game) =>
        game.Shown<Node>().Count(node => node is PokerCard or { Name: "Trail" });

    /// <summary>Times some frames of the floor. The game then has to paint its whole window again.</summary>
    public List<double> TimeFloor(Floor floor, int cards, int frames)
    {
        floor.Show(cards);
        Loop.RepaintWindow();
        return [.. Enumerable.Range(0, frames).Select(_ => Milliseconds(() => floor.Show(cards)))];
    }

    public void Dispose() => Window.Dispose();

    void RunFrame(Stage stage)
    {
        if (stage != looped)
            (loop, looped) = (new(Window, stage), stage);
        if (FramesRun++ % PaintsEvery != 0)
        {
            stage.Frame();
            return;
        }

        var shownBefore = Loop.FramesShown;
        var time = Milliseconds(Loop.Step);
        if (Loop.FramesShown > shownBefore)
            OnPainted?.Invoke(time);
    }

    sealed class ErrorLog : ILog
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
                Console.Error.WriteLine(message);
        }

        public void Fault(Exception exception) => Console.Error.WriteLine(exception);
    }
}
