namespace Tamberlyn.Game;

/// <summary>Finds out whether the analytics sink can work.</summary>
public sealed class AnalyticsStartup : Component
{
    protected override void Start() => EventSinks.Current.Analytics.CheckDependencies(problem =>
    {
        if (problem is null)
            GameHelper.AnalyticsReady = true;
        else
            Log.Error("Analytics is not available: " + problem);
    });
}
