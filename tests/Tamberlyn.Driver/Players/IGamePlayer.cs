namespace Tamberlyn.Testing;

/// <summary>Plays one of the games with the pointer. <see cref="Replay"/> finds every class that does.</summary>
public interface IGamePlayer
{
    /// <summary>The game's name in a <see cref="ReplayLine"/>.</summary>
    string Game { get; }

    /// <summary>The application with the line's deal on the table, and quick play off.</summary>
    /// <param name="line">The deal and its mode.</param>
    /// <param name="options">How the application is run.</param>
    /// <param name="prepare">To be run before the application starts.</param>
    Driver Start(ReplayLine line, DriverOptions options, Action prepare);

    /// <summary>Makes the move of one undo record, and throws when the game does not take it.</summary>
    void Play(Driver game, string move);
}
