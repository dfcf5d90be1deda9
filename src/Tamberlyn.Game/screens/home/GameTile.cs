/*
 * Shows one game as a button that can take either of two shapes, upright or wide. The constructor
 * makes the parts for both, many with a size of 0, and a layout method must then size them and
 * show either the band or the play sign. Since a tile may change shape, each layout sets again
 * whatever the other one changes.
 */
namespace Tamberlyn.Game;

/// <summary>A game's button on the home page, named after the game.</summary>
sealed class GameTile : Button
{
    const float Border = 40;

    readonly Image rays, emblem, band, play;
    readonly Text title, tagline;

    public GameTile(CommonSetting.Mode game, Action onClick) : base(onClick)
    {
        Name = GamePages.TitleOf(game);
        // The enum member's name is part of the keys: Spider needs the skin Home/TileSpider and
        // the text Main.Tagline.Spider. Renaming a member means renaming those too.
        new Skin("Home/Tile" + game, Border).Dress(this);
        // The rays are larger than the emblem and would spill over the tile, so a node of their
        // own clips them. The tile itself does not clip here, which lets a tag hang over its
        // corner.
        rays = Add(new Node { Clips = true }.Stretch(12, 8, 12, 20)).Add(Ui.Picture("Rays", 0, 0));
        rays.Color = Color.White.WithAlpha(0.45f);
        emblem = Add(Ui.Emblem(game, 0));
        band = Add(Ui.Box(Skin.Round));
        band.Color = Palette.TextShadow.WithAlpha(0.34f);
        title = Add(Ui.Heading(Name, 0));
        tagline = Add(Ui.Label(Ui.Localized("Main.Tagline." + game), 0));
        play = Add(Ui.Box(Skin.Gold, 220, 76));
        play.Add(Ui.Icon("Play", 34).At(-48, 4)).Color = Palette.Ink;
        play.Add(new Text(Ui.Localized("Main.Play"), 32) { Bold = true, Color = Palette.Ink }.At(18, 4));
    }

    /// <summary>The emblem over a band with the name.</summary>
    public void LayOutUpright(float width, float height, float x, float y)
    {
        this.Sized(width, height).At(x, y);
        // A portrait tile of 684 / 3 = 228 gets the small type; one of 840 / 3 = 280 gets the
        // larger.
        var isSmall = width < 250;
        var bandY = -height / 2 + 70;
        // The smaller limit keeps the emblem square and clear of the edges: 228 by 316 gives
        // min(184, 180) = 180.
        PlaceEmblem(Math.Min(width - 44, height - 136), 0, 50);
        band.Sized(width - 38, 84).At(0, bandY);
        (title.FontSize, tagline.FontSize) = isSmall ? (32, 19) : (36, 21);
        title.At(0, bandY + 14);
        tagline.At(0, bandY - 22);
        (band.Visible, play.Visible) = (true, false);
    }

    /// <summary>The emblem beside the name and an invitation to play.</summary>
    public void LayOutWide(float width, float height, float x, float y)
    {
        this.Sized(width, height).At(x, y);
        var textX = width * 0.2f;
        PlaceEmblem(height - 64, -width * 0.24f, 8);
        (title.FontSize, tagline.FontSize) = (56, 26);
        title.At(textX, 78);
        tagline.At(textX, 26);
        play.At(textX, -52);
        (band.Visible, play.Visible) = (false, true);
    }

    void PlaceEmblem(float size, float x, float y)
    {
        emblem.Sized(size, size).At(x, y);
        rays.Sized(size * 1.9f, size * 1.9f).At(x, y);
    }
}
