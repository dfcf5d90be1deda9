namespace Tamberlyn.Game;

/// <summary>
/// The theme lists over a running game. It borrows the theme page's panel, and leaves the table in view so that a choice shows
/// on it at once.
/// </summary>
public sealed class ThemePopView : UIBase
{
    readonly Popup mask;
    readonly DialogPanel themePopPanel;
    readonly Node panelHolder;

    public ThemePopView() : base(Config.UITag.ThemePop)
    {
        Singletons.Register(this);
        themePopPanel = new(Ui.Localized("Theme.TabTheme"), 400, 0, closeThemePop) { Anchor = Anchors.Bottom, Pivot = Anchors.Bottom };
        mask = Add(new Popup(themePopPanel, uiTag) { Color = Palette.Dim.WithAlpha(0.2f) });
        mask.CloseOnClickBeside(closeThemePop);
        mask.Hidden += () => ThemeView.Instance.TakePanelBack();
        panelHolder = themePopPanel.Add(new Node { Pivot = Anchors.Top }.At(Anchors.Top, 0, -DialogPanel.HeaderHeight));

        coinPanel = themePopPanel.Add(new CoinCounter(ClickStore) { Width = 210 }.At(Anchors.TopLeft, 152, -66));
    }

    public static ThemePopView Instance => Singletons.Get<ThemePopView>();

    /// <summary>The coin counter, at which the coin flight aims while the pop-up is open.</summary>
    public CoinCounter coinPanel { get; }

    public override void OnMessage(UIMessage message)
    {
        switch (message.Command)
        {
            case Command.Open:
                openThemePop();
                break;
            case Command.Close:
                closeThemePop();
                break;
            case Command.UpdateCoins:
                updateCoins();
                break;
            case Command.Reset:
                LayOut();
                break;
        }
    }

    /// <summary>The theme page's panel lies in the pop-up, from its opening until it has faded out.</summary>
    public bool HoldsPanel => mask.Active;

    public override void LayOut()
    {
        panelHolder.Size = ThemePanel.WantedSize;
        themePopPanel.Size = panelHolder.Size + new Vector2(56, DialogPanel.HeaderHeight + 26);
    }

    static void ClickStore() => UIManager.Instance.SendMessageToUI(Config.UITag.Store, StoreView.Command.Open);

    void openThemePop()
    {
        if (!mask.Open())
            return;
        panelHolder.Add(ThemeView.Instance.Panel);
        GameHelper.openThemePopView = true;
        updateCoins();
        UIManager.Instance.SendMessageToUI(Config.UITag.Theme, ThemeView.Command.InitCells);
        GameView.Instance.HideTop();
    }

    void closeThemePop()
    {
        if (!mask.Close())
            return;
        GameHelper.openThemePopView = false;
        GameView.Instance.ShowTop();
    }

    void updateCoins() => coinPanel.Refresh();

    public static class Command
    {
        public const int Open = 1, Close = 2, UpdateCoins = 3, OpenStore = 4, CloseStore = 5, Reset = 6;
    }
}
