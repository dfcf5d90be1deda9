namespace DealMaker.Solving;

/// <summary>A column that never changes: its top card and the pile below. Tables share what a move left alone.</summary>
sealed class Pile
{
    public static readonly Pile Empty = new();

    Pile() => Below = this;

    Pile(Card top, bool faceUp, Pile below)
    {
        (Top, IsFaceUp, Below, Height) = (top, faceUp, below, below.Height + 1);
        Hash = Mix(below.Hash + (ulong)(top.Number << 3 | (int)top.Suit << 1 | (faceUp ? 1 : 0)));
    }

    /// <summary>Of an empty pile, a card with the number 0.</summary>
    public Card Top { get; }

    public bool IsFaceUp { get; }

    public Pile Below { get; }

    public int Height { get; }

    public ulong Hash { get; }

    public bool IsEmpty => Height == 0;

    public bool IsFaceDown => !IsEmpty && !IsFaceUp;

    public static Pile[] Row(int count) => [.. Enumerable.Repeat(Empty, count)];

    public static ulong Mix(ulong value)
    {
        value = (value ^ (value >> 31)) * 0x9E3779B97F4A7C15;
        return (value ^ (value >> 29)) * 0xBF58476D1CE4E5B9;
    }

    /// <summary>Equal for rows that hold the same piles in any order.</summary>
    public static ulong HashOfSet(ReadOnlySpan<Pile> piles)
    {
        var hash = 0UL;
        foreach (var pile in piles)
            hash += Mix(pile.Hash);
        return hash;
    }

    public Pile With(Card card, bool faceUp = true) => new(card, faceUp, this);

    /// <summary>This pile with the top <paramref name="count"/> cards of <paramref name="source"/> laid on it.</summary>
    public Pile With(Pile source, int count) => count == 0 ? this : With(source.Below, count - 1).With(source.Top);

    public Pile Without(int count) => count == 0 ? this : Below.Without(count - 1);

    public Pile TurnedUp() => IsFaceDown ? Below.With(Top) : this;

    /// <summary>How many cards lie above a lower one, and so must be moved aside before the pile can be collected.</summary>
    public int Blockers() => Blockers(out _);

    int Blockers(out int lowest)
    {
        lowest = Card.King;
        if (IsEmpty)
            return 0;

        var below = Below.Blockers(out lowest);
        lowest = Math.Min(lowest, Top.Number);
        return below + (Top.Number > lowest ? 1 : 0);
    }
}
