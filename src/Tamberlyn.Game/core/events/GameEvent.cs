namespace Tamberlyn.Game;

/// <summary>An event without arguments that holds each listener once. Listeners may come and go while it is raised.</summary>
public sealed class GameEvent
{
    readonly List<Action> listeners = [];

    public static GameEvent operator +(GameEvent gameEvent, Action listener)
    {
        gameEvent.AddListener(listener);
        return gameEvent;
    }

    public static GameEvent operator -(GameEvent gameEvent, Action listener)
    {
        gameEvent.RemoveListener(listener);
        return gameEvent;
    }

    public void AddListener(Action listener)
    {
        if (!listeners.Contains(listener))
            listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners in order. One added meanwhile waits for the next time; one removed is skipped.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners.ToArray())
        {
            if (listeners.Contains(listener))
                listener();
        }
    }
}
