using Tamberlyn.Game;

namespace Tamberlyn.Testing;

/// <summary>Plays one of the games with the pointer. <see cref="Replay"/> finds every class that does.</summary>
public interface IGamePlayer
{
    /// <summary>The game's name in a <see cref="ReplayLine"/>.</summary>
    string Game { get; }

    CommonSetting.Mode Mode { get; }

    /// <summary>Sets the game's options to the line's mode, with quick play off.</summary>
    void SetOptions(ReplayLine line) { }

    /// <summary>Writes the line's deal into the game's freshly reset record.</summary>
    void ChooseDeal(ReplayLine line);

    /// <summary>The application with the line's deal on the table, and quick play off.</summary>
    /// <param name="line">The deal and its mode.</param>
    /// <param name="options">How the application is run.</param>
    /// <param name="prepare">To be run before the application starts.</param>
    Driver Start(ReplayLine line, DriverOptions options, Action prepare) => Driver.AtDeal(Mode, () => ChooseDeal(line), options, () =>
    {
        SetOptions(line);
        prepare();
    });

    /// <summary>Makes the move of one undo record, and throws when the game does not take it.</summary>
    void Play(Driver game, string move);
}
