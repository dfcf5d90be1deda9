namespace Tamberlyn.Game;

public interface IAttributionSink
{
    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}

public interface IAnalyticsSink
{
    /// <summary>Reports null once the sink is available, otherwise the status that keeps it from working.</summary>
    void CheckDependencies(Action<string?> done);

    void LogEvent(string name, string parameter, object value);
}

public interface ISocialSink
{
    /// <summary>The application has started or come back to the front.</summary>
    void ActivateApp();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>Where events go: to the local log, unless other sinks are registered before the first event.</summary>
public sealed record EventSinks(IAttributionSink Attribution, IAnalyticsSink Analytics, ISocialSink Social)
{
    public static EventSinks Current =>
        Singletons.GetOrCreate(() => new EventSinks(new LogSink(), new LogSink(), new LogSink()));

    sealed class LogSink : IAttributionSink, IAnalyticsSink, ISocialSink
    {
        public void SendEvent(string name, IReadOnlyDictionary<string, string> values) => Write("attribution", name, values);

        public void CheckDependencies(Action<string?> done) => done(null);

        public void LogEvent(string name, string parameter, object value) =>
            Write("analytics", name, [KeyValuePair.Create(parameter, value)]);

        public void ActivateApp() => Log.Info("social: activate");

        public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) => Write("social", name, parameters);

        static void Write<T>(string sink, string name, IEnumerable<KeyValuePair<string, T>> values) =>
            Log.Info($"{sink}: {name}" + string.Concat(values.Select(each => $" {each.Key}={each.Value}")));
    }
}
