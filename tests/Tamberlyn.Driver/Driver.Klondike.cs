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
        string[] texts =
            [stock, waste, .. Split(columns, KlondikePiles.ColumnCount), .. Split(foundations, KlondikePiles.FoundationCount)];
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

    /// <summary>The stock's place in the world, whatever lies there.</summary>
    public Vector2 StockPoint => Table.MiddleUI.ToWorld(NewGamePage.Instance.Places.initCardPos);

    public void TapStock() => TapAt(StockPoint);

    /// <summary>
    /// Throws unless the whole pack lies at rest where the layout wants it, each card showing the side that is up.
    /// </summary>
    public void CheckKlondikeTable()
    {
        CheckCardsAtRest();
        var cards = Table.Tree().OfType<PokerCard>().ToList();
        if (!Pack.IsStandard(cards.Select(card => card.Card)) || Table.Piles.Sum(pile => pile.Count) != cards.Count)
            throw new InvalidOperationException($"The table is not the pack: {AllPiles()}");
        foreach (var card in cards)
        {
            if (card.Position != NewGamePage.Instance.Places.PlaceOf(card.Pile!, card.CardIndex)
                || card.Tree().Single(node => node.Name == "Face").Visible == card.IsBack
                || card.Tree().Any(node => Math.Abs(node.Scale.X - 1) > 0.02f))
                throw new InvalidOperationException($"{card} is not drawn as it lies.");
        }
    }
}
