namespace Tamberlyn.Game;

/// <summary>The handle on a card's face. It drags all the cards in hand, whichever of them the player holds.</summary>
public sealed class PokerCardDrag(PokerCard card) : Button_Drag, IClickHandler
{
    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        var table = card.Table;
        if (pointer.IsCancelled || (table.Echo.Hears(pointer, card) && !table.Page.TakesEcho(card)))
            table.Page.CancelSelectCardList(quick: true);
        else
            card.OnCardClick();
    }

    void IClickHandler.OnPointerClick(PointerEvent pointer) => card.OnClick();

    protected override void OnDragDelta(Vector2 delta)
    {
        card.DragOrNot = true;
        foreach (var held in card.Table.SelectedCardsList)
            held.Position += delta;
    }
}
