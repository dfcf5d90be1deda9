using System.Runtime.InteropServices;
using SkiaSharp;
using Tamberlyn.Game;
using Tamberlyn.Services;

namespace Tamberlyn.Desktop;

static class Program
{
    static readonly string AssetFolder = Path.Combine(AppContext.BaseDirectory, "assets");

    static int Main(string[] arguments)
    {
        NativeHeap.KeepCompact();
        try
        {
            if (Options.Parse(arguments, Console.Out) is { } options)
                Run(options);
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"tamberlyn: {error.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }

    static void Run(Options options)
    {
        using var signals = new QuitSignals();
        using var folderLock = DataFolderLock.Take(options.DataFolder);
        var warnings = new List<string>();
        var settings = Configuration.Load(options.DataFolder, Environment.GetEnvironmentVariables(), warnings.Add);
        using var log = new FileLog(options.DataFolder, Configuration.LogLevelOf(settings));
        warnings.ForEach(warning => log.Write(LogLevel.Warning, warning));
        StartupException.Logged(log, () => Play(options, settings, log, signals.Received));
    }

    static void Play(Options options, IReadOnlyDictionary<string, string> settings, ILog log, CancellationToken quit)
    {
        if (!Directory.Exists(AssetFolder))
            throw new StartupException($"the game's files are missing from {AssetFolder}");

        // Skia's first paint sets up its fonts, which takes a tenth of a second: that happens while the window opens.
        _ = Task.Run(static () => new SKPaint().Dispose());
        var files = new DataFolder(options.DataFolder, log);
        var launchPicture = new LaunchPicture(files, log);
        using var window = new GameWindow(options.WindowSize, log, Configuration.RenderingOf(settings));
        // The splash as the last launch drew it is on the screen a tenth of a second before the game has built its own.
        var splashSize = window.PixelSize;
        var splashShown = launchPicture.TryShow(window.Surface, splashSize);
        var splash = splashShown ? (FrameLoop.Now, splashSize) : default((long, Vector2)?);
        if (splashShown)
            log.Write(LogLevel.Info, LaunchNote.FirstFrame.Now());
        using var audio = new SdlAudio(AssetFolder, log);
        var host = new Host
        {
            Clock = TimeProvider.System,
            Random = new SeededRandom(Random.Shared.NextInt64()),
            Store = new FileStore(files, log),
            Files = files,
            AssetFolder = AssetFolder,
            Settings = BuiltInServices.WithDefaults(settings),
            Http = new BuiltInServices(AssetFolder, TimeProvider.System, new SocketsHttpHandler()),
            Audio = audio,
            Log = log,
            Shell = new DesktopShell(window, AssetFolder, log),
            Device = ThisDevice(),
            Wake = FrameLoop.Wake,
        };

        var stage = new Stage(host, window.PixelSize);
        GameApp.Build(stage);
        var loop = new FrameLoop(window, stage, splash);
        loop.PausedChanged += audio.SetSuspended;
        loop.FirstFrameShown += () =>
        {
            if (!splashShown)
                log.Write(LogLevel.Info, LaunchNote.FirstFrame.Now());
        };
        loop.FirstFrameShown += audio.Start;
        loop.FrameShown += KeepLaunchPicture;
        loop.FrameShown += NoteHomeReady;
        // Nobody looks at the task bar before the splash: its icon waits for the first frame.
        loop.FirstFrameShown += () => window.SetIcon(Path.Combine(AssetFolder, "Textures", "UI", "AppIcon.png"), log);
        loop.Run(quit);

        // A window that had nothing to show is shown the first frame at once, before all its pictures are decoded; the next
        // launch is shown the first frame that lacks none of them.
        void KeepLaunchPicture()
        {
            if (stage.Display.LacksPictures)
                return;
            _ = launchPicture.KeepFirstFrame(stage.Display.Paint, window.PixelSize);
            loop.FrameShown -= KeepLaunchPicture;
        }

        void NoteHomeReady()
        {
            if (SplashView.Instance.Active)
                return;
            log.Write(LogLevel.Info, LaunchNote.HomeReady.Now());
            loop.FrameShown -= NoteHomeReady;
        }
    }

    static DeviceInfo ThisDevice() => new(
        Options.Version, RuntimeInformation.OSDescription, "Desktop", RuntimeInformation.OSArchitecture.ToString());
}
