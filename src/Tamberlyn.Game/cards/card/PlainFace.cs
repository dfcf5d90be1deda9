namespace Tamberlyn.Game;

/// <summary>
/// A card's face drawn without its picture, for a face whose picture is missing or damaged: plain paper with the rank in the
/// game's own lettering and the suit's shape, where a printed face has them. The card can then still be told, in the corner
/// that shows on a covered card as on a fanned one, and played.
/// </summary>
sealed class PlainFace : Node
{
    // Units of a card, from its centre and upwards, as the printed faces place them.
    static readonly Vector2 RankAt = new(-33.5f, 47), SuitAt = new(33.5f, 48), FanSuitAt = new(-37, 25.5f), MiddleAt = new(0, -8);
    static readonly Vector2 FootRankAt = new(38, -52.5f), FootSuitAt = new(38, -40);
    const float SuitScale = 1.1f, FanSuitScale = 0.64f, MiddleScale = 2.4f, FootSuitScale = 0.46f;
    const float CornerRadius = 7, EdgeWidth = 0.8f, UpsideDown = 180;

    static readonly Color Paper = Color.FromHex(0xFBF9F4), Edge = Color.FromHex(0x7C8078);
    static readonly Color Black = Color.FromHex(0x17181F), Red = Color.FromHex(0xD0142C);

    // The suits' outlines, 20 units across about their centres, in the order of the suits.
    static readonly Shape[] Suits =
    [
        new("M0-10.5C2-6.5 9.2-2.5 9.2 2.3C9.2 5.2 7.2 6.7 5 6.7C3.2 6.7 1.7 5.8 .9 4.4C1 7 2 9 3.8 10.3H-3.8C-2 9-1 7-.9 4.4"
            + "C-1.7 5.8-3.2 6.7-5 6.7C-7.2 6.7-9.2 5.2-9.2 2.3C-9.2-2.5-2-6.5 0-10.5Z"),
        new("M0 10.2C-2 6.2-9.6 1.3-9.6-4.2C-9.6-7.8-7.3-9.6-4.9-9.6C-2.5-9.6-.7-8 0-5.4C.7-8 2.5-9.6 4.9-9.6C7.3-9.6 9.6-7.8 9.6-4.2"
            + "C9.6 1.3 2 6.2 0 10.2Z"),
        new("M-3.8 10.3C-2 9-1 7-.9 4A4.5 4.5 0 1 1-3-2.1A4.6 4.6 0 1 1 3-2.1A4.5 4.5 0 1 1 .9 4C1 7 2 9 3.8 10.3Z"),
        new("M0-10.8Q3.6-4.8 8.6 0Q3.6 4.8 0 10.8Q-3.6 4.8-8.6 0Q-3.6-4.8 0-10.8Z"),
    ];

    readonly Suit suit;
    readonly int number;
    readonly Color ink;

    PlainFace(Suit suit, int number) : base(nameof(PlainFace))
    {
        Size = PokerCard.NativeSize;
        (this.suit, this.number, ink) = (suit, number, suit is Suit.Spade or Suit.Club ? Black : Red);
        var rank = Rank(number);
        Add(new Text(rank, 27) { Bold = true, Color = ink, Size = new(30, 26) }.At(RankAt.X, RankAt.Y));
        Add(new Text(rank, 15) { Bold = true, Color = ink, Size = new(17, 14), Rotation = UpsideDown }.At(FootRankAt.X, FootRankAt.Y));
    }

    /// <summary>The plain face of a card, as a picture of the size of a face's. The ace is 1 and the king 13.</summary>
    public static Sprite Picture(Suit suit, int number) => Sprite.Capture(
        new PlainFace(suit, number), (int)(PokerCard.NativeSize.X * Sprite.Density), (int)(PokerCard.NativeSize.Y * Sprite.Density));

    static string Rank(int number) => number switch
    {
        PokerCard.Ace => "A",
        11 => "J",
        12 => "Q",
        PokerCard.King => "K",
        _ => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    protected override void Draw(Painter painter)
    {
        var card = painter.Rect;
        painter.FillRect(card, Edge, CornerRadius);
        painter.FillRect(new(card.Min + new Vector2(EdgeWidth), card.Max - new Vector2(EdgeWidth)), Paper, CornerRadius - EdgeWidth);
        var shape = Suits[(int)suit];
        painter.FillShape(shape, SuitAt, SuitScale, ink);
        painter.FillShape(shape, FanSuitAt, FanSuitScale, ink);
        painter.FillShape(shape, MiddleAt, MiddleScale, ink);
        painter.FillShape(shape, FootSuitAt, FootSuitScale, ink, UpsideDown);
    }

    protected override Node CopyLook() => new PlainFace(suit, number);
}
