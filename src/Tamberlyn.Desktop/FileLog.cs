using System.Collections.Concurrent;
using System.Globalization;
using Serilog;

namespace Tamberlyn.Desktop;

/// <summary>
/// The log in the data folder's logs/, two files of a megabyte at most. A thread of its own opens and writes it, so neither
/// start-up nor a frame waits for the disk. Any thread may write.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    const int BytesPerFile = 1 << 20;
    const int FilesKept = 2;
    const int MostWaitingLines = 4096;

    readonly BlockingCollection<Line> waiting = new(MostWaitingLines);
    readonly LogLevel threshold;
    readonly Thread writer;

    public FileLog(string dataFolder, LogLevel threshold)
    {
        this.threshold = threshold;
        writer = new Thread(() => WriteLines(Path.Combine(dataFolder, "logs", "tamberlyn.log")))
        {
            Name = "Log",
            IsBackground = true,
        };
        writer.Start();
    }

    public void Write(LogLevel level, string message)
    {
        if (level >= threshold)
            waiting.TryAdd(new Line(DateTime.UtcNow, level, message));
    }

    public void Fault(Exception exception) => Write(LogLevel.Error, $"Fault: {exception}");

    /// <summary>Waits until every line so far is in the file. Later ones are dropped.</summary>
    public void Dispose()
    {
        waiting.Add(Line.End);
        writer.Join();
    }

    void WriteLines(string path)
    {
        using var file = new LoggerConfiguration()
            .WriteTo.File(
                path,
                outputTemplate: "{Message:l}{NewLine}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: BytesPerFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: FilesKept)
            .CreateLogger();
        while (waiting.Take() is var line && !ReferenceEquals(line, Line.End))
            file.Information("{Time:u} [{Level}] {Text}", line.Time, line.Level, line.Text);
    }

    sealed record Line(DateTime Time, LogLevel Level, string Text)
    {
        public static readonly Line End = new(default, default, "");
    }
}
