/*
 * Brings TriPeaks to an early table, a left-handed hint, the end of a whole replay and a lost
 * game. The first two start from the same shipped line; the bonus shot picks the shortest one, and
 * the lost game is set out from text.
 */
namespace Playtest;

static class TriPeaksShots
{
    /// <summary>
    /// Shared by Table and LeftHandedHint, so replacing it changes both pictures.
    /// </summary>
    static readonly ReplayLine Line = ReplayLine.Shipped("tripeaks", 0).First();

    [Shot("tripeaks")]
    static Driver Table(DriverOptions options)
    {
        var game = Replay.PlayerOf(Line).Start(Line, options, () => { });
        Replay.Play(game, Line, ..6);
        game.Advance(2);
        return game;
    }

    [Shot("tripeaks-left-hint")]
    static Driver LeftHandedHint(DriverOptions options)
    {
        var game = Replay.PlayerOf(Line).Start(Line, options, () => CommonSetting.Instance.LeftHand = true);
        TRNewGamePage.Instance.OnHintRelease();
        game.Settle();
        return game;
    }

    [Shot("tripeaks-bonus")]
    static Driver Bonus(DriverOptions options)
    {
        var line = ReplayLine.Shipped("tripeaks", 0).MinBy(each => each.Moves.Length)!;
        var game = Replay.PlayerOf(line).Start(line, options, () => { });
        Replay.Play(game, line);
        game.Advance(1.9);
        return game;
    }

    /// <summary>The stock drawn to its end, with no play left.</summary>
    [Shot("tripeaks-lose")]
    static Driver Lost(DriverOptions options)
    {
        // A play needs a neighbouring rank. Neither 5H nor 9S neighbours the king on the waste or
        // the jack in the stock, so one draw ends the game.
        var game = Driver.TriPeaks("0:5H 1:9S", waste: "KC", stock: "JD", options: options);
        game.DrawTriPeaks();
        game.Advance(2);
        return game;
    }
}
