using System.Globalization;

namespace Tamberlyn.Game;

/// <summary>The home frame: the header with level, experience and coins, over the four pages and their tab bar.</summary>
public sealed partial class SliderMenuView : UIBase
{
    bool isStoreShop;

    public static SliderMenuView Instance => Singletons.Get<SliderMenuView>();

    /// <summary>The home is on show, and no game is.</summary>
    public bool IsOpen => content.Visible;

    public override void OnMessage(UIMessage message)
    {
        switch (message.Command)
        {
            case Command.OpenMain:
                openMain();
                break;
            case Command.CloseMain:
                closeMain();
                break;
            case Command.UpdateExp:
                UpdateExp();
                break;
            case Command.UpdateLevel:
                UpdateLevel();
                break;
            case Command.UpdateCoin:
                Coins.Refresh();
                break;
            case Command.BlockTouch or Command.AllowTouch:
                maskForTouch.Active = message.Command == Command.BlockTouch;
                break;
        }
    }

    /// <summary>The store shows the coins itself, and in landscape the rest of the header gives way to it too.</summary>
    public void ShowTopInStore(bool storeIsOpen)
    {
        isStoreShop = storeIsOpen;
        Coins.Visible = !storeIsOpen;
        Exp.Visible = Setting.Visible = !(storeIsOpen && CanvasInfo.IsHorScreen);
    }

    protected override void Start()
    {
        base.Start();
        UpdateExp();
        UpdateLevel();
        Coins.Refresh();
    }

    void openMain()
    {
        content.Visible = true;
        expProgress.Visible = false;
    }

    // Hidden, never switched off: the pages' routines go on during a game.
    void closeMain() => content.Visible = false;

    void UpdateExp()
    {
        ExpSlider.Set(GameHelper.GetLevelExp(), GameHelper.GetLevelUpExp(), PlayerData.Instance.Exps);
        expProgress.Value = FormattableString.Invariant($"{ExpSlider.Value}/{ExpSlider.Max}");
    }

    void UpdateLevel() => CurLevel.Value = PlayerData.Instance.Level.ToString(CultureInfo.InvariantCulture);

    void ClickExp()
    {
        expProgress.KillTweens();
        (expProgress.Visible, expProgress.Scale) = (true, new(0.6f));
        expProgress.TweenScale(1, 0.2f).Eased(Ease.OutBack(3));
    }

    public static class Command
    {
        public const int OpenMain = 1, CloseMain = 2;
        public const int UpdateExp = 3, UpdateLevel = 4, UpdateCoin = 5;
        public const int SplashClosed = 7;
        public const int BlockTouch = 8, AllowTouch = 9;
    }
}
