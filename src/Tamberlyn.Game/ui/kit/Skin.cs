/*
 * Pairs a picture's name with its slice border and applies both to an image through Dress, so
 * dressing the same image again changes its look.
 */
namespace Tamberlyn.Game;

/// <summary>A stretchable picture of the interface, with the border that keeps its shape.</summary>
public readonly record struct Skin(string Picture, float Border)
{
    /// <summary>Its outer 16 units are shadow.</summary>
    public static readonly Skin Panel = new("Panel", 56);

    public static readonly Skin Well = new("Well", 22), Tile = new("Tile", 22), Selection = new("Selection", 22);
    public static readonly Skin Pill = new("Pill", 23), Bar = new("Bar", 26), Round = new("Round", 20);
    public static readonly Skin Bubble = new("Bubble", 22), Tag = new("Tag", 14);
    public static readonly Skin Green = new("ButtonGreen", 28), Blue = new("ButtonBlue", 28);
    public static readonly Skin Gold = new("ButtonGold", 28), Red = new("ButtonRed", 28);
    /// <summary>
    /// TabStrip swaps these two on the same button as the choice moves.
    /// </summary>
    public static readonly Skin TabSelected = new("TabSelected", 24), TabNormal = new("TabNormal", 24);
    public static readonly Skin Track = new("Track", 11);
    public static readonly Skin FillGold = new("FillGold", 11), FillGreen = new("FillGreen", 11), FillBlue = new("FillBlue", 11);

    /// <summary>
    /// Looks the sprite up at each call and sets no size. Returning T lets a Button or Slider keep
    /// its type for chained calls.
    /// </summary>
    public T Dress<T>(T image) where T : Image
    {
        (image.Sprite, image.Slice) = (Ui.Sprite(Picture), Border);
        return image;
    }
}
