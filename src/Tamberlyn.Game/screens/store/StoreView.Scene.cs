/*
 * Builds the store's contents once and arranges them anew in each LayOut. The panel holds the
 * advert offer, split into prize and pitch, and two tips on other ways to earn coins. The counter
 * hangs from the popup instead of the panel, and is placed by world position to match the home's.
 */
namespace Tamberlyn.Game;

public sealed partial class StoreView
{
    readonly CoinCounter counter;
    readonly Image offer;
    readonly Node prize, pitch;
    readonly Image[] tips;

    /// <summary>
    /// The size of 0 by 0 is only a start: LayOut gives the panel its real size.
    /// </summary>
    public StoreView() : base(Config.UITag.Store, Ui.Localized("Store.Title"), 0, 0)
    {
        Singletons.Register(this);
        counter = Popup.Add(new CoinCounter());

        offer = Panel.Add(Ui.Box(Skin.Well));
        prize = offer.Add(new Node { Clips = true }.Sized(330, 330));
        prize.Add(Ui.Picture("Rays", 330, 330)).Color = Palette.Gold.WithAlpha(0.6f);
        prize.Add(Ui.Picture("Illustrations/CoinPile", 270, 240));

        pitch = offer.Add(new Node("Offer"));
        // The caption takes its number from AdvertCoins, the constant that rewardCoins pays out,
        // so the two stay in step.
        pitch.Add(Ui.Heading(Ui.Localized("Store.Offer", AdvertCoins), 54).At(0, 84)).Color = Palette.Gold;
        pitch.Add(Ui.Label(Ui.Localized("Store.OfferNote"), 27).At(0, 24));
        pitch.Add(Ui.TextButton(Skin.Green, Ui.Localized("Store.Watch"), 300, 92, ClickWatch, "Video").At(0, -66));

        tips = [AddTip("Trophy", "Store.Wins"), AddTip("Gift", "Store.Gift")];
    }

    public override void LayOut()
    {
        var isWide = CanvasInfo.IsHorScreen;
        Panel.Sized(isWide ? 1242 : 677, isWide ? 603 : 967).At(0, isWide ? -50 : -80);
        Popup.OpenScale = !isWide ? 1 : GameHelper.HorIpad() ? 0.95f : 0.8f;
        if (isWide)
        {
            // Offer and tips share their top and bottom edges: 440 about -36 spans -256 to 184, as
            // do the two tips of 212 with a gap of 16 between them.
            offer.Sized(740, 440).At(-208, -36);
            prize.At(-196, 0);
            pitch.At(160, 0);
            tips[0].Sized(396, 212).At(380, 78);
            tips[1].Sized(396, 212).At(380, -150);
        }
        else
        {
            // Here everything is stacked: the offer ends at -183, and the first tip begins at
            // -198.
            offer.Sized(592, 550).At(0, 92);
            prize.At(0, 116);
            pitch.At(0, -132);
            tips[0].Sized(592, 116).At(0, -256);
            tips[1].Sized(592, 116).At(0, -382);
        }

        // Right over the home's own counter, so that one seems to become the other.
        counter.WorldPosition = SliderMenuView.Instance.Coins.WorldPosition;
    }

    /// <summary>One of the other ways to come by coins.</summary>
    Image AddTip(string picture, string key)
    {
        var tip = Panel.Add(Ui.Box(Skin.Tile));
        tip.Add(Ui.Picture("Illustrations/" + picture, 117, 104).At(Anchors.Left, 72, 2));
        tip.Add(new Text(Ui.Localized(key), 27) { Wraps = true, Align = Anchors.Left }.Stretch(140, 8, 16, 12));
        return tip;
    }
}
