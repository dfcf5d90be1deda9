using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The panel that shows a piece's two looks side by side, with the price of the second until it is bought.</summary>
sealed class LookEditor : Image
{
    const float TileWidth = 190, TileHeight = 170, TileY = -14;

    readonly Text title, paint_price_text;
    readonly (Image Picture, Node Marker)[] looks;
    readonly Button normal_btn;

    public LookEditor(Action<FurnitureSlot, int> onChoose, Action onConfirm, Action<FurnitureSlot> onCancel)
    {
        Skin.Panel.Dress(this).Sized(690, 312);
        (BlocksInput, Active) = (true, false);
        title = Add(Ui.Heading("", 30, 400).At(-96, 104));
        looks = [AddLook(0, -200, onChoose), AddLook(1, 8, onChoose)];

        normal_btn = Add(Skin.Gold.Dress(new Button(() => onChoose(Slot!, 1)) { Name = "Buy" }).Sized(156, 52).At(8, -102));
        normal_btn.Add(Ui.Picture("Coin", 30, 30).At(-48, 3));
        paint_price_text = normal_btn.Add(new Text("", 25) { Bold = true, Color = Palette.Ink }.At(17, 3));

        Add(Ui.TextButton(Skin.Green, Ui.Localized("Room.Confirm"), 176, 76, onConfirm).At(214, 32));
        Add(Ui.TextButton(Skin.Blue, Ui.Localized("Room.Cancel"), 176, 76, () => onCancel(Slot!)).At(214, -62));
    }

    /// <summary>The piece being edited; null while the editor is closed.</summary>
    public FurnitureSlot? Slot { get; private set; }

    /// <summary>Shows the piece as the player's record has it, or closes the editor when there is none.</summary>
    public void Show(FurnitureSlot? slot)
    {
        (Slot, Active) = (slot, slot is not null);
        if (slot is null)
            return;
        title.Value = slot.Name;
        foreach (var (look, (picture, marker)) in looks.Index())
            (picture.Sprite, marker.Active) = (slot.Preview(look), look == slot.Look);
        paint_price_text.Value = slot.Price.ToString(CultureInfo.InvariantCulture);
        normal_btn.Active = !slot.HasSecondLook;
    }

    (Image, Node) AddLook(int look, float x, Action<FurnitureSlot, int> onChoose)
    {
        var tile = Add(new Button(() => onChoose(Slot!, look)) { Name = "Look" + look, Sprite = RoomPlan.Sprite("Stand") });
        tile.Sized(TileWidth, TileHeight).At(x, TileY);
        var picture = tile.Add(new Image { Fit = ImageFit.Contain }.Stretch(12, 10, 12, 10));
        var marker = tile.Add(Ui.Box(Skin.Selection).Stretch(-5, -5, -5, -5));
        marker.Add(Ui.Picture("Done", 46, 46).At(Anchors.TopRight, -12, -12));
        return (picture, marker);
    }
}
