namespace Tamberlyn.Game;

/// <summary>How long a card flies to a foundation in Klondike and FreeCell.</summary>
public static class FoundationFlight
{
    const float NearSeconds = 0.08f, FarSeconds = 0.12f;

    // A foundation this many places from a column is a long flight away.
    const int FarApart = 4;

    public static float Seconds(CardPile source, CardPile foundation) =>
        Math.Abs(foundation.Index - source.Code) < FarApart ? NearSeconds : FarSeconds;
}
