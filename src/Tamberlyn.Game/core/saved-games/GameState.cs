namespace Tamberlyn.Game;

public enum GameState
{
    /// <summary>The cards are being dealt.</summary>
    Start,
    Playing,

    /// <summary>No game is under way.</summary>
    LevelClear,

    /// <summary>Never set by a page; a stored one counts as <see cref="Playing"/>.</summary>
    Pause,

    /// <summary>Won, with the results not yet recorded.</summary>
    Win,
}
