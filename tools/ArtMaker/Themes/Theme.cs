using SkiaSharp;
using static System.FormattableString;

namespace ArtMaker.Themes;

/// <summary>Draws the faces, back, table and thumbnails of one theme from its pieces under art/Themes.</summary>
sealed class Theme
{
    /// <summary>Canvas units.</summary>
    const int TableLongSide = 1280, TableShortSide = 720, ThumbWidth = 280, ThumbHeight = 180;

    /// <summary>Tables are soft and large, so they take fewer pixels and a lower quality than other pictures.</summary>
    const float TableDensity = 1.5f;
    const int TableQuality = 86;

    /// <summary>How many units of the table one unit of its thumbnail shows.</summary>
    const int TableThumbReduction = 3;

    /// <summary>A fan's cards turn about a point this many units below their centres.</summary>
    const int FanRadius = 190;
    const float FanStepDegrees = 11.5f, FanScale = 1.06f;

    readonly PieceLibrary pieces;
    readonly Palette palette;

    public Theme(string name)
    {
        Name = name;
        string[] folders = [Folder("Common"), Folder(name)];
        pieces = new PieceLibrary(folders);
        palette = Palette.Load(folders);

        static string Folder(string child) => Path.Combine(Picture.SourceFolder, "Themes", child);
    }

    public string Name { get; }

    public string SpriteName(Card card) => $"{Name}_{card.Suit}{card.Number}";

    public byte[] Face(Card card) => CardPicture(card);

    public byte[] Back() => CardPicture(null);

    public byte[] Table(bool portrait) => SvgPictures.Render(
        portrait ? TableMarkup(TableShortSide, TableLongSide) : TableMarkup(TableLongSide, TableShortSide),
        SKEncodedImageFormat.Jpeg, TableDensity, TableQuality);

    public byte[] TableThumb() => SvgPictures.Render(
        TableMarkup(ThumbWidth * TableThumbReduction, ThumbHeight * TableThumbReduction),
        SKEncodedImageFormat.Png, (float)Picture.Density / TableThumbReduction);

    public byte[] FaceThumb() => Fan(new('s', Card.Ace), new('d', Card.Jack), new('c', Card.King), new('h', Card.Queen));

    public byte[] BackThumb() => Fan(null, null, null);

    public byte[] ThemeThumb() => Fan(null, new('s', Card.Ace), new('h', Card.King));

    /// <summary>A card centred on the origin: the given face, or the back when there is none.</summary>
    string CardMarkup(Card? face, string scope = "") => face is { } card
        ? pieces.Compose(Use("face"), palette.For(card).With("body", card.Body), scope)
        : pieces.Compose(Use("back"), palette, scope);

    byte[] CardPicture(Card? face) => Png(
        Card.Width, Card.Height, $"""<g transform="translate({Card.Width / 2} {Card.Height / 2})">{CardMarkup(face)}</g>""");

    string TableMarkup(int width, int height) =>
        Document(width, height, pieces.Compose(Use("table"), palette.With("width", $"{width}").With("height", $"{height}")));

    byte[] Fan(params Card?[] cards) => Png(ThumbWidth, ThumbHeight, string.Concat(cards.Select((card, place) =>
    {
        var degrees = (place - (cards.Length - 1) / 2f) * FanStepDegrees;
        var shadow = pieces.Compose(Use("fan-shadow"), palette, $"shadow{place}-");
        return Invariant($"""
            <g transform="translate({ThumbWidth / 2} {ThumbHeight / 2 - 6}) scale({FanScale}) rotate({degrees} 0 {FanRadius})">
            {shadow}{CardMarkup(card, $"card{place}-")}</g>
            """);
    })));

    static string Use(string piece) => $"""<use href="#{piece}"/>""";

    static byte[] Png(int width, int height, string content) =>
        SvgPictures.Render(Document(width, height, content), SKEncodedImageFormat.Png);

    static string Document(int width, int height, string content) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">{content}</svg>""";
}
