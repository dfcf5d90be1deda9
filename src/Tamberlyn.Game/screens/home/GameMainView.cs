/*
 * Answers the taps and messages of the games page, mostly by sending commands to other screens
 * through UIManager. Opening or closing the page is passed on to the home frame, and choosing a
 * game closes the page before its mode screen opens. The click handlers are static, so the frame's
 * header can use two of them without a page at hand.
 */
namespace Tamberlyn.Game;

/// <summary>The games page of the home frame.</summary>
public sealed partial class GameMainView : UIBase
{
    public static void ClickStore()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        // An open theme popup hears of the store first; the store itself is opened in either case.
        if (GameHelper.openThemePopView)
            UIManager.Instance.SendMessageToUI(Config.UITag.ThemePop, ThemePopView.Command.OpenStore);
        UIManager.Instance.SendMessageToUI(Config.UITag.Store, StoreView.Command.Open);
    }

    public static void ClickSetting()
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        UIManager.Instance.SendMessageToUI(Config.UITag.Setting, GameSettingView.Command.Open);
    }

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Open)
            openMain();
        else if (message.Command == Command.Close)
            closeMain();
    }

    protected override void Start()
    {
        base.Start();
        // The stored flag reads the other way round: the tag shows while it is false. It is read
        // only here, so a later change does not reach the tag through this method.
        TripeakNew.Active = !PlayerData.Instance.TripeaksNew;
    }

    static void openMain()
    {
        PlayerData.Instance.backTimes++;
        UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.OpenMain);
    }

    static void closeMain() => UIManager.Instance.SendMessageToUI(Config.UITag.SliderMenu, SliderMenuView.Command.CloseMain);

    static void clickGame(CommonSetting.Mode game)
    {
        // SliderControl sets this while a finger drags the row of pages, so a swipe that began on
        // a tile does not start its game.
        if (GameHelper.mouseDown)
            return;
        GameHelper.startFromDaily = false;
        // Set before any message goes out, so that the screens that answer find the new mode.
        CommonSetting.Instance.GameMode = game;
        closeMain();
        UIManager.Instance.SendMessageToUI(Config.UITag.GameMode, GameModeView.OpenCommandOf(game));
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
    }

    static void ClickMoreGame(int index)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        if (Config.MoreGameUrl(index) is { } link)
            Host.Current.Shell.OpenLink(link);
    }

    public static class Command
    {
        public const int Open = 1, Close = 2;
    }
}
