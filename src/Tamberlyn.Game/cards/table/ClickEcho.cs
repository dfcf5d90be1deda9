namespace Tamberlyn.Game;

/// <summary>
/// Many players double-click a card to play it. The first click has then sent the card off already, and the second falls on
/// whatever lay under it. This recognises that second click.
/// </summary>
public sealed class ClickEcho
{
    // Canvas units between the two clicks.
    const float SameSpot = 10;

    (PokerCard Card, Vector2 Point, double Time)? first;

    /// <summary>Notes the end of a press, and tells whether it repeats a click on another card.</summary>
    /// <param name="pointer">The press.</param>
    /// <param name="card">The card that was pressed; null for the bare table.</param>
    public bool Hears(PointerEvent pointer, PokerCard? card)
    {
        var now = Stage.Current.RealTime;
        var isEcho = !pointer.IsDragging && first is { } click && click.Card != card
            && now - click.Time <= PokerCard.DoubleClickTime && Vector2.Distance(click.Point, pointer.Position) <= SameSpot;
        first = isEcho || pointer.IsDragging || card is null ? null : (card, pointer.Position, now);
        return isEcho;
    }
}
