/*
 * Numbers the suits from 0; PackedFields.Suit accepts these numbers, so keep the order.
 */
namespace Tamberlyn.Game;

public enum Suit
{
    Spade,
    Heart,
    Club,
    Diamond,
}
