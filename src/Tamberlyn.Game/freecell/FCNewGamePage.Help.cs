using System.Runtime.CompilerServices;

namespace Tamberlyn.Game;

// What the game does for the player: automatic moves, the offer to finish, and hints.
public sealed partial class FCNewGamePage
{
    public bool tagForCheckCollection => collector.tagForCheckCollection;

    /// <summary>Quick play: collects the cards that no column can still need.</summary>
    public void OnBgDoubleClick() => StartCollecting(takesAll: false);

    public void OnBgDoubleClickByUser() => StartCollecting(takesAll: true);

    public void OnHintRelease()
    {
        if (BeginAction())
            hints.Begin();
    }

    void StartCollecting(bool takesAll, [CallerMemberName] string starter = "")
    {
        Log.Debug($"{starter} {table.maskForDealCard.Active}");
        if (BeginAction())
            collector.Begin(takesAll);
    }

    bool CollectNext() => board.NextToCollect(collector.doubleClick) is { } pile && Collect(pile);

    /// <summary>One automatic move from a column or a free cell; false when its card stays.</summary>
    bool Collect(CardPile pile)
    {
        if (board.CollectorOf(pile, collector.doubleClick) is not { } foundation)
            return false;
        Move(pile, foundation, count: 1, pile.IsColumn ? FoundationFlight.Seconds(pile, foundation) : FromCellFlightTime);
        CheckIsWin();
        return true;
    }

    void CheckCanAutoCollect() => offer.Refresh(board.CanCollectAll);

    void ShowHint(HintObj hint)
    {
        var slot = Places.SlotOf(hint.To);
        if (hint.From == FreeCellPlace.Free)
        {
            hints.ShowPlace(slot);
            return;
        }

        // A column's next place, one of its own spacings below its last card.
        var target = table.PileOf(hint.To) is { IsColumn: true } column ? Places.PlaceOf(column, column.Count) : slot;
        hints.ShowMove(table.PileOf(hint.From)!.From(hint.startHint), target);
    }
}
