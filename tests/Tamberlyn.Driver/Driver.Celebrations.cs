using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>The show that is running on the current table, if any.</summary>
    public GameOverAnimation? Celebration => Table.Components.OfType<GameOverAnimation>().SingleOrDefault();

    /// <summary>
    /// A game that has just been won by a tap on its last card, in the show before its panel. TriPeaks leaves ten cards, enough
    /// for the bonus.
    /// </summary>
    public static Driver JustWon(CommonSetting.Mode mode, DriverOptions? options = null, Action? prepare = null)
    {
        var game = mode switch
        {
            CommonSetting.Mode.Solitaire =>
                Klondike("KD", foundations: "AS..KS,AH..KH,AC..KC,AD..QD", prepare: _ => prepare?.Invoke(), options: options),
            CommonSetting.Mode.Freecell => FreeCell("KD", foundations: "KS/KH/KC/QD", prepare: prepare, options: options),
            CommonSetting.Mode.Tripeaks => TriPeaks("27:5H", waste: "4C", stock: "AD..9D", _ => prepare?.Invoke(), options),
            _ => Spider("KS..2S,AS,,,,,,,,", prepare: _ => prepare?.Invoke(), options: options),
        };
        game.DismissPopups();
        game.Tap(mode switch
        {
            CommonSetting.Mode.Spider => game.Table.PileOf(1)!.Top!,
            CommonSetting.Mode.Tripeaks => game.Card("5H"),
            _ => game.Card("KD"),
        });
        game.Until(() => SavedGame.Current.state == GameState.Win);
        return game;
    }

    /// <summary>The first frame of a celebration. Its kind is drawn at random, so games are won until it comes up.</summary>
    public static Driver Celebrating(Type kind, CommonSetting.Mode mode, DriverOptions? options = null, Action? prepare = null)
    {
        const int MostGames = 40;
        foreach (var seed in Enumerable.Range(1, MostGames))
        {
            var game = JustWon(mode, (options ?? new()) with { Seed = seed }, prepare);
            game.Until(() => game.Celebration is not null);
            if (kind.IsInstanceOfType(game.Celebration))
                return game;
            game.Dispose();
        }

        throw new InvalidOperationException($"{MostGames} wins of {mode} brought no {kind.Name}.");
    }
}
