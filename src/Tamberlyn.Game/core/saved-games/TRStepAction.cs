namespace Tamberlyn.Game;

/// <summary>One TriPeaks play or draw that can be taken back, written <c>3_-1_7_3_6_1_-2</c>.</summary>
public sealed partial class TRStepAction
{
    /// <summary>The slot that the card left; -2 for the stock.</summary>
    public int From = -2;
    public int To = -2;

    // The card played or drawn. Suits are written as their SuitCode.
    public int CardNum, CardSuit;

    // The waste card that it covered, and the slot that one had come from.
    public int RemovedCardNum, RemovedSuit, RemovedFrom;

    public bool IsDraw => From == PokerCard.StockCode;

    public PokerCardsForRestart Card => new(CardNum, SuitOfCode(CardSuit));

    public PokerCardsForRestart RemovedCard => new(RemovedCardNum, SuitOfCode(RemovedSuit));

    /// <summary>These records number the suits in alphabetical order.</summary>
    public static int SuitCode(Suit suit) => suit switch { Suit.Club => 1, Suit.Diamond => 2, Suit.Heart => 3, _ => 4 };

    public static Suit SuitOfCode(int code) =>
        code switch { 1 => Suit.Club, 2 => Suit.Diamond, 3 => Suit.Heart, _ => Suit.Spade };

    /// <exception cref="FormatException">The text is not such a record.</exception>
    public static TRStepAction StringToStepAction(string stepstring)
    {
        var fields = new PackedFields(stepstring);
        return new()
        {
            From = fields.Int(0),
            To = fields.Int(1),
            CardNum = fields.Int(2),
            CardSuit = fields.Int(3),
            RemovedCardNum = fields.Int(4),
            RemovedSuit = fields.Int(5),
            RemovedFrom = fields.Int(6),
        };
    }

    public TRStepAction Copy() => (TRStepAction)MemberwiseClone();

    public override string ToString() => PackedFields.Join(From, To, CardNum, CardSuit, RemovedCardNum, RemovedSuit, RemovedFrom);
}
