namespace Tamberlyn.Game;

public static class GameEventManager
{
    /// <summary>A Klondike game in play was given up for a new one.</summary>
    public static GameEvent OnGameLose => Singletons.GetOrCreate(() => new Events(new GameEvent())).GameLose;

    /// <summary>To be called with the state of a game that is about to be replaced.</summary>
    public static void CheckOnGameLose(GameState state)
    {
        if (state == GameState.Playing)
            OnGameLose.Invoke();
    }

    sealed record Events(GameEvent GameLose);
}
