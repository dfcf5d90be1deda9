namespace Tamberlyn.Game;

/// <summary>The blue panel of a dialog, with its title and, if it has one, its close button.</summary>
public sealed class DialogPanel : Image
{
    /// <summary>The distance from the panel's top edge to where its content may begin.</summary>
    public const float HeaderHeight = 112;

    /// <summary>The distance to keep from the other three edges.</summary>
    public const float Margin = 40;

    public DialogPanel(string title, float width, float height, Action? onClose = null)
    {
        Skin.Panel.Dress(this).Sized(width, height);
        BlocksInput = true;
        Title = Add(Ui.Heading(title, 38, width - 220).At(Anchors.Top, 0, -66));
        if (onClose is not null)
            CloseButton = Add(Ui.CloseButton(onClose).At(Anchors.TopRight, -66, -66));
    }

    public Text Title { get; }

    public Button? CloseButton { get; }
}
