using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>A Spider game continued from a table written in <see cref="CardText"/>.</summary>
    /// <param name="columns">Separated by commas, from the left. Those left out hold a king each, while kings last.</param>
    /// <param name="stock">Bottom card first.</param>
    /// <param name="suits">The pack. Its cards that are named nowhere lie on the pile of completed runs.</param>
    /// <param name="prepare">Changes the record or the settings before the application starts.</param>
    /// <param name="options">How the application is run.</param>
    public static Driver Spider(
        string columns, string stock = "", int suits = SuitMode.Two,
        Action<SPGameData>? prepare = null, DriverOptions? options = null) =>
        AtSavedGame(CommonSetting.Mode.Spider, () =>
        {
            List<List<PokerCardOptions>> piles =
                [CardText.Pile(stock, SpiderPile.Stock), .. columns.Split(',').Select(CardText.Pile)];
            var rest = SpiderRules.InitialCards(suits).ToList();
            piles.ForEach(pile => pile.ForEach(card => rest.Remove(card.Card)));
            while (piles.Count <= SpiderPile.ColumnCount)
            {
                var king = rest.Find(card => card.CardNumber == PokerCard.King);
                piles.Add(CardText.Pile(king is not null && rest.Remove(king) ? CardText.Of(king) : "", piles.Count - 1));
            }

            piles.Add(CardText.Pile(string.Join(' ', rest.Select(CardText.Of)), SpiderPile.CompletedRuns));
            var record = SPGameData.Instance;
            (record.PokerCardOptionsLists, record.cardMode, record.WinningDeal) = (piles, suits, false);
            prepare?.Invoke(record);
        }, options);

    /// <summary>Drags a card sideways until it is over a column, or that far to the right of it, and lets go.</summary>
    public void DragSpider(PokerCard card, int column, float beside = 0) =>
        DragCard(card, new(SpiderLayout.Current().ColumnPlace(column).X + beside, card.Y));
}
