namespace Tamberlyn.Game;

/// <summary>What a card tells the page whose table it lies on. A page leaves out what its game has no use for.</summary>
public interface ICardPage
{
    /// <summary>A face-down card was clicked, wherever it lies.</summary>
    void ClickCardBackToOpen(PokerCard card) { }

    /// <summary>A face-up card was pressed.</summary>
    void OnPlayerSelected(PokerCard card) { }

    /// <summary>The player let go of a face-up card, picked up or not.</summary>
    void OnPlayerRelease(PokerCard card);

    /// <summary>Follows the release of the second click.</summary>
    void OnPlayerDoubleClick(PokerCard card) { }

    /// <summary>
    /// Puts the cards in hand back. A press that ends without the player letting go calls this, not the release.
    /// </summary>
    void CancelSelectCardList(bool quick) { }

    /// <summary>A <see cref="ClickEcho"/> that falls on this card counts as a tap on it.</summary>
    bool TakesEcho(PokerCard card) => true;

    bool HasPressSound(PokerCard card) => true;

    bool HasReleaseSound(PokerCard card) => HasPressSound(card);
}
