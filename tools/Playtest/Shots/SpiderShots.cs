/*
 * Brings Spider to two tables, one replayed from a shipped two-suit line up to its first collected
 * run, the other set out from text with long columns.
 */
namespace Playtest;

static class SpiderShots
{
    [Shot("spider")]
    static Driver MidGame(DriverOptions options)
    {
        var line = ReplayLine.Shipped("spider", SuitMode.Two).First();
        // The index serves as an exclusive end: if move 57 collects the run, moves 0 to 56 are
        // played. The line must contain such a move, since -1 cannot end a range.
        var firstRun = Array.FindIndex(line.Moves, move => SPStepAction.StringToStepAction(move).IsCollectedRun);
        var game = Replay.PlayerOf(line).Start(line, options, () => { });
        Replay.Play(game, line, ..firstRun);
        game.Advance(2);
        return game;
    }

    [Shot("spider-longest")]
    static Driver LongestColumns(DriverOptions options) => Driver.Spider(
        "#2H #3H #4H #5H #6H KS..3S 9D..4D QC 8H JH..2H, #2C #3C #4C 9S 8C 7H KD..7D, , 5C, #AH #AD JS 10C 9C 8C 7C 6C, " +
        "KH, QS, #2D #3D 10S 9H 8S 7S 6D 5S 4S 3S 2S AS, #AC #2C #3C #4C 10D KH QH JD 10H 6S QD QH JC KC..9C, 5C",
        stock: "AS 2S 2D 3D 4D 5D AH AC AD KC", suits: SuitMode.Four, _ => CommonSetting.Instance.LeftHand = true, options);
}
