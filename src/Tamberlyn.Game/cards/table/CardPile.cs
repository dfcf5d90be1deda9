using System.Collections.ObjectModel;

namespace Tamberlyn.Game;

/// <summary>
/// A stock, column, foundation or any other pile, bottom card first. Putting a card on it changes the game at once and moves
/// nothing on the screen; <see cref="Arrange"/> then sends the cards to their places.
/// </summary>
public sealed class CardPile : Collection<PokerCard>
{
    readonly CardTable table;

    internal CardPile(CardTable table, int code, bool isColumn, Node storage) =>
        (this.table, Code, IsColumn, Storage) = (table, code, isColumn, storage);

    /// <summary>The pile's number in its game, which undo records, hints and snapshots use.</summary>
    public int Code { get; }

    /// <summary>The pile's number among those of its kind, from 0.</summary>
    public int Index { get; internal init; }

    public bool IsColumn { get; }

    /// <summary>The layer of the pile's resting cards.</summary>
    public Node Storage { get; }

    public PokerCard? Top => Count > 0 ? this[^1] : null;

    /// <summary>The cards from a row to the top.</summary>
    public List<PokerCard> From(int row) => [.. this.Skip(row)];

    /// <summary>Takes that many cards off the top, and gives them in their order.</summary>
    public List<PokerCard> TakeTop(int count)
    {
        var cards = From(Count - count);
        while (cards.Count > 0 && Count > cards[0].CardIndex)
            RemoveAt(Count - 1);
        return cards;
    }

    /// <summary>Puts that many top cards on another pile, keeping their order.</summary>
    public void MoveTop(int count, CardPile target) => TakeTop(count).ForEach(target.Add);

    /// <summary>
    /// Sends every card that is not at its row's place, or on its way there, to it; at once when the time is 0.
    /// </summary>
    public void Arrange(Func<int, Vector2> placeOfRow, float time)
    {
        for (var row = 0; row < Count; row++)
        {
            var (card, place) = (this[row], placeOfRow(row));
            if (card.TargetPosition == place && (card.IsMoving || card.IsAtRest))
                continue;
            if (time > 0)
                card.MoveTo(place, time);
            else
                card.PlaceAt(place);
        }
    }

    /// <summary>Makes new face-down cards of a deal and lays them at a place, the deal's last on top.</summary>
    public void Fill(IEnumerable<PokerCardsForRestart> deal, Vector2 place)
    {
        foreach (var entry in deal)
        {
            Add(table.CreateCard(entry));
            this[^1].PlaceAt(place);
        }
    }

    /// <summary>The pile as a saved game holds it. Cards in flight count as landed.</summary>
    public List<PokerCardOptions> Snapshot() => [.. this.Select(card => new PokerCardOptions
    {
        Id = card.CardIndex,
        CardSuit = card.CardSuit,
        CardNumber = card.CardNumber,
        CardColumn = Code,
        Isback = card.IsBack,
        Position = card.TargetPosition,
    })];

    /// <summary>
    /// Makes the cards of a snapshot. Its places may be those of another layout, so the page arranges them next.
    /// </summary>
    public void Restore(IEnumerable<PokerCardOptions> saved)
    {
        foreach (var entry in saved)
        {
            Fill([entry.Card], entry.Position);
            this[^1].IsBack = entry.Isback;
        }
    }

    /// <summary>Draws the resting cards in the pile's order, and spares drawing those that lie right under two others.</summary>
    internal void Tidy()
    {
        var depth = 0;
        for (var row = 0; row < Count; row++)
        {
            var card = this[row];
            if (card.Parent == Storage && Storage.Children[depth++] != card)
                card.SiblingIndex = depth - 1;
            card.RenderCard(!(card.IsAtRest && Covers(row + 1, card) && Covers(row + 2, card)));
        }

        bool Covers(int row, PokerCard card) =>
            row < Count && this[row].IsAtRest && this[row].TargetPosition == card.TargetPosition;
    }

    protected override void InsertItem(int index, PokerCard item)
    {
        base.InsertItem(index, item);
        item.Pile = this;
        Renumber(index);
    }

    protected override void RemoveItem(int index)
    {
        this[index].RenderCard(true);
        base.RemoveItem(index);
        Renumber(index);
        Tidy();
    }

    void Renumber(int fromRow)
    {
        for (var row = fromRow; row < Count; row++)
            this[row].CardIndex = row;
    }
}
