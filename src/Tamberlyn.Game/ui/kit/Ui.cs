namespace Tamberlyn.Game;

/// <summary>The parts that screens are built from, in the game's one visual language.</summary>
public static class Ui
{
    // In the order of CommonSetting.Mode.
    static readonly string[] Emblems = ["Klondike", "Spider", "FreeCell", "TriPeaks"];

    /// <summary>A picture under Textures/UI.</summary>
    public static Sprite Sprite(string name) => Resources.Sprite("Textures/UI/" + name);

    public static Image Picture(string name, float width, float height) =>
        new(Sprite(name)) { Name = name, Size = new(width, height), Fit = ImageFit.Contain };

    public static Image Icon(string name, float size) => Picture("Icons/" + name, size, size);

    public static Image Emblem(CommonSetting.Mode game, float size) => Picture("Games/" + Emblems[(int)game], size, size);

    public static Image Box(Skin skin, float width = 0, float height = 0) => skin.Dress(new Image { Size = new(width, height) });

    /// <summary>A picture behind a screen, which also covers the window's margins and takes the clicks that nothing else does.</summary>
    public static Image Backdrop(Sprite? sprite = null) =>
        new(sprite) { Name = "Backdrop", FillsWindow = true, BlocksInput = true, Fit = ImageFit.Cover };

    public static Sprite HomeBackground => Sprite(CanvasInfo.IsHorScreen ? "HomeLandscape" : "HomePortrait");

    /// <summary>The text of a key of the interface's string table.</summary>
    public static string Localized(string key, params object[] args) => LanguageService.Instance.GetFromFile("UINew", key, key, args);

    /// <summary>One line of regular text. With a width it shrinks to fit.</summary>
    public static Text Label(string text, float fontSize, float width = 0) => new(text, fontSize) { Size = new(width, 0) };

    /// <summary>One line of bold text with a shadow.</summary>
    public static Text Heading(string text, float fontSize, float width = 0) =>
        new(text, fontSize) { Size = new(width, 0), Bold = true, Shadow = Palette.TextShadow };

    public static Text Paragraph(string text, float fontSize, float width, float height) =>
        new(text, fontSize) { Size = new(width, height), Wraps = true };

    /// <summary>A captioned button, named after its caption, with an icon before the caption if one is given.</summary>
    public static Button TextButton(Skin skin, string caption, float width, float height, Action onClick, string? icon = null)
    {
        const float Margin = 22, Lip = 3;
        var button = skin.Dress(new Button(onClick) { Name = caption, Size = new(width, height) });
        var iconRoom = icon is null ? 0 : height * 0.6f;
        var label = button.Add(Heading(caption, height * 0.38f, width - 2 * Margin - iconRoom).At(iconRoom / 2, Lip));
        if (icon is not null)
            button.Add(Icon(icon, height * 0.48f).At(-label.TextSize.X / 2 - height * 0.06f, Lip));
        return button;
    }

    /// <summary>A round button, named after its icon.</summary>
    public static Button IconButton(string icon, float size, Action onClick)
    {
        var button = new Button(onClick) { Name = icon, Sprite = Sprite("ButtonRound"), Size = new(size) };
        button.Add(Icon(icon, size * 0.55f).At(0, size * 0.03f));
        return button;
    }

    public static Button CloseButton(Action onClick) => new(onClick) { Name = "Close", Sprite = Sprite("ButtonClose"), Size = new(64) };

    public static Slider ProgressBar(Skin fill, float width, float height) =>
        Skin.Track.Dress(new Slider(Box(fill), inset: 2) { Size = new(width, height) });

    /// <summary>A wheel that turns for as long as it is shown.</summary>
    public static Image Spinner(float size)
    {
        var wheel = Picture("Spinner", size, size);
        wheel.TweenRotation(-360, 1).Eased(Ease.Linear).Loops(Tween.Forever);
        return wheel;
    }

    /// <summary>The red dot that marks something new. It starts hidden.</summary>
    public static Image Notice() => new(Sprite("Dot")) { Name = "Notice", Size = new(28), Active = false };
}
