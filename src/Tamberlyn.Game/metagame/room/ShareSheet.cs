/*
 * Offers a picture and its text for copying to the clipboard, in a popup of its own. Open fills in
 * the preview, text and advice line, and the copy button then hands exactly those shown values to
 * the host's shell. Success closes the popup and calls onShared; failure leaves it open with an
 * alert in the advice line. Open must run before a copy, since the picture has no sprite until
 * then.
 */
namespace Tamberlyn.Game;

/// <summary>A desktop has no share sheet, so this one offers to put a picture and its words on the clipboard.</summary>
sealed class ShareSheet : Node
{
    readonly Action onShared;
    readonly Popup popup;
    readonly Image picture;
    readonly Text words, advice;

    /// <param name="onShared">Called when the clipboard has taken them; not when the player cancels.</param>
    public ShareSheet(Action onShared)
    {
        this.onShared = onShared;
        this.Stretch();
        var panel = Ui.Box(Skin.Panel, 650, 400);
        var well = panel.Add(Ui.Box(Skin.Well, 570, 160).At(0, 80));
        picture = well.Add(new Image { Fit = ImageFit.Contain }.Sized(200, 130).At(-170, 0));
        words = well.Add(Ui.Paragraph("", 20, 325, 140).At(108, 0));
        words.Align = Anchors.Left;
        advice = panel.Add(Ui.Label("", 23, 560).At(0, -34));
        panel.Add(Ui.TextButton(Skin.Blue, Ui.Localized("Room.Cancel"), 260, 80, ClickCancel).At(-145, -116));
        panel.Add(Ui.TextButton(Skin.Green, Ui.Localized("Share.Copy"), 260, 80, ClickCopy, "Copy").At(145, -116));
        popup = Add(new Popup(panel, stackTag: null));
    }

    /// <summary>
    /// Resets the advice text and its colour each time, which clears the alert that a failed copy
    /// may have left from an earlier opening.
    /// </summary>
    public void Open(Sprite shared, string subject, string text)
    {
        (picture.Sprite, words.Value) = (shared, $"{subject}\n{text}");
        (advice.Value, advice.Color) = (Ui.Localized("Share.Advice"), Palette.Quiet);
        popup.Open();
    }

    void ClickCancel()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        popup.Close();
    }

    void ClickCopy()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        // Returning early on failure keeps the popup open, so the player can press the button
        // again or cancel, and onShared is not called.
        if (!Host.Current.Shell.CopyToClipboard(picture.Sprite!.EncodePng(), words.Value))
        {
            (advice.Value, advice.Color) = (Ui.Localized("Share.CopyFailed"), Palette.Alert);
            return;
        }

        popup.Close();
        onShared();
    }
}
