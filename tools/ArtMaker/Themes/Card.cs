namespace ArtMaker.Themes;

/// <summary>One of the 52 faces. The suit is the letter of its sprite name; the number runs from 1 (ace) to 13 (king).</summary>
readonly record struct Card(char Suit, int Number)
{
    public const int Ace = 1, Jack = 11, Queen = 12, King = 13;

    /// <summary>Canvas units.</summary>
    public const int Width = 98, Height = 130;

    public static IEnumerable<Card> Pack =>
        from suit in "shcd" from number in Enumerable.Range(Ace, King) select new Card(suit, number);

    public string Rank => Number switch { Ace => "A", Jack => "J", Queen => "Q", King => "K", _ => $"{Number}" };

    /// <summary>The piece drawn between the corner indices.</summary>
    public string Body => Number switch { Ace => "ace", >= Jack => "court", _ => $"pips-{Number}" };
}
