namespace Tamberlyn.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

public interface ILog
{
    void Write(LogLevel level, string message);

    /// <summary>A bug: the application's code threw, and the frame went on without it.</summary>
    void Fault(Exception exception);
}

/// <summary>Writes to the running application's log.</summary>
public static class Log
{
    public static void Debug(string message) => Host.Current.Log.Write(LogLevel.Debug, message);

    public static void Info(string message) => Host.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Host.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Host.Current.Log.Write(LogLevel.Error, message);
}
