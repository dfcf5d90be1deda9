namespace Tamberlyn.Game;

/// <summary>One card of a table snapshot, written <c>0_1_1_-2_True_0_0_0</c>.</summary>
public sealed record PokerCardOptions
{
    /// <summary>The card's index in its pile, 0 at the bottom.</summary>
    public int Id { get; init; }

    public Suit CardSuit { get; init; }

    public int CardNumber { get; init; }

    /// <summary>The pile, in its game's numbering.</summary>
    public int CardColumn { get; init; }

    public Vector3 CardPosition { get; init; }

    /// <summary>Face down.</summary>
    public bool Isback { get; init; }

    /// <summary><see cref="CardPosition"/> as a place on the table.</summary>
    public Vector2 Position
    {
        get => new(CardPosition.X, CardPosition.Y);
        init => CardPosition = new(value, 0);
    }

    public PokerCardsForRestart Card => new(CardNumber, CardSuit);

    /// <exception cref="FormatException">The text is not a saved card.</exception>
    public static PokerCardOptions StringToPokerCard(string cardString)
    {
        var fields = new PackedFields(cardString);
        return new()
        {
            Id = fields.Int(0),
            CardSuit = fields.Suit(1),
            CardNumber = fields.Int(2),
            CardColumn = fields.Int(3),
            Isback = fields.Bool(4),
            CardPosition = new(fields.Float(5), fields.Float(6), fields.Float(7)),
        };
    }

    public override string ToString() =>
        PackedFields.Join(Id, (int)CardSuit, CardNumber, CardColumn, Isback, CardPosition.X, CardPosition.Y, CardPosition.Z);
}
