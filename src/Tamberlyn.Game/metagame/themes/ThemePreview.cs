/*
 * Builds a clipped window with three fanned backs and two faces over a table picture, then fills
 * the images from Res in Refresh. Refresh also fits the cards to the current height, so it has to
 * follow a change of size as well as of choice.
 */
namespace Tamberlyn.Game;

/// <summary>A corner of a table, showing the chosen table, faces and back together.</summary>
public sealed class ThemePreview : Image
{
    const float FrameWidth = 26;

    static readonly Vector2 CardSize = new(118, 156);
    static readonly int[] FaceNumbers = [13, 9];

    readonly Node cards;
    readonly Image tableBG;
    readonly Image[] cardBack, cardFace;

    public ThemePreview()
    {
        Skin.Panel.Dress(this);
        var window = Add(new Node { Clips = true }.Stretch(FrameWidth + 4, FrameWidth, FrameWidth + 4, FrameWidth + 4));
        tableBG = window.Add(new Image { Fit = ImageFit.Cover }.Stretch());
        cards = window.Add(new Node());
        cardBack = [Card(-190, -4, 9), Card(-160, 2, 0), Card(-130, -2, -9)];
        cardFace = [Card(90, 0, 7), Card(175, -2, -8)];
    }

    public void Refresh()
    {
        var isWide = CanvasInfo.IsHorScreen;
        tableBG.Sprite = Res.SpriteBgGet(verticle: false);
        // Cards shrink to fit inside the frame but are never enlarged: in landscape a height of
        // 200 gives (200 - 52) / (156 + 30), about 0.8, while 302 gives 1.
        cards.Scale = new(Math.Min(1, (Height - 2 * FrameWidth) / (CardSize.Y + (isWide ? 30 : 50))));
        foreach (var back in cardBack)
            back.Sprite = Res.SpriteBackGet();
        foreach (var (face, number) in cardFace.Zip(FaceNumbers))
            face.Sprite = Res.SpriteGet(Suit.Spade, number);
    }

    /// <summary>
    /// Returns the card, not its shadow; as the shadow's child it shares the shadow's place and
    /// tilt.
    /// </summary>
    Image Card(float x, float y, float angle)
    {
        var shadow = cards.Add(new Image(Resources.Sprite("Textures/Cards/Shadow")) { Rotation = angle }.Sized(137, 175).At(x, y));
        return shadow.Add(new Image { Size = CardSize });
    }
}
