namespace Tamberlyn.Game;

/// <summary>
/// The rank and suit of a covered card, drawn smaller and side by side in its top corner when the strip of the card that shows
/// is too short for the printed corner index. Both are cut from the card's own face, so that they keep the lettering of every
/// face set, and the printed index is papered over with the face's own paper.
/// </summary>
sealed class CompactIndex : Node
{
    // Units of a face picture of native size, from its top left corner and downwards.
    const float GlyphSide = 25, Left = 4, Top = 2, Under = 1, PaperTop = 2;
    const float PaperZoom = 10;

    // The top left corners of the squares, GlyphSide across, that hold the printed rank and suit.
    static readonly Vector2 PrintedRank = new(3.5f, 5), PrintedSuit = new(70, 5);

    // Bare paper just below the top edge and clear of any stationery, on either side of the face.
    static readonly Vector2 LeftPaper = new(18, 3.2f), RightPaper = new(80, 3.2f);

    // Wide enough to cover the printed rank and suit, and within the rounded corners.
    const float LeftPaperFrom = 3.5f, LeftPaperTo = 31, RightPaperFrom = 67.5f, RightPaperTo = 95;

    readonly Image face;
    readonly Node leftPaper, rightPaper, rank, suit;

    public CompactIndex(Image face) : base(nameof(CompactIndex))
    {
        this.face = face;
        (leftPaper, rightPaper, rank, suit) = (Cut(), Cut(), Cut(), Cut());
    }

    /// <summary>How high the rank and suit are drawn, in the face's own units, on a strip that many of them high.</summary>
    static float GlyphHeight(float strip) => Math.Clamp(strip - Top - Under, 0, GlyphSide);

    /// <summary>The box that holds the rank and the suit, in world space.</summary>
    public Rect WorldBox
    {
        get
        {
            var (corner, otherCorner) = (ToWorld(rank.Position - rank.Size / 2), ToWorld(suit.Position + suit.Size / 2));
            return new(Vector2.Min(corner, otherCorner), Vector2.Max(corner, otherCorner));
        }
    }

    /// <param name="strip">How much of the face shows, in its own units.</param>
    public void LayOut(float strip)
    {
        strip = Math.Max(strip, PaperTop);
        var glyph = new Vector2(GlyphHeight(strip));
        var scale = glyph.Y / GlyphSide;
        var rankAt = new Vector2(Left, Top);
        var suitAt = rankAt + glyph with { Y = 0 };
        Show(rank, rankAt, rankAt + glyph, PrintedRank, rankAt, scale);
        Show(suit, suitAt, suitAt + glyph, PrintedSuit, suitAt, scale);

        var leftTo = new Vector2(Math.Max(LeftPaperTo, suitAt.X + glyph.X + Under), strip);
        ShowPaper(leftPaper, new(LeftPaperFrom, PaperTop), leftTo, LeftPaper);
        ShowPaper(rightPaper, new(RightPaperFrom, PaperTop), new(RightPaperTo, strip), RightPaper);
    }

    Node Cut()
    {
        var cut = Add(new Node { Clips = true });
        cut.Add(new FacePicture());
        return cut;
    }

    void ShowPaper(Node cut, Vector2 from, Vector2 to, Vector2 paper) =>
        Show(cut, from, to, paper, (from + to) / 2, PaperZoom);

    /// <summary>Shows, in the window between two points, the face at that scale with one of its points at another.</summary>
    void Show(Node cut, Vector2 from, Vector2 to, Vector2 facePoint, Vector2 windowPoint, float scale)
    {
        var unit = face.Size / PokerCard.NativeSize;
        (cut.Position, cut.Size) = (Local((from + to) / 2), (to - from) * unit);
        var picture = cut.Children[0];
        var center = windowPoint + (PokerCard.NativeSize / 2 - facePoint) * scale;
        (picture.Position, picture.Size) = (Local(center) - cut.Position, PokerCard.NativeSize * scale * unit);

        // From the face's top left corner, downwards, to its centre, upwards.
        Vector2 Local(Vector2 point) => new Vector2(point.X - PokerCard.NativeSize.X / 2, PokerCard.NativeSize.Y / 2 - point.Y) * unit;
    }

    /// <summary>The face of the card it lies on, drawn over its rectangle at any size, from the picture the face itself uses.</summary>
    sealed class FacePicture : Node
    {
        protected override void Draw(Painter painter)
        {
            var face = Parent?.Parent?.Parent as Image;
            if (face?.Sprite is { } sprite)
                painter.DrawSprite(sprite, painter.Rect.Center, painter.Rect.Size, face.Color);
        }

        protected override Node CopyLook() => new FacePicture();
    }
}
