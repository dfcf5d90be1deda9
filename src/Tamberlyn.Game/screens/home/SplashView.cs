/*
 * Covers the screen at launch with a backdrop, title art, bobbing emblems and a spinner, and takes
 * the cover away on a Close message. That message starts the backdrop's fade and advert mediation
 * together. When the fade completes, OnFaded tells the home frame, switches this view off, and
 * then has stored wins finished and the room unlock offered if it is due.
 */
namespace Tamberlyn.Game;

/// <summary>Covers everything from the launch until the chosen theme has been applied.</summary>
public sealed class SplashView : UIBase
{
    const float FadeSeconds = 0.2f;

    readonly Image backdrop;
    readonly Node SplashItem;

    public SplashView() : base(Config.UITag.Splash)
    {
        Singletons.Register(this);
        backdrop = Add(Ui.Backdrop());
        SplashItem = backdrop.Add(new Node("Title"));

        var light = SplashItem.Add(Ui.Picture("Glow", 1000, 760).At(0, 130));
        (light.Fit, light.Color) = (ImageFit.Stretch, Palette.Quiet.WithAlpha(0.45f));
        SplashItem.Add(Ui.Picture("Logo", 620, 310).At(0, 130));
        foreach (var game in Enum.GetValues<CommonSetting.Mode>())
        {
            // The 1.5 centres mode values 0 to 3 about the middle: x comes to -219, -73, 73 and
            // 219.
            var emblem = SplashItem.Add(Ui.Emblem(game, 124).At(((int)game - 1.5f) * 146, -120));
            // Each emblem starts 0.12 seconds after the one before, so the bobbing runs along the
            // row as a wave.
            emblem.TweenY(-106, 0.4f).Delayed(0.12f * (int)game).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
        }

        SplashItem.Add(Ui.Spinner(56).At(0, -256));
    }

    public static SplashView Instance => Singletons.Get<SplashView>();

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Close)
            closeSplash();
    }

    public override void LayOut()
    {
        backdrop.Sprite = Ui.HomeBackground;
        SplashItem.Y = CanvasInfo.IsHorScreen ? 0 : 50;
    }

    protected override void Start()
    {
        base.Start();
        XTrack.SendWith(XTrack.SPLASH_START);
    }

    // This runs again, unseen, whenever a theme is applied later.
    void closeSplash()
    {
        backdrop.TweenAlpha(0, FadeSeconds).OnComplete(OnFaded);
        MediationManager.Instance.InitMediation();
    }

    void OnFaded()
    {
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.SplashClosed);
        Active = false;
        GameRoot.Instance.FinishStoredWins();
        // The pattern fails on a null record too. The unlock view opens only from RoomLevel up and
        // while the room tutorial is still to be done.
        if (PlayerData.Instance is { Level: >= GameHelper.RoomLevel, RoomTutorial: false })
        {
            SliderControl.Instance.UpdateRoomIcon();
            UIManager.Instance.SendMessageToUI(Config.UITag.UnLock, UnLockRoomView.Command.Open, true);
        }

        XTrack.SendWith(XTrack.SPLASH_END);
    }

    public static class Command
    {
        public const int Close = 2;
    }
}
