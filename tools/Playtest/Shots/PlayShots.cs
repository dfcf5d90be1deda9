/*
 * Reaches menu popups, the screen after the splash and the ends of games. The menu shots share
 * AtMenuButton, which goes from home into a game and taps one caption. The end-of-game shots
 * replay a shipped line or set out a nearly finished table and tap the card that matters, then let
 * game time pass before handing the driver back.
 */
using Tamberlyn.Game;

namespace Playtest;

static class PlayShots
{
    [Shot("options")]
    static Driver Options(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Solitaire, "Options");

    [Shot("options-spider")]
    static Driver SpiderOptions(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Spider, "Options");

    [Shot("popup")]
    static Driver Popup(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Solitaire, "Replay");

    [Shot("gift")]
    static Driver Gift(DriverOptions options) => new Driver(options).PastSplash();

    [Shot("auto-complete")]
    static Driver AutoComplete(DriverOptions options)
    {
        // The foundations hold 43 cards and the columns the other 9. Hearts stop at the ten, so
        // JH, last in its column, is the next heart they need.
        var game = Driver.Klondike("KS QH,KH QS,KC QD,KD QC JH", foundations: "AS..JS,AH..10H,AC..JC,AD..JD", options: options);
        game.Tap(game.Card("JH"));
        game.Settle();
        return game;
    }

    [Shot("menu")]
    static Driver Menu(DriverOptions options)
    {
        var game = AtMenuButton(options, CommonSetting.Mode.Solitaire, "New");
        game.Tap("Badge");
        game.Advance(0.5);
        return game;
    }

    [Shot("win")]
    static Driver Win(DriverOptions options)
    {
        // The line with the fewest moves reaches the win with the least replaying.
        var line = ReplayLine.Shipped("klondike", DrawMode.One).MinBy(deal => deal.Moves.Length)!;
        var game = Replay.PlayerOf(line).Start(line, options, () => { });
        Replay.Win(game, line);
        game.Advance(5);
        return game;
    }

    [Shot("win-tripeaks")]
    static Driver TriPeaksWin(DriverOptions options)
    {
        // 5H is the table's only card and one rank above the 4C on the waste, so a single tap
        // clears the table.
        var game = Driver.TriPeaks("27:5H", waste: "4C", stock: "AD..JD", options: options);
        game.Tap(game.Card("5H"));
        game.Advance(8);
        return game;
    }

    [Shot("options-tripeaks")]
    static Driver TriPeaksOptions(DriverOptions options) => AtMenuButton(options, CommonSetting.Mode.Tripeaks, "Options");

    static Driver AtMenuButton(DriverOptions options, CommonSetting.Mode mode, string caption) =>
        Driver.AtHome(options).OpenGame(mode).TapMenu(caption);
}
