namespace Tamberlyn.Game;

/// <summary>The theme page of the home frame. It also carries out the player's choices and puts them on the four tables.</summary>
public sealed class ThemeView : UIBase
{
    // Seconds for which a choice whose pictures are at hand may wait for them to be decoded, so that the tables change at once
    // rather than keep the last frame on the screen; the pop-up goes on answering meanwhile.
    const float MostDecodingWait = 0.25f;

    readonly ThemePreview Theme_Top;
    readonly Node themeParent;
    ThemeChoice? awaited;
    float decodingWait;
    bool isDecoding;

    public ThemeView() : base(Config.UITag.Theme)
    {
        Singletons.Register(this);
        Theme_Top = Add(new ThemePreview());
        themeParent = Add(new Node("Theme_Bottom"));
        Panel = themeParent.Add(new ThemePanel().Stretch());
    }

    public static ThemeView Instance => Singletons.Get<ThemeView>();

    public ThemePanel Panel { get; }

    public override void OnMessage(UIMessage message)
    {
        switch (message.Command)
        {
            case Command.RefreshPreview:
                RefreshPreview();
                break;
            case Command.InitCells:
                Panel.initCells();
                break;
            case Command.CheckUnlock:
                Panel.RefreshCells();
                break;
            case Command.RefreshInfo:
                RefreshInfo();
                break;
        }
    }

    public override void LayOut()
    {
        var isShort = CanvasInfo.IsHorScreen && !GameHelper.HorIpad();
        var gap = CanvasInfo.IsHorScreen ? 0 : 24;
        Theme_Top.Sized(CanvasInfo.IsHorScreen ? 1012 : 650, isShort ? 200 : CanvasInfo.IsHorScreen ? 302 : 380);
        themeParent.Size = ThemePanel.WantedSize;

        // Together they lie in the middle of what the header and the tab bar leave free.
        var top = (Theme_Top.Height + gap + themeParent.Height) / 2 + (GameHelper.IphoneX() ? 0 : 24);
        Theme_Top.Y = top - Theme_Top.Height / 2;
        themeParent.Y = top - Theme_Top.Height - gap - themeParent.Height / 2;
        Panel.LayOut();
        // The cells fill the list's new size: the pop-up that holds the panel takes its own first.
        if (ThemePopView.Instance.HoldsPanel)
            UIManager.Instance.SendMessageToUI(Config.UITag.ThemePop, ThemePopView.Command.Reset);
        Panel.initCells();
        if (ThemeManager.Instance.configLoaded)
            Theme_Top.Refresh();
    }

    /// <summary>Applies the choice as soon as everything it needs has arrived, behind the loading overlay if that takes time.</summary>
    public void Choose(ThemeChoice choice)
    {
        (awaited, decodingWait) = (choice, MostDecodingWait);
        if (!ApplyWhenComplete())
            UIManager.Instance.SendMessageToUI(Config.UITag.Loading, GameLoadingView.Command.Open);
    }

    /// <summary>Offers coins for an item that the player cannot afford; on the home page, below the preview.</summary>
    public void OfferCoins() => UIManager.Instance.SendMessageToUI(
        Config.UITag.Waring, GameWaringView.Command.OpenCoins, GameHelper.openThemePopView ? null : Theme_Top);

    /// <summary>The theme pop-up has done with the panel.</summary>
    public void TakePanelBack() => themeParent.Add(Panel);

    protected override void Start()
    {
        base.Start();
        for (var index = 0; index < ThemeCatalogue.ShippedCount; index++)
        {
            ThemeKind.CardFace.Unlock(index);
            ThemeKind.CardBack.Unlock(index);
            ThemeKind.Table.Unlock(index);
        }
    }

    protected override void Update()
    {
        if (!isDecoding)
            return;
        decodingWait -= Stage.UnscaledDeltaTime;
        ApplyWhenComplete();
    }

    /// <returns>Whether the choice's pictures are at hand, although they may still be being decoded.</returns>
    bool ApplyWhenComplete()
    {
        if (awaited is not { } choice)
            return true;
        if (!choice.Fetch(() => ApplyWhenComplete()))
            return false;
        isDecoding = decodingWait > 0 && !choice.Foresee();
        if (isDecoding)
        {
            Stage.WakeIn(0);
            return true;
        }

        awaited = null;
        choice.Apply();
        GameRoot.Instance.SaveNow();
        RefreshPreview();
        UIManager.Instance.SendMessageToUI(Config.UITag.Loading, GameLoadingView.Command.Close);
        return true;
    }

    void RefreshPreview()
    {
        Panel.RefreshCells();
        Theme_Top.Refresh();
        UIManager.Instance.SendMessageToUI(Config.UITag.Splash, SplashView.Command.Close);
        foreach (var page in GamePages.All)
        {
            page.RefreshCardFace();
            page.RefreshCardBack();
            page.RefreshBackground();
        }

        RefreshInfo();
    }

    void RefreshInfo()
    {
        Panel.RefreshInfo();
        SliderControl.Instance.ShowNotice(SliderControl.Tab.Themes, ThemeKind.All.Any(kind => kind.NewMarks.Count > 0));
    }

    public static class Command
    {
        public const int RefreshPreview = 1, InitCells = 2, CheckUnlock = 3, RefreshInfo = 5;
    }
}
