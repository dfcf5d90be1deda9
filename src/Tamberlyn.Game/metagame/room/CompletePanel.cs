namespace Tamberlyn.Game;

/// <summary>Congratulates the player on the last piece. It sits low and hardly dims the room, which is the real prize.</summary>
sealed class CompletePanel : Node
{
    readonly Popup popup;

    public CompletePanel()
    {
        this.Stretch();
        var panel = new Node("Complete") { Anchor = Anchors.Bottom, Y = 170 };
        panel.Add(new Balloons(new(250, 170)));
        panel.Add(Ui.Box(Skin.Panel, 600, 290));
        panel.Add(Ui.Picture("Ribbon", 504, 132).At(0, 116)).Add(Ui.Heading(Ui.Localized("Room.Complete"), 38, 340).At(0, 17));
        panel.Add(Ui.Paragraph(Ui.Localized("Room.CompleteText"), 26, 500, 80).At(0, 26));
        panel.Add(Ui.TextButton(Skin.Green, Ui.Localized("Room.Admire"), 260, 76, CloseComplete).At(0, -68));
        popup = Add(new Popup(panel, stackTag: null) { Color = Palette.Dim.WithAlpha(0.25f) });
    }

    public void Open() => popup.Open();

    void CloseComplete()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        popup.Close();
    }
}
