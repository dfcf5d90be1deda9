namespace Tamberlyn.Game;

/// <summary>The scene of one game: the table's picture, its places, its piles and the cards in the player's hand.</summary>
public sealed partial class CardTable : Node
{
    readonly List<CardPile> piles = [];
    readonly List<PokerCard> cards = [];
    readonly List<PokerCard> selected = [];

    public ICardPage Page { get; }

    public ClickEcho Echo { get; } = new();

    /// <summary>The size of every card, slot and glow on this table. Sizing keeps cards sharp where scaling would not.</summary>
    public Vector2 CardSize
    {
        get;
        set
        {
            field = value;
            foreach (var card in Cards)
                card.SetCardSize(value);
            foreach (var node in slots.Children.Concat(glows.Children))
                node.Size = value;
        }
    } = PokerCard.NativeSize;

    /// <summary>In the order in which they were added.</summary>
    public IReadOnlyList<CardPile> Piles => piles;

    /// <summary>The cards on the piles. A celebration takes them off.</summary>
    public int CardsOnPiles
    {
        get
        {
            var count = 0;
            foreach (var pile in piles)
                count += pile.Count;
            return count;
        }
    }

    /// <summary>Every card of the table, on a pile or not.</summary>
    public IEnumerable<PokerCard> Cards => cards.Where(card => !card.IsDestroyed);

    /// <summary>The cards in hand, the pressed one first. They are off their pile until <see cref="PutBack"/>.</summary>
    public IReadOnlyList<PokerCard> SelectedCardsList => selected;

    /// <summary>A card is in hand or flying to a pile.</summary>
    public bool HasCardsAloft => SelectListStorageTransform.Children.Count > 0;

    public CardPile AddPile(int code, bool isColumn = false, int index = 0)
    {
        piles.Add(new(this, code, isColumn, DealCardsStorageTransform.Add(new Node($"Pile {code}"))) { Index = index });
        return piles[^1];
    }

    /// <summary>Piles with consecutive codes.</summary>
    public IReadOnlyList<CardPile> AddPiles(int firstCode, int count, bool areColumns = false) =>
        [.. Enumerable.Range(0, count).Select(index => AddPile(firstCode + index, areColumns, index))];

    public CardPile? PileOf(int code) => piles.Find(pile => pile.Code == code);

    /// <summary>A new card, face down and on no pile.</summary>
    public PokerCard CreateCard(PokerCardsForRestart card)
    {
        cards.Add(DealCardsStorageTransform.Add(new PokerCard(this, card)));
        return cards[^1];
    }

    /// <summary>Takes a card and those on top of it from their pile into the player's hand.</summary>
    public void PickUp(PokerCard card)
    {
        var pile = card.Pile!;
        pile.From(card.CardIndex).ForEach(lifted => lifted.Settle());
        foreach (var lifted in pile.TakeTop(pile.Count - card.CardIndex))
        {
            selected.Add(lifted);
            lifted.IsSelecting = true;
            lifted.TakeOff();
        }
    }

    /// <summary>
    /// Empties the hand onto the pile it came from and gives that pile, if there was one. The cards stay where they are on the
    /// screen until the page arranges them, on that pile or on one that it moves them to.
    /// </summary>
    public CardPile? PutBack()
    {
        var source = selected.FirstOrDefault()?.Pile;
        foreach (var card in selected)
        {
            card.IsSelecting = false;
            source!.Add(card);
        }

        selected.Clear();
        return source;
    }

    /// <summary>Lands every card that is on its way.</summary>
    public void SettleCards()
    {
        foreach (var card in Cards.ToList())
            card.Settle();
    }

    /// <summary>Destroys every card, wherever it is and whatever it was about to do.</summary>
    public void ClearLists()
    {
        cards.ForEach(card => card.Destroy());
        cards.Clear();
        selected.Clear();
        piles.ForEach(pile => pile.Clear());
    }

    /// <summary>Begins to decode the pictures that the table will show once its page opens, its background first among them.</summary>
    public void Foresee()
    {
        RefreshBackground();
        Stage.Display.Foresee(this);
    }

    public void RefreshBackground() => GameBg.Sprite = Res.SpriteBgGet(!CanvasInfo.IsHorScreen, RefreshBackground);

    public void RefreshCardFace()
    {
        foreach (var card in Cards)
            card.RefreshCardFace();
    }

    public void RefreshCardBack()
    {
        foreach (var card in Cards)
            card.RefreshCardBack();
    }
}
