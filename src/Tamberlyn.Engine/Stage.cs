namespace Tamberlyn.Engine;

/// <summary>One running application.</summary>
public sealed class Stage
{
    [ThreadStatic] static Stage? current;

    public Stage(Host host, Vector2 windowSize)
    {
        Host = host;
        current = this;
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No application runs on this thread.");

    public Host Host { get; }

    internal Dictionary<Type, object> Owned { get; } = [];
}
