using SkiaSharp;
using Tamberlyn.Game;
using Tamberlyn.Services;

namespace Tamberlyn.Testing;

/// <summary>
/// Runs the whole application without a display, on a manual clock and in a temporary data folder. Frames come exactly when the
/// window would run them, and anything the application throws is thrown on from here.
/// </summary>
public sealed partial class Driver : IDisposable
{
    static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);
    static readonly TimeSpan LongestJob = TimeSpan.FromSeconds(60);

    readonly DriverOptions options;
    int launches;

    // Drivers on pool threads wait for jobs that need pool threads too.
    static Driver() => ThreadPool.SetMinThreads(64, 64);

    /// <param name="options">How the application is run.</param>
    /// <param name="prepare">Runs before the scene is built, to put the records into the state that a test needs.</param>
    public Driver(DriverOptions? options = null, Action? prepare = null)
    {
        this.options = options ?? new();
        Clock = new(this.options.StartTime);
        Network = new(Clock, new BuiltInServices(AssetFolder, Clock, new SocketsHttpHandler { UseProxy = false }));
        Launch(this.options.WindowSize, prepare);
    }

    public static string AssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public string DataPath { get; } = Directory.CreateTempSubdirectory("tamberlyn-").FullName;

    public Stage Stage { get; private set; } = null!;

    public ManualClock Clock { get; }

    public TestNetwork Network { get; }

    public RecordedLog Log { get; } = new();

    public RecordedAudio Audio { get; } = new();

    public RecordedShell Shell { get; } = new();

    /// <summary>The data folder, the same for every launch.</summary>
    public TestDisk Disk => field ??= new(new DataFolder(DataPath, Log));

    /// <summary>False lets the clock run on while a real server keeps a request waiting.</summary>
    public bool WaitsForJobs { get; set; } = true;

    /// <summary>Runs one frame, a sixtieth of a second after the last.</summary>
    public void Frame() => Frame(FrameTime);

    public void Advance(double seconds)
    {
        var end = Clock.GetUtcNow().AddSeconds(seconds);
        while (end - Clock.GetUtcNow() is var left && left > TimeSpan.Zero)
            NextFrame(left);
    }

    /// <summary>Runs until the condition holds, and throws when it does not within the time.</summary>
    public void Until(Func<bool> condition, double withinSeconds = 30)
    {
        if (!TryUntil(condition, withinSeconds))
            throw new TimeoutException($"What was awaited did not happen within {withinSeconds} s.");
    }

    public bool TryUntil(Func<bool> condition, double withinSeconds)
    {
        var end = Clock.GetUtcNow().AddSeconds(withinSeconds);
        while (!condition())
        {
            if (Clock.GetUtcNow() >= end)
                return false;
            NextFrame(TimeSpan.MaxValue);
        }

        return true;
    }

    /// <summary>Runs until no tween has moved for a moment, or until it is clear that something keeps moving.</summary>
    public void Settle()
    {
        const double QuietSeconds = 0.3, LongestSeconds = 20;
        var lastMotion = Stage.RealTime;
        TryUntil(() => Stage.RealTime - (lastMotion = Stage.IsAnimating ? Stage.RealTime : lastMotion) >= QuietSeconds, LongestSeconds);
    }

    public void Resize(Vector2 windowSize)
    {
        Stage.Resize(windowSize);
        Frame();
    }

    public void SetPaused(bool paused)
    {
        Stage.SetPaused(paused);
        Frame();
    }

    /// <summary>Quits as the window does. What the quit waits for takes a frame at a time on the manual clock.</summary>
    public void Quit()
    {
        Stage.Quit(_ =>
        {
            Clock.Advance(FrameTime);
            Network.ReleaseDueRequests();
            AwaitJobs();
        });
        Log.ThrowFaults();
    }

    /// <summary>Quits and starts again on the same data folder.</summary>
    public Driver Relaunch()
    {
        Quit();
        return RelaunchAfterKill();
    }

    /// <summary>Starts again with only what had reached the disk, as after a power cut.</summary>
    /// <param name="prepare">Runs before the scene is built, as the constructor's does.</param>
    public Driver RelaunchAfterKill(Action? prepare = null)
    {
        AwaitJobs();
        Network.DropHeldRequests();
        Launch(Stage.Screen.WindowSize, prepare);
        return this;
    }

    /// <summary>What the window would show now. The caller disposes of it.</summary>
    public SKBitmap Screenshot()
    {
        var bitmap = new SKBitmap((int)Stage.Screen.WindowSize.X, (int)Stage.Screen.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Display.Compose(exactly: true);
        Stage.Display.Paint(canvas);
        Log.ThrowFaults();
        return bitmap;
    }

    public void Screenshot(string pngPath)
    {
        using var bitmap = Screenshot();
        using var file = File.Create(pngPath);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        AwaitJobs();
        Network.Dispose();
        // A test that let the clock run past a slow server may still have a save on its way to the disk.
        SpinWait.SpinUntil(() => Stage.Jobs.Working <= Network.HeldCount, TimeSpan.FromSeconds(10));
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(50);
            }
        }
    }

    void Launch(Vector2 windowSize, Action? prepare)
    {
        var files = Disk;
        var host = new Host
        {
            Clock = Clock,
            Random = new(options.Seed + 1_000_003L * launches++),
            Store = new FileStore(files, Log),
            Files = files,
            AssetFolder = options.AssetFolder,
            Settings = BuiltInServices.WithDefaults(options.Settings),
            Http = Network,
            Audio = Audio,
            Log = Log,
            Shell = Shell,
            Device = new("1.0.0", "Linux", "Desktop", "Driver"),
            SystemFont = options.SystemFont,
            Decode = (options.Decodes ?? new(isOpen: true)).Decode,
        };
        Stage = new(host, windowSize);
        prepare?.Invoke();
        options.BuildScene(Stage);
        Frame();
    }

    void NextFrame(TimeSpan atMost)
    {
        var sleep = Stage.TimeUntilNextFrame < atMost ? Stage.TimeUntilNextFrame : atMost;
        Frame(sleep > FrameTime ? sleep : FrameTime);
    }

    void Frame(TimeSpan after)
    {
        Clock.Advance(after);
        Network.ReleaseDueRequests();
        AwaitJobs();
        options.RunFrame(Stage);
        AwaitJobs();
        Log.ThrowFaults();
    }

    /// <summary>Background work takes no time on the manual clock, so that a run is the same however busy the machine is.</summary>
    void AwaitJobs()
    {
        if (WaitsForJobs && !SpinWait.SpinUntil(() => Stage.Jobs.Working <= Network.HeldCount, LongestJob))
            throw new TimeoutException("A background job never ended.");
    }
}

