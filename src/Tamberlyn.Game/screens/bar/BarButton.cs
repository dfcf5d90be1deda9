namespace Tamberlyn.Game;

/// <summary>An icon over its caption, on a tile that lights up under the pointer. It is named after its caption.</summary>
sealed class BarButton : Button
{
    readonly Image icon;

    public BarButton(string iconName, string captionKey, Action onClick) : base(onClick)
    {
        Name = Ui.Localized(captionKey);
        Skin.Tile.Dress(this);
        icon = Add(Ui.Icon(iconName, 40));
        Caption = Add(Ui.Heading(Name, 19));
    }

    public Text Caption { get; }

    public string Icon
    {
        set => icon.Sprite = Ui.Sprite("Icons/" + value);
    }

    /// <summary>Sizes the button, and its icon and caption with it.</summary>
    public BarButton Fitted(float width, float height)
    {
        icon.Sized(height * 0.48f, height * 0.48f).At(0, height * 0.16f);
        Caption.At(0, height * -0.24f).FontSize = MathF.Round(height * 0.22f);
        return this.Sized(width, height);
    }
}
