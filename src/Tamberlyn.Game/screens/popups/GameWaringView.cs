namespace Tamberlyn.Game;

/// <summary>The game's small pop-ups. Each opens with an odd command and closes with the next even one, its close code.</summary>
public sealed partial class GameWaringView : UIBase
{
    const int GiftCoins = 100;
    const int AdvertCoins = 50;
    // Units between a pop-up's panel and what it leaves in view, and the edge of the screen.
    const float Margin = 12;

    // The close codes of the open pop-ups, the topmost last.
    readonly List<int> viewIndex = [];
    // By close code: what the pop-up was opened beneath and leaves in view.
    readonly Dictionary<int, Node> keptInView = [];

    public static GameWaringView Instance => Singletons.Get<GameWaringView>();

    /// <summary>Tells whether the pop-up that this command opens is open.</summary>
    public bool IsOpen(int openCommand) => viewIndex.Contains(openCommand + 1);

    public override void OnMessage(UIMessage message)
    {
        if (message.Command == Command.Back)
            BackClick();
        else if (popups.ContainsKey(message.Command))
            Close(message.Command);
        else if (message is { Command: Command.OpenNoSave, Argument: string problem })
            TellNoSave(problem);
        else if (popups.ContainsKey(message.Command + 1))
            Open(message.Command + 1, message.Argument as Node);
    }

    public override void LayOut()
    {
        foreach (var code in viewIndex)
            Place(popups[code], keptInView.GetValueOrDefault(code));
    }

    static void Send(Config.UITag tag, int command) => UIManager.Instance.SendMessageToUI(tag, command);

    static void GiveCoins(int coins)
    {
        PlayerData.Instance.Coins += coins;
        Send(Config.UITag.Store, StoreView.Command.FlyCoins);
    }

    static void TrackOptionChange(string answer) =>
        XTrack.SendWith(XTrack.OPTION_CHANGE, GameProfile.Current.OptionEventKey is { } key ? [(key, answer)] : []);

    /// <summary>Centres the panel on the screen, or in the room below what it leaves in view, shrunk if that is short.</summary>
    static void Place(Popup popup, Node? keepInView)
    {
        var room = popup.Rect;
        if (keepInView is not null)
        {
            var top = popup.ToLocal(keepInView.WorldRect.Min).Y - Margin;
            room = new(room.Min + new Vector2(0, Margin), room.Max with { Y = top });
        }

        popup.OpenScale = Math.Min(1, room.Size.Y / popup.Panel.Height);
        popup.Panel.LocalPosition = room.Center;
    }

    /// <param name="keepInView">What the pop-up is to leave whole; none centres it.</param>
    void Open(int code, Node? keepInView = null)
    {
        var network = code == Command.CloseNetwork;
        if (network)
        {
            Log.Debug("openNetworkWaring");
            Send(Config.UITag.Loading, GameLoadingView.Command.Close);
        }

        // A pop-up that is open already stays as it is.
        if (!popups[code].IsOpen)
        {
            if (keepInView is null)
                keptInView.Remove(code);
            else
                keptInView[code] = keepInView;
            Place(popups[code], keepInView);
            popups[code].Open();
            popups[code].BringToFront();
            viewIndex.Add(code);
            if (code == Command.CloseCoins)
                XTrack.SendWith(XTrack.NO_COINS_POP);
        }

        if (network)
            Log.Debug("openNetworkWaring Done");
    }

    /// <param name="problem">Why the store did not reach the disk, as <see cref="IKeyValueStore.Problem"/> says it.</param>
    void TellNoSave(string problem)
    {
        var message = popups[Command.CloseNoSave].Panel.Children.OfType<Text>().First(text => text.Name == MessagePanel.MessageName);
        message.Value = Ui.Localized("Popup.NoSave", problem, Host.Current.Files.FullPath("."));
        Open(Command.CloseNoSave);
    }

    void Close(int code)
    {
        if (!popups[code].Close())
            return;
        viewIndex.Remove(code);
        if (code is Command.CloseNoAds or Command.CloseReplay or Command.CloseNewMode or Command.CloseBackHome)
            GameHelper.clickUI = GameModeView.Instance.IsOptionsOpen;
        else if (code == Command.CloseNetwork)
            GameModeView.Instance.LeaveEmptyTable();
    }

    void BackClick()
    {
        if (viewIndex is [.., Command.CloseNewMode])
            Decline(Command.CloseNewMode);
        else if (viewIndex is [.., var top])
            Close(top);
    }

    void TapAndClose(int code)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        Close(code);
    }

    /// <summary>Answers a pop-up's close button, and the button that says no.</summary>
    void Decline(int code)
    {
        TapAndClose(code);
        if (code is Command.CloseNewMode or Command.CloseBackHome)
            Send(Config.UITag.GameMode, GameModeView.Command.RestoreOptions);
        if (code == Command.CloseNewMode)
            TrackOptionChange("no");
    }

    void ClickStore()
    {
        TapAndClose(Command.CloseCoins);
        if (GameHelper.openThemePopView)
            Send(Config.UITag.ThemePop, ThemePopView.Command.OpenStore);
        Send(Config.UITag.Store, StoreView.Command.Open);
    }

    void ClickFree()
    {
        TapAndClose(Command.CloseCoins);
        RewardedAdvert.Offer(() => GiveCoins(AdvertCoins), XTrack.REWARDCOINSTORE);
    }

    void ClickReplay()
    {
        Close(Command.CloseReplay);
        GameView.Instance.ClickReplay();
    }

    void ClickNewModeGame()
    {
        Close(Command.CloseNewMode);
        GameView.Instance.ClickNew();
        TrackOptionChange("yes");
    }

    void ClickBackHome()
    {
        Close(Command.CloseBackHome);
        Send(Config.UITag.GameMode, GameModeView.Command.GoHome);
    }

    void ClickCollect()
    {
        TapAndClose(Command.CloseBonusCoin);
        GiveCoins(GiftCoins);
        PlayerData.Instance.CollectVipCoinTime = TimeManager.Now();
        GameRoot.Instance.SaveNow();
    }

    public static class Command
    {
        public const int Back = 0;
        public const int OpenCoins = 1, CloseCoins = 2;
        public const int OpenNetwork = 3, CloseNetwork = 4;
        public const int OpenNoAds = 5, CloseNoAds = 6;
        public const int OpenLose = 7, CloseLose = 8;
        public const int OpenNoWinable = 9, CloseNoWinable = 10;
        public const int OpenReplay = 11, CloseReplay = 12;
        public const int OpenNewMode = 15, CloseNewMode = 16;
        public const int OpenBackHome = 17, CloseBackHome = 18;
        public const int OpenLoseTR = 21, CloseLoseTR = 22;
        public const int OpenBonusCoin = 23, CloseBonusCoin = 24;

        /// <summary>Opens with the text of <see cref="IKeyValueStore.Problem"/> as the argument.</summary>
        public const int OpenNoSave = 25, CloseNoSave = 26;
    }
}