public sealed record DriverOptions
{
    public Vector2 WindowSize { get; init; } = Screen.Shapes[0];

    public int Seed { get; init; } = 1;

    public DateTimeOffset StartTime { get; init; } = new(2026, 3, 18, 10, 0, 0, TimeSpan.Zero);

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The files that the game ships with; the built-in services answer from the usual ones whatever this is.</summary>
    public string AssetFolder { get; init; } = Driver.AssetFolder;

    public Action<Stage> BuildScene { get; init; } = GameApp.Build;

    /// <summary>
    /// The fonts of the system, as the game asks for them. It has one family, sans-serif, of the fonts that the game ships with,
    /// so that no test depends on the fonts of the machine that runs it.
    /// </summary>
    public Func<string, int, SKTypeface?> SystemFont { get; init; } = static (family, weight) =>
        family == "sans-serif" ? SystemSans.Value[weight >= (int)SKFontStyleWeight.SemiBold ? 1 : 0] : null;

    // Shared by all tests: a typeface is only read once it is made.
    static readonly Lazy<SKTypeface[]> SystemSans = new(() =>
        [.. new[] { "Regular", "Bold" }.Select(name => SKTypeface.FromFile(Path.Combine(Driver.AssetFolder, "Fonts", name + ".ttf")))]);

    /// <summary>Holds back the pictures that the stage decodes off its frame; null decodes them as the window does.</summary>
    public DecodeGate? Decodes { get; init; }

    /// <summary>
    /// Frames that are composed whenever the stage needs painting, as the window's are, each of which tells; the pictures are
    /// decoded once the frame that asked for them has ended, and the frames after paint them.
    /// </summary>
    public static DriverOptions ComposedWhenChanged(Action composed) => new DriverOptions
    {
        RunFrame = stage =>
        {
            stage.Frame();
            if (!stage.NeedsPaint)
                return;
            composed();
            stage.Display.Compose();
        },
    }.DecodingAfterEachFrame();

    /// <summary>
    /// These options with every picture decoded once the frame that asked for it has ended, as if each decode took no time on
    /// the clock and just more than the frame waits for it, however fast the machine decodes.
    /// </summary>
    /// <param name="quickPixels">A decode of no more pixels than this is done at once, within the frame's wait.</param>
    public DriverOptions DecodingAfterEachFrame(long quickPixels = 0)
    {
        var (decodes, frame) = (new DecodeGate(quickPixels: quickPixels), RunFrame);
        return this with
        {
            Decodes = decodes,
            RunFrame = stage =>
            {
                frame(stage);
                decodes.Pass();
            },
        };
    }

    /// <summary>Runs each frame. The benchmark has a window do it.</summary>
    public Action<Stage> RunFrame { get; init; } = stage => stage.Frame();
}
