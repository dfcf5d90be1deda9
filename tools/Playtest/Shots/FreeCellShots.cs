using Tamberlyn.Game;

namespace Playtest;

static class FreeCellShots
{
    /// <summary>Deal 2 after a few taps, with cards on the foundations and in the free cells.</summary>
    [Shot("freecell")]
    static Driver FreeCell(DriverOptions options)
    {
        var game = Driver.AtDeal(CommonSetting.Mode.Freecell, () => FCGameData.Instance.RandomNumber = 2, options);
        foreach (var column in (int[])[0, 7, 1, 5])
        {
            game.Tap(game.Table.PileOf(column)!.Top!);
            game.AwaitTurn();
        }

        game.Settle();
        return game;
    }

    /// <summary>The longest column there can be, at either edge of a left-handed table with every other place in use.</summary>
    [Shot("freecell-long")]
    static Driver LongColumns(DriverOptions options) => Driver.FreeCell(
        columns: "3S 5S 7S 9S JS KC KS QH JC 10H 9C 8H 7C 6H 5C 4H 3C 2D AS / 3D / 4D / 10D / 5D / 6D / 7D"
            + " / KH QS JH 10S 9H 8S 7H 6S 5H 4S 3H 2S",
        cells: "QD / JD / KD / QC",
        foundations: "2H / 2C / AD",
        prepare: () => CommonSetting.Instance.LeftHand = true,
        options);

    /// <summary>The last free cell filled, with no move left.</summary>
    [Shot("freecell-lose")]
    static Driver Lost(DriverOptions options)
    {
        var game = Driver.FreeCell("QH 3H / 5H / 7H / 9H / JH / 3D / 5D / 7D", "KH / KD / 9D", options: options);
        FreeCellPlayer.Drag(game, game.Card("3H"), FreeCellPlace.FirstCell + 3);
        game.Settle();
        return game;
    }
}
