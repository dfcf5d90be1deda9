using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Tamberlyn.Testing;

public sealed class RecordedLog : ILog
{
    readonly ConcurrentQueue<Exception> faults = new();
    int faultCount;

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public bool Contains(string text) => Lines.Exists(line => line.Message.Contains(text, StringComparison.Ordinal));

    public void Write(LogLevel level, string message)
    {
        lock (Lines)
            Lines.Add((level, message));
    }

    /// <summary>How many faults have been logged, including those already thrown on.</summary>
    public int FaultCount => Volatile.Read(ref faultCount);

    /// <summary>The last fault logged, whether or not it has been thrown on.</summary>
    public Exception? LastFault { get; private set; }

    public void Fault(Exception exception)
    {
        Interlocked.Increment(ref faultCount);
        LastFault = exception;
        faults.Enqueue(exception);
    }

    internal void ThrowFaults()
    {
        if (!faults.TryDequeue(out var first))
            return;
        faults.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}

public sealed class RecordedAudio : IAudio
{
    /// <summary>The names of the effects played so far, such as "tap".</summary>
    public List<string> Effects { get; } = [];

    public bool IsMusicPlaying { get; private set; }

    public void PlayEffect(string path) => Effects.Add(Path.GetFileName(path));

    public void StopEffects() { }

    public void PlayMusic(string path) => IsMusicPlaying = true;

    public void PauseMusic() => IsMusicPlaying = false;
}

public sealed class RecordedShell : IShell
{
    /// <summary>The links and shipped pages opened so far.</summary>
    public List<string> Opened { get; } = [];

    public (byte[] Png, string Text)? Clipboard { get; private set; }

    /// <summary>The saved pictures by "album/file name".</summary>
    public Dictionary<string, byte[]> Gallery { get; } = [];

    /// <summary>Makes the clipboard and the gallery fail.</summary>
    public bool Refuses { get; set; }

    public Orientation? TurnedTo { get; private set; }

    public void OpenLink(string url) => Opened.Add(url);

    public void OpenShippedPage(string path) => Opened.Add(path);

    public bool CopyToClipboard(byte[] png, string text)
    {
        Clipboard = Refuses ? Clipboard : (png, text);
        return !Refuses;
    }

    public bool SaveToGallery(string album, string fileName, byte[] png) => !Refuses && Gallery.TryAdd($"{album}/{fileName}", png);

    public void TurnWindow(Orientation orientation) => TurnedTo = orientation;
}
