/*
 * Shows one popup with two columns of rows: one for the current game, built the first time that
 * game's options are opened and then kept, and a common one shared by all games. Open picks the
 * game's column, and Refresh rereads the values and calls Arrange, since the columns' heights may
 * have changed. Rows write through their setters and then call Refresh; closing is only requested
 * through onClose, because the owner may first have to ask about unconfirmed changes.
 */
namespace Tamberlyn.Game;

/// <summary>The pop-up over a running game with its options, the reward that they bring, and the common settings.</summary>
sealed class OptionsPanel : Node
{
    const float ColumnGap = 28;
    const float SideMargin = 48;
    /// <summary>
    /// Two buttons and the gap fill a row exactly: (580 - 12) / 2 = 284 each.
    /// </summary>
    const float ButtonWidth = (OptionRows.RowWidth - OptionRows.Gap) / 2;

    readonly DialogPanel panel;
    readonly Popup popup;
    readonly OptionRows common;
    readonly Dictionary<CommonSetting.Mode, OptionRows> settingContents = [];
    readonly Image rewardRow;
    readonly RewardLine reward;
    readonly Button music, sound;

    /// <param name="onClose">Asks for the panel to be closed, with whether the player wants to go home.</param>
    public OptionsPanel(Action<bool> onClose)
    {
        this.Stretch();
        // The height of 0 is provisional; Arrange sets the real one from the rows.
        panel = new("", OptionRows.RowWidth + 2 * SideMargin, 0, Tapped(() => onClose(false)));
        popup = Add(new Popup(panel, Config.UITag.GameMode)
        {
            Motion = new()
            {
                Opening = Ease.OutBack(), FadeOutDelay = 0.1f, FadeOut = 0.2f, ScaleOut = 0.4f, Closing = Ease.InBack(),
            },
        });

        // Not added to the panel here: there is a single reward row, and Open moves it into the
        // current game's column.
        rewardRow = Ui.Box(Skin.Well, OptionRows.RowWidth, OptionRows.RowHeight);
        rewardRow.Add(new Text(Ui.Localized("Options.Reward"), 28) { Align = Anchors.Left, Color = Palette.Quiet }.Stretch(26));
        reward = rewardRow.Add(new RewardLine().At(Anchors.Right, -152, 0));

        // Refresh serves as the rows' change callback, so its anima argument is the row's word on
        // whether the reward depends on it. Left hand, for one, passes false and nothing pops.
        common = panel.Add(new OptionRows(Refresh));
        music = NewButton(Skin.Blue, "Options.Music", "MusicOn", ClickMusic);
        sound = NewButton(Skin.Blue, "Options.Sound", "SoundOn", ClickSoundEffect);
        common.AddPair(music, sound);
        common.AddSwitch("LeftHand", "Options.LeftHand", () => Settings.LeftHand, SetLeftHand);
        common.AddPair(
            NewButton(Skin.Blue, "Options.Rules", "Rules", () => OpenDialog(Config.UITag.Rules)),
            NewButton(Skin.Blue, "Options.Tutorial", "Tutorial", () => OpenDialog(Config.UITag.Tutorial)));
        common.AddPair(
            NewButton(Skin.Green, "Options.Home", "Home", () => onClose(true)),
            NewButton(Skin.Blue, "Options.Statistics", "Statistics", () => OpenDialog(Config.UITag.Statistics)));
    }

    public bool IsOpen => popup.IsOpen;

    static CommonSetting Settings => CommonSetting.Instance;

    /// <summary>
    /// Throws if the current game has no column yet, so Open must have run for that game before
    /// Refresh or Arrange.
    /// </summary>
    OptionRows GameRows => settingContents[Settings.GameMode];

    public void Open()
    {
        var game = GameProfile.Current;
        if (!settingContents.ContainsKey(game.Mode))
            game.AddOptions(settingContents[game.Mode] = panel.Add(new OptionRows(Refresh)));
        foreach (var (mode, rows) in settingContents)
            rows.Active = mode == game.Mode;
        GameRows.Add(rewardRow);
        panel.Title.Value = Ui.Localized("Options.Title", GamePages.TitleOf(game.Mode));
        popup.Open();
        Refresh(anima: false);
    }

