namespace Tamberlyn.Game;

// Decorate mode, in which every owned piece carries a button that opens the editor of its two looks.
public sealed partial class RoomView
{
    /// <summary>The look to go back to when the editor is cancelled.</summary>
    int last_select_index;

    public bool painting { get; private set; }

    void ClickPaintButton()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        ClickPaint(move: true);
    }

    /// <summary>Enters or leaves decorate mode; without <paramref name="move"/> the controls jump instead of sliding.</summary>
    void ClickPaint(bool move)
    {
        painting = !painting;
        HidePaintEditor();
        foreach (var (slot, button) in paintBtns)
            button.Active = painting && slot.IsOwned;
        SlideControls(move ? SlideSeconds : 0);
        SliderControl.Instance.SlideTabBar(away: painting);
        CheckReward();
        CheckAvailable();
    }

    void ClickPaintItem(FurnitureSlot slot)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        last_select_index = slot.Look;
        ShowPaintEditor(slot);
        BringIntoView(slot);
    }

    /// <summary>Tries a look on in the room, buying it first if it has to be.</summary>
    void ClickNewItem(FurnitureSlot slot, int look)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        if (look == 0 || slot.HasSecondLook)
        {
            Wear(slot, look);
        }
        else if (CanBuySecondLook(slot))
        {
            Player.NewFurniture[slot.Key] = 1;
            GameHelper.AddCoins(-slot.Price);
            Wear(slot, look);
            GameRoot.Instance.SaveNow();
        }
        else
        {
            UIManager.Instance.SendMessageToUI(Config.UITag.Waring, GameWaringView.Command.OpenCoins);
        }
    }

    void ClickPaintSave()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        HidePaintEditor();
    }

    /// <summary>A second look that was bought meanwhile stays bought.</summary>
    void ClickPaintCancel(FurnitureSlot slot)
    {
        Wear(slot, last_select_index);
        ClickPaintSave();
    }

    void Wear(FurnitureSlot slot, int look)
    {
        slot.Look = look;
        RoomObj.UpdateFurniture(slot);
        paint_editor.Show(slot);
    }

    void HidePaintEditor() => ShowPaintEditor(null);

    void ShowPaintEditor(FurnitureSlot? slot)
    {
        paint_editor.Show(slot);
        paintLayer.Active = slot is null;
        back_btn.Active = painting && slot is null;
        Room_RoomBG.KillTweens();
        Room_RoomBG.TweenY(RoomY(), SlideSeconds);
    }
}
