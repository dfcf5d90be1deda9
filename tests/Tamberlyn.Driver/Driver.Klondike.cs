using Tamberlyn.Game;

namespace Tamberlyn.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// A Klondike game in play, with quick play off. The piles are written as <see cref="CardText"/> does, those of a kind
    /// separated by commas. Whatever cards are not named lie at the bottom of the stock.
    /// </summary>
    public static Driver Klondike(
        string columns, string waste = "", string foundations = "", string stock = "",
        Action<GameData>? prepare = null, DriverOptions? options = null) => AtSavedGame(CommonSetting.Mode.Solitaire, () =>
    {
        string[] texts = [stock, waste, .. Split(columns, KlondikePiles.ColumnCount), .. Split(foundations, KlondikePiles.FoundationCount)];
        var piles = texts.Select((text, index) => CardText.Pile(text, KlondikePiles.StockCode + index)).ToList();
        var unnamed = CardRules.Suits(Enum.GetValues<Suit>()).Except(piles.SelectMany(pile => pile).Select(card => card.Card));
        piles[0] = CardText.Pile(
            string.Join(' ', unnamed.Concat(piles[0].Select(card => card.Card)).Select(card => "#" + CardText.Of(card))),
            KlondikePiles.StockCode);

        var record = GameData.Instance;
        (record.PokerCardOptionsLists, record.isAuto, record.WinningDeal) = (piles, false, false);
        prepare?.Invoke(record);
        record.StartGameDrawStatue = record.cardMode;

        static IEnumerable<string> Split(string text, int count) => (text + new string(',', count)).Split(',').Take(count);
    }, options);

    /// <summary>Drags a card to where it would lie on the pile with that code, or to a point that far off.</summary>
    public void DragKlondike(PokerCard card, int pileCode, Vector2 miss = default)
    {
        var pile = Table.PileOf(pileCode)!;
        DragCard(card, NewGamePage.Instance.Places.PlaceOf(pile, pile.Count) + miss);
    }
}