    public void Close() => popup.Close();

    /// <summary>Shows the options as the records hold them. With <paramref name="anima"/> the reward pops.</summary>
    public void Refresh(bool anima)
    {
        // Comes before the rows are refreshed, so that they read the options as reconciled.
        GameProfile.Current.ReconcileOptions();
        reward.Refresh();
        ShowSwitch(music, "Music", Settings.IsMusic);
        ShowSwitch(sound, "Sound", Settings.IsSound);
        common.Refresh();
        GameRows.Refresh();
        Arrange();
        if (anima)
            StartRoutine(reward.ShowExpAndCoinAnima());
    }

    public void LayOut()
    {
        // Stored even while closed, for the next opening. Arrange has to wait for an open panel,
        // because it needs the game's column.
        popup.OpenScale = GameMainScreenAdaptation.GameMode_Scale;
        if (IsOpen)
            Arrange();
    }

    static Action Tapped(Action action) => () =>
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        action();
    };

    static Button NewButton(Skin skin, string captionKey, string icon, Action onClick) =>
        Ui.TextButton(skin, Ui.Localized(captionKey), ButtonWidth, OptionRows.RowHeight, Tapped(onClick), icon);

    static void OpenDialog(Config.UITag tag) => UIManager.Instance.SendMessageToUI(tag, DialogView.Command.Open);

    static void ShowSwitch(Button button, string icon, bool isOn)
    {
        (isOn ? Skin.Blue : Skin.TabNormal).Dress(button);
        // Single demands exactly one picture among the button's children; a second would throw.
        // "Music" switched on gives Icons/MusicOn.
        button.Children.OfType<Image>().Single().Sprite = Ui.Sprite($"Icons/{icon}{(isOn ? "On" : "Off")}");
    }

    /// <summary>
    /// AddSwitch takes this setter without the Tapped wrapper, so it plays its own tap. The setting
    /// is stored before the refresh, because the bar reads it to choose the side.
    /// </summary>
    static void SetLeftHand(bool leftHand)
    {
        AudioControl.Instance.PlaySound(Config.SoundType.tap);
        Settings.LeftHand = leftHand;
        GamePages.RefreshLeftHand();
    }

    void ClickMusic()
    {
        // Buttons added with AddPair have no change callback, unlike switches, so the handler must
        // call Refresh itself.
        Settings.IsMusic = !Settings.IsMusic;
        Refresh(anima: false);
        AudioControl.Instance.PlayBGMusic();
    }

    void ClickSoundEffect()
    {
        Settings.IsSound = !Settings.IsSound;
        Refresh(anima: false);
        AudioControl.Instance.PlaySoundEffect();
    }

    /// <summary>Puts the game's rows over the common ones, or beside them where the screen is too low.</summary>
    void Arrange()
    {
        const float Top = DialogPanel.HeaderHeight + 6, Frame = Top + SideMargin;
        var stackedHeight = Frame + GameRows.Height + ColumnGap + common.Height;
        // Row heights are in the panel's own units, so they are scaled before being compared with
        // the screen: 1000 at a scale of 0.9 needs 900.
        if (stackedHeight * popup.OpenScale <= Height)
        {
            panel.Sized(OptionRows.RowWidth + 2 * SideMargin, stackedHeight);
            GameRows.At(Anchors.Top, 0, -Top);
            common.At(Anchors.Top, 0, -Top - GameRows.Height - ColumnGap);
            return;
        }

        // Half of 580 + 28 puts the column centres at -304 and 304, leaving 28 between their inner
        // edges. With the margins the panel is 1284 wide, and the taller column decides its
        // height.
        var offset = (OptionRows.RowWidth + ColumnGap) / 2;
        panel.Sized(2 * (OptionRows.RowWidth + SideMargin) + ColumnGap, Frame + Math.Max(GameRows.Height, common.Height));
        GameRows.At(Anchors.Top, -offset, -Top);
        common.At(Anchors.Top, offset, -Top);
    }
}
