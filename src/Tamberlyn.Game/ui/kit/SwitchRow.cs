namespace Tamberlyn.Game;

/// <summary>A list row with an icon, a caption and an on-off switch. The whole row is the button, named after its caption.</summary>
public sealed class SwitchRow : Button
{
    readonly Image lever;

    public SwitchRow(string icon, string caption, Action onClick) : base(onClick)
    {
        Name = caption;
        Skin.Tile.Dress(this).Sized(560, 80);
        Add(Ui.Icon(icon, 42).At(Anchors.Left, 44, 0));
        Add(new Text(caption, 28) { Bold = true, Align = Anchors.Left }.Stretch(left: 82, right: 126));
        lever = Add(Ui.Picture("SwitchOff", 96, 52).At(Anchors.Right, -68, 0));
    }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            lever.Sprite = Ui.Sprite(value ? "SwitchOn" : "SwitchOff");
        }
    }
}
