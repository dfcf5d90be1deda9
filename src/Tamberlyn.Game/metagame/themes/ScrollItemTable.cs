/*
 * Shows one catalogue item of a given ThemeKind and lets the player choose or buy it.
 * ScrollCellIndex binds the cell to an index, and the click handlers and Refresh then work from
 * that field. Refresh derives the whole state anew from the kind and the thumbnails, and is also
 * the callback for a thumbnail that arrives late. Prices, ownership and what a choice sets come
 * from ThemeKind, while ThemeView carries the choice out.
 */
using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>A cell of one of the theme screen's lists: an item's thumbnail and name, and its price until it is owned.</summary>
public sealed class ScrollItemTable : Node
{
    const float CaptionHeight = 58, Inset = 8;

    readonly ThemeKind kind;
    readonly Image bg, image, selected, info, padlock;
    readonly Text text, PriceText;
    readonly Button btn, buy;
    int index;

    public ScrollItemTable(ThemeKind kind)
    {
        this.kind = kind;
        btn = Add(Skin.Tile.Dress(new Button(Click) { Name = "Choose", DisabledAlpha = 1 }).Stretch());
        var window = btn.Add(Ui.Box(Skin.Well).Stretch(Inset, Inset, Inset, CaptionHeight));
        var pictures = window.Add(new Node { Clips = true }.Stretch(4, 4, 4, 4));
        bg = pictures.Add(new Image { Fit = ImageFit.Cover }.Stretch());
        image = pictures.Add(new Image { Fit = kind == ThemeKind.Table ? ImageFit.Cover : ImageFit.Contain }.Stretch());
        text = btn.Add(Ui.Heading("", 26, 190).At(Anchors.Bottom, 0, 33));

        padlock = btn.Add(Ui.Box(Skin.Pill, 46, 46).At(Anchors.TopRight, -38, -38));
        padlock.Add(Ui.Icon("Lock", 28));
        selected = btn.Add(Ui.Box(Skin.Selection).Stretch(-3, -3, -3, -1));
        selected.Add(Ui.Picture("Done", 50, 50).At(Anchors.TopRight, -32, -32));
        info = btn.Add(Ui.Box(Skin.Tag, 76, 36).At(Anchors.TopLeft, 48, -30));
        info.Add(Ui.Heading(Ui.Localized("Theme.New"), 20));

        // Added beside btn, not inside it, because Refresh disables btn while the item is for
        // sale, which is just when this button has to respond.
        buy = Add(Skin.Green.Dress(new Button(ClickUnlock) { Name = "Buy" }).Sized(156, 56).At(Anchors.Bottom, 0, CaptionHeight + 26));
        buy.Add(Ui.Picture("Coin", 32, 32).At(-46, 4));
        PriceText = buy.Add(Ui.Heading("", 26, 86).At(18, 4));
    }

    /// <summary>Shows the item of a catalogue index.</summary>
    public void ScrollCellIndex(int idx)
    {
        index = idx;
        var name = kind.Items.Names[index];
        Name = $"{kind.Name} {name}";
        text.Value = kind.Items.ShownNames[index];
        if (index >= ThemeCatalogue.ShippedCount)
            UIManager.Instance.SendMessageToUI(Config.UITag.Theme, ThemeView.Command.RefreshInfo);
        // Remove returns true only if the mark was still there, so the tag shows on the binding
        // that clears it and is gone the next time the item is bound. Shipped items skip the
        // lookup.
        info.Active = index >= ThemeCatalogue.ShippedCount && kind.NewMarks.Remove(name);
        Refresh();
    }

    /// <summary>Shows the thumbnails as far as they have arrived, and whether the item is chosen, owned or for sale.</summary>
    public void Refresh()
    {
        var choice = kind.ChoiceOf(index);
        image.Sprite = Thumbnail(kind, index);
        // A theme's own picture lies over the thumbnail of the table it contains; the other kinds
        // have no backdrop.
        bg.Sprite = kind == ThemeKind.Theme ? Thumbnail(ThemeKind.Table, choice.Table!.Value) : null;
        selected.Active = choice.IsCurrent;

        var price = kind.PriceOf(index);
        // A price of zero also covers items that are free but not yet owned, such as a theme whose
        // parts the player already has. Recording the unlock keeps the item owned even if its
        // computed price changes later, and for a theme it unlocks the parts too.
        if (price == 0 && index >= ThemeCatalogue.ShippedCount)
            kind.Unlock(index);
        // Nothing is bought or chosen unseen.
        var isSeen = image.Sprite is not null;
        PriceText.Value = price.ToString(CultureInfo.InvariantCulture);
        buy.Active = isSeen && price > 0;
        btn.Interactable = isSeen && price == 0;
        // The padlock also covers an item whose thumbnail has not arrived, but gives way to the
        // selection frame on the current one.
        padlock.Active = !btn.Interactable && !selected.Active;
    }

    /// <summary>
    /// Null until the picture is at hand. The callback reads the index afresh, so an arrival for an
    /// item bound earlier merely redraws the present one.
    /// </summary>
    Sprite? Thumbnail(ThemeKind of, int item) => Res.ThumbGet(of.Name, item, of.Items.Names[item], Refresh);

    void Click() => ThemeView.Instance.Choose(kind.ChoiceOf(index));

    void ClickUnlock()
    {
        // Read before Unlock, after which PriceOf would return zero and nothing would be deducted.
        var price = kind.PriceOf(index);
        if (PlayerData.Instance.Coins < price)
        {
            ThemeView.Instance.OfferCoins();
        }
        else
        {
            kind.Unlock(index);
            GameHelper.AddCoins(-price);
            // Saves after the unlock and the deduction, so that the record holds both.
            GameRoot.Instance.SaveNow();
            UIManager.Instance.SendMessageToUI(Config.UITag.Theme, ThemeView.Command.CheckUnlock);
            // Chooses the item just bought, as a tap on the cell would.
            Click();
            XTrack.SendWith(XTrack.THEME_BUY_END, (kind.EventKey, index));
        }

        XTrack.SendWith(XTrack.THEME_BUY_START, (kind.EventKey, index));
    }
}
