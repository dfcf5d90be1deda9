using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// A FreeCell game in progress, with quick play off. The cards that are not named lie in the last column, under any that are
    /// named for it, aces deepest.
    /// </summary>
    /// <param name="columns">From column 0 on, separated by "/".</param>
    /// <param name="cells">Likewise.</param>
    /// <param name="foundations">The top card of each, likewise.</param>
    /// <param name="prepare">Changes the records before the application starts.</param>
    /// <param name="options">How the application is run.</param>
    public static Driver FreeCell(
        string columns, string cells = "", string foundations = "", Action? prepare = null, DriverOptions? options = null)
    {
        return AtSavedGame(CommonSetting.Mode.Freecell, Prepare, options);

        void Prepare()
        {
            var piles = Split(columns, FreeCellPlace.Columns)
                .Concat(Split(foundations, FreeCellPlace.Foundations).Select(top => top == "" ? "" : $"A{top[^1]}..{top}"))
                .Concat(Split(cells, FreeCellPlace.Cells))
                .ToArray();
            var named = piles.SelectMany(CardText.Pile).Select(saved => saved.Card);
            var rest = CardRules.Suits(Enum.GetValues<Suit>()).Except(named).OrderBy(card => card.CardNumber);
            piles[FreeCellPlace.Columns - 1] = $"{string.Join(' ', rest.Select(CardText.Of))} {piles[FreeCellPlace.Columns - 1]}";

            var (record, saved) = (FCGameData.Instance, piles.Select(CardText.Pile).ToList());
            record.PokerCardOptionsLists = saved[..FreeCellPlace.FirstCell];
            record.WriteFreeCells(saved[FreeCellPlace.FirstCell..].Select(cell => cell.SingleOrDefault()));
            record.isAuto = false;
            prepare?.Invoke();
        }

        static IEnumerable<string> Split(string text, int count) =>
            text.Split('/', StringSplitOptions.TrimEntries).Concat(Enumerable.Repeat("", count)).Take(count);
    }
}
