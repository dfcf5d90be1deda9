namespace Tamberlyn.Game;

// The cards that show the board. All 52 stay for the whole game, and their places and order always follow from the board.
public sealed partial class TRNewGamePage
{
    readonly Dictionary<PokerCardsForRestart, PokerCard> cards = [];

    /// <summary>Cards on their way back from the waste, which are drawn over all the others until they land.</summary>
    readonly List<PokerCard> returning = [];

    TriPeaksLayout layout = TriPeaksLayout.OfScreen();

    /// <summary>The tops first, as they are dealt and drawn.</summary>
    IEnumerable<(PokerCard Card, int Slot)> PeakCards
    {
        get
        {
            for (var slot = Peaks.SlotCount - 1; slot >= 0; slot--)
            {
                if (board!.CardAt(slot) is { } card)
                    yield return (cards[card], slot);
            }
        }
    }

    /// <summary>The bottom card first. The top one has depth 1.</summary>
    IEnumerable<(PokerCard Card, int Depth)> StockCards
    {
        get
        {
            for (var index = 0; index < board!.StockCount; index++)
                yield return (cards[board.washedCardsList[index]], board.StockCount - index);
        }
    }

    /// <summary>The covered waste cards, oldest first, and then the waste card itself.</summary>
    IEnumerable<PokerCard> WasteCards =>
        board!.StepActions.Select(step => step.RemovedCard).Append(board.Waste).Select(card => cards[card]);

    public void DeviceChangeOnOnOrientationChange()
    {
        var last = layout;
        layout = TriPeaksLayout.OfScreen();
        table.MiddleUI.Y = -layout.Drop;
        table.CardSize = layout.CardSize;
        (OpenCardBG.Position, OpenCardBG.Size) = (layout.Tray.Center, layout.Tray.Size);
        HintObj.Size = PokerCard.HighlightSize(layout.CardSize);
        banner.Position = layout.Centre;
        table.RefreshBackground();
        if (layout == last)
            return;
        SettleTable();
        CollectEffs.Stop();
        PlaceHint();
    }

    /// <summary>Takes on a game, and makes its cards as a face-down pack on the waste's place.</summary>
    void SetBoard(TriPeaksBoard game)
    {
        board = game;
        foreach (var card in InitialCards())
        {
            cards[card] = table.CreateCard(card);
            cards[card].PlaceAt(layout.openListArea);
        }

        Restack();
    }

    void RemoveCards()
    {
        dealing?.Stop();
        HideHint();
        table.ClearLists();
        cards.Clear();
        returning.Clear();
    }

    /// <summary>Ends the deal and every flight, and shows the board as it is.</summary>
    void SettleTable()
    {
        dealing?.Stop();
        if (cards.Count == 0)
            return;
        foreach (var (card, slot) in PeakCards)
            Lay(card, layout.SlotPlace(slot), isBack: !board!.IsFaceUp(slot));
        foreach (var (card, depth) in StockCards)
            Lay(card, layout.StockPlace(depth), isBack: true);
        foreach (var card in WasteCards)
            Lay(card, layout.openListArea, isBack: false);
        Restack();

        static void Lay(PokerCard card, Vector2 place, bool isBack)
        {
            card.PlaceAt(place);
            card.IsBack = isBack;
        }
    }

    /// <summary>Moves a card to a place from wherever it is, even from the middle of a flight.</summary>
    static Tween Send(PokerCard card, Vector2 place)
    {
        var from = card.Position;
        var move = card.MoveTo(place, MoveTime);
        card.Position = from;
        return move;
    }

    void ArrangeStock()
    {
        foreach (var (card, depth) in StockCards)
        {
            if (card.TargetPosition != layout.StockPlace(depth))
                Send(card, layout.StockPlace(depth));
        }
    }

    void KeepOnTop(PokerCard card, Tween move)
    {
        returning.Add(card);
        move.OnComplete(() =>
        {
            returning.Remove(card);
            Restack();
        });
    }

    /// <summary>Tells each card its slot, puts the cards in drawing order, and hides those buried in the waste.</summary>
    void Restack()
    {
        const int ShownWasteCards = 2;

        foreach (var (card, slot) in PeakCards)
            Stack(card, slot);
        foreach (var (card, _) in StockCards)
            Stack(card, PokerCard.StockCode);
        foreach (var card in WasteCards)
            Stack(card, PokerCard.StockCode);
        returning.ForEach(card => card.BringToFront());
        foreach (var buried in WasteCards.Where(card => !card.IsMoving).SkipLast(ShownWasteCards))
            buried.Visible = false;

        static void Stack(PokerCard card, int index)
        {
            (card.CardIndex, card.Visible) = (index, true);
            card.BringToFront();
        }
    }
}
