namespace Tamberlyn.Game;

/// <summary>The panel of a small pop-up: a title, a picture, a few words, and a row of answers.</summary>
static class MessagePanel
{
    const float Width = 620, WideWidth = 700, Height = 560;
    const float ButtonHeight = 80, ButtonGap = 14, LoneButtonWidth = 300;

    /// <summary>The name of the text under the picture.</summary>
    public const string MessageName = "Message";

    /// <param name="key">The message's entry in the string table. Its title's entry ends in "Title".</param>
    /// <param name="illustration">The picture over the message.</param>
    /// <param name="onClose">Answers the close button.</param>
    /// <param name="answers">From left to right. The last is the main one.</param>
    public static DialogPanel Build(string key, string illustration, Action onClose, params Answer[] answers)
    {
        var panel = new DialogPanel(Ui.Localized(key + "Title"), answers.Length > 2 ? WideWidth : Width, Height, onClose);
        var inner = panel.Width - 2 * DialogPanel.Margin;
        panel.Add(Ui.Picture("Glow", 340, 340).At(0, 76)).Color = Palette.Quiet.WithAlpha(0.35f);
        panel.Add(Ui.Picture("Illustrations/" + illustration, 198, 176).At(0, 80));
        panel.Add(Ui.Paragraph(Ui.Localized(key), 27, inner - 20, 112).At(0, -76)).Name = MessageName;

        var width = answers.Length == 1 ? LoneButtonWidth : (inner + ButtonGap) / answers.Length - ButtonGap;
        foreach (var (index, answer) in answers.Index())
        {
            var skin = index == answers.Length - 1 ? Skin.Green : Skin.Blue;
            var x = (index - (answers.Length - 1) / 2f) * (width + ButtonGap);
            panel.Add(Ui.TextButton(skin, Ui.Localized(answer.CaptionKey), width, ButtonHeight, answer.OnClick, answer.Icon))
                .At(Anchors.Bottom, x, DialogPanel.Margin + 4 + ButtonHeight / 2);
        }

        return panel;
    }

    public readonly record struct Answer(string CaptionKey, Action OnClick, string? Icon = null);
}
