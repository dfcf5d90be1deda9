/*
 * Assembles the home frame: a backdrop, the pager with its pages and tab bar, and a header with
 * level, coins and settings. The constructor adds them from back to front, and LayOut places the
 * header for the screen's direction before it lays out the pager.
 */
namespace Tamberlyn.Game;

public sealed partial class SliderMenuView
{
    // The header and the tab bar; each page is a screen of its own.
    readonly Node content = new Node("Home") { IsSeenWhole = true }.Stretch();
    readonly Image backdrop;
    readonly SliderControl pager;
    readonly Button Exp, Setting;
    readonly Slider ExpSlider;
    readonly Text CurLevel, expProgress;
    readonly Blocker maskForTouch;

    public SliderMenuView() : base(Config.UITag.SliderMenu)
    {
        Singletons.Register(this);
        Add(content);
        backdrop = content.Add(Ui.Backdrop());
        // Added after the backdrop and before the header, so the pages slide between the two.
        pager = content.Add(new SliderControl());

        Exp = content.Add(new Button(ClickExp) { Name = "Experience" }.Sized(280, 84));
        ExpSlider = Exp.Add(Ui.ProgressBar(Skin.FillGreen, 208, 36).At(34, 0));
        expProgress = ExpSlider.Add(Ui.Heading("", 22, 180));
        var badge = Exp.Add(Ui.Picture("LevelBadge", 88, 88).At(Anchors.Left, 42, 0));
        CurLevel = badge.Add(Ui.Heading("", 30, 44).At(0, 1));

        Coins = content.Add(new CoinCounter(GameMainView.ClickStore));
        Setting = content.Add(Ui.IconButton("Settings", 78, GameMainView.ClickSetting));
        // Added to the view itself after the content, so it lies over the whole frame.
        maskForTouch = Add(new Blocker("Touch mask"));
    }

    public CoinCounter Coins { get; }

    public override void LayOut()
    {
        // Fetched at each layout, so a changed background appears with the next one.
        backdrop.Sprite = Ui.HomeBackground;
        var y = GameHelper.IphoneX() ? -130 : -52;
        if (CanvasInfo.IsHorScreen)
        {
            Exp.At(Anchors.TopLeft, 170, y);
            Coins.At(Anchors.TopRight, -160, y);
            // In landscape the button goes down to the height of the tab bar, which frees the top
            // right corner for the coins.
            Setting.At(Anchors.BottomRight, -74, HomeTabBar.Elevation);
        }
        else
        {
            Exp.At(Anchors.TopLeft, 160, y);
            Coins.At(Anchors.TopRight, -250, y);
            Setting.At(Anchors.TopRight, -62, y);
        }

        ShowTopInStore(isStoreShop);
        // This also ends a glide in progress: the row and the marker jump to the selected page.
        pager.LayOut();
    }
}
