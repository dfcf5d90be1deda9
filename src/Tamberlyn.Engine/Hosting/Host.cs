using SkiaSharp;

namespace Tamberlyn.Engine;

/// <summary>Everything the application takes from the world outside it. The window supplies one, and so does a test.</summary>
public sealed class Host
{
    /// <summary>The host of the application that runs on this thread.</summary>
    public static Host Current => Stage.Current.Host;

    public required TimeProvider Clock { get; init; }

    /// <summary>The shared generator, for draws that nobody needs to repeat.</summary>
    public required SeededRandom Random { get; init; }

    public required IKeyValueStore Store { get; init; }

    public required IDataFolder Files { get; init; }

    /// <summary>The folder of the resources shipped with the application.</summary>
    public required string AssetFolder { get; init; }

    /// <summary>Addresses, links and keys by name. A setting without a value is absent.</summary>
    public required IReadOnlyDictionary<string, string> Settings { get; init; }

    /// <summary>Carries every web request. It is called off the main thread.</summary>
    public required HttpMessageHandler Http { get; init; }

    public required IAudio Audio { get; init; }

    public required ILog Log { get; init; }

    public required IShell Shell { get; init; }

    public required DeviceInfo Device { get; init; }

    /// <summary>
    /// The system's font of a family, by its name, at the installed weight nearest to the one asked for (400 is regular, 700
    /// bold); null where the system has no such family.
    /// </summary>
    public Func<string, int, SKTypeface?> SystemFont { get; init; } = static (family, weight) =>
        SKFontManager.Default.MatchFamily(family, new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));

    /// <summary>
    /// Starts the decoding of a picture off the frame, given the work and the number of pixels that it makes, and gives the
    /// task that ends once it has decoded them. Called on the thread that runs the stage; the work may run on any thread. A
    /// test may hold decodes back until it lets them run.
    /// </summary>
    public Func<Action, long, Task> Decode { get; init; } = static (decode, _) => Task.Run(decode);

    /// <summary>Ends the frame loop's sleep. Any thread may call it.</summary>
    public Action Wake { get; init; } = () => { };

    /// <summary>The device's local time.</summary>
    public DateTime Now => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;
}

public sealed record DeviceInfo(string AppVersion, string OperatingSystem, string DeviceType, string Model);
