namespace Tamberlyn.Game;

/// <summary>
/// A corner of a table, laid out with the player's own cards to show a rule. Points are measured from its middle. Cards are
/// written as rank and suit ("TH" is the ten of hearts), and "##" is one that lies face down.
/// </summary>
sealed class Sketch : Node
{
    public static readonly Vector2 Area = new(360, 210);

    const float UsualCardWidth = 70;
    const string Ranks = "A23456789TJQK", Suits = "SHCD", FaceDown = "##";

    static readonly Vector2 FullCardSize = new(98, 130);
    static readonly Color Felt = Color.FromHex(0x1E7A4C);

    readonly Node table;
    readonly float scale;
    readonly Vector2 cardSize;

    public Sketch(float cardWidth = UsualCardWidth)
    {
        Size = Area;
        scale = cardWidth / FullCardSize.X;
        cardSize = FullCardSize * scale;
        table = Add(new Fill(Felt) { CornerRadius = 14 }.Stretch());
        var light = table.Add(Ui.Picture("Glow", Area.X, Area.Y));
        (light.Fit, light.Color) = (ImageFit.Stretch, Palette.Green.WithAlpha(0.3f));
    }

    public Sketch Card(string card, float x, float y) => Spread(card, x, y, 0, 0);

    /// <summary>Cards separated by spaces, each one step from the one before and over it.</summary>
    public Sketch Spread(string cards, float x, float y, float stepX, float stepY)
    {
        foreach (var (index, card) in cards.Split(' ').Index())
            Lay(card, x + index * stepX, y + index * stepY);
        return this;
    }

    /// <summary>A column from its top card's place downwards. The last <paramref name="moving"/> cards are outlined.</summary>
    public Sketch Column(string cards, float x, float y, int moving = 0)
    {
        const float Outline = 4;
        var (column, step) = (cards.Split(' '), cardSize.Y / 4);
        foreach (var (index, card) in column.Index())
        {
            if (index == column.Length - moving)
            {
                y -= Outline;
                var reach = (moving - 1) * step;
                With(new Fill(Palette.Gold) { CornerRadius = 8, Size = cardSize + new Vector2(2 * Outline, 2 * Outline + reach) }
                    .At(x, y - reach / 2));
            }

            Lay(card, x, y);
            y -= card == FaceDown ? step / 2 : step;
        }

        return this;
    }

    /// <summary>An empty place: one of the pictures under Textures/Cards.</summary>
    public Sketch Place(string picture, float x, float y) =>
        With(new Image(Resources.Sprite("Textures/Cards/" + picture)) { Size = cardSize }.At(x, y));

    public Sketch Arrow(float fromX, float fromY, float toX, float toY, float bow = 0.25f) =>
        With(new CurvedArrow(new(fromX, fromY), new(toX, toY), bow));

    /// <summary>The pointing hand with its fingertip on the point, and a ripple there for each tap.</summary>
    public Sketch Hand(float x, float y, int taps = 1)
    {
        const float HandSize = 72;
        for (var ring = 1; ring <= taps; ring++)
            table.Add(Ui.Picture("Disc", 12 + 26 * ring, 12 + 26 * ring).At(x, y)).Color = Palette.Gold.WithAlpha(0.45f);
        return With(Ui.Picture("Hand", HandSize, HandSize).At(x + HandSize * 0.27f, y - HandSize * 0.41f));
    }

    /// <summary>A few gold characters on a dark pill, such as the points that a move earns.</summary>
    public Sketch Note(string text, float x, float y)
    {
        var label = Ui.Heading(text, 19);
        label.Color = Palette.Gold;
        var pill = Ui.Box(Skin.Pill, label.TextSize.X + 26, 32).At(x, y);
        pill.Add(label);
        return With(pill);
    }

    public Sketch With(Node part)
    {
        table.Add(part);
        return this;
    }

    void Lay(string card, float x, float y)
    {
        var shadow = Resources.Sprite("Textures/Cards/Shadow");
        var picture = card == FaceDown
            ? Res.SpriteBackGet()
            : Res.SpriteGet((Suit)Suits.IndexOf(card[1]), Ranks.IndexOf(card[0]) + 1);
        table.Add(new Image(shadow) { Size = shadow.NativeSize * scale }.At(x, y));
        table.Add(new Image(picture) { Size = cardSize }.At(x, y));
    }

    /// <summary>Bends to the left of its way, or to the right with a negative <paramref name="bow"/>.</summary>
    sealed class CurvedArrow(Vector2 from, Vector2 to, float bow) : Node
    {
        const int Steps = 16;
        const float HeadLength = 11;

        readonly Vector2[] line = Trace(from, to, bow);

        protected override void Draw(Painter painter)
        {
            painter.DrawLine(line, 10, Palette.Ink);
            painter.DrawLine(line, 6, Palette.Gold);
        }

        static Vector2[] Trace(Vector2 from, Vector2 to, float bow)
        {
            var control = (from + to) / 2 + LeftOf(to - from) * bow;
            var heading = Vector2.Normalize(to - control) * HeadLength;
            var shaft = Enumerable.Range(0, Steps + 1).Select(step => (float)step / Steps)
                .Select(share => Vector2.Lerp(Vector2.Lerp(from, control, share), Vector2.Lerp(control, to, share), share));
            return [.. shaft, to - heading + LeftOf(heading), to, to - heading - LeftOf(heading)];
        }

        static Vector2 LeftOf(Vector2 way) => new(-way.Y, way.X);
    }
}
