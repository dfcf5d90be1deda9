/*
 * Brings Klondike to two tables for pictures, one by replaying the opening of a shipped draw-three
 * line, the other by setting out columns, waste and foundations from text.
 */
namespace Playtest;

static class KlondikeShots
{
    [Shot("klondike")]
    static Driver MidGame(DriverOptions options)
    {
        const int Moves = 24;
        var line = ReplayLine.Shipped("klondike", DrawMode.Three).First();
        var game = Replay.PlayerOf(line).Start(line, options, () => { });
        // The range's end is exclusive, so moves 0 to 23 are played.
        Replay.Play(game, line, ..Moves);
        game.Advance(1);
        return game;
    }

    [Shot("klondike-longest")]
    static Driver LongestColumn(DriverOptions options) => Driver.Klondike(
        "KH QC JD, #2H 9C 8D, , #3H #4H 7S, QD, #5H #6H 10D, #AH #2C #3S #4S #5S #6S KS QH JC 10H 9S 8H 7C 6D 5C 4D 3C 2D AS",
        waste: "JS 10S 8C", foundations: "AC, AD", prepare: _ => CommonSetting.Instance.LeftHand = true, options: options);
}
