namespace Tamberlyn.Game;

/// <summary>
/// Keeps the player waiting while the pictures of a chosen theme download. The back key does not close it. Once the theme is
/// on, the overlay lingers and fades out over 0.8 s, and the player may tap what lies under it meanwhile.
/// </summary>
public sealed class GameLoadingView : UIBase
{
    static readonly PopupMotion Slow = new()
    {
        FadeIn = 0.5f,
        ScaleIn = 0.5f,
        Opening = Ease.OutBack(),
        FadeOutDelay = 0.3f,
        FadeOut = 0.5f,
        ScaleOut = 0.5f,
        Closing = Ease.InBack(),
    };

    readonly Popup mask;

    public GameLoadingView() : base(Config.UITag.Loading)
    {
        Singletons.Register(this);
        var loadingPanel = Ui.Box(Skin.Panel, 320, 270);
        loadingPanel.Add(Ui.Spinner(96).At(0, 30));
        loadingPanel.Add(Ui.Heading(Ui.Localized("Loading.Title"), 30).At(0, -62));
        mask = Add(new Popup(loadingPanel, stackTag: null) { Motion = Slow, HoldsInputWhileClosing = false });
    }

    public static GameLoadingView Instance => Singletons.Get<GameLoadingView>();

    public bool IsOpen => mask.IsOpen;

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Open)
            mask.Open();
        else if (message.Command == Command.Close)
            mask.Close();
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
